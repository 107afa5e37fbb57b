using System.Numerics;

namespace Screens.Roulette;

/// <summary>
/// Where everything lies on the roulette cloth, in world units on the table plane (x to the
/// right, z away from the player). The fields and the painted cloth both read it, so they agree.
/// </summary>
public static class ClothLayout
{
    public const float CellWidth = 0.1f;
    public const float CellDepth = 0.12f;
    public const float OutsideDepth = 0.1f;
    /// <summary>Left edge of the number grid (column of 1, 2, 3).</summary>
    public const float GridLeft = -0.45f;
    /// <summary>Near edge of the number grid (row of 1, 4, 7 …).</summary>
    public const float GridNear = 0f;
    public const float Border = 0.05f;

    public static float GridRight => GridLeft + 12 * CellWidth;
    public static float GridFar => GridNear + 3 * CellDepth;
    public static float ZeroLeft => GridLeft - CellWidth;
    public static float ColumnRight => GridRight + CellWidth;
    public static float DozenNear => GridNear - OutsideDepth;
    public static float OutsideNear => DozenNear - OutsideDepth;

    /// <summary>The whole painted cloth: (left, near, right, far).</summary>
    public static (float Left, float Near, float Right, float Far) Bounds =>
        (ZeroLeft - Border, OutsideNear - Border, ColumnRight + Border, GridFar + Border);

    public static Vector2 ClothCentre
    {
        get
        {
            var b = Bounds;
            return new Vector2((b.Left + b.Right) / 2, (b.Near + b.Far) / 2);
        }
    }

    public static Vector2 ClothSize
    {
        get
        {
            var b = Bounds;
            return new Vector2(b.Right - b.Left, b.Far - b.Near);
        }
    }

    public static int Column(int n) => (n - 1) / 3;
    public static int Row(int n) => (n - 1) % 3;

    /// <summary>Centre of the cell of a number 1–36 as (x, z).</summary>
    public static Vector2 NumberCentre(int n) =>
        new(GridLeft + (Column(n) + 0.5f) * CellWidth, GridNear + (Row(n) + 0.5f) * CellDepth);

    /// <summary>The zero cells: one over the three rows, or 0 (near half) and 00 (far half).</summary>
    public static (Vector2 Centre, Vector2 Size) ZeroCell(int number, bool european)
    {
        float x = ZeroLeft + CellWidth / 2;
        if (european) return (new Vector2(x, GridNear + 1.5f * CellDepth), new Vector2(CellWidth, 3 * CellDepth));
        float z = number == 37 ? GridNear + 2.25f * CellDepth : GridNear + 0.75f * CellDepth;
        return (new Vector2(x, z), new Vector2(CellWidth, 1.5f * CellDepth));
    }

    /// <summary>The "2 to 1" column field of a row (0 nearest the player).</summary>
    public static (Vector2 Centre, Vector2 Size) ColumnBet(int row) =>
        (new Vector2(GridRight + CellWidth / 2, GridNear + (row + 0.5f) * CellDepth), new Vector2(CellWidth, CellDepth));

    public static (Vector2 Centre, Vector2 Size) Dozen(int dozen) =>
        (new Vector2(GridLeft + (dozen + 0.5f) * 4 * CellWidth, GridNear - OutsideDepth / 2), new Vector2(4 * CellWidth, OutsideDepth));

    /// <summary>The six even-money fields along the near edge, left to right.</summary>
    public static (Vector2 Centre, Vector2 Size) EvenMoney(int index) =>
        (new Vector2(GridLeft + (index + 0.5f) * 2 * CellWidth, DozenNear - OutsideDepth / 2), new Vector2(2 * CellWidth, OutsideDepth));

    public static readonly string[] EvenMoneyLabels = ["1 to 18", "EVEN", "RED", "BLACK", "ODD", "19 to 36"];
    public static readonly string[] DozenLabels = ["1st 12", "2nd 12", "3rd 12"];
}

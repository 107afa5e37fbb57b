using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Vexo;

/// <summary>
/// One pay line drawn as a small grid of the reel window: a row of cells per window row, a cell
/// per reel, lit in the line's colour where the line crosses that reel.
/// </summary>
public sealed class PayLineHelper : Component
{
    /// <summary>A cell (an image); sized and coloured by the helper.</summary>
    public Template? imagePanel;
    /// <summary>A row that holds the cells.</summary>
    public Template? Line;
    public Vector2 cellSize = new(14, 10);
    public float gap = 2f;
    /// <summary>The colour of the cells a line does not cross; when set it stands for the lines' own.</summary>
    public Color? lineInfoBGColor;

    private int rowsMade;

    /// <summary>The rows made, top first, each with its cells' colours.</summary>
    public List<Color[]> Rows { get; } = new();

    /// <summary>Draws <paramref name="lb"/> over the window of <paramref name="sGB"/>.</summary>
    public void Create(LineBehavior lb, SlotGroupBehavior[] sGB)
    {
        var rows = new int[sGB.Length];
        for (int i = 0; i < sGB.Length; i++)
        {
            var caster = i < lb.rayCasters.Length ? lb.rayCasters[i] : null;
            rows[i] = caster is null ? -1 : Array.IndexOf(sGB[i].rayCasters, caster);
        }
        int height = sGB.Length == 0 ? 0 : sGB.Max(r => r.rayCasters.Length);
        Create(rows, height, lb.lineInfoColor, lineInfoBGColor ?? lb.lineInfoBGColor);
    }

    /// <summary>Draws a line that crosses row <c>rows[i]</c> of reel i (-1: none), over a window <paramref name="height"/> rows high.</summary>
    public void Create(int[] rows, int height, Color lineColor, Color background)
    {
        for (int r = 0; r < height; r++)
        {
            var colors = new Color[rows.Length];
            for (int i = 0; i < rows.Length; i++) colors[i] = rows[i] == r ? lineColor : background;
            CreateRow(colors);
        }
    }

    public void CreateRow(Color[] colors)
    {
        Rows.Add(colors);
        float width = colors.Length * cellSize.X + (colors.Length - 1) * gap;
        var y = rowsMade * (cellSize.Y + gap);
        rowsMade++;
        var row = Line?.Instantiate(Transform) ?? new GameObject("Row", Transform);
        row.Transform.LocalPosition = new Vector3(0, y, 0);
        for (int i = 0; i < colors.Length; i++)
        {
            var cell = imagePanel?.Instantiate(row.Transform) ?? new GameObject("Cell", row.Transform);
            var image = cell.GetComponent<UiImage>() ?? cell.AddComponent<UiImage>();
            image.Size = cellSize;
            image.Color = colors[i];
            image.RaycastTarget = false;
            cell.Transform.LocalPosition = new Vector3(-width / 2 + cellSize.X / 2 + i * (cellSize.X + gap), 0, 0);
        }
    }
}

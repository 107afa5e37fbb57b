/*
 * Lays out the row across the top of a machine's canvas, with Build as the way in. It places the
 * lobby button and the marquee itself, while the level and balance helpers each make a plate, add
 * a component to it and hand that component the texts or bar it is to drive. The jackpot pots are
 * left to their own board, which gets the controls. Positions on a plate are relative to its
 * centre, the others to the canvas.
 */
using Screens.Common;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using Vexo;

namespace Screens.Slots;

/// <summary>
/// The row above the cabinet: the way back to the lobby, the player's level, the balance, the
/// machine's name on its marquee and the three jackpot pots.
/// </summary>
internal static class SlotTopBar
{
    /// <summary>
    /// The centre line of the row, not its top edge: the plates, 56 high, run from 12 to 68, and
    /// the marquee, 70 high, from 5 to 75.
    /// </summary>
    public const float RowY = 40;
    private static readonly Color PlateColor = new(0.07f, 0.03f, 0.16f, 0.86f);
    private static readonly Color Caption = Color.Hex("#C9C2F0");
    private static readonly Color Shadow = new(0, 0, 0, 0.6f);

    public static void Build(Transform canvas, string title, string theme, SlotControls controls, AudioClip click)
    {
        var lobby = SlotScreenParts.Button(canvas, "Lobby", SlotSprites.Lobby.Button, "LOBBY", new Vector2(64, RowY), new Vector2(112, 50), 20,
            () => canvas.GameObject.Runtime.Screens.Load(SlotScreens.Lobby));
        // The click goes through the sound manager, so the sound switch and the volume apply to it.
        lobby.GameObject.AddComponent<ButtonClickSound>().clickSound = click;

        Level(canvas);
        Balance(canvas);

        CanvasParts.Image(canvas, "Marquee", SlotSprites.Machine.Marquee(theme), new Vector2(646, RowY), new Vector2(344, 70));
        // The title is a sibling of the marquee, not its child, so the two must be moved together.
        // Its box of 290 leaves 27 free at each end of the 344 wide marquee. Invariant upper case
        // keeps the letters the same whatever the player's culture.
        CanvasParts.Text(canvas, "Title", title.ToUpperInvariant(), new Vector2(646, RowY - 1), new Vector2(290, 40), 28, SlotScreenParts.GoldLight,
            bold: true, outline: Color.Hex("#5A1A08"), shadow: Shadow);

        SlotJackpotBoard.Build(canvas, controls);
    }

    private static void Level(Transform canvas)
    {
        var plate = Plate(canvas, "LevelPlate", new Vector2(214, RowY), new Vector2(170, 56), Color.Hex("#E040A0"));
        var bar = plate.GameObject.AddComponent<SlotLevelBar>();
        var star = CanvasParts.Image(plate.Transform, "Star", CommonSprites.Star, new Vector2(-58, 0), new Vector2(50, 50));
        bar.LevelText = CanvasParts.Text(star.Transform, "Level", "0", new Vector2(0, 2), new Vector2(40, 24), 17, Color.Hex("#3A1A00"), bold: true);
        bar.Caption = CanvasParts.Text(plate.Transform, "Caption", "LEVEL 0", new Vector2(22, -11), new Vector2(110, 20), 15, Color.White, bold: true,
            shadow: Shadow);
        var back = Rect(plate.Transform, "BarBack", new Vector2(22, 12), new Vector2(108, 12), new Color(0, 0, 0, 0.55f), 6);
        back.Outline = SlotScreenParts.Gold.WithAlpha(0.5f);
        // The fill is 4 smaller than its back both ways, which leaves a rim of 2 all round, and
        // each radius is half the height, so the ends are round. It starts empty; an amount of 0.5
        // would show 52 of its 104.
        var fill = Rect(plate.Transform, "BarFill", new Vector2(22, 12), new Vector2(104, 8), Color.Hex("#FF4FB8"), 4);
        fill.Fill = FillMethod.Horizontal;
        fill.FillAmount = 0;
        bar.Fill = fill;
    }

    /// <summary>
    /// The plate's centre matches the default target of SlotCoinFlight, 385 by 40, so moving the
    /// plate means moving that target too, or the coins land beside it.
    /// </summary>
    private static void Balance(Transform canvas)
    {
        var plate = Plate(canvas, "BalancePlate", new Vector2(385, RowY), new Vector2(160, 56), SlotScreenParts.Gold);
        var display = plate.GameObject.AddComponent<SlotBalanceDisplay>();
        CanvasParts.Image(plate.Transform, "Coin", CommonSprites.Coin, new Vector2(-58, 0), new Vector2(38, 38));
        CanvasParts.Text(plate.Transform, "Caption", "BALANCE", new Vector2(16, -14), new Vector2(110, 16), 12, Caption, bold: true);
        display.Amount = CanvasParts.Text(plate.Transform, "Amount", "0", new Vector2(16, 8), new Vector2(118, 28), 21, SlotScreenParts.GoldLight,
            bold: true, shadow: Shadow);
    }

    private static UiImage Plate(Transform canvas, string name, Vector2 centre, Vector2 size, Color accent)
    {
        var image = Rect(canvas, name, centre, size, PlateColor, 16);
        image.Outline = accent.WithAlpha(0.85f);
        return image;
    }

    /// <summary>
    /// No sprite is set: the shape comes from the colour and the corner radius alone.
    /// </summary>
    private static UiImage Rect(Transform parent, string name, Vector2 centre, Vector2 size, Color color, float radius)
    {
        var go = GameObject.Create(name, parent, new Vector3(centre, 0));
        var image = go.AddComponent<UiImage>();
        image.Size = size;
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        return image;
    }
}

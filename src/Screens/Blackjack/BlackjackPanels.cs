using Screens.Common;
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Screens.Blackjack;

/// <summary>The two pop-up panels of the table: the win with its blackjack ribbon, and the free top-up.</summary>
internal static class BlackjackPanels
{
    // Right of the middle and a little narrower than the panel art, so the outcome banner at the
    // table's left stays clear of it ("BANKER BUSTS" beside "YOU WIN +200", never under it).
    private static readonly Vector2 Place = new(668, 306);
    private static readonly Vector2 Size = new(440, 270);

    public static (GameObject Panel, UiText Amount, GameObject Blackjack) Win(Transform canvas)
    {
        var panel = Backed(canvas, "Win Panel");
        var t = panel.Transform;
        BlackjackUi.Text(t, "Title", "YOU WIN", new Vector2(0, -54), new Vector2(420, 60), 54, BlackjackUi.Gold,
            outline: BlackjackUi.DarkOutline);
        var amount = BlackjackUi.Text(t, "Amount", "", new Vector2(0, 30), new Vector2(420, 80), 66, Color.White,
            outline: new Color(0, 0, 0, 0.45f));
        CanvasParts.Image(t, "Coin Left", BlackjackSprites.Coin, new Vector2(-190, 30), new Vector2(44, 44));
        CanvasParts.Image(t, "Coin Right", BlackjackSprites.Coin, new Vector2(190, 30), new Vector2(44, 44));
        // The ribbon straddles the upper edge: the panel's top is at -140, and the ribbon runs
        // from -181 to -111. It is returned separately, so it can be hidden while the panel shows.
        var ribbon = CanvasParts.Image(t, "Blackjack", BlackjackSprites.Ribbon, new Vector2(0, -146), new Vector2(300, 70));
        BlackjackUi.Text(ribbon.Transform, "Label", "BLACKJACK!", new Vector2(0, -6), new Vector2(250, 44), 36, Color.Hex("#3A1A00"),
            shadow: new Color(1, 1, 1, 0.35f));
        return (panel.GameObject, amount, ribbon.GameObject);
    }

    public static (GameObject Panel, UiText Amount) Reward(Transform canvas)
    {
        var panel = Backed(canvas, "Reward Panel");
        var t = panel.Transform;
        BlackjackUi.Text(t, "Title", "ON THE HOUSE", new Vector2(0, -70), new Vector2(420, 56), 44, BlackjackUi.Gold,
            outline: BlackjackUi.DarkOutline);
        CanvasParts.Image(t, "Coin", BlackjackSprites.Coin, new Vector2(-92, 18), new Vector2(64, 64));
        var amount = BlackjackUi.Text(t, "Amount", "", new Vector2(30, 18), new Vector2(200, 80), 70, Color.White,
            outline: new Color(0, 0, 0, 0.45f));
        BlackjackUi.Text(t, "Note", Game.TopUpWords, new Vector2(0, 92), new Vector2(520, 32), 24, BlackjackUi.Cream, bold: false);
        return (panel.GameObject, amount);
    }

    /// <summary>The panel at the table's middle with its glow behind what it shows.</summary>
    private static UiImage Backed(Transform canvas, string name)
    {
        var panel = CanvasParts.Image(canvas, name, BlackjackSprites.Panel, Place, Size);
        CanvasParts.Image(panel.Transform, "Glow", BlackjackSprites.Glow, new Vector2(0, 10), new Vector2(380, 280));
        return panel;
    }
}

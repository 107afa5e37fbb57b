/*
 * Holds the rules text and builds two overlays that start hidden: the outcome banner and the rules
 * panel. Outcome returns its two empty texts with the banner, so the caller can fill them before
 * showing it. Panel returns the full-screen shade, which is the parent of everything in the rules
 * window, so switching that one object shows or hides it all.
 */
using Screens.Common;
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Screens.Blackjack;

/// <summary>The table's short rules (opened with the "?" button) and the banner that names each round's outcome.</summary>
internal static class BlackjackRules
{
    public const string Title = "HOW THE TABLE PLAYS";

    /// <summary>The rules as the table really plays them, one line each.</summary>
    public static readonly string[] Lines =
    {
        "Get closer to 21 than the banker without going over.",
        "2 to 10 count their number, J Q K count 10, an ace 11 or 1.",
        "Any 21 pays 3 to 2 (100 wins 150), however many cards make it.",
        "A 21 dealt to either side ends the round at once; 21 against 21 pushes.",
        "Any other win pays 1 to 1; equal totals push, the stake comes back.",
        "The banker sees your total: it stops once ahead of you, or on 20 or 21.",
        "Below that it always draws on 16 or less, 7 times in 10 on 17,",
        "and 1 time in 20 on 18 or 19. Over 21 loses at once.",
        "No doubling or splitting. REBET places your last stake again.",
    };

    public static (GameObject Panel, UiText Title, UiText Words) Outcome(Transform canvas)
    {
        // Spans x 50 to 410, which leaves 38 units before the win panel's left edge at 448;
        // widening either one eats into that gap.
        var banner = CanvasParts.Image(canvas, "Outcome", BlackjackSprites.OutcomeBanner, new Vector2(230, 306), BlackjackResources.OutcomeSize);
        var title = BlackjackUi.Text(banner.Transform, "Title", "", new Vector2(0, -22), new Vector2(330, 44), 36, BlackjackUi.Gold,
            outline: BlackjackUi.DarkOutline);
        var words = BlackjackUi.Text(banner.Transform, "Words", "", new Vector2(0, 24), new Vector2(336, 44), 18, BlackjackUi.Cream, bold: false);
        // The words box is 336 wide and 44 high, so a longer sentence needs wrapping to stay
        // inside the banner.
        words.Wrap = true;
        banner.GameObject.SetActive(false);
        return (banner.GameObject, title, words);
    }

    /// <summary>The rules panel over the table, closed with its button, a tap outside it or Escape; <paramref name="closing"/> runs as a tap closes it.</summary>
    public static GameObject Panel(Transform canvas, Action? closing = null)
    {
        // A button without a sprite that covers the whole 1280 by 720 canvas, so a tap beside the
        // panel lands here and closes it.
        var shade = CanvasParts.Button(canvas, "Rules", null!, new Vector2(640, 360), new Vector2(1280, 720));
        shade.Color = new Color(0, 0, 0, 0.6f);
        // White tints keep the dark shade from changing colour while it is hovered or pressed, as
        // an ordinary button would.
        shade.HighlightedTint = Color.White;
        shade.PressedTint = Color.White;
        var dismiss = shade;
        // Being a raycast target, the panel takes taps on its own art instead of letting them
        // through to the shade.
        var panel = CanvasParts.Image(shade.Transform, "Panel", BlackjackSprites.Panel, Vector2.Zero, new Vector2(820, 470), raycastTarget: true);
        BlackjackUi.Text(panel.Transform, "Title", Title, new Vector2(0, -186), new Vector2(760, 50), 36, BlackjackUi.Gold,
            outline: BlackjackUi.DarkOutline);
        // Lines step down by 33 from -130, so the ninth sits at 134 and ends at 150. The close
        // button starts at 161: a tenth line would run into it.
        for (int i = 0; i < Lines.Length; i++)
            BlackjackUi.Text(panel.Transform, "Line " + (i + 1), Lines[i], new Vector2(0, -130 + i * 33), new Vector2(760, 32), 21,
                BlackjackUi.Cream, bold: false);
        var close = BlackjackUi.Button(panel.Transform, "Close", BlackjackSprites.ButtonGold, new Vector2(0, 192), BlackjackResources.ButtonSize, "GOT IT", 28);
        // Both the button and the shade come here. The callback runs before the panel is hidden;
        // with none given, the panel is simply hidden.
        void Close()
        {
            closing?.Invoke();
            shade.GameObject.SetActive(false);
        }
        close.GameObject.AddComponent<Engine.UI.Focus.FocusDefault>();
        close.Click += Close;
        dismiss.Click += Close;
        shade.GameObject.SetActive(false);
        return shade.GameObject;
    }
}

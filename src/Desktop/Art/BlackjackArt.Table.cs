/*
 * Registers the three alternative felts, the rules button and the outcome banner when Register
 * calls RegisterThemes. The felts differ only in the three colours handed to the shared Felt
 * painter, so an edit there alters all of them, and the rules button is the bare RoundButton with
 * nothing on it.
 */
using Screens.Blackjack;
using SkiaSharp;

namespace Desktop.Art;

/// <summary>The table themes' felts, the rules button and the outcome banner.</summary>
public static partial class BlackjackArt
{
    private static void RegisterThemes(ArtBook book)
    {
        // Emerald is a cool blue-green, far from the table's own grass green.
        book.Add(BlackjackSprites.FeltEmerald, 1280, 720, c => Felt(c,
            new SKColor(0x12, 0x8C, 0xA4), new SKColor(0x07, 0x52, 0x68), new SKColor(0x02, 0x20, 0x2C)));
        book.Add(BlackjackSprites.FeltRuby, 1280, 720, c => Felt(c,
            new SKColor(0xC8, 0x2A, 0x3C), new SKColor(0x7A, 0x10, 0x22), new SKColor(0x2A, 0x04, 0x0C)));
        book.Add(BlackjackSprites.FeltGolden, 1280, 720, c => Felt(c,
            new SKColor(0xD8, 0xA8, 0x3E), new SKColor(0x8C, 0x62, 0x18), new SKColor(0x30, 0x1E, 0x06)));
        book.Add(BlackjackSprites.ButtonRules, 64, 64, RoundButton);
        var size = BlackjackResources.OutcomeSize;
        book.Add(BlackjackSprites.OutcomeBanner, (int)size.X, (int)size.Y, c => OutcomeBanner(c, size.X, size.Y));
    }

    private static void OutcomeBanner(SKCanvas c, float w, float h)
    {
        var r = new SKRect(4, 4, w - 4, h - 4);
        // Drawn before the panel, and ending 2 pixels below it, so the shadow shows mainly along
        // the bottom edge.
        Paint.DropShadow(c, new SKRect(r.Left + 3, r.Top + 6, r.Right - 3, r.Bottom + 2), 18, 140, 5);
        Paint.Panel(c, r, 18, new SKColor(0x26, 0x12, 0x0A, 0xF0), new SKColor(0x0C, 0x06, 0x04, 0xF0), Paint.Gold, 3f);
    }
}

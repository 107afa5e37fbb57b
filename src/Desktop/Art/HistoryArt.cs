/*
 * Registers the painters of the round history window in an ArtBook. Register pairs each sprite key
 * with a width, a height and a callback that draws in that sprite's own pixel coordinates. The
 * round buttons call Badge first and lay their symbol over it, so that order matters. Arrow serves
 * both page buttons, with a flag for the direction.
 */
using Screens.Common;
using SkiaSharp;

namespace Desktop.Art;

/// <summary>Painters of the round history window: its panel, the badge that opens it, and the close and page buttons.</summary>
public static class HistoryArt
{
    public static void Register(ArtBook book)
    {
        book.Add(CommonSprites.HistoryPanel, 940, 610, c =>
        {
            var r = new SKRect(6, 6, 934, 604);
            Paint.DropShadow(c, r, 26, 140, 8);
            Paint.Panel(c, r, 26, new SKColor(0x1E, 0x25, 0x55), new SKColor(0x0B, 0x0E, 0x28), Paint.Gold.WithAlpha(230), 3, highlight: false);
            using var inner = Paint.Stroke(Paint.Gold.WithAlpha(70), 1.5f);
            c.DrawRoundRect(new SKRect(14, 14, 926, 596), 20, 20, inner);
            using var rule = Paint.Stroke(Paint.Gold.WithAlpha(120), 2);
            c.DrawLine(60, 82, 880, 82, rule);
        });
        book.Add(CommonSprites.History, 64, 64, c =>
        {
            Badge(c);
            // A ledger page with its lines and a coin at the corner.
            using var page = Paint.Fill(new SKColor(0xF4, 0xEB, 0xD0));
            c.DrawRoundRect(new SKRect(19, 14, 43, 48), 3, 3, page);
            using var lines = Paint.Stroke(new SKColor(0x3A, 0x40, 0x70), 2.2f);
            // The four lines fall at y 21, 27.5, 34 and 40.5, inside the page's 14 to 48. The coin
            // is drawn afterwards and covers the end of the lowest one.
            for (int i = 0; i < 4; i++) c.DrawLine(23, 21 + i * 6.5f, 39, 21 + i * 6.5f, lines);
            Paint.Coin(c, 43, 44, 9);
        });
        book.Add(CommonSprites.HistoryClose, 64, 64, c =>
        {
            Badge(c);
            using var cross = Paint.Stroke(SKColors.White, 5);
            cross.StrokeCap = SKStrokeCap.Round;
            c.DrawLine(22, 22, 42, 42, cross);
            c.DrawLine(42, 22, 22, 42, cross);
        });
        book.Add(CommonSprites.HistoryPrevious, 64, 64, c => Arrow(c, left: true));
        book.Add(CommonSprites.HistoryNext, 64, 64, c => Arrow(c, left: false));
    }

    private static void Arrow(SKCanvas c, bool left)
    {
        Badge(c);
        using var fill = Paint.Fill(Paint.GoldLight);
        // The two triangles mirror each other about x 32. Their corners average to 32 (38, 38, 20
        // or 26, 26, 44), so either arrow looks centred on the badge.
        using var path = left
            ? Paint.Polygon(new SKPoint(38, 18), new SKPoint(38, 46), new SKPoint(20, 32))
            : Paint.Polygon(new SKPoint(26, 18), new SKPoint(26, 46), new SKPoint(44, 32));
        c.DrawPath(path, fill);
    }

    /// <summary>The round dark badge with a gold rim the casino's round buttons stand on.</summary>
    internal static void Badge(SKCanvas c)
    {
        // The coordinates are fixed for a 64 by 64 sprite, so a caller needs that size.
        using var back = Paint.Fill(new SKColor(0x14, 0x19, 0x3E, 235));
        c.DrawCircle(32, 32, 29, back);
        using var rim = Paint.Stroke(Paint.Gold.WithAlpha(230), 2.5f);
        // A 2.5 wide stroke at radius 28 spans 26.75 to 29.25 and so covers the disc's edge at 29.
        c.DrawCircle(32, 32, 28, rim);
    }
}

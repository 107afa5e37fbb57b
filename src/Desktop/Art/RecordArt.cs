/*
 * Hands the art book one painting callback for each sprite of the player's record, together with
 * that sprite's size. Each callback draws in the fixed units of its own size, so a changed size
 * means moving the coordinates too. Shapes are laid from back to front with the shared brushes,
 * and the two badges start from the same HistoryArt base.
 */
using Screens.Common;
using SkiaSharp;

namespace Desktop.Art;

/// <summary>Painters of the player's record: the session pill, the statistics and missions badges, the replay mark and the check's panel.</summary>
public static class RecordArt
{
    public static void Register(ArtBook book)
    {
        book.Add(RecordSprites.Pill, 160, 30, c =>
        {
            var r = new SKRect(1, 1, 159, 29);
            using var back = Paint.Fill(new SKColor(0x0B, 0x0E, 0x28, 215));
            c.DrawRoundRect(r, 14, 14, back);
            // The stroke is centred on its path, so it reaches 0.75 outside the rectangle and
            // still fits the one-unit margin.
            using var rim = Paint.Stroke(Paint.Gold.WithAlpha(170), 1.5f);
            c.DrawRoundRect(r, 14, 14, rim);
        });
        book.Add(RecordSprites.Clock, 40, 40, c =>
        {
            using var face = Paint.Fill(new SKColor(0xF4, 0xEB, 0xD0));
            c.DrawCircle(20, 20, 17, face);
            using var rim = Paint.Stroke(Paint.Gold, 3);
            c.DrawCircle(20, 20, 17, rim);
            using var hands = Paint.Stroke(new SKColor(0x1E, 0x25, 0x55), 3.2f);
            hands.StrokeCap = SKStrokeCap.Round;
            c.DrawLine(20, 20, 20, 9, hands);
            c.DrawLine(20, 20, 28, 24, hands);
        });
        book.Add(RecordSprites.Statistics, 64, 64, c =>
        {
            HistoryArt.Badge(c);
            using var bar = Paint.Fill(Paint.GoldLight);
            // The three bars share the bottom 46 and rise by 12, 21 and 29; the floor line covers
            // 47 to 49, leaving a thin gap.
            c.DrawRoundRect(new SKRect(18, 34, 26, 46), 2, 2, bar);
            c.DrawRoundRect(new SKRect(28, 25, 36, 46), 2, 2, bar);
            c.DrawRoundRect(new SKRect(38, 17, 46, 46), 2, 2, bar);
            using var floor = Paint.Stroke(Paint.Gold, 2);
            c.DrawLine(15, 48, 49, 48, floor);
        });
        book.Add(RecordSprites.Missions, 64, 64, c =>
        {
            HistoryArt.Badge(c);
            using var pole = Paint.Stroke(new SKColor(0xF4, 0xEB, 0xD0), 3);
            pole.StrokeCap = SKStrokeCap.Round;
            c.DrawLine(22, 16, 22, 49, pole);
            using var flag = Paint.Fill(Paint.Magenta);
            // The flag starts at 23 while the pole reaches 23.5, so the two overlap and show no
            // seam.
            using var path = Paint.Polygon(new SKPoint(23, 17), new SKPoint(46, 22), new SKPoint(23, 33));
            c.DrawPath(path, flag);
            using var star = Paint.Fill(Paint.GoldLight);
            Paint.Star(c, 41, 42, 7, 3, 5, star);
        });
        book.Add(RecordSprites.Replay, 48, 48, c =>
        {
            using var back = Paint.Fill(new SKColor(0x14, 0x19, 0x3E, 235));
            c.DrawCircle(24, 24, 21, back);
            using var rim = Paint.Stroke(Paint.Gold.WithAlpha(220), 2);
            c.DrawCircle(24, 24, 20, rim);
            using var mark = Paint.Fill(Paint.GoldLight);
            // The triangle's centre of mass, (19 + 19 + 35) / 3, is about 24.3, which makes it
            // look centred on the disc at 24.
            using var tri = Paint.Polygon(new SKPoint(19, 14), new SKPoint(19, 34), new SKPoint(35, 24));
            c.DrawPath(tri, mark);
        });
        book.Add(RecordSprites.SmallPanel, 640, 330, c =>
        {
            var r = new SKRect(6, 6, 634, 324);
            // The shadow falls on the panel's own rectangle and must come first: the opaque panel
            // hides all but its blurred fringe.
            Paint.DropShadow(c, r, 24, 140, 8);
            Paint.Panel(c, r, 24, new SKColor(0x1E, 0x25, 0x55), new SKColor(0x0B, 0x0E, 0x28), Paint.Gold.WithAlpha(230), 3, highlight: false);
            using var inner = Paint.Stroke(Paint.Gold.WithAlpha(70), 1.5f);
            c.DrawRoundRect(new SKRect(14, 14, 626, 316), 18, 18, inner);
        });
    }
}

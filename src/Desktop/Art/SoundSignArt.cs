/*
 * Registers two 64 by 64 painters whose callbacks share the badge and slash helpers and draw back
 * to front: badge, white symbol, then slash, since later drawing covers earlier.
 */
using Screens.Common;
using SkiaSharp;

namespace Desktop.Art;

/// <summary>Painters of the sound signs: a crossed speaker for the effects and a crossed note for the music, on a dark round badge.</summary>
public static class SoundSignArt
{
    public static void Register(ArtBook book)
    {
        book.Add(CommonSprites.SoundOff, 64, 64, c =>
        {
            Badge(c);
            using var fill = Paint.Fill(SKColors.White);
            using var speaker = Paint.Polygon(new SKPoint(14, 26), new SKPoint(22, 26), new SKPoint(32, 17), new SKPoint(32, 47), new SKPoint(22, 38), new SKPoint(14, 38));
            c.DrawPath(speaker, fill);
            using var wave = Paint.Stroke(SKColors.White.WithAlpha(150), 3);
            wave.StrokeCap = SKStrokeCap.Round;
            // Angles run clockwise from the positive x axis, so -50 plus a sweep of 100 ends at
            // +50, centring the arc on y 32.
            c.DrawArc(new SKRect(30, 22, 42, 42), -50, 100, false, wave);
            Slash(c);
        });
        book.Add(CommonSprites.MusicOff, 64, 64, c =>
        {
            Badge(c);
            using var fill = Paint.Fill(SKColors.White);
            c.DrawOval(new SKRect(17, 38, 29, 47), fill);
            c.DrawOval(new SKRect(35, 34, 47, 43), fill);
            using var stem = Paint.Stroke(SKColors.White, 3.2f);
            // Half the 3.2 width puts the stem's right edge at 29.1, flush with the note head's at
            // 29.
            c.DrawLine(27.5f, 42, 27.5f, 18, stem);
            c.DrawLine(45.5f, 38, 45.5f, 14, stem);
            using var beam = Paint.Stroke(SKColors.White, 5);
            c.DrawLine(27.5f, 19, 45.5f, 15, beam);
            Slash(c);
        });
    }

    private static void Badge(SKCanvas c)
    {
        using var back = Paint.Fill(new SKColor(0x0A, 0x0D, 0x24, 215));
        c.DrawCircle(32, 32, 29, back);
        using var rim = Paint.Stroke(Paint.Gold.WithAlpha(220), 2.5f);
        // The stroke spans radii 26.75 to 29.25, overlapping the disc's edge at 29.
        c.DrawCircle(32, 32, 28, rim);
    }

    /// <summary>
    /// Both ends lie about 24 from the centre (32, 32), inside the badge's radius of 29.
    /// </summary>
    private static void Slash(SKCanvas c) =>
        Paint.Strike(c, 15, 15, 49, 49, new SKColor(0x0A, 0x0D, 0x24), 7, new SKColor(0xFF, 0x4A, 0x4A), 4.5f);
}

using SkiaSharp;

namespace Desktop.Art;

/// <summary>Painters of the hub sprites: the night sky of the home screen, the big lucky coin and its button.</summary>
public static class HubArt
{
    public static void Register(ArtBook book)
    {
        book.Add("hub/background", 1280, 720, Background);
        book.Add("hub/coin", 256, 256, c => Paint.Coin(c, 128, 128, 120));
        book.Add("hub/coin_glow", 256, 256, c => Paint.Glow(c, 128, 128, 128, Paint.Gold.WithAlpha(170)));
        book.Add("hub/button", 320, 88, c => Paint.GlossyButton(c, new SKRect(3, 3, 317, 85), 38, Paint.Magenta));
        book.Add("hub/plate", 560, 120, c =>
            Paint.Panel(c, new SKRect(3, 3, 557, 117), 26, new SKColor(0x24, 0x1A, 0x52, 235), new SKColor(0x10, 0x0C, 0x2A, 235), Paint.Gold.WithAlpha(210), 3));
    }

    private static void Background(SKCanvas c)
    {
        var full = new SKRect(0, 0, 1280, 720);
        using (var sky = Paint.Fill(SKColors.White))
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 720),
                new[] { new SKColor(0x07, 0x08, 0x1C), Paint.Violet, new SKColor(0x12, 0x0A, 0x2A) }, new[] { 0f, 0.62f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(full, sky);
        }
        Paint.Bokeh(c, 1280, 460, 70, 7, new[] { Paint.Gold, Paint.Magenta, new SKColor(0x6A, 0x7C, 0xFF), SKColors.White });

        // Two spotlights sweeping down onto the floor.
        foreach (float x in new[] { 260f, 1020f })
        {
            using var beam = Paint.Fill(SKColors.White);
            beam.Shader = SKShader.CreateLinearGradient(new SKPoint(x, 0), new SKPoint(x, 620),
                new[] { SKColors.White.WithAlpha(38), SKColors.White.WithAlpha(0) }, null, SKShaderTileMode.Clamp);
            using var path = new SKPath();
            path.MoveTo(x - 30, 0);
            path.LineTo(x + 30, 0);
            path.LineTo(640 + (x - 640) * 0.3f + 220, 620);
            path.LineTo(640 + (x - 640) * 0.3f - 220, 620);
            path.Close();
            c.DrawPath(path, beam);
        }

        // The floor: a dark stage with a gold edge line.
        var floor = new SKRect(0, 560, 1280, 720);
        using (var f = Paint.Fill(SKColors.White))
        {
            f.Shader = Paint.Vertical(floor, new SKColor(0x1A, 0x10, 0x38), new SKColor(0x05, 0x04, 0x10));
            c.DrawRect(floor, f);
        }
        using (var edge = Paint.Stroke(Paint.Gold.WithAlpha(120), 2))
            c.DrawLine(0, 560, 1280, 560, edge);
        Paint.Glow(c, 640, 560, 420, Paint.Magenta.WithAlpha(60));
        Paint.Vignette(c, 1280, 720, 0.7f);
    }
}

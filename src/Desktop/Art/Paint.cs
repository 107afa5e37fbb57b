using Desktop.Rendering;
using SkiaSharp;

namespace Desktop.Art;

/// <summary>
/// The shared brushes of the casino's look, so every side paints panels, buttons, glows and coins
/// the same way: vertical gradients, a thin outline, a soft highlight on top.
/// </summary>
public static class Paint
{
    public static readonly SKColor Gold = new(0xF6, 0xC4, 0x4A);
    public static readonly SKColor GoldLight = new(0xFF, 0xE8, 0x9A);
    public static readonly SKColor GoldDark = new(0xA8, 0x6A, 0x12);
    public static readonly SKColor Navy = new(0x0A, 0x0D, 0x24);
    public static readonly SKColor NavyLight = new(0x1B, 0x22, 0x4F);
    public static readonly SKColor Violet = new(0x3A, 0x1C, 0x6E);
    public static readonly SKColor Magenta = new(0xE0, 0x2A, 0x9A);
    public static readonly SKColor Felt = new(0x0E, 0x6B, 0x3A);
    public static readonly SKColor Brass = new(0xC8, 0x9B, 0x3C);

    /// <summary>A colour lightened (amount &gt; 0) towards white or darkened (&lt; 0) towards black.</summary>
    public static SKColor Shade(SKColor c, float amount)
    {
        float t = Math.Clamp(MathF.Abs(amount), 0f, 1f);
        byte target = amount >= 0 ? (byte)255 : (byte)0;
        byte Mix(byte v) => (byte)(v + (target - v) * t);
        return new SKColor(Mix(c.Red), Mix(c.Green), Mix(c.Blue), c.Alpha);
    }

    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width };

    public static SKShader Vertical(SKRect r, SKColor top, SKColor bottom) =>
        SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Left, r.Bottom), new[] { top, bottom }, null, SKShaderTileMode.Clamp);

    /// <summary>A rounded panel: vertical gradient, outline, and a faint glassy highlight across its upper half.</summary>
    public static void Panel(SKCanvas c, SKRect r, float radius, SKColor top, SKColor bottom, SKColor? outline = null, float outlineWidth = 2f, bool highlight = true)
    {
        using (var fill = Fill(SKColors.White))
        {
            fill.Shader = Vertical(r, top, bottom);
            c.DrawRoundRect(r, radius, radius, fill);
        }
        if (highlight)
        {
            var h = new SKRect(r.Left + outlineWidth, r.Top + outlineWidth, r.Right - outlineWidth, r.MidY);
            using var gloss = Fill(SKColors.White);
            gloss.Shader = Vertical(h, SKColors.White.WithAlpha(46), SKColors.White.WithAlpha(0));
            c.DrawRoundRect(h, MathF.Max(0, radius - outlineWidth), MathF.Max(0, radius - outlineWidth), gloss);
        }
        if (outline is { } o && outlineWidth > 0)
        {
            var inset = new SKRect(r.Left + outlineWidth / 2, r.Top + outlineWidth / 2, r.Right - outlineWidth / 2, r.Bottom - outlineWidth / 2);
            using var stroke = Stroke(o, outlineWidth);
            c.DrawRoundRect(inset, radius, radius, stroke);
        }
    }

    /// <summary>A glossy button of one colour: darker bottom, bright rim, a shine on top and a drop shadow.</summary>
    public static void GlossyButton(SKCanvas c, SKRect r, float radius, SKColor color)
    {
        var body = new SKRect(r.Left, r.Top, r.Right, r.Bottom - r.Height * 0.08f);
        DropShadow(c, new SKRect(body.Left + 2, body.Top + r.Height * 0.08f, body.Right - 2, r.Bottom), radius, 110, r.Height * 0.04f);
        Panel(c, body, radius, Shade(color, 0.25f), Shade(color, -0.35f), Shade(color, -0.55f), MathF.Max(2f, r.Height * 0.04f), highlight: false);
        var shine = new SKRect(body.Left + body.Height * 0.12f, body.Top + body.Height * 0.08f, body.Right - body.Height * 0.12f, body.MidY);
        using var gloss = Fill(SKColors.White);
        gloss.Shader = Vertical(shine, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(10));
        float sr = MathF.Max(0, radius - body.Height * 0.1f);
        c.DrawRoundRect(shine, sr, sr, gloss);
    }

    /// <summary>A soft round glow fading out from its centre.</summary>
    public static void Glow(SKCanvas c, float cx, float cy, float radius, SKColor color)
    {
        using var p = Fill(SKColors.White);
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius,
            new[] { color, color.WithAlpha((byte)(color.Alpha * 0.35f)), color.WithAlpha(0) }, new[] { 0f, 0.4f, 1f }, SKShaderTileMode.Clamp);
        c.DrawCircle(cx, cy, radius, p);
    }

    /// <summary>Darkens the edges of a picture, drawing the eye to its middle.</summary>
    public static void Vignette(SKCanvas c, float width, float height, float strength = 0.6f)
    {
        using var p = Fill(SKColors.White);
        float radius = MathF.Sqrt(width * width + height * height) / 2;
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(width / 2, height / 2), radius,
            new[] { SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha((byte)(255 * Math.Clamp(strength, 0f, 1f))) },
            new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, width, height, p);
    }

    /// <summary>A gold coin seen face on: milled rim, raised ring and a star in the middle.</summary>
    public static void Coin(SKCanvas c, float cx, float cy, float r)
    {
        using (var rim = Fill(SKColors.White))
        {
            rim.Shader = SKShader.CreateLinearGradient(new SKPoint(cx - r, cy - r), new SKPoint(cx + r, cy + r),
                new[] { GoldLight, Gold, GoldDark }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
            c.DrawCircle(cx, cy, r, rim);
        }
        using (var notch = Stroke(Shade(GoldDark, -0.2f).WithAlpha(120), MathF.Max(1f, r * 0.03f)))
        {
            for (int i = 0; i < 48; i++)
            {
                float a = i * MathF.Tau / 48;
                c.DrawLine(cx + MathF.Cos(a) * r * 0.9f, cy + MathF.Sin(a) * r * 0.9f, cx + MathF.Cos(a) * r * 0.99f, cy + MathF.Sin(a) * r * 0.99f, notch);
            }
        }
        using (var face = Fill(SKColors.White))
        {
            face.Shader = SKShader.CreateLinearGradient(new SKPoint(cx, cy - r), new SKPoint(cx, cy + r),
                new[] { Gold, Shade(Gold, -0.15f), GoldLight }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
            c.DrawCircle(cx, cy, r * 0.82f, face);
        }
        using (var ring = Stroke(GoldDark, r * 0.05f))
            c.DrawCircle(cx, cy, r * 0.7f, ring);
        using (var star = Fill(SKColors.White))
        {
            star.Shader = SKShader.CreateLinearGradient(new SKPoint(cx, cy - r * 0.5f), new SKPoint(cx, cy + r * 0.5f),
                new[] { GoldLight, GoldDark }, null, SKShaderTileMode.Clamp);
            Star(c, cx, cy, r * 0.48f, r * 0.2f, 5, star);
        }
        using (var shine = Fill(SKColors.White))
        {
            shine.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 0.6f,
                new[] { SKColors.White.WithAlpha(170), SKColors.White.WithAlpha(0) }, null, SKShaderTileMode.Clamp);
            c.DrawCircle(cx, cy, r, shine);
        }
    }

    /// <summary>A star with <paramref name="points"/> points, the first pointing up.</summary>
    public static void Star(SKCanvas c, float cx, float cy, float outer, float inner, int points, SKPaint paint)
    {
        using var path = StarPath(cx, cy, outer, inner, points);
        c.DrawPath(path, paint);
    }

    /// <summary>The outline of a star with <paramref name="points"/> points, the first pointing up.</summary>
    public static SKPath StarPath(float cx, float cy, float outer, float inner, int points)
    {
        var path = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / points;
            float rad = i % 2 == 0 ? outer : inner;
            var p = new SKPoint(cx + MathF.Cos(a) * rad, cy + MathF.Sin(a) * rad);
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        return path;
    }

    /// <summary>A closed outline through <paramref name="points"/>, in order.</summary>
    public static SKPath Polygon(params IReadOnlyList<SKPoint> points)
    {
        var path = new SKPath();
        path.MoveTo(points[0]);
        for (int i = 1; i < points.Count; i++) path.LineTo(points[i]);
        path.Close();
        return path;
    }

    /// <summary>The soft black shadow of <paramref name="path"/>, blurred by <paramref name="blur"/> and dropped by (<paramref name="dx"/>, <paramref name="dy"/>).</summary>
    public static void DropShadow(SKCanvas c, SKPath path, byte alpha, float blur, float dx, float dy)
    {
        using var shadow = Fill(SKColors.Black.WithAlpha(alpha));
        shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        c.Save();
        c.Translate(dx, dy);
        c.DrawPath(path, shadow);
        c.Restore();
    }

    /// <summary>The soft black shadow under a rounded rectangle: <paramref name="shadow"/> is where it falls.</summary>
    public static void DropShadow(SKCanvas c, SKRect shadow, float radius, byte alpha, float blur)
    {
        using var p = Fill(SKColors.Black.WithAlpha(alpha));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        c.DrawRoundRect(shadow, radius, radius, p);
    }

    /// <summary>The soft black shadow of a disc of radius <paramref name="r"/> at (<paramref name="cx"/>, <paramref name="cy"/>).</summary>
    public static void CircleShadow(SKCanvas c, float cx, float cy, float r, byte alpha, float blur)
    {
        using var p = Fill(SKColors.Black.WithAlpha(alpha));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        c.DrawCircle(cx, cy, r, p);
    }

    /// <summary>The soft black shadow of an ellipse filling <paramref name="oval"/>.</summary>
    public static void OvalShadow(SKCanvas c, SKRect oval, byte alpha, float blur)
    {
        using var p = Fill(SKColors.Black.WithAlpha(alpha));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        c.DrawOval(oval, p);
    }

    /// <summary>A strike from (<paramref name="x0"/>, <paramref name="y0"/>) to (<paramref name="x1"/>, <paramref name="y1"/>): a wide line of <paramref name="under"/> with a narrower one of <paramref name="over"/> on it, both with round ends.</summary>
    public static void Strike(SKCanvas c, float x0, float y0, float x1, float y1, SKColor under, float underWidth, SKColor over, float overWidth)
    {
        using var below = Stroke(under, underWidth);
        below.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(x0, y0, x1, y1, below);
        using var above = Stroke(over, overWidth);
        above.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(x0, y0, x1, y1, above);
    }

    /// <summary>
    /// A gold frame: the band between the rounded <paramref name="outer"/> and <paramref name="inner"/>
    /// rectangles, filled with gold banded light, dark, light from top to bottom.
    /// </summary>
    public static void GoldFrame(SKCanvas c, SKRect outer, float outerRadius, SKRect inner, float innerRadius)
    {
        using var path = new SKPath { FillType = SKPathFillType.EvenOdd };
        path.AddRoundRect(outer, outerRadius, outerRadius);
        path.AddRoundRect(inner, innerRadius, innerRadius);
        using var fill = Fill(SKColors.White);
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, outer.Top), new SKPoint(0, outer.Bottom),
            new[] { GoldLight, Gold, GoldDark, Gold, GoldLight, GoldDark },
            new[] { 0f, 0.12f, 0.4f, 0.6f, 0.88f, 1f }, SKShaderTileMode.Clamp);
        c.DrawPath(path, fill);
    }

    /// <summary>Scattered out-of-focus lights, like a casino floor behind the table.</summary>
    public static void Bokeh(SKCanvas c, float width, float height, int count, int seed, SKColor[] colors)
    {
        var rnd = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float x = (float)rnd.NextDouble() * width;
            float y = (float)rnd.NextDouble() * height;
            float r = 8 + (float)rnd.NextDouble() * 38;
            var col = colors[rnd.Next(colors.Length)].WithAlpha((byte)(30 + rnd.Next(60)));
            Glow(c, x, y, r, col);
        }
    }

    private static SKTypeface? boldFace;

    /// <summary>The bold face the machines letter their symbols and marquees in.</summary>
    public static SKTypeface BoldFace => boldFace ??= (FontFinder.Bold() is { } path ? SKTypeface.FromFile(path) : null) ?? SKTypeface.Default;

    /// <summary>A centred word filled with a top-to-bottom gradient over a round-jointed outline.</summary>
    public static void Word(SKCanvas c, string text, float cx, float baseline, float size, SKColor top, SKColor bottom, SKColor outline, float outlineWidth)
    {
        using var font = new SKFont(BoldFace, size) { Embolden = true };
        using var fill = Fill(SKColors.White);
        fill.Shader = Vertical(new SKRect(0, baseline - size * 0.75f, 0, baseline), top, bottom);
        using var stroke = Stroke(outline, outlineWidth);
        stroke.StrokeJoin = SKStrokeJoin.Round;
        c.DrawText(text, cx, baseline, SKTextAlign.Center, font, stroke);
        c.DrawText(text, cx, baseline, SKTextAlign.Center, font, fill);
    }

    /// <summary>A gold bar between two reels, shaded across its width from a six-unit gradient about <paramref name="x"/>.</summary>
    public static void ReelDivider(SKCanvas c, float x, float top, float height, float width)
    {
        using var divider = Fill(SKColors.White);
        divider.Shader = SKShader.CreateLinearGradient(new SKPoint(x - 3, 0), new SKPoint(x + 3, 0),
            new[] { GoldDark, GoldLight, GoldDark }, null, SKShaderTileMode.Clamp);
        c.DrawRect(x - width / 2, top, width, height, divider);
    }

    /// <summary>
    /// Shading laid over one reel: black of <paramref name="end"/> alpha at the top and bottom fading through
    /// <paramref name="near"/> at <paramref name="nearTop"/> and <paramref name="nearBottom"/>, and sides darkened by <paramref name="side"/>.
    /// </summary>
    public static void ReelShade(SKCanvas c, float w, float h, byte end, byte near, float nearTop, float nearBottom, byte side)
    {
        using (var v = Fill(SKColors.White))
        {
            v.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                new[] { SKColors.Black.WithAlpha(end), SKColors.Black.WithAlpha(near), SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(near), SKColors.Black.WithAlpha(end) },
                new[] { 0f, nearTop, 0.3f, 0.7f, nearBottom, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, w, h, v);
        }
        using var s = Fill(SKColors.White);
        s.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0),
            new[] { SKColors.Black.WithAlpha(side), SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(side) },
            new[] { 0f, 0.12f, 0.88f, 1f }, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, w, h, s);
    }

    /// <summary>A "back" chevron: a round-capped gold stroke from <paramref name="top"/> through <paramref name="tip"/> to <paramref name="bottom"/>.</summary>
    public static void Chevron(SKCanvas c, float width, SKPoint top, SKPoint tip, SKPoint bottom)
    {
        using var stroke = Stroke(GoldLight, width);
        stroke.StrokeCap = SKStrokeCap.Round;
        stroke.StrokeJoin = SKStrokeJoin.Round;
        using var path = new SKPath();
        path.MoveTo(top);
        path.LineTo(tip);
        path.LineTo(bottom);
        c.DrawPath(path, stroke);
    }
}

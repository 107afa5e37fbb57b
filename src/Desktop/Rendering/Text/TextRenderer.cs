using System.Numerics;
using System.Text;
using Engine.Drawing;
using Engine.UI;
using RColor = Raylib_cs.Color;

namespace Desktop.Rendering;

/// <summary>Lays out and draws texts glyph by glyph as quads, so a text can be placed, turned or squashed like any sprite.</summary>
public sealed unsafe class TextRenderer : IDisposable
{
    private readonly List<TextLine> lines = new();
    private FontFace measuring;
    private float measuringSize;
    private readonly TextMeasure measure;
    private readonly SizedTextMeasure sized;

    public TextRenderer(FontWeight regular, FontWeight bold)
    {
        Regular = regular;
        Bold = bold;
        measuring = regular.Large;
        measure = span => measuring.Measure(span, measuringSize);
        sized = (span, size) => measuring.Measure(span, size);
    }

    public FontWeight Regular { get; }
    public FontWeight Bold { get; }

    /// <summary>Picture pixels per reference pixel, so the atlas is chosen by the size the letters really have.</summary>
    public float PixelScale { get; set; } = 1f;

    /// <summary>The player's text size: how much larger than authored the texts of the interface are drawn.</summary>
    public float TextScale { get; set; } = 1f;

    /// <summary>Pixels of the window per reference pixel, by which the smallest text is kept readable.</summary>
    public float DisplayScale { get; set; } = 1f;

    /// <summary>When set, every text drawn is noted here: for checking what size the texts of a screen really have.</summary>
    public List<DrawnText>? Drawn { get; set; }

    /// <summary>With <see cref="Drawn"/>, the opaque images drawn among the texts.</summary>
    public List<DrawnCover>? Covers { get; set; }

    /// <summary>Notes an image of the interface drawn at this opacity in this rectangle of the canvas (when texts are being noted).</summary>
    public void NoteImage(Vector2 min, Vector2 max, float opacity, ClipArea clip)
    {
        if (Drawn is null || Covers is null || opacity < CoverOpacity) return;
        float x0 = min.X, y0 = min.Y, x1 = max.X, y1 = max.Y;
        if (clip.Active)
        {
            x0 = MathF.Max(x0, clip.MinX); y0 = MathF.Max(y0, clip.MinY);
            x1 = MathF.Min(x1, clip.MaxX); y1 = MathF.Min(y1, clip.MaxY);
        }
        if (x1 <= x0 || y1 <= y0) return;
        Covers.Add(new DrawnCover(InWindow(x0, y0, x1, y1), Drawn.Count));
    }

    /// <summary>How opaque an image must be to hide what lies under it (a window's dimming is).</summary>
    private const float CoverOpacity = 0.5f;

    /// <summary>The face a text of this weight and size is laid out and drawn with, from start to end.</summary>
    public FontFace Face(bool bold, float size) => (bold ? Bold : Regular).For(size * PixelScale);

    /// <summary>
    /// Draws a text laid out in a rectangle of the canvas, as a text of the interface is.
    /// <paramref name="scale"/> is the transform's scale, which grows the letters too.
    /// </summary>
    public void DrawInRect(UiText text, Vector2 min, Vector2 max, float scale, float alpha, ClipArea clip = default)
    {
        if (string.IsNullOrEmpty(text.Text)) return;
        float width = max.X - min.X;
        float height = max.Y - min.Y;
        measuring = Face(text.Bold, text.FontSize * scale * TextScale);
        float size = TextFit.Layout(text, width, height, scale, TextScale, DisplayScale, sized, lines);
        if (size <= 0.5f) return;
        var face = Face(text.Bold, size);

        float total = lines.Count * size;
        float top = text.VerticalAlign switch
        {
            VerticalAlign.Top => min.Y,
            VerticalAlign.Bottom => max.Y - total,
            _ => min.Y + (height - total) / 2,
        };
        if (Drawn is { } noted && alpha > 0.01f && text.Color.A > 0.01f)
        {
            bool inside = width <= 0 || height <= 0
                || (TextFit.Widest(lines) <= width + Slack && total <= height + Slack);
            noted.Add(new DrawnText(text.Text, text.GameObject.Name, size * DisplayScale, inside, World: false)
            {
                Box = InWindow(min.X, min.Y, max.X, max.Y),
                Ink = InkOf(face, text.Text, text.Align, min.X, width, top, size, clip),
                Layer = LayerOf(text),
                Opacity = alpha,
            });
        }

        if (text.Shadow is { } shadow)
            DrawLines(face, text.Text, size, text.Align, min.X, width, top, new Vector2(size * 0.05f, size * 0.07f), shadow, alpha);
        if (text.Outline is { } outline)
        {
            float t = MathF.Max(1f, size * 0.06f);
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4;
                DrawLines(face, text.Text, size, text.Align, min.X, width, top, new Vector2(MathF.Cos(a), MathF.Sin(a)) * t, outline, alpha);
            }
        }
        DrawLines(face, text.Text, size, text.Align, min.X, width, top, Vector2.Zero, text.Color, alpha);
    }

    /// <summary>The rectangle the glyphs of the laid-out lines cover, cut to the clip, in pixels of the window.</summary>
    private TextRect InkOf(FontFace face, string text, TextAlign align, float left, float width, float top, float size, ClipArea clip)
    {
        var font = face.Font;
        float scale = size / font.BaseSize;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            float pen = align switch
            {
                TextAlign.Left => left,
                TextAlign.Right => left + width - line.Width,
                _ => left + (width - line.Width) / 2,
            };
            float lineTop = top + i * size;
            foreach (Rune r in text.AsSpan(line.Start, line.Length).EnumerateRunes())
            {
                int index = face.IndexOf(r.Value);
                if (r.Value != ' ' && r.Value != '\t')
                {
                    var g = font.Glyphs[index];
                    var rec = font.Recs[index];
                    x0 = MathF.Min(x0, pen + g.OffsetX * scale);
                    x1 = MathF.Max(x1, pen + (g.OffsetX + rec.Width) * scale);
                    y0 = MathF.Min(y0, lineTop + g.OffsetY * scale);
                    y1 = MathF.Max(y1, lineTop + (g.OffsetY + rec.Height) * scale);
                }
                pen += face.Advance(index, size);
            }
        }
        if (x0 >= x1 || y0 >= y1) return default;
        if (clip.Active)
        {
            x0 = MathF.Max(x0, clip.MinX); y0 = MathF.Max(y0, clip.MinY);
            x1 = MathF.Min(x1, clip.MaxX); y1 = MathF.Min(y1, clip.MaxY);
            if (x1 <= x0 || y1 <= y0) return default;
        }
        return InWindow(x0, y0, x1, y1);
    }

    private TextRect InWindow(float x0, float y0, float x1, float y1) =>
        new(x0 * DisplayScale, y0 * DisplayScale, x1 * DisplayScale, y1 * DisplayScale);

    /// <summary>The canvas a text belongs to, by its name and drawing order.</summary>
    private static string LayerOf(UiText text)
    {
        for (var t = text.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { } canvas) return canvas.SortOrder + ":" + t.GameObject.Name;
        return "";
    }

    /// <summary>
    /// Draws a text whose letters map onto the screen through two axes: <paramref name="xAxis"/>
    /// and <paramref name="yAxis"/> are the screen vectors of one pixel of the text to the right
    /// and downwards. The anchor is the middle left, centre or right of the text block.
    /// </summary>
    public void DrawMapped(string text, bool bold, float size, TextAlign align, Vector2 anchor, Vector2 xAxis, Vector2 yAxis, Color color, Color? outline)
    {
        if (string.IsNullOrEmpty(text) || size <= 0) return;
        // The scene's labels (the line numbers beside the reels) keep the floor of the interface's texts.
        size = MathF.Max(size, TextFit.Floor(DisplayScale));
        var face = Face(bold, size);
        Layout(face, text, size, 0);
        Drawn?.Add(new DrawnText(text, "", size * DisplayScale, Inside: true, World: true));
        float top = -lines.Count * size / 2;
        if (outline is { } o)
        {
            float t = MathF.Max(1f, size * 0.06f);
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4;
                DrawMappedLines(face, text, size, align, anchor, xAxis, yAxis, top, new Vector2(MathF.Cos(a), MathF.Sin(a)) * t, o);
            }
        }
        DrawMappedLines(face, text, size, align, anchor, xAxis, yAxis, top, Vector2.Zero, color);
    }

    private void DrawMappedLines(FontFace face, string text, float size, TextAlign align, Vector2 anchor, Vector2 xAxis, Vector2 yAxis, float top, Vector2 offset, Color color)
    {
        var c = Premultiplied.From(color);
        if (c.A == 0) return;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            float x = align switch
            {
                TextAlign.Left => 0,
                TextAlign.Right => -line.Width,
                _ => -line.Width / 2,
            };
            var origin = anchor + xAxis * (x + offset.X) + yAxis * (top + i * size + offset.Y);
            DrawRun(face, text.AsSpan(line.Start, line.Length), origin, xAxis, yAxis, size, c);
        }
    }

    private void DrawLines(FontFace face, string text, float size, TextAlign align, float left, float width, float top, Vector2 offset, Color color, float alpha)
    {
        var c = Premultiplied.From(color, alpha);
        if (c.A == 0) return;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            float x = align switch
            {
                TextAlign.Left => left,
                TextAlign.Right => left + width - line.Width,
                _ => left + (width - line.Width) / 2,
            };
            var origin = new Vector2(x, top + i * size) + offset;
            DrawRun(face, text.AsSpan(line.Start, line.Length), origin, Vector2.UnitX, Vector2.UnitY, size, c);
        }
    }

    /// <summary>One line of glyphs from <paramref name="origin"/> (its top left).</summary>
    public static void DrawRun(FontFace face, ReadOnlySpan<char> text, Vector2 origin, Vector2 xAxis, Vector2 yAxis, float size, RColor color)
    {
        var font = face.Font;
        float scale = size / font.BaseSize;
        float pad = font.GlyphPadding;
        float texW = font.Texture.Width, texH = font.Texture.Height;
        uint tex = font.Texture.Id;
        float pen = 0;
        foreach (Rune r in text.EnumerateRunes())
        {
            int index = face.IndexOf(r.Value);
            if (r.Value != ' ' && r.Value != '\t')
            {
                var g = font.Glyphs[index];
                var rec = font.Recs[index];
                float x0 = pen + (g.OffsetX - pad) * scale;
                float y0 = (g.OffsetY - pad) * scale;
                float x1 = x0 + (rec.Width + 2 * pad) * scale;
                float y1 = y0 + (rec.Height + 2 * pad) * scale;
                var uv0 = new Vector2((rec.X - pad) / texW, (rec.Y - pad) / texH);
                var uv1 = new Vector2((rec.X + rec.Width + pad) / texW, (rec.Y + rec.Height + pad) / texH);
                QuadDrawer.Quad(tex,
                    origin + xAxis * x0 + yAxis * y0,
                    origin + xAxis * x0 + yAxis * y1,
                    origin + xAxis * x1 + yAxis * y1,
                    origin + xAxis * x1 + yAxis * y0,
                    uv0, uv1, color);
            }
            pen += face.Advance(index, size);
        }
    }

    private void Layout(FontFace face, string text, float size, float wrapWidth)
    {
        measuring = face;
        measuringSize = size;
        TextLayout.Lines(text, wrapWidth, measure, lines);
    }

    /// <summary>How far, in reference pixels, a text may pass its rectangle and still count as inside (rounding of the glyphs).</summary>
    private const float Slack = 0.5f;

    public void Dispose()
    {
        Regular.Dispose();
        if (!ReferenceEquals(Bold, Regular)) Bold.Dispose();
    }
}

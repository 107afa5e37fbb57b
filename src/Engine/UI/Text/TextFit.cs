namespace Engine.UI;

/// <summary>Measures a run of text at a size (a line height in reference pixels).</summary>
public delegate float SizedTextMeasure(ReadOnlySpan<char> text, float size);

/// <summary>
/// The size a text of the canvas is drawn at: its own size times the player's text size, never
/// below the floor that keeps it readable in a small window, and then shrunk, when it is allowed
/// to, until it fits inside its rectangle, so a label never spills out of its control.
/// </summary>
public static class TextFit
{
    /// <summary>The smallest line height, in pixels of the window, a text is given.</summary>
    public const float MinScreenPixels = 11f;

    /// <summary>Without a window to measure against, fitting stops at this size.</summary>
    private const float SmallestWrapped = 6f;

    /// <summary>
    /// Lays the text out into <paramref name="lines"/> and returns its line height in reference pixels
    /// (0 when there is nothing to draw). <paramref name="scale"/> is the transform's scale,
    /// <paramref name="textScale"/> the player's text size and <paramref name="displayScale"/> the
    /// window's pixels per reference pixel.
    /// </summary>
    public static float Layout(UiText text, float width, float height, float scale, float textScale, float displayScale,
        SizedTextMeasure measure, List<TextLine> lines)
    {
        lines.Clear();
        if (string.IsNullOrEmpty(text.Text)) return 0;
        float own = text.FontSize * MathF.Max(textScale, 0.1f);
        // A text shrunk by its transform (a window scaling in) keeps its proportion to the floor.
        float floor = Floor(displayScale);
        float size = MathF.Max(own, floor) * scale;
        if (text.FontSize <= 0 || size <= 0.5f) return 0;

        float wrap = text.Wrap ? width : 0;
        Lines(text.Text, size, wrap, measure, lines);
        if (!text.ShrinkToFit || width <= 0) return size;
        // Fitting gives up size down to the floor, never below it: a text that cannot fit at the
        // floor spills a little rather than becoming unreadable.
        float least = MathF.Min(size, MathF.Max(floor * scale, SmallestWrapped * scale));
        if (text.Wrap)
        {
            for (int tries = 0; tries < 12 && lines.Count * size > height && size > least; tries++)
            {
                size = MathF.Max(size * 0.9f, least);
                Lines(text.Text, size, wrap, measure, lines);
            }
        }
        float widest = Widest(lines);
        if (widest > width && size > least)
        {
            size = MathF.Max(size * width / widest, least);
            Lines(text.Text, size, wrap, measure, lines);
        }
        // Taller than its rectangle (a large text size in a tight control): brought back inside.
        if (height > 0 && lines.Count * size > height + 0.01f && size > least)
        {
            size = MathF.Max(height / lines.Count, least);
            Lines(text.Text, size, wrap, measure, lines);
        }
        return size;
    }

    /// <summary>The line height, in reference pixels, a text of the scene is drawn at least with in a window of this scale.</summary>
    public static float Floor(float displayScale) => displayScale > 0 ? MinScreenPixels / displayScale : 0;

    public static float Widest(List<TextLine> lines)
    {
        float w = 0;
        foreach (var l in lines) w = MathF.Max(w, l.Width);
        return w;
    }

    private static void Lines(string text, float size, float wrap, SizedTextMeasure measure, List<TextLine> lines) =>
        TextLayout.Lines(text, wrap, measure, size, lines);
}

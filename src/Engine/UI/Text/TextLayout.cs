namespace Engine.UI;

/// <summary>Measures a run of text at the size being laid out.</summary>
public delegate float TextMeasure(ReadOnlySpan<char> text);

/// <summary>A line of a laid-out text: where it starts in the text and how many characters it has.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);

/// <summary>Breaks a text into lines at its line breaks and, when wrapping, between words; a word longer than the width is broken between letters.</summary>
public static class TextLayout
{
    public static void Lines(string text, float wrapWidth, TextMeasure measure, List<TextLine> into) =>
        Lines(text, wrapWidth, (span, _) => measure(span), 0, into);

    /// <summary>The same with a measure that takes the size the text is laid out at.</summary>
    public static void Lines(string text, float wrapWidth, SizedTextMeasure measure, float size, List<TextLine> into)
    {
        into.Clear();
        int start = 0;
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            int len = end - start;
            if (len > 0 && text[start + len - 1] == '\r') len--;
            if (wrapWidth > 0) Wrap(text, start, len, wrapWidth, measure, size, into);
            else into.Add(new TextLine(start, len, measure(text.AsSpan(start, len), size)));
            start = end + 1;
        }
    }

    private static void Wrap(string text, int start, int length, float width, SizedTextMeasure measure, float size, List<TextLine> into)
    {
        int end = start + length;
        int lineStart = start;
        if (length == 0)
        {
            into.Add(new TextLine(start, 0, 0));
            return;
        }
        while (lineStart < end)
        {
            while (lineStart < end && text[lineStart] == ' ') lineStart++;
            if (lineStart >= end) break;
            int fit = lineStart;
            int lastBreak = -1;
            for (int i = lineStart; i < end; i++)
            {
                if (text[i] == ' ') lastBreak = i;
                if (measure(text.AsSpan(lineStart, i - lineStart + 1), size) > width && i > lineStart)
                    break;
                fit = i + 1;
            }
            int lineEnd = fit;
            if (fit < end && lastBreak > lineStart && lastBreak < fit && text[fit] != ' ')
                lineEnd = lastBreak;
            int trimmed = lineEnd;
            while (trimmed > lineStart && text[trimmed - 1] == ' ') trimmed--;
            into.Add(new TextLine(lineStart, trimmed - lineStart, measure(text.AsSpan(lineStart, trimmed - lineStart), size)));
            lineStart = lineEnd;
        }
    }
}

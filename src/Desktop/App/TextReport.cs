using System.Globalization;
using System.Text;
using Desktop.Rendering;

namespace Desktop.App;

/// <summary>
/// With VEXO_TEXT_REPORT=FILE set, the texts of the last frame of every screen shown are written
/// to FILE when the program ends, one a line: screen, line height in window pixels, whether the text
/// stayed inside its rectangle, whether it belongs to the scene (or lies under a window, or fades in
/// or out with one), its object, its canvas, the rectangle
/// it was laid out in and the one its lines cover (left, top, right, bottom in window pixels) and
/// the text itself.
/// For checking that no text falls below the smallest readable size, whatever the window.
/// </summary>
public sealed class TextReport
{
    public const string Variable = "VEXO_TEXT_REPORT";

    private readonly string path;
    private readonly Dictionary<string, List<DrawnText>> last = new(StringComparer.Ordinal);
    private readonly List<string> order = new();

    private TextReport(string path) => this.path = path;

    public static TextReport? FromEnvironment() =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } file ? new TextReport(file) : null;

    /// <summary>The list a frame's texts are noted in; <see cref="Frame"/> files it under the screen.</summary>
    public List<DrawnText> Current { get; } = new();

    /// <summary>The opaque images drawn among the frame's texts, by which a text under a window is told apart.</summary>
    public List<DrawnCover> Covers { get; } = new();

    /// <summary>Keeps what the frame just drawn showed as the screen's latest.</summary>
    public void Frame(string screen)
    {
        if (!last.TryGetValue(screen, out var list))
        {
            list = new List<DrawnText>();
            last[screen] = list;
            order.Add(screen);
        }
        list.Clear();
        for (int i = 0; i < Current.Count; i++)
            list.Add(Current[i] with { Covered = IsCovered(Current[i].Ink, i) });
        Current.Clear();
        Covers.Clear();
    }

    private bool IsCovered(TextRect ink, int index)
    {
        if (ink.IsEmpty) return false;
        foreach (var c in Covers)
            if (c.After > index && c.Rect.MinX <= ink.MinX && c.Rect.MinY <= ink.MinY && c.Rect.MaxX >= ink.MaxX && c.Rect.MaxY >= ink.MaxY)
                return true;
        return false;
    }

    public void Write()
    {
        var sb = new StringBuilder();
        foreach (var screen in order)
        {
            foreach (var t in last[screen])
            {
                sb.Append(screen).Append('\t')
                    .Append(t.Pixels.ToString("0.00", CultureInfo.InvariantCulture)).Append('\t')
                    .Append(t.Inside ? "inside" : "outside").Append('\t')
                    .Append(t.World ? "world" : t.Covered ? "covered" : t.Opacity < 0.95f ? "fading" : "canvas").Append('\t')
                    .Append(Clean(t.Name)).Append('\t')
                    .Append(Clean(t.Layer)).Append('\t');
                Rect(sb, t.Box);
                Rect(sb, t.Ink);
                sb.Append(Clean(t.Text)).Append('\n');
            }
        }
        File.WriteAllText(path, sb.ToString());
    }

    private static void Rect(StringBuilder sb, TextRect r)
    {
        foreach (var v in (ReadOnlySpan<float>)[r.MinX, r.MinY, r.MaxX, r.MaxY])
            sb.Append(v.ToString("0.0", CultureInfo.InvariantCulture)).Append('\t');
    }

    private static string Clean(string s) => s.Replace('\t', ' ').Replace('\r', ' ').Replace('\n', '|');
}

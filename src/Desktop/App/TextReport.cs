using System.Globalization;
using System.Text;
using Desktop.Rendering;

namespace Desktop.App;

/// <summary>
/// With VEXO_TEXT_REPORT=FILE set, the texts of the last frame of every screen shown are written
/// to FILE when the program ends, one a line: screen, line height in window pixels, whether the text
/// stayed inside its rectangle, whether it belongs to the scene, its object and the text itself.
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
        list.AddRange(Current);
        Current.Clear();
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
                    .Append(t.World ? "world" : "canvas").Append('\t')
                    .Append(Clean(t.Name)).Append('\t')
                    .Append(Clean(t.Text)).Append('\n');
            }
        }
        File.WriteAllText(path, sb.ToString());
    }

    private static string Clean(string s) => s.Replace('\t', ' ').Replace('\r', ' ').Replace('\n', '|');
}

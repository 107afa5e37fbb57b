using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Screens.Roulette;

/// <summary>
/// Shows a text that carries colour tags ("&lt;color=red&gt;Min&lt;/color&gt; 1.0") as coloured runs:
/// the tagged text keeps its exact wording, and two plain texts beside it draw it.
/// </summary>
public sealed class RichTextView : Component
{
    private UiText source = null!;
    private UiText head = null!;
    private UiText tail = null!;
    private string shown = "\0";

    protected override void Awake()
    {
        source = GetComponent<UiText>()!;
        head = MakeRun("Head");
        tail = MakeRun("Tail");
        // The tagged text keeps its words for whoever reads it; the two runs are what shows.
        source.Enabled = false;
    }

    protected override void LateUpdate()
    {
        if (source is null || source.Text == shown) return;
        shown = source.Text;
        var (color, tagged, rest) = Parse(shown);
        var baseColor = source.Color;
        head.Text = tagged;
        head.Color = color ?? baseColor;
        tail.Text = rest;
        tail.Color = baseColor;
        if (tagged.Length == 0 || rest.Length == 0)
        {
            // One run only: centred in the whole of the source's box.
            Place(head, tagged, 0, source.Size.X, TextAlign.Center);
            Place(tail, rest, 0, source.Size.X, TextAlign.Center);
            return;
        }
        // Lay the two runs out as one line centred where the source would be: the tagged run ends
        // and the rest starts a space either side of where the estimated widths meet, each run in the
        // room of its side of the source, so a text drawn larger (the floor of a small window) keeps
        // its space and its box.
        float unit = source.FontSize * 0.55f;
        float split = -(tagged.Length + rest.Length + 1) * unit / 2 + (tagged.Length + 0.5f) * unit;
        float half = source.Size.X / 2, gap = source.FontSize * 0.18f;
        split = Math.Clamp(split, -half + unit, half - unit);
        head.Align = TextAlign.Right;
        tail.Align = TextAlign.Left;
        head.Size = new System.Numerics.Vector2(split - gap + half, source.Size.Y);
        tail.Size = new System.Numerics.Vector2(half - split - gap, source.Size.Y);
        head.Transform.LocalPosition = new System.Numerics.Vector3((-half + split - gap) / 2, 0, 0);
        tail.Transform.LocalPosition = new System.Numerics.Vector3((split + gap + half) / 2, 0, 0);
    }

    private void Place(UiText run, string text, float x, float width, TextAlign align)
    {
        run.Text = text;
        run.Align = align;
        run.Size = new System.Numerics.Vector2(width, source.Size.Y);
        run.Transform.LocalPosition = new System.Numerics.Vector3(x, 0, 0);
    }

    private UiText MakeRun(string name)
    {
        var go = new GameObject(name, Transform);
        var t = go.AddComponent<UiText>();
        t.FontSize = source?.FontSize ?? 20f;
        t.Bold = source?.Bold ?? true;
        t.Shadow = source?.Shadow;
        t.Color = source?.Color ?? Color.White;
        return t;
    }

    /// <summary>Splits "&lt;color=X&gt;A&lt;/color&gt; B" into the colour, A and B; a text without tags is all B.</summary>
    public static (Color? Color, string Tagged, string Remainder) Parse(string text)
    {
        const string open = "<color=";
        const string close = "</color>";
        int start = text.IndexOf(open, StringComparison.Ordinal);
        int end = start < 0 ? -1 : text.IndexOf('>', start);
        int stop = end < 0 ? -1 : text.IndexOf(close, end, StringComparison.Ordinal);
        if (start != 0 || end < 0 || stop < 0) return (null, "", text);
        string name = text[(start + open.Length)..end];
        string tagged = text[(end + 1)..stop];
        string rest = text[(stop + close.Length)..].TrimStart();
        return (ColorByName(name), tagged, rest);
    }

    private static Color? ColorByName(string name) => name.TrimStart('#').ToLowerInvariant() switch
    {
        "red" => Color.Hex("#FF4D4D"),
        "yellow" => Color.Hex("#FFD84A"),
        "green" => Color.Hex("#3EE07A"),
        "white" => Color.White,
        _ when name.StartsWith('#') && (name.Length == 7 || name.Length == 9) => Color.Hex(name),
        _ => null,
    };
}

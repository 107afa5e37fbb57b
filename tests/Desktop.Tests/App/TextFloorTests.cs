using System.Globalization;
using Desktop.App;
using Engine.Logging;
using Engine.Storage;
using Engine.UI;
using Xunit.Abstractions;

namespace Desktop.Tests.App;

/// <summary>
/// Every screen of the casino drawn in a real window, its texts measured as they were drawn: none
/// falls below the floor at any window size, none runs over another or out of its box, and at the
/// largest text size every label stays inside its control.
/// </summary>
public abstract class TextTour : IDisposable
{
    // Every screen of the casino, then the settings panel's two pages.
    private static readonly string[] Shown =
        [.. global::Screens.ScreenCatalog.Build().Entries.Select(e => e.Name), ScreenTour.SettingsPage, ScreenTour.SettingsKeysPage];

    protected readonly ITestOutputHelper output;
    private readonly string dir = Path.Combine(Path.GetTempPath(), "vexo-text-" + Guid.NewGuid().ToString("N"));

    protected TextTour(ITestOutputHelper output)
    {
        this.output = output;
        Directory.CreateDirectory(dir);
    }

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    protected sealed record Drawn(string Screen, float Pixels, bool Inside, bool Passing, string Name, string Layer, Rect Box, Rect Ink, string Text)
    {
        public override string ToString() => $"{Screen} {Name} \"{Text}\" {Pixels} px, box {Box}, drawn {Ink}";
    }

    /// <summary>A rectangle in window pixels by its corners.</summary>
    protected sealed record Rect(float MinX, float MinY, float MaxX, float MaxY)
    {
        public bool IsEmpty => MaxX <= MinX || MaxY <= MinY;

        /// <summary>How far this rectangle passes <paramref name="box"/> on its worst side (0 or less when inside).</summary>
        public float Beyond(Rect box) => new[] { box.MinX - MinX, MaxX - box.MaxX, box.MinY - MinY, MaxY - box.MaxY }.Max();

        /// <summary>How far the two overlap on the axis they overlap least (0 or less when apart).</summary>
        public float Overlap(Rect o) => MathF.Min(MathF.Min(MaxX, o.MaxX) - MathF.Max(MinX, o.MinX), MathF.Min(MaxY, o.MaxY) - MathF.Max(MinY, o.MinY));

        public override string ToString() => FormattableString.Invariant($"({MinX:0.#},{MinY:0.#})-({MaxX:0.#},{MaxY:0.#})");
    }

    /// <summary>Window pixels a text's letters may pass its box or touch a neighbour by (the rounding of the glyphs).</summary>
    protected const float Slack = 2f;

    /// <summary>
    /// Texts drawn over another text of the same canvas, or leaving their box, by more than the slack;
    /// a text under a window (an opaque image drawn after it over it) is not seen, and one fading in or
    /// out with its window is passing, so neither is counted.
    /// </summary>
    protected static List<string> Crowded(List<Drawn> texts)
    {
        var seen = texts.Where(t => !t.Ink.IsEmpty && !t.Passing).ToList();
        var found = seen.Where(t => !t.Box.IsEmpty && t.Ink.Beyond(t.Box) > Slack)
            .Select(t => $"leaves its box by {t.Ink.Beyond(t.Box):0.#} px: {t}").ToList();
        foreach (var group in seen.GroupBy(t => (t.Screen, t.Layer)))
        {
            var list = group.ToList();
            for (int i = 0; i < list.Count; i++)
                for (int j = i + 1; j < list.Count; j++)
                    if (list[i].Ink.Overlap(list[j].Ink) > Slack)
                        found.Add($"over each other by {list[i].Ink.Overlap(list[j].Ink):0.#} px: {list[i]} / {list[j]}");
        }
        return found;
    }

    /// <summary>Tours every screen in a window of this size; null when no window could be opened here.</summary>
    protected List<Drawn>? Tour(string window, int textSize = 0)
    {
        using (var seeded = SqliteStore.Open(DataFolder.StoreFile(dir), new Logger()))
        {
            seeded.SetInt(CasinoSettings.TextSizeKey, textSize);
            seeded.Save();
        }
        string report = Path.Combine(dir, "texts.tsv");
        var env = new Dictionary<string, string>
        {
            [Window.SizeVariable] = window,
            [ScreenTour.Variable] = "45",
            [TextReport.Variable] = report,
        };
        var r = ProgramRunner.Run(env, "--data-dir", dir, "--seed", "3");
        if (r.NoWindow)
        {
            output.WriteLine("Skipped: the program could not open a window here: " + r.Errors);
            return null;
        }
        Assert.True(r.ExitCode == 0, $"exit code {r.ExitCode}: {r.Errors}{r.Output}");
        var texts = File.ReadAllLines(report).Select(l => l.Split('\t'))
            .Select(f => new Drawn(f[0], Number(f[1]), f[2] == "inside", f[3] is "covered" or "fading", f[4], f[5],
                new Rect(Number(f[6]), Number(f[7]), Number(f[8]), Number(f[9])),
                new Rect(Number(f[10]), Number(f[11]), Number(f[12]), Number(f[13])), f[14]))
            .ToList();
        Assert.Equal(Shown.Order(), texts.Select(t => t.Screen).Distinct().Order());
        return texts;
    }

    private static float Number(string s) => float.Parse(s, CultureInfo.InvariantCulture);
}

/// <summary>No text falls below the floor, runs over another or out of its box, at any window size.</summary>
public sealed class TextFloorTests(ITestOutputHelper output) : TextTour(output)
{
    [DisplayTheory]
    [InlineData("960x540")]
    [InlineData("1280x720")]
    [InlineData("1280x400")]
    public void NoTextIsDrawnBelowTheFloorOverAnotherOrOutOfItsBox(string window)
    {
        if (Tour(window) is not { } texts) return;
        var small = texts.Where(t => t.Pixels < TextFit.MinScreenPixels - 0.05f).Select(t => $"{t.Screen} {t.Name} \"{t.Text}\" {t.Pixels}").ToList();
        Assert.True(small.Count == 0, $"below {TextFit.MinScreenPixels} px at {window}:\n" + string.Join("\n", small));
        var crowded = Crowded(texts);
        Assert.True(crowded.Count == 0, $"at {window}:\n" + string.Join("\n", crowded));
    }
}

/// <summary>At the largest text size every label stays inside its control (its own class, so it runs beside the others).</summary>
public sealed class LargestTextTests(ITestOutputHelper output) : TextTour(output)
{
    [DisplayFact]
    public void AtTheLargestTextSizeEveryLabelStaysInsideItsControl()
    {
        if (Tour("1280x720", (int)TextSize.Largest) is not { } texts) return;
        var spilt = texts.Where(t => !t.Inside).Select(t => $"{t.Screen} {t.Name} \"{t.Text}\"").ToList();
        Assert.True(spilt.Count == 0, "outside their rectangles:\n" + string.Join("\n", spilt));
        var crowded = Crowded(texts);
        Assert.True(crowded.Count == 0, string.Join("\n", crowded));
    }
}

/// <summary>At the largest text size in small windows, where the floor and the player's size meet, no text runs over another or out of its box.</summary>
public sealed class LargestTextSmallWindowTests(ITestOutputHelper output) : TextTour(output)
{
    [DisplayTheory]
    [InlineData("960x540")]
    [InlineData("1280x400")]
    public void NoTextRunsOverAnotherOrOutOfItsBox(string window)
    {
        if (Tour(window, (int)TextSize.Largest) is not { } texts) return;
        var crowded = Crowded(texts);
        Assert.True(crowded.Count == 0, $"at {window}:\n" + string.Join("\n", crowded));
    }
}

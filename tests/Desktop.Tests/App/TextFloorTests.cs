using System.Globalization;
using Desktop.App;
using Engine.Logging;
using Engine.Storage;
using Engine.UI;
using Xunit.Abstractions;

namespace Desktop.Tests.App;

/// <summary>
/// Every screen of the casino drawn in a real window, its texts measured as they were drawn: none
/// falls below the floor at any window size, and at the largest text size every label stays inside
/// its control.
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

    protected sealed record Drawn(string Screen, float Pixels, bool Inside, string Name, string Text);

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
            .Select(f => new Drawn(f[0], float.Parse(f[1], CultureInfo.InvariantCulture), f[2] == "inside", f[4], f[5]))
            .ToList();
        Assert.Equal(Shown.Order(), texts.Select(t => t.Screen).Distinct().Order());
        return texts;
    }
}

/// <summary>No text falls below the floor, at any window size.</summary>
public sealed class TextFloorTests(ITestOutputHelper output) : TextTour(output)
{
    [DisplayTheory]
    [InlineData("960x540")]
    [InlineData("1280x720")]
    [InlineData("1280x400")]
    public void NoTextIsDrawnBelowTheFloor(string window)
    {
        if (Tour(window) is not { } texts) return;
        var small = texts.Where(t => t.Pixels < TextFit.MinScreenPixels - 0.05f).Select(t => $"{t.Screen} {t.Name} \"{t.Text}\" {t.Pixels}").ToList();
        Assert.True(small.Count == 0, $"below {TextFit.MinScreenPixels} px at {window}:\n" + string.Join("\n", small));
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
    }
}

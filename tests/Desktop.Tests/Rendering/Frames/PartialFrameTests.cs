using System.Text.RegularExpressions;
using Desktop.Rendering.Frames;
using Engine.Storage;
using Screens;
using Xunit.Abstractions;

namespace Desktop.Tests.Rendering.Frames;

/// <summary>
/// The picture brought up to date in part must be, pixel for pixel, the frame drawn whole, and the
/// window, shown in part, must show that picture: the program runs every screen with each frame
/// also drawn whole beside it and compared, and the window read back and compared.
/// </summary>
public sealed partial class PartialFrameTests(ITestOutputHelper output) : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "vexo-frames-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    public static TheoryData<string> EveryScreen()
    {
        var data = new TheoryData<string>();
        foreach (var entry in ScreenCatalog.Build().Entries) data.Add(entry.Name);
        return data;
    }

    [DisplayTheory]
    [MemberData(nameof(EveryScreen))]
    public void EveryFrameOfTheScreenIsTheFrameDrawnWhole(string screen)
    {
        // The window is read back off the screen, so no other test's window may cover it.
        using var display = PrivateDisplay.Start();
        var env = new Dictionary<string, string> { [PictureUpdate.CheckVariable] = "1" };
        if (display is not null) env["DISPLAY"] = display.Name;
        var r = ProgramRunner.Run(env, "--screen", screen, "--frames", "60", "--seed", "5", "--data-dir", dir);
        if (r.NoWindow)
        {
            output.WriteLine("Skipped: the program could not open a window here: " + r.Errors);
            return;
        }
        Assert.True(r.ExitCode == 0, $"exit code {r.ExitCode}: {r.Errors}{r.Output}");
        string log = File.ReadAllText(DataFolder.LogFile(dir));
        var summary = Summary().Match(log);
        Assert.True(summary.Success, "no frame check was logged:\n" + log);
        Assert.True(int.Parse(summary.Groups[1].Value) >= 60, summary.Value);
        string checks = string.Join('\n', log.Split('\n').Where(l => l.Contains("Frame check", StringComparison.Ordinal)));
        Assert.True(summary.Groups[2].Value == "0", checks);
        // What the window shows, read back off a display of its own, is the picture.
        var window = WindowSummary().Match(log);
        Assert.True(window.Success, checks);
        if (display is not null) Assert.True(window.Groups[2].Value == "0", checks);
        output.WriteLine(checks);
    }

    [GeneratedRegex(@"Frame check: (\d+) frames compared with the frame drawn whole, (\d+) differed")]
    private static partial Regex Summary();

    [GeneratedRegex(@"Frame check: (\d+) windows compared with the picture, (\d+) differed")]
    private static partial Regex WindowSummary();
}

using Desktop.Capture;
using Xunit.Abstractions;

namespace Desktop.Tests.Capture;

/// <summary>
/// Every celebration and win show, played by the real program and measured on the frames it drew:
/// none flashes more than three times a second over a quarter of the screen, in the default look
/// or in calm mode; and the measure does catch a strobe drawn the same way.
/// </summary>
public sealed class FlashTests(ITestOutputHelper output)
{
    [DisplayTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void NoCelebrationFlashesTooFast(bool calm)
    {
        string dir = Path.Combine(Path.GetTempPath(), "vexo-flash-" + Guid.NewGuid().ToString("N"));
        try
        {
            var r = ProgramRunner.Run(new Dictionary<string, string>
            {
                [EffectStage.EffectsVariable] = string.Join(",", EffectStage.Names),
                [EffectStage.FolderVariable] = Path.Combine(dir, "clips"),
                [EffectStage.CalmVariable] = calm ? "1" : "0",
            }, TimeSpan.FromMinutes(5), "--data-dir", Path.Combine(dir, "data"), "--screen", "Hub");
            if (r.NoWindow) return;
            Assert.True(r.ExitCode == 0, r.Errors);

            var failed = new List<string>();
            foreach (string effect in EffectStage.Names)
            {
                string path = Path.Combine(dir, "clips", effect + (calm ? ".calm" : "") + ".clip");
                Assert.True(File.Exists(path), $"{effect} was not recorded: {r.Errors}");
                var report = FlashMeter.Measure(FrameClip.Load(path));
                output.WriteLine($"{effect}: general {report.General}; red {report.Red}");
                bool shouldPass = effect != EffectStage.StrobeName;
                if (report.Passes != shouldPass) failed.Add($"{effect} (general {report.General}; red {report.Red})");
            }
            Assert.True(failed.Count == 0, "Measured otherwise than expected: " + string.Join("; ", failed));
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }
}

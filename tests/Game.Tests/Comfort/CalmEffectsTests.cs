using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using GameTests.Slot;
using Vexo;
using VexoFW;

namespace GameTests.Comfort;

/// <summary>
/// Calm mode on the effects that flash, chase or move the view: each keeps a soft glow that never
/// goes dark and swells less than once a second; with calm mode off they play as authored.
/// </summary>
public class CalmEffectsTests
{
    /// <summary>How many times a light falls by more than a tenth of full scale from its last high point (a flash is one such fall).</summary>
    private static int Falls(IEnumerable<float> light)
    {
        int falls = 0;
        bool down = false;
        float peak = float.MinValue, trough = float.MaxValue;
        foreach (float v in light)
        {
            if (!down)
            {
                peak = Math.Max(peak, v);
                if (peak - v >= 0.1f) (falls, down, trough) = (falls + 1, true, v);
            }
            else
            {
                trough = Math.Min(trough, v);
                if (v - trough >= 0.1f) (down, peak) = (false, v);
            }
        }
        return falls;
    }

    private static List<T> Sample<T>(HeadlessDriver driver, double seconds, Func<T> read)
    {
        var samples = new List<T>();
        for (double t = 0; t < seconds; t += driver.FrameSeconds)
        {
            driver.Frame();
            samples.Add(read());
        }
        return samples;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWinGlowAndPulseOnASymbol(bool calm)
    {
        var rig = new ReelRig(new[] { new[] { 0, 1, 2, 3 } }, configure: slot =>
            slot.winSymbolBehaviors = new[] { new WinSymbolPrefab("both", new Template("both", parent =>
            {
                var go = new GameObject("both", parent);
                go.AddComponent<SpriteRenderer>();
                go.AddComponent<WinSpriteBlinkBehavior>();
                go.AddComponent<WinSpriteScaleBehavior>().count = 4;
                return go;
            })) });
        using var _ = rig;
        CasinoSettings.Of(rig.Runtime).CalmMode = calm;
        rig.Driver.FramesPerSecond = 100;
        var tile = rig.Reel(0).SlotSymbols[1];
        float own = tile.Transform.LocalScale.X;
        tile.ShowWinPrefab("both");
        rig.Driver.Frame();
        var glow = tile.wsb!.GetComponent<SpriteRenderer>()!;

        var samples = Sample(rig.Driver, 2.5, () => (Alpha: glow.Color.A, Scale: tile.Transform.LocalScale.X / own));
        var alphas = samples.Select(s => s.Alpha).ToList();
        if (calm)
        {
            Assert.InRange(alphas.Min(), Calm.GlowFloor - 0.01f, Calm.GlowFloor + 0.05f);
            Assert.Equal(1, Falls(alphas));
            Assert.InRange(samples.Max(s => s.Scale), 1.03f, WinSpriteScaleBehavior.CalmPulseScale + 1e-4f);
        }
        else
        {
            Assert.InRange(alphas.Min(), 0f, 0.05f);
            Assert.Equal(3, Falls(alphas));
            Assert.Equal(WinSpriteScaleBehavior.PulseScale, samples.Max(s => s.Scale), 3);
        }
        // Either way the glow ends fully lit and the symbol at its own size, in the same time.
        Assert.Equal(1f, alphas[^1]);
        Assert.Equal(1f, samples[^1].Scale, 4);
    }

    private static LampsControllerGUI Lamps(Runtime game, int lamps, LampsFlash mode)
    {
        var row = GameObject.Create("Lamps", new GameObject("Canvas").AddComponent<Canvas>().Transform, Vector3.Zero);
        for (int i = 0; i < lamps; i++) GameObject.Create("Lamp" + i, row.Transform, new Vector3(i * 10, 0, 0)).AddComponent<UiImage>();
        var controller = row.AddComponent<LampsControllerGUI>();
        controller.lampOn = "lamp_on";
        controller.lampFlash = mode;
        return controller;
    }

    [Theory]
    [InlineData(LampsFlash.Sequence)]
    [InlineData(LampsFlash.Random)]
    [InlineData(LampsFlash.All)]
    public void InCalmModeLampsThatWouldChaseOrFlashGlowTogether(LampsFlash mode)
    {
        using var game = new Runtime(new RuntimeOptions { Seed = 3 });
        var driver = new HeadlessDriver(game, 50);
        CasinoSettings.Of(game).CalmMode = true;
        var row = Lamps(game, 8, mode);
        driver.Run(0.2);

        var lights = Sample(driver, 5, () => row.lampsOn.Select(o => o.Enabled ? o.Color.A : 0f).ToArray());
        // Every lamp lit all along, all at one light, never below the glow's floor, swelling at most
        // once in each glow period.
        Assert.All(lights, frame => Assert.All(frame, a => Assert.InRange(a, Calm.GlowFloor - 0.01f, 1f)));
        Assert.All(lights, frame => Assert.Equal(frame.Max(), frame.Min(), 4));
        Assert.InRange(Falls(lights.Select(f => f[0])), 1, (int)Math.Ceiling(5 / Calm.GlowPeriod));

        // Calm mode off: the row plays its own mode again, lamps going fully dark.
        CasinoSettings.Of(game).CalmMode = false;
        var after = Sample(driver, 3, () => row.lampsOn.Select(o => o.Enabled ? o.Color.A : 0f).ToArray());
        Assert.Contains(after, frame => frame.Any(a => a == 0f));
    }

    [Fact]
    public void InCalmModeLampsLeftDarkOrAllOnStaySo()
    {
        using var game = new Runtime(new RuntimeOptions { Seed = 3 });
        var driver = new HeadlessDriver(game, 50);
        CasinoSettings.Of(game).CalmMode = true;
        var dark = Lamps(game, 4, LampsFlash.NoneDisabled);
        var on = Lamps(game, 4, LampsFlash.NoneEnabled);
        driver.Run(2);
        Assert.All(dark.lampsOn, o => Assert.False(o.Enabled));
        Assert.All(on.lampsOn, o => Assert.True(o.Enabled && o.Color.A == 1f));
    }
}

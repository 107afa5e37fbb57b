/*
 * Checks rows of lamps frame by frame, for the interface version and for the sprite version. Each
 * lamp has an overlay in lampsOn whose alpha is its light, and enabledCount tells how many are
 * lit. Single lamps are lit through EnableLamp, the whole row through EnableAll and DisableAll,
 * and a mode in lampFlash lets the row play by itself. The mode being played is in lampFlashOld,
 * which follows lampFlash only when the row takes up a change.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using VexoFW;

namespace GameTests.FortuneWheelMiniGame;

/// <summary>A row of lamps: one lamp's light and fades, the whole row on and off, and the modes the row plays by itself.</summary>
public class LampsTests
{
    /// <summary>
    /// Builds the row under a canvas with lamps ten units apart. At 100 frames a second a step is
    /// 0.01 s, fine enough to meet a fade halfway, and the fixed seed makes the random mode repeat.
    /// The caller has to dispose the game.
    /// </summary>
    private static LampsControllerGUI Row(out HeadlessDriver driver, out Runtime game, int lamps, LampsFlash mode, int seed = 5)
    {
        game = new Runtime(new RuntimeOptions { Seed = seed });
        driver = new HeadlessDriver(game, 100);
        var row = GameObject.Create("Lamps", new GameObject("Canvas").AddComponent<Canvas>().Transform, Vector3.Zero);
        for (int i = 0; i < lamps; i++) GameObject.Create("Lamp" + i, row.Transform, new Vector3(i * 10, 0, 0)).AddComponent<UiImage>();
        var controller = row.AddComponent<LampsControllerGUI>();
        // Picture and mode are set before the first frame, so the row starts with them.
        controller.lampOn = "lamp_on";
        controller.lampFlash = mode;
        driver.Frame();
        return controller;
    }

    [Fact]
    public void ALampFadesInOverATenthShinesAndFadesOutOverTheLastTenthThenCallsBack()
    {
        var row = Row(out var driver, out var game, 3, LampsFlash.NoneDisabled);
        using var _ = game;
        driver.Run(0.1);
        int done = 0;
        row.EnableLamp(1, 1f, () => done++);
        var overlay = row.lampsOn[1];
        Assert.True(overlay.Enabled);
        Assert.Equal(1, row.enabledCount);

        // The light runs 1.2 seconds: half lit at 0.06 s, full from 0.12 s to 1.08 s, half again at 1.14 s.
        driver.Run(0.06);
        Assert.InRange(overlay.Color.A, 0.4f, 0.6f);
        driver.Run(0.5);
        Assert.Equal(1f, overlay.Color.A);
        driver.Run(0.58);
        Assert.InRange(overlay.Color.A, 0.4f, 0.6f);
        Assert.Equal(0, done);
        // The steps add up to 1.21 seconds, just past the 1.2 of the whole light, and only now may
        // the callback have come.
        driver.Run(0.07);
        Assert.False(overlay.Enabled);
        Assert.Equal(0f, overlay.Color.A);
        Assert.Equal((1, 0), (done, row.enabledCount));

        // A lamp out of range, or one that is already lit, answers at once and lights nothing new.
        row.EnableLamp(3, 1f, () => done++);
        row.EnableLamp(-1, 1f, () => done++);
        row.EnableLamp(0, 1f, null);
        row.EnableLamp(0, 1f, () => done++);
        // Three refused calls add three callbacks to the first one, which makes 4. Lamp 0 was lit
        // by the call without a callback and is the one lamp counted.
        Assert.Equal((4, 1), (done, row.enabledCount));
    }

    [Fact]
    public void EnableAllEndsTheLampsOwnLightsAndKeepsEveryLampOnUntilDisableAll()
    {
        var row = Row(out var driver, out var game, 4, LampsFlash.NoneDisabled);
        using var _ = game;
        int done = 0;
        row.EnableLamp(2, 0.2f, () => done++);
        driver.Run(0.05);
        // Lamp 2 is still fading in. Its light would be over after 0.24 seconds, so the second
        // that follows shows that its end can no longer switch the lamp off.
        row.EnableAll();
        driver.Run(1);

        Assert.All(row.lampsOn, o => Assert.True(o.Enabled && o.Color.A == 1f));
        // A light cut short by EnableAll does not call back, so a caller must not wait for it.
        Assert.Equal(0, done);
        row.EnableLamp(0, 1f, () => done++);
        // The lamp is already on, so the call answers at once, as it does for a lamp lit singly.
        Assert.Equal(1, done);

        row.DisableAll();
        Assert.All(row.lampsOn, o => Assert.False(o.Enabled));
        Assert.Equal(0, row.enabledCount);
    }

    [Fact]
    public void InRandomModeTheLastLampNeverLightsAndEachLightLastsOneTwoOrThreeSeconds()
    {
        var row = Row(out var driver, out var game, 8, LampsFlash.Random);
        using var _ = game;
        // A light of d seconds runs 1.2 × d and is above half light from its 5th to its 95th hundredth: 1.08 × d.
        var since = new double?[8];
        var lights = new List<double>();
        int mostLit = 0;
        double now = 0;
        // 3000 frames are 30 seconds, long enough for more than twenty lights. One still shining
        // at the end is not counted.
        for (int f = 0; f < 3000; f++)
        {
            driver.Frame();
            now += driver.FrameSeconds;
            mostLit = Math.Max(mostLit, row.enabledCount);
            for (int i = 0; i < 8; i++)
            {
                bool bright = row.lampsOn[i].Enabled && row.lampsOn[i].Color.A > 0.5f;
                if (bright && since[i] is null) since[i] = now;
                if (!bright && since[i] is double start)
                {
                    lights.Add(now - start);
                    since[i] = null;
                }
            }
            Assert.False(row.lampsOn[7].Enabled);
        }

        Assert.InRange(mostLit, 1, 5);
        Assert.True(lights.Count > 20);
        // Both ends of a light are seen only at a frame, so a measured length may be off by up to
        // two and a half frames.
        Assert.All(lights, l => Assert.Contains(new[] { 1.08, 2.16, 3.24 }, d => Math.Abs(l - d) <= 0.025));
        // Dividing by 1.08 and rounding gives the length in seconds, and all of 1, 2 and 3 have to
        // turn up.
        Assert.Equal(3, lights.Select(l => Math.Round(l / 1.08)).Distinct().Count());
    }

    [Fact]
    public void TheModesTakeTurnsAndACancelledRowPlaysNoMore()
    {
        var row = Row(out var driver, out var game, 4, LampsFlash.All);
        using var _ = game;
        driver.Run(0.05);
        Assert.All(row.lampsOn, o => Assert.True(o.Enabled));
        Assert.Equal(4, row.enabledCount);
        // Lit for 1.2 s, then dark until the pass ends at 1.5 s, then lit again.
        driver.Run(1.3);
        Assert.All(row.lampsOn, o => Assert.False(o.Enabled));
        driver.Run(0.25);
        Assert.All(row.lampsOn, o => Assert.True(o.Enabled));

        // A new mode is taken up when the running pass ends.
        row.lampFlash = LampsFlash.NoneEnabled;
        // A pass lasts 1.5 seconds, so 1.6 is enough to see the change wherever in the pass it was
        // asked for.
        Assert.True(driver.RunUntil(() => row.lampFlashOld == LampsFlash.NoneEnabled, 1.6));
        driver.Run(0.1);
        Assert.All(row.lampsOn, o => Assert.True(o.Enabled && o.Color.A == 1f));

        // The steady mode has no long pass to finish, so this change shows within a tenth of a
        // second.
        row.lampFlash = LampsFlash.NoneDisabled;
        driver.Run(0.1);
        Assert.All(row.lampsOn, o => Assert.False(o.Enabled));

        row.CancelTween();
        Assert.True(row.cancel);
        // After the cancel a new mode may still be written, but it is not taken up: the lamps stay
        // dark and lampFlashOld keeps its value.
        row.lampFlash = LampsFlash.All;
        driver.Run(1);
        Assert.All(row.lampsOn, o => Assert.False(o.Enabled));
        Assert.Equal(LampsFlash.NoneDisabled, row.lampFlashOld);
    }

    [Fact]
    public void ASpriteLampGetsItsOverlayOneStepAboveItAtItsPlaceAndWorldSizeInAScaledRow()
    {
        using var game = new Runtime(new RuntimeOptions { Seed = 1 });
        var driver = new HeadlessDriver(game, 60);
        var row = GameObject.Create("Row", null, new Vector3(1, 2, 0));
        row.Transform.LocalScale = new Vector3(2, 2, 1);
        var lamp = GameObject.Create("Lamp", row.Transform, new Vector3(3, 0, 0));
        lamp.Transform.LocalScale = new Vector3(0.5f, 0.25f, 1);
        var sprite = lamp.AddComponent<Engine.Drawing.SpriteRenderer>();
        sprite.SortingOrder = 4;
        var lamps = row.AddComponent<LampsController>();
        lamps.lampOn = "lamp_on";
        lamps.lampFlash = LampsFlash.NoneEnabled;
        driver.Frames(3);

        var overlay = Assert.Single(lamps.lampsOn);
        // The overlay takes its name from the row and not from the lamp it covers.
        Assert.Equal("RowOn", overlay.GameObject.Name);
        Assert.Equal(("lamp_on", 5, sprite.SortingLayer), (overlay.Sprite, overlay.SortingOrder, overlay.SortingLayer));
        // In the doubled row the lamp stands at (7, 2, 0) and measures 1 by 0.5 in the world. An
        // overlay that applied the row's scale twice, or not at all, would miss these values.
        Assert.Equal(lamp.Transform.Position, overlay.Transform.Position);
        Assert.Equal(lamp.Transform.LossyScale, overlay.Transform.LossyScale);
        Assert.True(overlay.Enabled);
    }
}

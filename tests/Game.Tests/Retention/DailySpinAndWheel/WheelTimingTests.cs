/*
 * Measures how long a wheel's animations take and how far they move, by stepping a headless game
 * at 100 frames a second and counting the seconds until a condition holds. Game makes the runtime,
 * WheelRig or Instantiator makes the wheel, Until plays frames, and AboutOnTime compares the
 * measured time with a tolerance that widens with the number of chained tweens. Blinks adds a
 * count of flashes to the same loop. In the theories NaN or -1 leaves a field as the new wheel has
 * it, so those rows pin the defaults.
 */
using Engine.Core;
using Engine.Logging;
using VexoFW;

namespace GameTests.FortuneWheelMiniGame;

/// <summary>The wheel's timings: the steps of a spin, the blinks of the light and the arrow, the press, growing in and closing.</summary>
public class WheelTimingTests
{
    private const int Fps = 100;
    private static readonly int[] Eight = { 100, 200, 300, 400, 500, 600, 700, 800 };

    /// <summary>
    /// The runtime is made before the driver and returned for the test to dispose, while the driver
    /// goes out as the handle for playing frames. The fixed seed makes random draws repeat from run
    /// to run.
    /// </summary>
    private static Runtime Game(out HeadlessDriver driver)
    {
        var rt = new Runtime(new RuntimeOptions { Seed = 11, Log = new Logger(new CapturedLog()) });
        driver = new HeadlessDriver(rt, Fps);
        return rt;
    }

    /// <summary>Game seconds until <paramref name="done"/> holds, a frame at a time, looking at every frame.</summary>
    private static double Until(HeadlessDriver driver, Func<bool> done, Action? everyFrame = null, double max = 20)
    {
        // The condition is tested before the first frame, so one that already holds gives 0
        // seconds. After each frame everyFrame runs before the next test, which lets a condition
        // read a value that everyFrame has just gathered. Running out of max fails the test
        // instead of returning a time.
        double t = 0;
        while (!done() && t < max)
        {
            driver.Frame();
            t += driver.FrameSeconds;
            everyFrame?.Invoke();
        }
        Assert.True(done(), "not done within " + max + " s");
        return t;
    }

    /// <summary>
    /// On time to the frame for each of <paramref name="steps"/> tweens run one after another: a
    /// tween ends on a frame, and the next one may take a pool object the manager still advances
    /// in that same frame.
    /// </summary>
    private static void AboutOnTime(double expected, double measured, int steps = 1) =>
        Assert.InRange(measured, expected - (steps + 0.5) / Fps, expected + (steps + 1.5) / Fps);

    private static void Set(ref float field, float value)
    {
        // NaN is unequal to itself, so only IsNaN can recognise the mark for "leave the default".
        if (!float.IsNaN(value)) field = value;
    }

    /// <summary>
    /// The second row is a plain sum: 0.5 + 2 + 0.3 + 0.4 = 3.2. The third gives values the wheel
    /// does not take as they are, and what it keeps of them adds up to 1.1 s.
    /// </summary>
    [Theory]
    // Back swing, main turn, settle-back and start delay (NaN: as a new wheel has them) → seconds from the tap to the result.
    [InlineData(float.NaN, float.NaN, float.NaN, float.NaN, 1.4)]
    [InlineData(0.5f, 2f, 0.3f, 0.4f, 3.2)]
    [InlineData(5f, 0f, -1f, -3f, 1.1)]
    public void ASpinTakesItsStepsInTheirKeptTimes(float inTime, float mainTime, float outTime, float delay, double seconds)
    {
        using var rt = Game(out var driver);
        var wheel = WheelRig.Live(driver, Eight, w =>
        {
            Set(ref w.inRotTime, inTime);
            Set(ref w.mainRotTime, mainTime);
            Set(ref w.outRotTime, outTime);
            Set(ref w.spinStartDelay, delay);
        });
        int results = 0;
        wheel.SpinResultEvent += (_, _) => results++;
        wheel.StartSpin();
        // Four steps, one each for the delay, the back swing, the main turn and the settling.
        AboutOnTime(seconds, Until(driver, () => results > 0), steps: 4);
        // Another second is played so that a result raised twice would be counted.
        driver.Run(1);
        Assert.Equal(1, results);
    }

    /// <summary>
    /// The second row shows the limits at work: a back swing of 20 is held to 10 and an overshoot
    /// of -4 to 0. The third row lies within them and is used unchanged.
    /// </summary>
    [Theory]
    // Back swing and overshoot angles (NaN: as made) → degrees the disc goes back first and past its stop.
    [InlineData(float.NaN, float.NaN, 5f, 5f)]
    [InlineData(20f, -4f, 10f, 0f)]
    [InlineData(3f, 7f, 3f, 7f)]
    public void ASpinSwingsBackAndOvershootsByItsKeptAngles(float inAngle, float outAngle, float back, float past)
    {
        using var rt = Game(out var driver);
        var wheel = WheelRig.Live(driver, Eight, w =>
        {
            Set(ref w.inRotAngle, inAngle);
            Set(ref w.outRotAngle, outAngle);
            // The expected angles hold only for a stop at sector 0, which is where the wheel lands
            // with simulate on.
            w.simulate = true;
        });
        float lowest = 0, highest = 0;
        wheel.StartSpin();
        Until(driver, () => !wheel.IsSpinning, () =>
        {
            // The frame on which the spin ends is skipped, so the extremes come from the moving
            // disc alone.
            if (!wheel.IsSpinning) return;
            lowest = MathF.Min(lowest, wheel.ReelAngle);
            highest = MathF.Max(highest, wheel.ReelAngle);
        });
        // From sector 0 to sector 0: a full turn for the same sector and the one turn asked for.
        Assert.Equal(-back, lowest, 2);
        // 360 degrees for returning to the same sector and 360 for the extra turn make 720; with
        // the default overshoot the peak is 725.
        Assert.Equal(720 + past, highest, 2);
        Assert.Equal(0, WheelRig.Mod360(wheel.ReelAngle), 2);
    }

    /// <summary>The times the opacity rose above a half, and the seconds until <paramref name="done"/>.</summary>
    private static (int Blinks, double Seconds) Blinks(HeadlessDriver driver, Func<float> alpha, Func<bool> done)
    {
        int blinks = 0;
        // Only a rise through a half counts. Opacities of 0.2, 0.7, 0.9, 0.3, 0.6 give two blinks,
        // since 0.9 follows a value that was already up.
        bool up = false;
        double seconds = Until(driver, done, () =>
        {
            bool now = alpha() > 0.5f;
            if (now && !up) blinks++;
            up = now;
        });
        return (blinks, seconds);
    }

    /// <summary>
    /// Each blink lasts 0.8 s, so the default of four takes 3.2 s. A count of 0 must still call
    /// back, within the 0.025 s that one step allows.
    /// </summary>
    [Theory]
    [InlineData(-1, 4, 3.2)]
    [InlineData(1, 1, 0.8)]
    [InlineData(0, 0, 0)]
    public void TheLandedSectorsLightBlinksItsCountOfTimesOfEightTenthsOfASecond(int count, int blinks, double seconds)
    {
        using var rt = Game(out var driver);
        var wheel = WheelRig.Live(driver, Eight, w =>
        {
            if (count >= 0) w.lightBlinkCount = count;
        });
        bool done = false;
        wheel.SectorLightShow(() => done = true);
        var seen = Blinks(driver, () => wheel.sectorLight!.Color.A, () => done);
        Assert.Equal(blinks, seen.Blinks);
        // Each blink is allowed four steps, plus one for the end: four blinks give 17 steps, a
        // window of 3.025 to 3.385 s.
        AboutOnTime(seconds, seen.Seconds, steps: 4 * blinks + 1);
        Assert.Equal(Engine.Drawing.Color.White.WithAlpha(0), wheel.sectorLight!.Color);
    }

    [Fact]
    public void ANewSpinPutsOutTheLightOfTheLastOne()
    {
        using var rt = Game(out var driver);
        var wheel = WheelRig.Live(driver, Eight);
        wheel.StartSpin();
        Until(driver, () => !wheel.IsSpinning);
        // Waits until the light is nearly full, so that the new spin interrupts a blink halfway.
        Until(driver, () => wheel.sectorLight!.Color.A > 0.9f);
        wheel.StartSpin();
        Assert.Equal(0f, wheel.sectorLight!.Color.A);
        // One second is shorter than the default spin of 1.4 s, so no new result can light the
        // sector yet; any opacity here would come from the old blink still running.
        driver.Run(1.0);
        Assert.Equal(0f, wheel.sectorLight.Color.A);
    }

    /// <summary>
    /// A blink of the arrow takes 1.4 s: two make 2.8 s and three make 4.2 s.
    /// </summary>
    [Theory]
    [InlineData(-1, 2, 2.8)]
    [InlineData(3, 3, 4.2)]
    public void UnlockingTheWheelBlinksTheArrowItsCountOfTimes(int count, int blinks, double seconds)
    {
        using var rt = Game(out var driver);
        var wheel = WheelRig.Live(driver, Eight, w =>
        {
            if (count >= 0) w.arrowBlinkCount = count;
        });
        var arrow = wheel.arrowBeviour!;
        // Lets blinking begun while the wheel was set up finish, or it would be mixed into the
        // count.
        Until(driver, () => !arrow.IsBlinking);
        // The wheel from Live is already unblocked, so it is locked first to make the next call a
        // real unlocking.
        wheel.SetBlocked(true, true);
        wheel.SetBlocked(false, false);
        var image = arrow.GetComponent<Engine.UI.UiImage>()!;
        var seen = Blinks(driver, () => image.Color.A, () => !arrow.IsBlinking);
        Assert.Equal(blinks, seen.Blinks);
        AboutOnTime(seconds, seen.Seconds, steps: 4 * blinks + 1);
        Assert.Equal(0f, image.Color.A);
    }

    [Fact]
    public void APressDimsTheButtonToEightTenthsAndBackToWhiteInThreeTenthsOfASecond()
    {
        using var rt = Game(out var driver);
        var wheel = WheelRig.Live(driver, Eight);
        var image = wheel.spinButton!.GetComponent<Engine.UI.UiImage>()!;
        float darkest = 1;
        wheel.spinButton.OnClickEvent();
        // The button is white before the press too, so the condition also asks that it has been
        // darker; without that the wait could end before the dimming began.
        double seconds = Until(driver, () => darkest < 1 && image.Color == Engine.Drawing.Color.White, () => darkest = MathF.Min(darkest, image.Color.R));
        AboutOnTime(0.3, seconds);
        Assert.Equal(0.8f, darkest, 2);
    }

    [Theory]
    [InlineData(float.NaN, 3.0)]
    [InlineData(1.2f, 1.2)]
    public void TheLandedSectorsHitEffectsShowForTheirTimeAndItsActionsRunOnce(float destroyTime, double seconds)
    {
        using var rt = Game(out var driver);
        var wheel = WheelRig.Live(driver, Eight, w => w.simulate = true);
        var sector = wheel.Sectors[0];
        // Set on the live sector, after the wheel is made but before the spin that reads it.
        Set(ref sector.destroyTime, destroyTime);
        GameObject? made = null;
        // The template keeps a reference to the object it makes, which is how the test can follow
        // the burst until it is destroyed.
        sector.hitPrefabs.Add(new Template("burst", parent => made = new GameObject("burst", parent)));
        int hits = 0;
        sector.hitEvent += () => hits++;
        wheel.StartSpin();
        Until(driver, () => hits > 0);
        var burst = made!;
        Assert.Equal(wheel.Reel!.Position, burst.Transform.Position);
        // Timed from the frame on which the hit was seen. The hit count is checked only
        // afterwards, so a repeat during the effect would show.
        AboutOnTime(seconds, Until(driver, () => burst.IsDestroyed));
        Assert.Equal(1, hits);
    }

    private static FortuneWheelInstantiator Instantiator(Action<FortuneWheelInstantiator>? configure = null)
    {
        var canvas = new GameObject("canvas").AddComponent<Engine.UI.Canvas>();
        var wheels = new GameObject("wheels", canvas.Transform).AddComponent<FortuneWheelInstantiator>();
        wheels.wheelPrefab = WheelRig.Template(Eight);
        configure?.Invoke(wheels);
        return wheels;
    }

    [Fact]
    public void AWheelGrowsInForAQuarterSecondLockedAndStartsByItselfAtHalfASecond()
    {
        using var rt = Game(out var driver);
        var wheels = Instantiator();
        Assert.Equal(Vexo.EaseAnim.EaseOutBack, wheels.ease);
        WheelController? created = null;
        wheels.CreateEvent += w => created = w;
        wheels.Create(autoStart: true);
        var wheel = wheels.MiniGame!;
        // These hold straight after Create, before a frame is played: the wheel exists at size
        // zero and cannot be used while it grows.
        Assert.Equal(0f, wheel.Transform.LocalScale.X);
        Assert.True(wheel.Blocked);
        Assert.False(wheel.BackGroundButton!.interactable);
        float largest = 0;
        AboutOnTime(0.25, Until(driver, () => created is not null, () => largest = MathF.Max(largest, wheel.Transform.LocalScale.X)));
        Assert.Same(wheel, created);
        Assert.Equal(1f, wheel.Transform.LocalScale.X);
        // Out-back grows a little past its size before it settles.
        Assert.True(largest > 1.05f);
        Assert.False(wheel.IsSpinning);
        // Measured from the end of the growth, so 0.25 + 0.25 puts the start at half a second
        // after Create.
        AboutOnTime(0.25, Until(driver, () => wheel.IsSpinning));
    }

    /// <summary>
    /// Each expected time is the delay plus 0.25 s of shrinking: 5 + 0.25 = 5.25, and with no delay
    /// only the 0.25 remains.
    /// </summary>
    [Theory]
    // Closing after its result by itself (after the instantiator's own 5 s when not set), or on a call with a delay.
    [InlineData(true, float.NaN, 5.25)]
    [InlineData(true, 1.5f, 1.75)]
    [InlineData(false, 0f, 0.25)]
    [InlineData(false, 2f, 2.25)]
    public void AWheelClosesAfterItsDelayAndAQuarterSecondOfShrinking(bool auto, float delay, double seconds)
    {
        using var rt = Game(out var driver);
        var wheels = Instantiator(w =>
        {
            w.autoClose = auto;
            Set(ref w.autoCloseTime, delay);
        });
        int closed = 0, results = 0;
        wheels.CloseEvent += () => closed++;
        wheels.SpinResultEvent += (_, _) => results++;
        wheels.Create(autoStart: false);
        var wheel = wheels.MiniGame!;
        // Lets the 0.25 s of growing in finish, as the wheel is locked until then.
        driver.Run(0.3);
        wheel.StartSpin();
        Until(driver, () => results == 1);
        // The clock starts at the result in both cases: the automatic close counts from it, and
        // the manual call is made on that same frame.
        if (!auto) wheels.Close(delay, null);
        AboutOnTime(seconds, Until(driver, () => closed == 1), steps: 2);
        Assert.True(wheel.IsDestroyed);
        Assert.Null(wheels.MiniGame);
        // A second close would raise the event again within this extra second.
        driver.Run(1);
        Assert.Equal(1, closed);
    }
}

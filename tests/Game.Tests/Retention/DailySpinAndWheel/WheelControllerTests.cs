/*
 * Drives a fortune wheel through whole spins and checks where it stops, what it reports and how
 * its button, pointer and lamps behave. WheelRig.Live builds a fitted wheel and takes a callback
 * for its settings; one test builds a bare wheel by hand. A spin begins with StartSpin or a tap,
 * runs while the driver plays frames, and ends with IsSpinning false, CurrSector set and one
 * SpinResultEvent. With simulate on, simPos names the sector to stop on; otherwise the drawn Rand
 * does.
 */
using Engine.Core;
using Engine.Logging;
using Vexo;
using VexoFW;

namespace GameTests.FortuneWheelMiniGame;

public class WheelControllerTests
{
    /// <summary>
    /// Eight sectors take 45 degrees each, the step behind the angles in these tests.
    /// </summary>
    private static readonly int[] Eight = { 100, 200, 300, 400, 500, 600, 700, 800 };

    /// <summary>
    /// The runtime gets a fixed seed and a log that can be read back; the caller disposes it.
    /// </summary>
    private static Runtime Game(out HeadlessDriver driver, out CapturedLog log, int seed = 3)
    {
        log = new CapturedLog();
        var rt = new Runtime(new RuntimeOptions { Seed = seed, Log = new Logger(log) });
        driver = new HeadlessDriver(rt, 35);
        return rt;
    }

    /// <summary>
    /// From sector 2 to 5 is 3 × 45 = 135 degrees, and a whole turn makes 495. Clockwise the sum is
    /// negated, −(360 − 135) = −225, which reaches the same sector from the other side. Staying on
    /// sector 3 counts as a full 360 and so gives 720.
    /// </summary>
    [Theory]
    [InlineData(RotDir.Counter, 2, 5, 495f, 135f)]
    [InlineData(RotDir.ClockWise, 2, 5, -225f, -135f)]
    [InlineData(RotDir.Counter, 3, 3, 720f, 360f)]
    [InlineData(RotDir.ClockWise, 3, 3, -720f, 360f)]
    public void TheWheelTurnsToItsTargetPlusTheWholeTurnsAsked(RotDir dir, int current, int target, float turn, float toNext)
    {
        using var rt = Game(out var driver, out _);
        var wheel = WheelRig.Live(driver, Eight, w =>
        {
            w.rotDir = dir;
            w.simulate = true;
            w.simPos = current;
        });
        // This first spin only brings the wheel to the starting sector; the second one is
        // measured.
        wheel.StartSpin();
        Assert.True(driver.RunUntil(() => !wheel.IsSpinning, 5));
        Assert.Equal(current, wheel.CurrSector);

        wheel.simPos = target;
        Assert.Equal(toNext, wheel.GetAngleToNextSector(target), 3);
        float before = wheel.ReelAngle;
        float peak = 0;
        wheel.StartSpin();
        while (wheel.IsSpinning)
        {
            driver.Frame();
            // The greatest distance is taken while the wheel still moves, because the resting
            // angle alone cannot show how many whole turns were made.
            if (wheel.IsSpinning) peak = MathF.Max(peak, MathF.Abs(wheel.ReelAngle - before));
        }
        Assert.Equal(target, wheel.CurrSector);
        Assert.Equal(WheelRig.Mod360(before + turn), WheelRig.Mod360(wheel.ReelAngle), 2);
        // The whole turns are there: the wheel runs the full way and five degrees of overshoot past it.
        Assert.InRange(peak, MathF.Abs(turn) + 5 - 0.5f, MathF.Abs(turn) + 5 + 0.5f);
    }

    [Fact]
    public void EverySpinStopsOnTheCentreOfTheSectorDrawnAtTheTapAndReportsItOnce()
    {
        using var rt = Game(out var driver, out _);
        var wheel = WheelRig.Live(driver, Eight, w =>
        {
            w.mainRotEase = EaseAnim.EaseOutCubic;
            w.spinSpeedMultiplier = 3;
        });
        var results = new List<int>();
        wheel.SpinResultEvent += (coins, _) => results.Add(coins);
        for (int spin = 0; spin < 25; spin++)
        {
            driver.Frame();
            // The draw is read before the spin starts, so the test proves that the result was
            // settled by then and not on the way.
            int drawn = wheel.Rand;
            wheel.StartSpin();
            // A second start during the spin must be ignored; otherwise the count of results would
            // run ahead of the spins.
            wheel.StartSpin();
            Assert.True(driver.RunUntil(() => !wheel.IsSpinning, 5));
            Assert.Equal(drawn, wheel.CurrSector);
            Assert.Equal(drawn * 45f, WheelRig.Mod360(wheel.ReelAngle), 3);
            Assert.Equal(Eight[drawn], results[^1]);
            Assert.Equal(spin + 1, results.Count);
        }
        // At least five different sectors in 25 spins show that the draw changes from spin to
        // spin.
        Assert.True(results.Distinct().Count() > 4);
    }

    [Fact]
    public void TheMainTurnFollowsItsEase()
    {
        using var rt = Game(out var driver, out _);
        var wheel = WheelRig.Live(driver, Eight, w =>
        {
            w.mainRotEase = EaseAnim.EaseOutCubic;
            // Without the swings before and after it, the main turn starts at once, and one second
            // is exactly half of its two.
            w.inRotTime = 0;
            w.outRotTime = 0;
            w.mainRotTime = 2f;
            w.simulate = true;
            w.simPos = 4;
        });
        float start = wheel.ReelAngle;
        wheel.StartSpin();
        driver.Run(1.0);
        // The way is 180 degrees for four sectors, one whole turn and ten degrees of swing and
        // overshoot, 550 in all.
        float done = (wheel.ReelAngle - start) / (180 + 360 + 10);
        // Out-cubic has covered seven eighths of the way by half time; a linear turn would be at a half.
        Assert.InRange(done, 0.83f, 0.9f);
    }

    [Fact]
    public void ASimulatedWheelStopsOnItsLastSectorWhenAskedForOneBeyond()
    {
        using var rt = Game(out var driver, out _);
        var wheel = WheelRig.Live(driver, Enumerable.Range(1, 10).ToArray(), w =>
        {
            w.simulate = true;
            w.simPos = 99;
        });
        int paid = -1;
        wheel.SpinResultEvent += (c, _) => paid = c;
        wheel.StartSpin();
        Assert.True(driver.RunUntil(() => !wheel.IsSpinning, 5));
        // The ten sectors pay 1 to 10, so the last one has index 9 and pays 10.
        Assert.Equal((9, 10), (wheel.CurrSector, paid));
    }

    [Fact]
    public void ATapOnABlockedWheelDoesNothingAndUnblockingMakesTheArrowBlink()
    {
        using var rt = Game(out var driver, out var log);
        var wheel = WheelRig.Live(driver, Eight);
        driver.Run(3);
        wheel.SetBlocked(true, true);
        int clicks = 0;
        wheel.spinButton!.clickEvent += () => clicks++;
        // The tap lands on the spin button. While the wheel is blocked the click event is not
        // raised, and the button keeps its white colour.
        driver.Tap(new System.Numerics.Vector2(640, 360));
        Assert.Equal(0, clicks);
        Assert.Equal(Engine.Drawing.Color.White, wheel.spinButton.GetComponent<Engine.UI.UiImage>()!.Color);

        // Unblocking alone starts the blinking, and the same tap that did nothing before now spins
        // the wheel.
        wheel.SetBlocked(false, false);
        Assert.True(wheel.arrowBeviour!.IsBlinking);
        driver.Tap(new System.Numerics.Vector2(640, 360));
        Assert.Equal(1, clicks);
        Assert.True(wheel.IsSpinning);
        Assert.Contains("spin", log.Texts);
    }

    [Fact]
    public void ThePointerTicksOncePerSectorPassedAndTheLampsFollowTheSpin()
    {
        using var rt = Game(out var driver, out _);
        var wheel = WheelRig.Live(driver, Eight, w =>
        {
            w.simulate = true;
            w.simPos = 4;
        });
        driver.Run(2);
        // The lamps show the state of the wheel: Random at rest, Sequence during the turn and All
        // once it has stopped.
        Assert.Equal(VexoFW.LampsFlash.Random, wheel.lampsController!.lampFlash);
        wheel.StartSpin();
        driver.Run(0.4);
        Assert.Equal(VexoFW.LampsFlash.Sequence, wheel.lampsController.lampFlash);
        Assert.True(driver.RunUntil(() => !wheel.IsSpinning, 5));
        var pointer = wheel.pointerAnimator!.GetComponent<PointerBehavior>()!;
        // The main turn covers four sectors, a whole turn and the ten degrees of swing and overshoot: eleven pegs.
        Assert.Equal(11, pointer.Hits);
        Assert.Equal(VexoFW.LampsFlash.All, wheel.lampsController.lampFlash);
        Assert.False(wheel.pointerAnimator.Enabled);
    }

    [Fact]
    public void AWheelWithoutSectorsDrawsNothingTurnsAndPaysNothingOnce()
    {
        using var rt = Game(out var driver, out _);
        var wheel = WheelRig.Live(driver, Array.Empty<int>());
        // Rand is 0 here although no sector has that index, so code that looks up the drawn sector
        // has to check the count first.
        Assert.Equal((0, 0), (wheel.SectorsCount, wheel.Rand));
        var results = new List<(int, bool)>();
        wheel.SpinResultEvent += (c, big) => results.Add((c, big));
        wheel.StartSpin();
        Assert.True(driver.RunUntil(() => !wheel.IsSpinning, 5));
        // The extra second would reveal a late second report. Listeners still get one result, of
        // no coins, so nobody waits for ever.
        driver.Run(1);
        Assert.Equal(new[] { (0, false) }, results);
    }

    [Fact]
    public void AWheelWithNothingButItsSectorsStillSpinsAndPays()
    {
        using var rt = Game(out var driver, out var log);
        // No button, arrow, lamps or pointer are attached, so each of these parts has to be
        // optional during a spin.
        var root = new GameObject("bare");
        var wheel = root.AddComponent<WheelController>();
        foreach (int coins in new[] { 5, 6, 7, 8 })
            GameObject.Create("sector", root.Transform, System.Numerics.Vector3.Zero).AddComponent<Sector>().Coins = coins;
        wheel.simulate = true;
        wheel.simPos = 2;
        // The sectors are added before this first frame, so the wheel finds them when it starts.
        driver.Frame();
        var results = new List<int>();
        wheel.SpinResultEvent += (c, _) => results.Add(c);
        wheel.StartSpin();
        Assert.True(driver.RunUntil(() => !wheel.IsSpinning, 5));
        driver.Run(4);
        Assert.Equal(new[] { 7 }, results);
        // Four sectors take 90 degrees each, so index 2 rests at 180 and pays 7.
        Assert.Equal(180f, wheel.ReelAngle, 3);
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void ADebuggedWheelLogsItsSectorsItsDrawItsTurnAndItsResult()
    {
        using var rt = Game(out var driver, out var log);
        var wheel = WheelRig.Live(driver, Eight, w =>
        {
            w.debug = true;
            w.simulate = true;
            w.simPos = 3;
        });
        int drawn = wheel.Rand;
        wheel.StartSpin();
        Assert.True(driver.RunUntil(() => !wheel.IsSpinning, 5));
        var lines = log.Texts.Where(t => t.StartsWith("sectorsCount", StringComparison.Ordinal) || t.StartsWith("rand", StringComparison.Ordinal)
            || t.StartsWith("next", StringComparison.Ordinal) || t.StartsWith("Coins", StringComparison.Ordinal));
        // The drawn number is logged although the simulated position 3 decides the stop. From
        // sector 0 that is 3 × 45 + 360 = 495 degrees, and the fourth sector pays 400.
        Assert.Equal(new[] { "sectorsCount: 8", "rand: " + drawn, "next: 3 ;angle: 495", "Coins: 400 ;IsBigWin: False" }, lines);
    }

    [Theory]
    [InlineData(-5, "0")]
    [InlineData(2500000, "2 500 000")]
    [InlineData(750, "750")]
    public void ASectorKeepsItsCoinsAtOrAboveNothingAndGroupsItsLabel(int coins, string label)
    {
        using var rt = Game(out _, out _);
        var go = new GameObject("s");
        // The label sits on the same object as the sector, and setting Coins rewrites it.
        var text = go.AddComponent<Engine.UI.UiText>();
        var sector = go.AddComponent<Sector>();
        sector.Coins = coins;
        // A negative amount is stored as 0, so −5 can neither be paid nor shown.
        Assert.Equal(Math.Max(0, coins), sector.Coins);
        Assert.Equal(label, text.Text);
    }
}

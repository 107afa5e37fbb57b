/*
 * Covers the fortune wheels from the draw to the payment, both in the slot lobby and as a
 * machine's bonus. Most tests open the lobby with a prepared MemoryStore, tap or press keys by
 * canvas path, let game time pass, and then read the balance, labels and live components. A stored
 * HaveDailySpinKey makes a free spin wait, and the day's gift window is expected to hold back
 * while a wheel is open. Destroyed components can still be listed by the runtime, so queries
 * filter on IsDestroyed. StepClock replaces the wall clock where exact seconds matter.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Screens;
using Screens.Slots;
using Screens.Tests.Common;
using Vexo;
using VexoFW;

namespace Screens.Tests.Slots;

public class SlotWheelTests
{
    // The chi-square values a fair wheel exceeds once in a thousand tries, by degrees of freedom (sectors − 1).
    private static readonly Dictionary<int, double> Critical = new() { [3] = 16.27, [5] = 20.52, [7] = 24.32, [9] = 27.88, [11] = 31.26, [15] = 37.70 };

    /// <summary>
    /// Takes the names from the shipped wheel file, so a wheel added there is tested for uniform
    /// draws without a change here.
    /// </summary>
    public static TheoryData<string> WheelNames()
    {
        var data = new TheoryData<string>();
        foreach (var w in SlotWheelContent.Load(out _)!.Wheels) data.Add(w.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(WheelNames))]
    public void EveryWheelDrawsItsSectorsUniformly(string name)
    {
        using var game = new TestGame();
        var content = SlotWheelContent.Load(out _)!.Wheels.Single(w => w.Name == name);
        var canvas = new GameObject("Canvas").AddComponent<Engine.UI.Canvas>();
        var wheel = SlotWheelBuilder.Template(game.Runtime, content, dim: true).Instantiate<WheelController>(canvas.Transform)!;
        game.Frames(1);

        const int Draws = 100_000;
        // The wheel's own sector count sizes the tally, and it must match the file or the drawn
        // indices would not stand for the file's sectors.
        int n = wheel.SectorsCount;
        Assert.Equal(content.Sectors.Count, n);
        var counts = new int[n];
        for (int i = 0; i < Draws; i++)
        {
            // Draws without turning the reel, so 100,000 draws need no frames. Rand is used as an
            // index and has to stay within 0 to n − 1.
            wheel.UpdateRand();
            counts[wheel.Rand]++;
        }
        // With 12 sectors each is expected 100,000 / 12 ≈ 8,333 times. Every sector adds its
        // squared deviation over that figure, and the sum is held against the limit for 11 degrees
        // of freedom. A sector count with no entry in Critical makes the lookup throw.
        double expected = (double)Draws / n;
        double chi = counts.Sum(c => (c - expected) * (c - expected) / expected);
        Assert.True(chi < Critical[n - 1], $"chi-square {chi:F1} over {n} sectors: {string.Join(", ", counts)}");
    }

    [Fact]
    public void AFreshStartShowsTheDayOneGiftWhoseCoinsGoToTheBalance()
    {
        using var game = new TestGame(SlotScreens.Lobby);
        Assert.True(game.RunUntil(() => game.Runtime.Components.OfType<DailyRewardPopUp>().Any(w => w.IsVisible), 5));
        // The line with the lowest day is the first day's gift.
        var today = game.Runtime.Components.OfType<DailyRewardLine>().Where(l => !l.IsDestroyed).OrderBy(l => l.Day).First();
        Assert.Equal(("GET", "500"), (today.dayText!.Text, today.coinsText!.Text));
        game.Tap("Canvas/SlotGui/DailyRewardWindow/Panel/Collect");
        game.Seconds(3);

        // The gift of 500 brings the balance to 1,000, so a fresh player starts with 500.
        Assert.Equal(1000, SlotPlayer.Instance!.Coins);
        Assert.Equal("1 000", game.Text("Canvas/DailyBalance/Amount").Trim());
        Assert.DoesNotContain(game.Runtime.Components.OfType<DailyRewardPopUp>(), w => !w.IsDestroyed);
        Assert.Equal(1, game.Store.GetInt("nextrewardday"));
        // Both 23 and 24 hours are accepted, since the countdown may still show the full day or
        // may already have begun to run down.
        Assert.Matches(@"^2[34]:\d\d:\d\d$", game.Text("Canvas/DailySpin/Countdown"));
    }

    [Fact]
    public void AGiftDueWhileTheDailyWheelIsOpenWaitsUntilTheWheelIsClosed()
    {
        using var game = new TestGame(SlotScreens.Lobby);
        // The wheel is opened before the gift window has come up; the two checks after the wait
        // show that it then stays away.
        game.Tap("Canvas/DailySpin");
        game.Seconds(3);
        Assert.Contains(game.Runtime.Components.OfType<WheelController>(), w => !w.IsDestroyed);
        Assert.DoesNotContain(game.Runtime.Components.OfType<DailyRewardPopUp>(), w => !w.IsDestroyed);

        // A tap at this point, beside the wheel, closes its window.
        game.Tap(new System.Numerics.Vector2(80, 650));
        Assert.True(game.RunUntil(() => game.Runtime.Components.OfType<DailyRewardPopUp>().Any(w => w.IsVisible), 3));
        Assert.All(game.Runtime.Components.OfType<WheelController>(), w => Assert.True(w.IsDestroyed));
        game.Tap("Canvas/SlotGui/DailyRewardWindow/Panel/Collect");
        game.Seconds(3);
        Assert.Equal(1000, SlotPlayer.Instance!.Coins);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheOpenWheelsSpinLooksOffWhileNoSpinIsDueAndItsPlinthSaysWhenTheNextOneIs(bool due)
    {
        var store = new Engine.Storage.MemoryStore();
        // The flag is the only thing that differs between the two rows, as the same old start time
        // is stored for both.
        if (due) store.SetInt(DailySpinController.HaveDailySpinKey, 1);
        store.SetString("dailyreward_startTick", "01/01/2000 00:00:00");
        using var game = new TestGame(SlotScreens.Lobby, store: store);
        game.Tap("Canvas/DailySpin");
        game.Seconds(0.6);
        var panel = game.Runtime.Components.OfType<SlotDailySpinPanel>().Single();
        Assert.Equal(!due, panel.SpinLooksOff);
        var hub = game.Get<Engine.UI.UiImage>("Canvas/DailyWheel/FortuneWheel/Wheel/Spin");
        // The hub keeps its plain white tint exactly when a spin is due, so the look has to agree
        // with SpinLooksOff.
        Assert.Equal(due, hub.Color == Engine.Drawing.Color.White);
        var plate = game.Find("Canvas/DailySpinPanel/Plate").Transform.Position;
        Assert.Equal(SlotLobbyDailyEntries.PlinthAt, new System.Numerics.Vector2(plate.X, plate.Y));
        if (due) Assert.Equal("YOUR FREE SPIN: TAP SPIN!", game.Text("Canvas/DailySpinPanel/Plate/Hint"));
        else
        {
            Assert.Equal("NEXT FREE SPIN IN", game.Text("Canvas/DailySpinPanel/Plate/Caption"));
            Assert.Matches(@"^\d\d:\d\d:\d\d$", game.Text("Canvas/DailySpinPanel/Plate/Timer"));
        }
    }

    [Fact]
    public void TheLobbyButtonAndThePlateBesideTheWheelCountTheSameSeconds()
    {
        var clock = new StepClock();
        using var game = new TestGame(SlotScreens.Lobby, clock: clock);
        game.Tap("Canvas/DailySpin");
        game.Seconds(0.5);
        var shown = new List<(string Plate, string Button)>();
        for (int i = 0; i < 40; i++)
        {
            // A step of 0.37 s crosses the second boundaries at changing offsets. Labels that
            // rounded differently, or were refreshed a frame apart, would disagree on some step.
            // Forty steps cover 14.8 s.
            clock.Now += TimeSpan.FromSeconds(0.37);
            game.Frames(1);
            string plate = game.Text("Canvas/DailySpinPanel/Plate/Timer");
            // Frames with an empty timer are skipped; the count check below keeps the comparison
            // from passing on a nearly empty list.
            if (plate != "") shown.Add((plate, game.Text("Canvas/DailySpin/Countdown")));
        }

        Assert.True(shown.Count > 30);
        Assert.All(shown, s => Assert.Equal(s.Plate, s.Button));
        // Nine seconds below a full day lies within the 14.8 s covered, so finding it shows that
        // the countdown follows the stepped clock.
        Assert.Contains(("23:59:51", "23:59:51"), shown);
    }

    [Fact]
    public void AWaitingFreeSpinOpensTheWheelWhichStopsOnTheDrawnSectorAndPaysIt()
    {
        var store = new Engine.Storage.MemoryStore();
        store.SetInt(DailySpinController.HaveDailySpinKey, 1);
        store.SetString("dailyreward_startTick", "01/01/2000 00:00:00");
        using var game = new TestGame(SlotScreens.Lobby, store: store);
        Assert.Equal("SPIN NOW!", game.Text("Canvas/DailySpin/Caption"));
        game.Tap("Canvas/DailySpin");
        game.Seconds(0.6);
        var wheel = game.Runtime.Components.OfType<WheelController>().Single(w => !w.IsDestroyed);
        Assert.False(wheel.Blocked);
        int coins = SlotPlayer.Instance!.Coins;
        // Starts at −1 because 0 is a valid sector prize and must still count as a result.
        int paid = -1;
        wheel.SpinResultEvent += (c, _) => paid = c;
        game.Tap("Canvas/DailyWheel/FortuneWheel/Wheel/Spin");
        Assert.True(game.RunUntil(() => paid >= 0, 10));

        Assert.Equal(wheel.Sectors[wheel.CurrSector].Coins, paid);
        // Brings the reel angle into 0 to 360 first. The C# remainder keeps the sign, so −30 stays
        // −30, becomes 330 after adding 360, and the second remainder turns a sum such as 390 back
        // into 30.
        Assert.Equal(wheel.CurrSector * wheel.SectorAngleDeg, ((wheel.ReelAngle % 360) + 360) % 360, 3);
        Assert.Equal(coins + paid, SlotPlayer.Instance.Coins);
        Assert.False(DailySpinController.HaveDailySpin);
        game.Seconds(3);
        // Exactly one coin flight may be alive, so a payment that launched two would fail here.
        Assert.Equal(1, game.Runtime.Components.OfType<SlotCoinFlight>().Count(f => !f.IsDestroyed));
        game.Tap(new System.Numerics.Vector2(80, 650));
        Assert.True(game.RunUntil(() => game.Runtime.Components.OfType<WheelController>().All(w => w.IsDestroyed), 3));
        // The caption has gone from "SPIN NOW!" to "FREE SPIN" because the waiting spin has been
        // used.
        Assert.Equal("FREE SPIN", game.Text("Canvas/DailySpin/Caption"));
    }

    [Fact]
    public void ThePlateBesideTheOpenWheelStandsOverTheWheelsWindowNotUnderItsDimming()
    {
        var store = new Engine.Storage.MemoryStore();
        store.SetInt(DailySpinController.HaveDailySpinKey, 1);
        store.SetString("dailyreward_startTick", "01/01/2000 00:00:00");
        using var game = new TestGame(SlotScreens.Lobby, store: store);
        game.Tap("Canvas/DailySpin");
        game.Seconds(0.6);
        var canvas = Engine.Core.Component.FindFirst<Engine.UI.Canvas>()!.Transform;
        var plate = canvas.Find("DailySpinPanel/Plate")!;
        Assert.True(plate.GameObject.ActiveInHierarchy);
        Assert.Equal("YOUR FREE SPIN: TAP SPIN!", game.Text("Canvas/DailySpinPanel/Plate/Hint"));
        // The window has to be present under SlotGui, or the order check below would say nothing
        // about its dimming.
        Assert.NotNull(canvas.Find("SlotGui/DailySpinWindow"));
        // Children of a canvas are drawn in sibling order, a higher index over a lower one. A
        // missing name throws instead of passing quietly.
        int Order(string name) => canvas.Find(name)!.SiblingIndex;
        Assert.True(Order("DailySpinPanel") > Order("SlotGui"), "the plate is drawn under the window's dimming");
        Assert.True(Order("DailyWheel") > Order("SlotGui"));
    }

    [Fact]
    public void FiveScattersOnAMachineOpenItsBonusWheelWhichPaysAndCloses()
    {
        using var game = new TestGame(SlotScreens.Classic);
        var events = SlotEvents.Instance!;
        Assert.NotNull(events.Instantiator);
        int coins = SlotPlayer.Instance!.Coins;
        // Calls the five-scatter handler directly, so the test does not depend on a spin that
        // happens to show them.
        events.Bonus_5();
        Assert.True(events.MiniGameStarted);
        Assert.True(game.RunUntil(() => !events.MiniGameStarted, 15));
        Assert.True(SlotPlayer.Instance.Coins > coins);
        Assert.False(game.Store.HasKey(SlotEvents.WheelPrizeKey));
    }

    [Fact]
    public void ARefusedWheelFileLeavesTheDailySpinOutAndTheLobbyPlaysOn()
    {
        using var content = new BrokenContent();
        string wheels = content.Write(SlotWheelContent.File, "\"wheel\": \"daily\"", "\"wheel\": \"\"");
        using var game = new TestGame();
        // No screen is opened, so the canvas is made by hand and the lobby's daily entries are
        // built on it with the altered wheel file.
        Screens.Common.CanvasParts.Canvas();
        SlotLobbyDailyEntries.Build(game.Runtime, Engine.Core.Component.FindFirst<Engine.UI.Canvas>()!.Transform, wheelFile: wheels);
        game.Frames(2);
        Assert.Contains(game.Log.Lines, l => l.Level == LogLevel.Warning && l.Text == "Daily spin left out: fortune_wheel.json: dailySpin.wheel: is missing");
        // A refused wheel file costs only the daily spin: the gift controller is still built from
        // its own file.
        Assert.NotNull(DailyRewardController.Instance);
        Assert.Null(DailySpinController.Instance);
    }

    [Fact]
    public void WithTheWheelOpenSpaceSpinsItAndEscapeClosesItWithoutLeavingTheLobby()
    {
        var store = new Engine.Storage.MemoryStore();
        store.SetInt(DailySpinController.HaveDailySpinKey, 1);
        store.SetString("dailyreward_startTick", "01/01/2000 00:00:00");
        using var game = new TestGame(SlotScreens.Lobby, store: store);
        game.Tap("Canvas/DailySpin");
        game.Seconds(0.6);
        var wheel = game.Runtime.Components.OfType<WheelController>().Single(w => !w.IsDestroyed);
        game.Press(Engine.Input.Key.Space);
        Assert.True(wheel.IsSpinning);
        game.Press(Engine.Input.Key.Escape);
        // Escape is ignored while the wheel turns, so a spin already started still reaches its
        // result; the same key closes the window once it has stopped.
        Assert.True(wheel.IsSpinning);
        Assert.True(game.RunUntil(() => !wheel.IsSpinning, 10));
        game.Press(Engine.Input.Key.Escape);
        Assert.True(game.RunUntil(() => wheel.IsDestroyed, 3));
        Assert.Equal(SlotScreens.Lobby, game.ScreenName);
        // The day's gift, due while the wheel was open, comes once it is closed.
        Assert.True(game.RunUntil(() => game.Runtime.Components.OfType<DailyRewardPopUp>().Any(w => w.IsVisible), 3));
        // Escape leaves the lobby only once no window is open (the day's gift is showing).
        game.Press(Engine.Input.Key.Escape);
        game.Frames(3);
        Assert.Equal(SlotScreens.Lobby, game.ScreenName);
        // The pop-ups are copied to a list first, because closing one may change the collection
        // being walked.
        foreach (var w in Vexo.SlotGuiController.Instance!.GetAllPopUps().ToList()) w.CloseWindow();
        game.Named<Engine.UI.UiButton>("Collect").PerformClick();
        game.Seconds(1);
        game.Press(Engine.Input.Key.Escape);
        game.Frames(3);
        // The change of screen takes time, so it is played to its end before the screen name is
        // read.
        game.SettleScreenChange();
        Assert.Equal(Screens.Hub.HubScreens.Home, game.ScreenName);
    }
}

/// <summary>A wall clock that moves only when the test moves it.</summary>
internal sealed class StepClock : TimeProvider
{
    /// <summary>
    /// Starts at a fixed moment, so countdowns read the same on every run.
    /// </summary>
    public DateTimeOffset Now { get; set; } = new(2026, 3, 7, 18, 5, 9, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => Now;

    /// <summary>
    /// Local time follows UTC, which keeps the results independent of the time zone of the computer
    /// running the tests.
    /// </summary>
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}

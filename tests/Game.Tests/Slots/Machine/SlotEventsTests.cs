/*
 * Checks what the bonus handlers do when a spin fills the window with scatters, and how they treat
 * a wheel prize left in the store. The helper binds handlers to the win event of one scatter row,
 * so a single spin is enough to trigger them. Tests then read the messages, player, sounds and
 * pop-ups, and check that a window or wheel holds the spin cycle until it is closed. The
 * stored-prize tests skip the spin: they write the key first and then add the component, which
 * handles it in its first frames.
 */
using Engine.Core;
using Vexo;
using GameTests.GUI.Utils;

namespace GameTests.Slot;

public class SlotEventsTests
{
    // Every cell shows the scatter (symbol 6); the row for a full window pays nothing but calls its handler.
    private static readonly int[] AllScatters = { 6, 6, 6, 6, 6 };

    /// <summary>
    /// The same row object goes to the slot and to bind, so a handler added to it is the one the
    /// slot calls. The events component is created and configured first, because bind attaches its
    /// methods.
    /// </summary>
    private static SpinRig Rig(Action<ScatterPay, SlotEvents> bind, Action<SlotEvents>? configure = null)
    {
        var row = new ScatterPay { scattersCount = 15, pay = 0, freeSpins = 0 };
        SlotEvents? events = null;
        var rig = new SpinRig(AllScatters, scatters: new List<ScatterPay> { row }, configure: _ =>
        {
            events = new GameObject("Events").AddComponent<SlotEvents>();
            configure?.Invoke(events);
            bind(row, events);
        });
        return rig;
    }

    [Fact]
    public void AllScattersGiveAHundredPointsOfProgressWhichIsALevel()
    {
        using var rig = Rig((row, e) => row.WinEvent += e.Scatter_5);
        rig.SpinOnce();

        Assert.Contains("-------------- Scatter 5 win --------------------", rig.Messages);
        Assert.Equal(1, rig.Player.Level);
    }

    [Fact]
    public void FiveScattersPlayTheCoinsAndTheBonusGameThroughTheSlotsSoundController()
    {
        // Both handlers hang on the same win event, so one win must run the two of them.
        using var rig = Rig((row, e) =>
        {
            row.WinEvent += e.Scatter_5;
            row.WinEvent += e.Bonus_5;
        }, e =>
        {
            var sound = new GameObject("Sound").AddComponent<SlotSoundController>();
            sound.winCoins = new Engine.Audio.AudioClip("coins", 0.5f);
            sound.bonusGame = new Engine.Audio.AudioClip("bonus", 0.5f);
        });
        var played = (Engine.Audio.HeadlessAudioBackend)rig.Runtime.Audio.Backend;
        rig.SpinOnce();
        rig.Driver.Run(0.5);

        // No coins were won on the lines, so the coins are the five scatters' own.
        Assert.Contains("coins", played.Played);
        Assert.Contains("bonus", played.Played);
    }

    [Fact]
    public void TheChestWindowOfFourScattersHoldsTheCycleUntilItIsClosed()
    {
        using var rig = Rig((row, e) => row.WinEvent += e.Scatter_4, e => e.chestsPrefab = GuiFixture.WindowTemplate());
        int ended = 0;
        // Counting the end events shows both that the cycle does not end while the window is open
        // and that it ends just once after closing.
        rig.Slot.EndSpinEvent += () => ended++;
        rig.Controls.Spin_Click();
        Assert.True(rig.Driver.RunUntil(() => !rig.Gui.HasNoPopUp, 10));
        // The slot gets ample time to finish by itself, so the checks below show that the open
        // window is what holds it.
        rig.Driver.Run(5);

        Assert.Contains("-------------- Scatter 4 win --------------------", rig.Messages);
        Assert.True(rig.Slot.SlotsRunned);
        Assert.Equal(0, ended);
        foreach (var w in rig.Gui.GetAllPopUps()) w.CloseWindow();
        rig.Settle();
        Assert.Equal(1, ended);
    }

    [Fact]
    public void OnlyOneSetOfBonusHandlersLivesOnAScreen()
    {
        using var rig = new SpinRig(AllScatters);
        var first = new GameObject("Events").AddComponent<SlotEvents>();
        var second = new GameObject("More events").AddComponent<SlotEvents>();
        // The duplicate is removed only as frames run, so its destruction is checked after two of
        // them.
        rig.Driver.Frames(2);

        Assert.Same(first, SlotEvents.Instance);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.False(first.MiniGameStarted);
    }

    [Fact]
    public void FiveScattersDuringAutoSpinOpenTheWheelWhichTurnsByItselfPaysAndLetsTheRunGoOn()
    {
        VexoFW.FortuneWheelInstantiator? wheels = null;
        using var rig = Rig((row, e) => row.WinEvent += e.Bonus_5, e =>
        {
            var canvas = new GameObject("canvas").AddComponent<Engine.UI.Canvas>();
            wheels = new GameObject("wheels", canvas.Transform).AddComponent<VexoFW.FortuneWheelInstantiator>();
            wheels.wheelPrefab = GameTests.FortuneWheelMiniGame.WheelRig.Template(new[] { 1000, 2000, 3000, 4000 });
            // Nobody closes the wheel in this test, so it must close itself or the auto run would
            // stay held at the first win.
            wheels.autoClose = true;
            wheels.autoCloseTime = 1f;
            e.Instantiator = wheels;
        });
        rig.Controls.SetAutoSpinsCount(3);
        var paid = new List<int>();
        wheels!.SpinResultEvent += (c, _) => paid.Add(c);
        int opened = 0;
        // During auto spin the wheel opens blocked and with its background button off, so it turns
        // without the player.
        wheels.CreateEvent += w =>
        {
            opened++;
            Assert.True(w.Blocked);
            Assert.False(w.BackGroundButton!.interactable);
        };
        // Three bets leave this balance and three awards come in. The event reports the full
        // sector value, so each prize is scaled to the bet by itself before the sum is taken.
        int coins = rig.Player.Coins;
        rig.Controls.AutoSpin_Click();
        bool heldWhileOpen = false;
        // The condition also watches the run: it notes whether the slot was ever still running
        // while the wheel game was open, and ends the wait when auto spin switches off.
        Assert.True(rig.Driver.RunUntil(() =>
        {
            if (SlotEvents.Instance!.MiniGameStarted && rig.Slot.SlotsRunned) heldWhileOpen = true;
            return !rig.Controls.Auto;
        }, 120), $"auto {rig.Controls.AutoSpinsCounter}/{rig.Controls.AutoSpinCount} opened {opened} paid {paid.Count} mini {SlotEvents.Instance!.MiniGameStarted} runned {rig.Slot.SlotsRunned}");
        rig.Settle();

        Assert.True(heldWhileOpen);
        Assert.Equal(3, opened);
        Assert.Equal(3, paid.Count);
        // Each sector is what the largest bet wins; this bet wins its share.
        Assert.Equal(coins - 3 * rig.Controls.TotalBet + paid.Sum(p => SlotControls.JackPotAward(p, rig.Controls.JackPotBet, rig.Controls.MaxJackPotBet)),
            rig.Player.Coins);
        Assert.False(SlotEvents.Instance!.MiniGameStarted);
        Assert.Equal(3, rig.Messages.Count(m => m == "-------------- Bonus 5 win --------------------"));
        // The key marks a prize not yet paid. Had it stayed, the next start could pay the last
        // wheel again.
        Assert.False(rig.Runtime.Store.HasKey(SlotEvents.WheelPrizeKey));
    }

    /// <summary>
    /// The largest prize set below is 2500, so 2500 is paid, while 2501 and -1 fall outside the
    /// range and leave the coins as they are. The key is removed in all three cases, and a refused
    /// value is named in a message.
    /// </summary>
    [Theory]
    [InlineData(2500, 2500)]
    [InlineData(2501, 0)]
    [InlineData(-1, 0)]
    public void ABonusWheelLeftTurningByAKilledGameIsPaidAtTheNextStartOnceUpToItsLargestPrize(int stored, int paid)
    {
        using var rig = new SpinRig(AllScatters);
        // Prizes and stored value must be in place before the component is added, since it settles
        // the prize as it starts.
        rig.Slot.SetBonusPrizes(SlotEvents.WheelScatters, new[] { 500, 2500 });
        rig.Runtime.Store.SetInt(SlotEvents.WheelPrizeKey, stored);
        int coins = rig.Player.Coins;
        new GameObject("Events").AddComponent<SlotEvents>();
        rig.Driver.Frames(3);

        Assert.Equal(coins + paid, rig.Player.Coins);
        Assert.False(rig.Runtime.Store.HasKey(SlotEvents.WheelPrizeKey));
        if (paid > 0) Assert.Contains("A bonus wheel left unfinished pays its 2500 coins.", rig.Messages);
        else Assert.Contains(rig.Messages, m => m.Contains("\"" + SlotEvents.WheelPrizeKey + "\"", StringComparison.Ordinal));
    }

    [Fact]
    public void AWheelPrizeOnAScreenWithoutTheWheelWaitsForOneThatHasIt()
    {
        using var rig = new SpinRig(AllScatters);
        // No wheel prizes are set on this slot, so there is no limit to check 2500 against; the
        // key must keep its value and nothing is paid.
        rig.Runtime.Store.SetInt(SlotEvents.WheelPrizeKey, 2500);
        int coins = rig.Player.Coins;
        new GameObject("Events").AddComponent<SlotEvents>();
        rig.Driver.Frames(3);

        Assert.Equal(coins, rig.Player.Coins);
        Assert.Equal(2500, rig.Runtime.Store.GetInt(SlotEvents.WheelPrizeKey));
    }
}

/*
 * Plays the hub in a headless runtime, with taps and key presses sent through a driver. Start
 * builds the runtime on a store supplied by the test, loads the hub and runs two frames, so stored
 * values must be set before it is called. The tests then read results from the store, the texts,
 * the list of played sounds and the active screen. Positions are in the 1280 by 720 reference
 * picture.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Storage;
using Screens;

namespace Desktop.Tests;

/// <summary>The hub's welcome screen, played headless.</summary>
public class HubScreenTests
{
    private static (Runtime Runtime, HeadlessDriver Driver, HeadlessAudioBackend Audio) Start(IPersistentStore store)
    {
        var audio = new HeadlessAudioBackend();
        var rt = new Runtime(new RuntimeOptions { Store = store, ScreenList = ScreenCatalog.Build(), AudioBackend = audio, Seed = 3 });
        rt.Screens.LoadNow("Hub");
        var driver = new HeadlessDriver(rt);
        driver.Frames(2);
        return (rt, driver, audio);
    }

    /// <summary>
    /// Looks the component up afresh on each call, so after the hub is loaded again it finds the
    /// one now in place.
    /// </summary>
    private static HubWelcome Welcome() => Component.FindFirst<HubWelcome>()!;

    [Fact]
    public void EveryStartCountsAVisitAndTapsAreKeptWithAChime()
    {
        var store = new MemoryStore();
        var (rt, driver, audio) = Start(store);
        Assert.Equal(1, store.GetInt(HubWelcome.VisitsKey));

        // A tap on the screen and the space bar count alike, which makes two taps and two chimes.
        driver.Tap(new Vector2(940, 628));
        driver.Press(Key.Space);
        Assert.Equal(2, store.GetInt(HubWelcome.TapsKey));
        Assert.Equal(2, audio.Played.Count(n => n == "hub/chime"));
        Assert.Contains("hub/music", audio.Played);
        Assert.Contains("Lucky taps: 2", Welcome().VisitsText!.Text);

        // Loading the hub again in the same runtime counts as another visit, since the number is
        // kept in the store and not in the screen.
        rt.Screens.LoadNow("Hub");
        driver.Frames(2);
        Assert.Equal(2, store.GetInt(HubWelcome.VisitsKey));
        Assert.Contains("Visits: 2", Welcome().VisitsText!.Text);
        rt.Dispose();
    }

    [Fact]
    public void CountsNeverWrapAndABadStoredValueStartsAgain()
    {
        var store = new MemoryStore();
        // At the largest int a further visit or tap must leave the count where it is, as adding
        // one would wrap to a negative number.
        store.SetInt(HubWelcome.VisitsKey, int.MaxValue);
        store.SetInt(HubWelcome.TapsKey, int.MaxValue);
        var (rt, driver, _) = Start(store);
        driver.Press(Key.Space);
        Assert.Equal(int.MaxValue, store.GetInt(HubWelcome.VisitsKey));
        Assert.Equal(int.MaxValue, store.GetInt(HubWelcome.TapsKey));
        rt.Dispose();

        var damaged = new MemoryStore();
        // A negative count is treated as zero and then raised by this visit or tap, so both end at
        // 1 and not at -39 or -2.
        damaged.SetInt(HubWelcome.VisitsKey, -40);
        damaged.SetInt(HubWelcome.TapsKey, -3);
        (rt, driver, _) = Start(damaged);
        driver.Press(Key.Space);
        Assert.Equal(1, damaged.GetInt(HubWelcome.VisitsKey));
        Assert.Equal(1, damaged.GetInt(HubWelcome.TapsKey));
        rt.Dispose();
    }

    [Fact]
    public void TheTotalOfTheThreeBalancesShowsAtTheTopAndOneManagerKeepsIt()
    {
        var store = new MemoryStore();
        // The three balances are stored under separate keys and in two types: 12.5 + 100 + 50 =
        // 162.5, shown with two decimals.
        store.SetFloat("TotalBalance", 12.5f);
        store.SetInt("vx_slot_coins", 100);
        store.SetInt("Money", 50);
        var (rt, driver, _) = Start(store);
        var total = rt.Screens.Active!.RootObjects.Single(r => r.Name == "Canvas").Find("Total Plate/Value")!.GetComponent<Engine.UI.UiText>()!;
        Assert.Equal("162.50", total.Text);
        Assert.Equal(162.5f, store.GetFloat("MetaCurrency"));

        rt.Screens.LoadNow("Hub");
        driver.Frames(2);
        // A second load must not leave a second manager behind. Inactive ones are searched too, so
        // a duplicate that was merely switched off would be found.
        Assert.Single(Component.FindAll<MetaCurrencyManager>(includeInactive: true));
        rt.Dispose();
    }

    [Fact]
    public void EscapeAsksBeforeLeavingAndAskedAgainStays()
    {
        var (rt, driver, _) = Start(new MemoryStore());
        var dialog = Welcome().QuitDialog!;
        Assert.False(dialog.IsOpen);

        driver.Press(Key.Escape);
        Assert.True(dialog.IsOpen);
        // While the dialog is open, neither the space bar nor a tap at the spot used for lucky
        // taps in the first test may reach the hub, so the count stays at 0.
        driver.Press(Key.Space);
        Assert.Equal(0, rt.Store.GetInt(HubWelcome.TapsKey));
        driver.Tap(new Vector2(940, 628));
        Assert.Equal(0, rt.Store.GetInt(HubWelcome.TapsKey));

        // A second Escape closes the dialog without asking the application to quit.
        driver.Press(Key.Escape);
        Assert.False(dialog.IsOpen);
        Assert.False(rt.Application.QuitRequested);

        driver.Press(Key.Escape);
        // Offsets are from the centre of the picture, so this taps (770, 428), where the open
        // dialog has its confirming button.
        driver.Tap(new Vector2(640 + 130, 360 + 68));
        Assert.True(rt.Application.QuitRequested);
        rt.Dispose();
    }

    /// <summary>
    /// The tiles' centres are 350 apart in one row, so x alone picks the game.
    /// </summary>
    [Theory]
    [InlineData(290, "SlotLobby")]
    [InlineData(640, "RouletteEuropean")]
    [InlineData(990, "BlackjackMenu")]
    public void EachTileOpensItsGame(float x, string screen)
    {
        var (rt, driver, audio) = Start(new MemoryStore());
        driver.Tap(new Vector2(x, 430));
        // The tap does not have to switch screens at once, so two frames are run before the active
        // screen is read.
        driver.Frames(2);
        Assert.Equal(screen, rt.Screens.Active?.Name);
        Assert.Contains("common/click", audio.Played);
        rt.Dispose();
    }
}

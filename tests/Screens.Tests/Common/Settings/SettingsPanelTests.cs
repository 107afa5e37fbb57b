/*
 * Drives the shared settings window with taps, keys and direct row steps, and compares what a row
 * shows with CasinoSettings, the store's keys and the running screen. OpenSettings goes through
 * the screen's own buttons, while SettingsPanel.Open skips them when the way in is not what is
 * tested. Rows are looked up by label, so renaming one breaks these tests. Changes are followed by
 * a frame or two wherever another part of the game has to pick them up.
 */
using Engine.Input;
using Engine.Storage;
using Engine.UI;
using Screens.Blackjack;
using Screens.Common;
using Screens.Hub;
using Screens.Roulette;
using Screens.Slots;

namespace Screens.Tests.Common.Settings;

/// <summary>One settings panel for the whole casino: reached from every screen, its rows writing the one set of settings every screen reads.</summary>
public class SettingsPanelTests
{
    /// <summary>
    /// Looks the window up for the running game; opening it is left to the caller.
    /// </summary>
    private static SettingsPanelWindow Panel(TestGame s) => SettingsPanel.Window(s.Runtime);

    /// <summary>Opens the screen's own settings as a player would: its button, or the machine's MENU and then SETTINGS.</summary>
    private static void OpenSettings(TestGame s, string screen)
    {
        switch (screen)
        {
            case SlotScreens.Classic or SlotScreens.Gems:
                // A slot machine needs two taps, and the half second between them gives its menu
                // time to bring up the SETTINGS button.
                s.Tap(s.Named<UiButton>("MenuButton"));
                s.Seconds(0.5);
                // The component list can also hold destroyed or hidden buttons of the same name,
                // so only a live one on show is taken. First throws if there is none, which fails
                // the test at the tap itself.
                s.Tap(s.Runtime.Components.OfType<UiButton>().First(b => !b.IsDestroyed && b.Name == "Settings" && b.GameObject.ActiveInHierarchy));
                break;
            case RouletteScreens.European or RouletteScreens.American:
                // On a roulette table MenuButton leads straight to the panel, with no menu in
                // between.
                s.Tap(s.Named<UiButton>("MenuButton"));
                break;
            default:
                s.Tap(s.Runtime.Components.OfType<UiButton>().First(b => !b.IsDestroyed && b.Name == "Settings" && b.GameObject.ActiveInHierarchy));
                break;
        }
        s.Frames(2);
    }

    public static TheoryData<string> Screens() =>
    [
        HubScreens.Home, HubScreens.Shop, HubScreens.Character, SlotScreens.Lobby, SlotScreens.Classic, SlotScreens.Gems,
        RouletteScreens.European, RouletteScreens.American,
        BlackjackScreens.Menu, BlackjackScreens.Table,
    ];

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryScreensSettingsOpenTheOnePanelAndEscapeClosesItOnly(string screen)
    {
        using var s = new TestGame(screen, openFrames: 3);
        // Gives a window that opens by itself time to appear; one arriving later would take the
        // Escape meant for the panel.
        s.Seconds(1.5);
        // A window the screen opened by itself (the day's gift) goes first.
        for (int i = 0; i < 3 && Vexo.SlotGuiController.Instance is { HasNoPopUp: false }; i++)
        {
            // At most three windows are closed this way, each with a second to go. Where
            // SlotGuiController has no Instance the pattern does not match and the loop is
            // skipped.
            s.Press(Key.Escape);
            s.Seconds(1);
        }
        OpenSettings(s, screen);
        var panel = Panel(s);
        Assert.True(panel.IsOpen, screen);
        // Opening must reuse the window: a second live one would leave two sets of rows for the
        // same settings.
        Assert.Single(s.Runtime.Components.OfType<SettingsPanelWindow>(), w => !w.IsDestroyed);
        // The same twelve rows in the same order are expected on all the listed screens, roulette
        // tables included. The felt choice, which a table offers through Row("Table felt"), is
        // therefore not expected in this list.
        Assert.Equal(
            ["Sound effects", "Music", "Volume", "Full screen", "Text size", "Calm mode", "Colour aid",
             "Four-colour deck", "Quick spin", "Automatic spins", "Reality check", "Time limit"],
            panel.rows.Select(r => r.GameObject.Name));

        s.Press(Key.Escape);
        s.Frames(3);
        // Had Escape also left the screen, that change would finish here and show in ScreenName
        // below.
        s.SettleScreenChange();
        Assert.False(panel.IsOpen);
        Assert.Equal(screen, s.ScreenName);

        // O opens it too, and closes it again.
        s.Press(Key.O);
        s.Frames(2);
        Assert.True(panel.IsOpen);
        s.Press(Key.O);
        s.Frames(2);
        Assert.False(panel.IsOpen);
    }

    [Fact]
    public void EachRowWritesTheSettingAtOnceAndARestartReadsItBack()
    {
        var store = new MemoryStore();
        // The block ends the first game before the second starts, so the store is the only thing
        // that carries the choices over.
        using (var s = new TestGame(HubScreens.Home, store: store))
        {
            OpenSettings(s, HubScreens.Home);
            var p = Panel(s);
            var settings = CasinoSettings.Of(s.Runtime);
            foreach (var name in new[] { "Calm mode", "Colour aid", "Four-colour deck", "Quick spin", "Full screen" })
            {
                // These switches start off in a fresh store, so a single tap has to show On.
                s.Tap(p.Row(name)!.control!);
                Assert.Equal("On", p.Row(name)!.Shown);
            }
            Assert.True(settings.CalmMode && settings.ColourAid && settings.FourColourDeck && settings.QuickSpin && settings.FullScreen);

            // Two steps reach the last size. There the forward button must go dead instead of
            // wrapping round to the smallest.
            s.Tap(p.Row("Text size")!.forward!);
            s.Tap(p.Row("Text size")!.forward!);
            Assert.Equal("Largest", p.Row("Text size")!.Shown);
            Assert.Equal(1.3f, settings.TextScale);
            Assert.False(p.Row("Text size")!.forward!.Interactable);

            s.Tap(p.Row("Automatic spins")!.forward!);
            Assert.Equal("100 spins", p.Row("Automatic spins")!.Shown);
            // The key holds the number of spins itself, so one step up from the starting 50 stores
            // 100.
            Assert.Equal(100, store.GetInt(Vexo.AutoSpinSetting.Key));
            // Both keys hold minutes: one step sets the reminder to 15, and two steps set the
            // limit to 60, which its row shows as "1 h".
            p.Row("Reality check")!.Step(1);
            p.Row("Time limit")!.Step(1);
            p.Row("Time limit")!.Step(1);
            Assert.Equal(15, store.GetInt(SettingChoices.ReminderKey));
            Assert.Equal(60, store.GetInt(SettingChoices.LimitKey));
            Assert.Equal("Every 15 min", p.Row("Reality check")!.Shown);
            Assert.Equal("1 h", p.Row("Time limit")!.Shown);
        }
        using (var again = new TestGame(BlackjackScreens.Table, store: store))
        {
            var settings = CasinoSettings.Of(again.Runtime);
            Assert.True(settings.CalmMode && settings.ColourAid && settings.FourColourDeck && settings.QuickSpin);
            Assert.Equal(TextSize.Largest, settings.TextSize);
            // The stored 100 has to come back as the named choice, not just as a number.
            Assert.Equal(Vexo.AutoSpinChoice.Hundred, Vexo.AutoSpinSetting.Of(again.Runtime).Choice);
            var p = SettingsPanel.Open(again.Runtime);
            Assert.Equal("Largest", p.Row("Text size")!.Shown);
            Assert.Equal("1 h", p.Row("Time limit")!.Shown);
        }
    }

    /// <summary>
    /// Counted from the starting "50 spins": two steps down reach 10, and five steps down still
    /// rest there. Upwards come 100, then "Until a win" at two steps and "Until stopped" at three,
    /// where nine steps end as well.
    /// </summary>
    [Theory]
    [InlineData(-2, "10 spins")]
    [InlineData(-5, "10 spins")]
    [InlineData(2, "Until a win")]
    [InlineData(3, "Until stopped")]
    [InlineData(9, "Until stopped")]
    public void TheAutomaticSpinCountStepsThroughItsChoicesAndRestsAtEitherEnd(int steps, string shown)
    {
        using var s = new TestGame(SlotScreens.Lobby, openFrames: 3);
        var p = SettingsPanel.Open(s.Runtime);
        var row = p.Row("Automatic spins")!;
        Assert.Equal("50 spins", row.Shown);
        // Steps one at a time in the direction of the sign, so -5 becomes five calls of Step(-1)
        // and the row has to hold at its end on the surplus calls.
        for (int i = 0; i < Math.Abs(steps); i++) row.Step(Math.Sign(steps));
        Assert.Equal(shown, row.Shown);
        Assert.Equal(shown, SettingChoices.AutoSpinName(Vexo.AutoSpinSetting.Of(s.Runtime).Choice));
    }

    [Fact]
    public void TheMachineOnTheScreenFollowsTheAutomaticSpinChoiceMadeInThePanel()
    {
        using var s = new TestGame(SlotScreens.Classic, openFrames: 3);
        var p = SettingsPanel.Open(s.Runtime);
        // Two steps from 50 pass 100 and land on UntilWin. The machine was already on the screen,
        // so it must take the choice over without being reopened.
        p.Row("Automatic spins")!.Step(1);
        p.Row("Automatic spins")!.Step(1);
        s.Frames(1);
        Assert.Equal(Vexo.AutoSpinChoice.UntilWin, Vexo.SlotController.CurrentSlot!.controls!.AutoChoice);
    }

    [Fact]
    public void ThePanelFollowsAChangeMadeWhileItIsOpenAndTheKeysWalkAndStepIt()
    {
        using var s = new TestGame(RouletteScreens.European);
        var p = SettingsPanel.Open(s.Runtime);
        // M switches sound and music off behind the open panel, and both rows must show it
        // although nobody touched them.
        s.Press(Key.M);
        s.Frames(1);
        Assert.Equal("Off", p.Row("Sound effects")!.Shown);
        Assert.Equal("Off", p.Row("Music")!.Shown);

        // Tab walks the panel's own controls only; left and right step the focused choice.
        s.Press(Key.Tab);
        s.Frames(1);
        // The cast gives null when nothing is focused or the focus is not a component, and the
        // next line catches both.
        var focused = s.Runtime.Focus.Focused as Engine.Core.Component;
        Assert.NotNull(focused);
        Assert.True(Under(focused!.Transform, p.Transform), focused.Name);
        // Focus is set by hand so that the key steps start from a known row, wherever Tab had
        // landed.
        s.Runtime.Focus.Focus(p.Row("Volume")!.back!);
        float before = CasinoSettings.Of(s.Runtime).Volume;
        s.Press(Key.Left);
        s.Frames(1);
        // One key step is a tenth of the volume; three decimals leave room for float rounding.
        Assert.Equal(before - 0.1f, CasinoSettings.Of(s.Runtime).Volume, 3);
        s.Press(Key.Down);
        s.Frames(1);
        // Full screen is the row after Volume. Owns is asked because focus may rest on any control
        // belonging to the row.
        Assert.True(p.Row("Full screen")!.Owns(s.Runtime.Focus.Focused));
        s.Press(Key.Enter);
        s.Frames(1);
        Assert.True(CasinoSettings.Of(s.Runtime).FullScreen);
    }

    /// <summary>
    /// Climbs the parents from t, which itself counts as under root, and answers false once the top
    /// is passed or when t is null.
    /// </summary>
    private static bool Under(Engine.Core.Transform? t, Engine.Core.Transform root)
    {
        for (; t is not null; t = t.Parent) if (t == root) return true;
        return false;
    }

    [Fact]
    public void ATableAddsItsFeltAndHistoryAndTakesNoBetsWhileThePanelIsOpen()
    {
        var store = new MemoryStore();
        // Unlocked before the game starts, so that one step forward from Classic Felt can choose
        // Ruby.
        HubUnlocks.Unlock(store, TableThemes.Ruby);
        using var s = new TestGame(RouletteScreens.European, store: store);
        OpenSettings(s, RouletteScreens.European);
        var p = Panel(s);
        Assert.True(p.IsOpen);
        // MenuOn is the table's own flag and stands here for bets being held back: true while the
        // panel is open and false again after Done.
        Assert.True(SceneRoulette.MenuOn);
        var felt = p.Row("Table felt")!;
        Assert.Equal("Classic Felt", felt.Shown);
        s.Tap(felt.forward!);
        Assert.Equal("Ruby Felt", felt.Shown);
        // The felt is stored under the table's name, so the choice is read back with "roulette".
        Assert.Equal("Ruby Felt", TableThemes.Chosen(store, "roulette"));
        s.Tap(s.Named<UiButton>("HISTORY"));
        Assert.True(RoundHistory.Window(s.Runtime).IsOpen);
        // The history window has to go first, because the Done button tapped next belongs to the
        // panel.
        RoundHistory.Window(s.Runtime).Close();

        s.Tap(s.Named<UiButton>("Done"));
        Assert.False(p.IsOpen);
        Assert.False(SceneRoulette.MenuOn);

        // Elsewhere the panel has no table rows.
        s.Open(HubScreens.Home, 3);
        Assert.Null(SettingsPanel.Open(s.Runtime).Row("Table felt"));
    }
}

/*
 * Taps and presses its way through the screens and checks, from the audio log, that each action
 * was heard. `Start` opens a settled screen, `Controls` lists what can be tapped under repeatable
 * keys, and `Act` performs the tap. A test notes `PlayedCount` before acting, and `EffectsSince`
 * returns the effects played after that mark. The large theory explores a screen breadth first,
 * replaying each path on a new game, and the smaller tests check particular clips, volumes and
 * orders.
 */
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Screens.Blackjack;
using Screens.Common;
using Screens.Hub;
using Screens.Roulette;
using Screens.Slots;
using Vexo;
using VexoFW;

namespace Screens.Tests.Common;

/// <summary>
/// Every control a player can reach makes itself heard. Each screen is walked as a player would:
/// every control that is up is tapped on a fresh game, and the controls a tap brings up (a window,
/// the deal and hit buttons, the roll button) are walked in turn; each tap must play an effect
/// of its own within a moment (the music does not count).
/// </summary>
public class ActionSoundTests
{
    /// <summary>
    /// `EffectsSince` drops these names. A music track missing here would count as an effect and
    /// could hide a silent control.
    /// </summary>
    private static readonly string[] Music =
        [CommonSounds.HubMusic, CommonSounds.LobbyMusic, CommonSounds.MachineMusic, CommonSounds.RouletteMusic, CommonSounds.BlackjackMusic];

    // Turning the effects off is heard as the effects going quiet (its own test below).
    private static readonly string[] QuietByNature = ["SettingsPanel/Panel/Settings Page/Sound effects/Switch#UiButton"];

    // Taps that walk deeper: a chip, then deal, then hit or stand.
    private const int Depth = 3;
    // A few fields of the roulette cloth stand for all of them.
    private const int ClothFields = 3;

    /// <summary>
    /// Climbs from the object to its root and then reverses the names, giving for example
    /// "Canvas/Menu/MenuButton".
    /// </summary>
    private static string PathOf(GameObject go)
    {
        var parts = new List<string>();
        for (var t = go.Transform; t is not null; t = t.Parent) parts.Add(t.GameObject.Name);
        parts.Reverse();
        return string.Join("/", parts);
    }

    /// <summary>The controls that would take a tap now, each by its path (numbered where a path repeats).</summary>
    private static List<(string Key, object Target)> Controls(TestGame s)
    {
        var list = new List<(string, object)>();
        var seen = new Dictionary<string, int>();
        int fields = 0;
        // Component order decides the numbering of equal paths and which cloth fields are taken,
        // so a key finds the same control again on another fresh game as long as that order is the
        // same.
        foreach (var c in s.Runtime.Components.ToList())
        {
            if (c.IsDestroyed || !c.IsActiveAndEnabled) continue;
            // The result is the object that `Act` will tap, or null when the control would not
            // respond. The field counter grows when an active `BetSpace` reaches its arm, so the
            // first three are kept and later ones become null.
            object? target = c switch
            {
                UiButton b when b.IsInteractable => b,
                UiToggle t when t.Interactable && t.GroupInteractable => t,
                UiSlider sl when sl.Interactable && sl.GroupInteractable => sl,
                SceneButton sb when sb.interactable => sb,
                SpinButton sp when sp.interactable => sp.GetComponent<UiElement>() ?? (object)sp,
                Chip or TabButton or HubShopCard => c.GetComponent<UiElement>() is { IsActiveAndEnabled: true, GroupInteractable: true } e ? e : null,
                BetSpace when fields++ < ClothFields => c,
                _ => null,
            };
            if (target is null) continue;
            string key = PathOf(c.GameObject) + "#" + c.GetType().Name;
            // The first control on a path keeps the plain key, and the following ones get "[1]",
            // "[2]" and so on.
            int n = seen.GetValueOrDefault(key);
            seen[key] = n + 1;
            list.Add((n == 0 ? key : key + "[" + n + "]", target));
        }
        return list;
    }

    private static void Act(TestGame s, object target)
    {
        // Scene buttons and cloth fields are sent their pointer events directly, with a frame
        // between down and up so that the press is seen as held. UI elements go through the game's
        // own tap.
        switch (target)
        {
            case SceneButton sb:
                sb.PointerDown(new TouchPadEventArgs());
                s.Frames(1);
                sb.PointerUp(new TouchPadEventArgs());
                s.Frames(2);
                break;
            case UiElement ui:
                s.Tap(ui);
                break;
            case BetSpace field:
                var e = new PointerEventData();
                field.OnPointerDown(e);
                s.Frames(1);
                field.OnPointerUp(e);
                s.Frames(2);
                break;
        }
    }

    private static List<string> EffectsSince(TestGame s, long before)
    {
        // `PlayedCount` is a running total, while the list may hold fewer entries, so the smaller
        // number is used. With a mark of 40 and a total of 43, the last three entries are
        // examined.
        int count = (int)Math.Min(s.Audio.PlayedCount - before, s.Audio.Played.Count);
        return s.Audio.Played.Skip(s.Audio.Played.Count - count).Where(p => !Music.Contains(p)).ToList();
    }

    /// <summary>A fresh game on the screen, settled, with the day's gift collected (it stands over the lobby) and the day's free spin waiting.</summary>
    private static TestGame Start(string screen)
    {
        var store = new Engine.Storage.MemoryStore();
        // With a spin waiting, the daily wheel can be opened and turned from the lobby.
        store.SetInt(DailySpinController.HaveDailySpinKey, 1);
        var s = new TestGame(screen, store: store, openFrames: 10);
        s.Seconds(3.0);
        // The collect button is found by name and tapped if it is there. On screens without the
        // gift nothing happens here.
        if (s.Runtime.Components.OfType<UiButton>().FirstOrDefault(b => b.Name == "Collect" && b.IsInteractable) is { } collect)
        {
            s.Tap(collect);
            s.Seconds(2.0);
        }
        return s;
    }

    [Theory]
    [InlineData(HubScreens.Home)]
    [InlineData(HubScreens.Shop)]
    [InlineData(HubScreens.Character)]
    [InlineData(SlotScreens.Lobby)]
    [InlineData(SlotScreens.Classic)]
    [InlineData(SlotScreens.Gems)]
    [InlineData(RouletteScreens.European)]
    [InlineData(BlackjackScreens.Menu)]
    [InlineData(BlackjackScreens.Table)]
    public void EveryControlOfTheScreenAndOfWhatItOpensPlaysASound(string screen)
    {
        // Each entry is a whole path of keys from a fresh screen. A key enters `visited` when it
        // is queued, so a control is walked once, by the first path that reached it.
        var walks = new Queue<List<string>>();
        var visited = new HashSet<string>();
        using (var first = Start(screen))
            foreach (var (key, _) in Controls(first))
                if (visited.Add(key)) walks.Enqueue([key]);
        Assert.NotEmpty(walks);

        var silent = new List<string>();
        int walked = 0;
        while (walks.Count > 0)
        {
            var walk = walks.Dequeue();
            // A new game for each walk keeps one tap's effects, such as a spent chip or an open
            // window, from changing the next walk.
            using var s = Start(screen);
            List<string> played = [];
            HashSet<string> before = [];
            bool reached = true;
            foreach (var step in walk)
            {
                var controls = Controls(s);
                // Overwritten at each step, so after the loop it holds what was up just before the
                // last tap. The search for new controls below depends on that.
                before = controls.Select(c => c.Key).ToHashSet();
                var target = controls.FirstOrDefault(c => c.Key == step).Target;
                // A key that is not found gives a default tuple whose target is null, and the walk
                // is then reported as not repeatable.
                if (target is null || s.ScreenName != screen)
                {
                    reached = false;
                    break;
                }
                long mark = s.Audio.PlayedCount;
                Act(s, target);
                s.Seconds(0.6);
                // Only the last step's sounds remain after the loop. The earlier steps were judged
                // when their own shorter walks ran.
                played = EffectsSince(s, mark);
                // What the tap brings up has time to show (the cards of a deal, a window sliding in).
                s.Seconds(2.5);
            }
            Assert.True(reached, "could not walk again: " + string.Join(" > ", walk));
            walked++;
            if (played.Count == 0 && !QuietByNature.Contains(walk[^1])) silent.Add(string.Join(" > ", walk));
            // Controls of another screen belong to that screen's own case. At the table a walk can
            // go chip, deal, hit, and with three steps it is not extended further.
            if (s.ScreenName != screen || walk.Count >= Depth) continue;
            // Controls that were already up before the tap are skipped without being marked, since
            // they were queued by an earlier walk or remain open to a later one.
            foreach (var (key, _) in Controls(s))
                if (!before.Contains(key) && visited.Add(key)) walks.Enqueue([.. walk, key]);
        }
        Assert.True(silent.Count == 0, $"{silent.Count} of {walked} taps on {screen} play nothing:\n" + string.Join("\n", silent));
    }

    [Theory]
    [InlineData(HubScreens.Home, Key.Escape)]
    [InlineData(HubScreens.Shop, Key.Escape)]
    [InlineData(HubScreens.Character, Key.Escape)]
    [InlineData(SlotScreens.Lobby, Key.Escape)]
    [InlineData(SlotScreens.Classic, Key.Escape)]
    [InlineData(SlotScreens.Gems, Key.Escape)]
    [InlineData(SlotScreens.Classic, Key.Space)]
    [InlineData(RouletteScreens.European, Key.Escape)]
    [InlineData(BlackjackScreens.Menu, Key.Escape)]
    [InlineData(BlackjackScreens.Menu, Key.Space)]
    [InlineData(BlackjackScreens.Table, Key.Escape)]
    public void TheScreensKeysAreHeardAsTheirButtonsAre(string screen, Key key)
    {
        using var s = Start(screen);
        long mark = s.Audio.PlayedCount;
        s.Press(key);
        s.Seconds(0.6);
        Assert.NotEmpty(EffectsSince(s, mark));
    }

    [Theory]
    [InlineData("Stay", RouletteScreens.European)]
    [InlineData("Leave", HubScreens.Home)]
    public void BothAnswersToTheRouletteLeaveQuestionClick(string answer, string after)
    {
        using var s = Start(RouletteScreens.European);
        s.Press(Key.Escape);
        s.Frames(2);
        // Marked after the question has opened, so the sound of Escape itself cannot stand in for
        // the answer's click.
        long mark = s.Audio.PlayedCount;
        s.Tap("Canvas/QuitPanel/" + answer);
        s.Seconds(0.3);
        Assert.Contains(RouletteSounds.Chip, EffectsSince(s, mark));
        Assert.Equal(after, s.ScreenName);
    }

    [Theory]
    [InlineData(HubScreens.Character, "Canvas/Rows/Top/Next", HubSounds.Swap)]
    [InlineData(HubScreens.Shop, "Canvas/Velvet Jacket", HubSounds.Locked)]
    [InlineData(SlotScreens.Lobby, "Canvas/Settings", SlotSounds.Click)]
    [InlineData(SlotScreens.Classic, "Canvas/Menu/MenuButton", SlotSounds.Click)]
    [InlineData(RouletteScreens.European, "Canvas/ChipBar/Chip5", RouletteSounds.Chip)]
    [InlineData(BlackjackScreens.Table, "Canvas/Chips Panel/Chip 10", BlackjackSounds.Click)]
    public void TheScreensOwnSoundsAreHeardAtTheMasterVolumeOnce(string screen, string control, string clip)
    {
        using var s = Start(screen);
        SoundMaster.Instance!.SetVolume(0.25f);
        long mark = s.Audio.PlayedCount;
        s.Tap(control);
        s.Seconds(0.3);
        // The same tail count as in `EffectsSince`, but on the list that carries volumes.
        int count = (int)Math.Min(s.Audio.PlayedCount - mark, s.Audio.PlayedWithVolume.Count);
        var heard = s.Audio.PlayedWithVolume.Skip(s.Audio.PlayedWithVolume.Count - count).Where(p => p.Clip == clip).ToList();
        Assert.NotEmpty(heard);
        // A volume applied twice would be 0.25 × 0.25 = 0.0625 and fail, as would one not applied
        // at all.
        Assert.All(heard, p => Assert.Equal(0.25f, p.Volume, 4));
    }

    [Theory]
    [InlineData(SlotScreens.Classic)]
    [InlineData(SlotScreens.Gems)]
    public void ASpinIsHeardTurningLandingReelByReelAndEndingInItsOutcome(string screen)
    {
        using var s = Start(screen);
        var sound = SlotSoundController.Instance!;
        int reels = SlotController.CurrentSlot!.slotGroupsBeh.Length;
        long mark = s.Audio.PlayedCount;
        s.Press(Key.Space);
        Assert.True(s.RunUntil(() => !SlotController.CurrentSlot!.SlotsRunned, 30));
        s.Seconds(0.5);
        var heard = EffectsSince(s, mark);

        int turning = heard.IndexOf(SlotSounds.Reel.Spin);
        int outcome = heard.FindIndex(n => n is SlotSounds.Spin.Win or SlotSounds.Spin.Lose or SlotSounds.Gui.BigWin);
        // A missing clip has index -1, so the two conditions together require both sounds and
        // their order.
        Assert.True(turning >= 0 && outcome > turning, string.Join(",", heard));
        // Stops are counted before the outcome sound, one per reel. A reel landing after the
        // outcome was announced would make the count too small.
        Assert.Equal(reels, heard.Take(outcome).Count(n => n == SlotSounds.Reel.Stop));
        // The turning loop ends with the reels; the music goes on.
        Assert.False(sound.aSloop!.IsPlaying);
        Assert.True(sound.musicSource!.IsPlaying);
    }

    [Fact]
    public void TheSoundSwitchIsQuietGoingOffAndClicksComingBack()
    {
        using var s = Start(RouletteScreens.European);
        s.Tap("Canvas/MenuButton");
        var toggle = SettingsPanel.Window(s.Runtime).Row("Sound effects")!.control!;

        long mark = s.Audio.PlayedCount;
        s.Tap(toggle);
        s.Seconds(0.3);
        Assert.False(SoundMaster.Instance!.SoundOn);
        // This silence is the reason the switch is listed in `QuietByNature`. The walk would
        // otherwise report it.
        Assert.Empty(EffectsSince(s, mark));

        // The mark is moved so that the tap back on has to bring its own sound.
        mark = s.Audio.PlayedCount;
        s.Tap(toggle);
        s.Seconds(0.3);
        Assert.True(SoundMaster.Instance!.SoundOn);
        Assert.NotEmpty(EffectsSince(s, mark));
    }

    [Fact]
    public void TheDailyWheelTurnsWithItsSoundAtThePlayersVolumeAndStopsWithItsSectorsOwn()
    {
        using var s = Start(SlotScreens.Lobby);
        SoundMaster.Instance!.SetVolume(0.5f);
        s.Tap("Canvas/DailySpin");
        s.Seconds(0.6);
        var wheel = s.Runtime.Components.OfType<WheelController>().Single(w => !w.IsDestroyed);
        bool stopped = false;
        // Subscribed before the spin starts, so the result cannot be missed.
        wheel.SpinResultEvent += (_, _) => stopped = true;
        long mark = s.Audio.PlayedCount;
        s.Tap("Canvas/DailyWheel/FortuneWheel/Wheel/Spin");
        Assert.Contains(SlotSounds.Wheel.Spin, EffectsSince(s, mark));
        // The wheel sets the player's volume itself; it is not put over it a second time.
        Assert.Equal(0.5f, s.Audio.PlayedWithVolume.Last(p => p.Clip == SlotSounds.Wheel.Spin).Volume, 4);
        Assert.True(s.RunUntil(() => stopped, 15));
        var stops = EffectsSince(s, mark);
        // The mark still dates from before the spin, so the list also contains the turning sound.
        // Which ending is heard depends on the sector, and either one is accepted.
        Assert.True(stops.Contains(SlotSounds.Wheel.Stop) || stops.Contains(SlotSounds.Wheel.BigWin), string.Join(",", stops));
    }
}

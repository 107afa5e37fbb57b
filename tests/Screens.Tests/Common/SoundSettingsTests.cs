/*
 * Follows sound, music and volume from the place they are changed (the M key, a panel row or
 * CasinoSettings) to the store's keys and to the SoundMaster of the screen now open. Most tests
 * change something on one screen and open another, since the choice must outlive the screen it was
 * made on. SoundMaster.Instance is read again after a screen change so that the checks concern the
 * manager now in charge. Two games on one store stand for a restart.
 */
using Engine.Input;
using Engine.Storage;
using Engine.UI;
using Screens.Blackjack;
using Screens.Common;
using Screens.Hub;
using Screens.Roulette;
using Screens.Slots;
using Vexo;

namespace Screens.Tests.Common;

/// <summary>One set of sound settings for the whole casino, kept in the store and shown on every screen.</summary>
public class SoundSettingsTests
{
    /// <summary>
    /// Walked in this order within a single game, so each screen is entered from the one before it,
    /// as in play.
    /// </summary>
    private static readonly string[] Every =
    [
        HubScreens.Home, HubScreens.Shop, SlotScreens.Lobby, SlotScreens.Classic, SlotScreens.Gems,
        RouletteScreens.European, RouletteScreens.American, BlackjackScreens.Menu, BlackjackScreens.Table,
    ];

    /// <summary>
    /// The frame after the key lets the manager and the signs react before anything is read.
    /// </summary>
    private static void PressM(TestGame s)
    {
        s.Press(Key.M);
        s.Frames(1);
    }

    /// <summary>
    /// ActiveInHierarchy also counts a hidden parent, so a sign under a switched-off SoundSign does
    /// not pass as shown.
    /// </summary>
    private static bool SignShows(TestGame s, string which) => s.Find("SoundSign/" + which).ActiveInHierarchy;

    [Fact]
    public void EveryScreenPlaysItsSidesMusicThroughOneManagerAndShowsNoSignWhileAllIsOn()
    {
        using var s = new TestGame(HubScreens.Home);
        foreach (var screen in Every)
        {
            s.Open(screen, 5);
            var manager = SoundMaster.Instance;
            Assert.NotNull(manager);
            Assert.NotNull(manager!.music);
            Assert.True(manager.musicSource!.IsPlaying, screen);
            // A manager left alive by an earlier screen would play a second piece of music over
            // this one.
            Assert.Single(s.Runtime.Components.OfType<SoundMaster>(), m => !m.IsDestroyed);
            Assert.False(SignShows(s, "SoundOff"), screen);
        }
        // A slot machine's manager is the derived SlotSoundController, which still has to be the
        // one found as SoundMaster.Instance.
        Assert.IsType<SlotSoundController>(OpenAndGet(s, SlotScreens.Classic));
    }

    private static SoundMaster OpenAndGet(TestGame s, string screen)
    {
        s.Open(screen, 3);
        return SoundMaster.Instance!;
    }

    [Fact]
    public void MuteOnTheHubHoldsOnEveryScreenIsShownThereAndOutlivesARestart()
    {
        var store = new MemoryStore();
        using (var s = new TestGame(HubScreens.Home, store: store))
        {
            PressM(s);
            // Zero means off. A single press of M has to write both keys, not just silence the
            // manager.
            Assert.Equal(0, store.GetInt(SoundMaster.SoundKey));
            Assert.Equal(0, store.GetInt(SoundMaster.MusicKey));
            foreach (var screen in Every)
            {
                s.Open(screen, 3);
                Assert.True(SoundMaster.Instance!.Muted, screen);
                Assert.True(SignShows(s, "SoundOff") && SignShows(s, "MusicOff"), screen);
                Assert.False(SoundMaster.Instance.musicSource!.IsPlaying, screen);
            }

            s.Open(RouletteScreens.European, 3);
            var panel = SettingsPanel.Open(s.Runtime);
            Assert.Equal("Off", panel.Row("Sound effects")!.Shown);
            Assert.Equal("Off", panel.Row("Music")!.Shown);
        }
        using (var again = new TestGame(SlotScreens.Classic, store: store))
        {
            // Checked before any key is pressed, so the mute can only have come from the store.
            Assert.True(SlotSoundController.Instance!.Muted);
            Assert.True(SignShows(again, "SoundOff"));
            PressM(again);
            Assert.False(SoundMaster.Instance!.Muted);
            Assert.False(SignShows(again, "MusicOff"));
        }
    }

    [Fact]
    public void TheSettingsPanelOnATableWritesTheSharedKeysTheOtherScreensRead()
    {
        using var s = new TestGame(RouletteScreens.European);
        var panel = SettingsPanel.Open(s.Runtime);
        // On a two-way row a step flips the value, so sound goes from on to off.
        panel.Row("Sound effects")!.Step(1);
        // Six steps of a tenth take the volume from 1 down to 0.4.
        for (int i = 0; i < 6; i++) panel.Row("Volume")!.Step(-1);
        Assert.Equal(0, s.Store.GetInt(SoundMaster.SoundKey));
        Assert.Equal(0.4f, s.Store.GetFloat(SoundMaster.VolumeKey), 4);

        s.Open(BlackjackScreens.Table, 3);
        SettingsPanel.Open(s.Runtime).Row("Music")!.Step(1);
        Assert.Equal(0, s.Store.GetInt(SoundMaster.MusicKey));

        s.Open(SlotScreens.Gems, 3);
        var slot = SlotSoundController.Instance!;
        Assert.False(slot.SoundOn);
        Assert.False(slot.MusicOn);
        Assert.Equal(0.4f, slot.Volume, 4);
        // The source that plays the loop must have the volume too, not only the controller's own
        // property.
        Assert.Equal(0.4f, slot.aSloop!.Volume, 4);
    }

    /// <summary>
    /// With sound on and music off, for example, the first M silences both and the second must
    /// bring back sound alone. The second press comes on another screen, so the remembered pair
    /// cannot belong to the screen that was muted.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void TheMuteKeyPressedTwiceOnAnyScreenBringsBackTheChoicesThatWereInForce(bool sound, bool music)
    {
        using var s = new TestGame(BlackjackScreens.Table);
        var settings = CasinoSettings.Of(s.Runtime);
        settings.SoundOn = sound;
        settings.MusicOn = music;
        s.Frames(1);
        Assert.Equal(music, SoundMaster.Instance!.MusicOn);
        PressM(s);
        Assert.True(SoundMaster.Instance.Muted);
        s.Open(RouletteScreens.European, 3);
        PressM(s);
        Assert.Equal(sound, SoundMaster.Instance!.SoundOn);
        Assert.Equal(music, SoundMaster.Instance.MusicOn);
        // Music may take a moment to start again after the key, so IsPlaying is read only after a
        // wait.
        s.Seconds(1.2);
        Assert.Equal(music, SoundMaster.Instance.musicSource!.IsPlaying);
    }
}

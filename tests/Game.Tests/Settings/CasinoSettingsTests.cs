/*
 * Checks that the player's settings are kept in a store, that changes are announced, and that
 * muting can be undone. Each test has its own MemoryStore, and a restart is played by building a
 * second CasinoSettings on the same store. No runtime or frames are involved: a setter's effect is
 * read straight after it.
 */
using Engine.Storage;

namespace GameTests.Settings;

public class CasinoSettingsTests
{
    [Fact]
    public void EveryChoiceIsStoredAnnouncedOnceAndReadBackByTheNextRun()
    {
        var store = new MemoryStore();
        var first = new CasinoSettings(store);
        var heard = new List<CasinoSetting>();
        first.ChangedEvent += heard.Add;

        first.FullScreen = true;
        first.CalmMode = true;
        first.TextSize = TextSize.Largest;
        first.ColourAid = true;
        first.FourColourDeck = true;
        first.QuickSpin = true;
        first.Volume = 0.4f;
        first.MusicOn = false;
        // CalmMode is already true, so this assignment must announce nothing; the list below holds
        // CalmMode once, at its first place.
        first.CalmMode = true;

        Assert.Equal(
            [CasinoSetting.FullScreen, CasinoSetting.CalmMode, CasinoSetting.TextSize, CasinoSetting.ColourAid,
             CasinoSetting.FourColourDeck, CasinoSetting.QuickSpin, CasinoSetting.Volume, CasinoSetting.Music], heard);

        var next = new CasinoSettings(store);
        Assert.True(next.FullScreen && next.CalmMode && next.ColourAid && next.FourColourDeck && next.QuickSpin);
        Assert.Equal(TextSize.Largest, next.TextSize);
        Assert.Equal(1.3f, next.TextScale);
        Assert.Equal(0.4f, next.Volume);
        // Turning the music off must not have touched the separate sound choice.
        Assert.True(next.SoundOn);
        Assert.False(next.MusicOn);
    }

    [Fact]
    public void AFreshSaveHasTheSoundOnAtFullVolumeAndEverythingElseOff()
    {
        var store = new MemoryStore();
        var s = new CasinoSettings(store);
        Assert.True(s.SoundOn && s.MusicOn);
        Assert.Equal(1f, s.Volume);
        Assert.False(s.FullScreen || s.CalmMode || s.ColourAid || s.FourColourDeck || s.QuickSpin);
        Assert.Equal(TextSize.Standard, s.TextSize);
        // The test has set nothing, so these values show that building the settings writes the
        // defaults to the store.
        Assert.Equal(1, store.GetInt(CasinoSettings.SoundKey));
        Assert.Equal(1, store.GetInt(CasinoSettings.MusicKey));
        Assert.Equal(1f, store.GetFloat(CasinoSettings.VolumeKey));
    }

    /// <summary>
    /// -4 lies below the lowest size and reads as Standard, 9 lies above the highest and reads as
    /// Largest, and 1 is in range and stays Large.
    /// </summary>
    [Theory]
    [InlineData(-4, TextSize.Standard)]
    [InlineData(1, TextSize.Large)]
    [InlineData(9, TextSize.Largest)]
    public void AStoredTextSizeOutOfRangeIsClamped(int stored, TextSize read)
    {
        var store = new MemoryStore();
        store.SetInt(CasinoSettings.TextSizeKey, stored);
        Assert.Equal(read, new CasinoSettings(store).TextSize);
    }

    // The mute key pressed twice brings back exactly what was heard before, also after a restart
    // in between; with everything turned off by hand it turns everything on.
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void TheMuteKeyTwiceRestoresTheChoicesInForce(bool sound, bool music, bool restartBetween)
    {
        var store = new MemoryStore();
        var s = new CasinoSettings(store) { SoundOn = sound, MusicOn = music };
        s.ToggleMute();
        Assert.True(s.Muted);
        // The new instance knows only what the store holds, so the choices from before the mute
        // must have been stored along with it.
        if (restartBetween) s = new CasinoSettings(store);
        s.ToggleMute();
        Assert.Equal(sound, s.SoundOn);
        Assert.Equal(music, s.MusicOn);
        Assert.Equal(sound ? 1 : 0, store.GetInt(CasinoSettings.SoundKey));
        Assert.Equal(music ? 1 : 0, store.GetInt(CasinoSettings.MusicKey));
    }

    [Fact]
    public void AChoiceMadeWhileMutedIsWhatTheMuteKeyThenBringsBackFrom()
    {
        var s = new CasinoSettings(new MemoryStore()) { MusicOn = false };
        s.ToggleMute();
        // Turning the music on ends the first mute, and turning it off again leaves everything off
        // by hand. The next toggle therefore turns both on; going back to the choices from before
        // the first mute would leave the music off.
        s.MusicOn = true;
        s.MusicOn = false;
        Assert.True(s.Muted);
        s.ToggleMute();
        Assert.True(s.SoundOn && s.MusicOn);
    }
}

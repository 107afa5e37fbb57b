/*
 * Clicks real buttons on a headless runtime and reads the result from the button, its label, the
 * sound manager, the stored setting and the list of played clips. The runtime is built before the
 * objects in every test, because xUnit constructs the class anew for each case and disposes it
 * afterwards. A frame runs between building the objects and the first click, so that the
 * components have started.
 */
using Engine.Audio;
using Engine.Core;
using Engine.UI;
using Vexo;

namespace GameTests.Sound;

/// <summary>The two button helpers of the sound manager: the click of any button and the on/off switch of the sound or the music.</summary>
public class SoundButtonsTests : IDisposable
{
    private readonly Runtime runtime = new(new RuntimeOptions());
    private readonly HeadlessDriver driver;

    public SoundButtonsTests() => driver = new HeadlessDriver(runtime, 35);

    public void Dispose() => runtime.Dispose();

    /// <summary>
    /// The cast holds only while default options give the runtime a headless audio backend; another
    /// backend would throw here.
    /// </summary>
    private HeadlessAudioBackend Played => (HeadlessAudioBackend)runtime.Audio.Backend;

    private static GUIMusicSoundButtonBehavior Switch(SoundMusic which)
    {
        var go = new GameObject("Switch");
        // A marker that differs from both "lit" and "dark", so a test can tell a sprite the switch
        // has set from one it left alone.
        go.AddComponent<UiButton>().Sprite = "authored";
        var text = new GameObject("Text", go.Transform).AddComponent<UiText>();
        var toggle = go.AddComponent<GUIMusicSoundButtonBehavior>();
        toggle.soundOrMusic = which;
        toggle.textOnOff = text;
        toggle.textOn = "ON";
        toggle.textOff = "OFF";
        toggle.buttonSpriteOn = "lit";
        toggle.buttonSpriteOff = "dark";
        return toggle;
    }

    [Theory]
    [InlineData(SoundMusic.Sound)]
    [InlineData(SoundMusic.Music)]
    public void ASwitchFlipsItsSettingAndShowsIt(SoundMusic which)
    {
        var manager = new GameObject("Sound").AddComponent<SoundMaster>();
        var toggle = Switch(which);
        driver.Frame();
        var button = toggle.GetComponent<UiButton>()!;
        // With nothing stored the setting starts as on, and the switch must show that before
        // anyone clicks it.
        Assert.Equal(("lit", "ON"), (button.Sprite, toggle.textOnOff!.Text));

        button.PerformClick();
        bool on = which == SoundMusic.Sound ? manager.SoundOn : manager.MusicOn;
        Assert.False(on);
        Assert.Equal(0, runtime.Store.GetInt(which == SoundMusic.Sound ? SoundMaster.SoundKey : SoundMaster.MusicKey));
        Assert.Equal(("dark", "OFF"), (button.Sprite, toggle.textOnOff.Text));
    }

    [Fact]
    public void WithoutASoundManagerASwitchDoesNothing()
    {
        var toggle = Switch(SoundMusic.Sound);
        // The label gets the same marker as the sprite, so a single comparison after the click
        // shows that neither was written.
        toggle.textOnOff!.Text = "authored";
        driver.Frame();
        toggle.GetComponent<UiButton>()!.PerformClick();
        driver.Frame();
        Assert.Equal(("authored", "authored"), (toggle.GetComponent<UiButton>()!.Sprite, toggle.textOnOff.Text));
    }

    [Fact]
    public void AClickSoundPlaysItsOwnClipOrTheCommonClickOncePerPress()
    {
        var manager = new GameObject("Sound").AddComponent<SoundMaster>();
        manager.buttonClick = new AudioClip("common", 0.1f);
        var own = new GameObject("Own");
        own.AddComponent<UiButton>();
        own.AddComponent<ButtonClickSound>().clickSound = new AudioClip("own", 0.1f);
        var plain = new GameObject("Plain");
        plain.AddComponent<UiButton>();
        // No clip is assigned here, which makes this button fall back to the manager's common
        // click.
        plain.AddComponent<ButtonClickSound>();
        driver.Frame();

        own.GetComponent<UiButton>()!.PerformClick();
        plain.GetComponent<UiButton>()!.PerformClick();
        // Two frames follow the presses so that a clip repeated in a later frame would show up as
        // an extra entry.
        driver.Frames(2);
        Assert.Equal(["own", "common"], Played.Played);
    }
}

using Engine.Core;
using Engine.UI;

namespace Vexo;

/// <summary>
/// The sign that says the sound is off: a crossed speaker while the effects are off and a
/// crossed note while the music is off, each hidden while its switch is on.
/// </summary>
public sealed class SoundStateSign : Component
{
    public GameObject? soundOff;
    public GameObject? musicOff;

    private bool? shownSound;
    private bool? shownMusic;

    protected override void LateUpdate()
    {
        var m = SoundMaster.Instance;
        bool sound = m is { SoundOn: false };
        bool music = m is { MusicOn: false };
        if (sound != shownSound)
        {
            shownSound = sound;
            soundOff?.SetActive(sound);
        }
        if (music != shownMusic)
        {
            shownMusic = music;
            musicOff?.SetActive(music);
        }
    }
}

using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Vexo;

/// <summary>
/// The sign that says the sound is off: a crossed speaker while the effects are off and a
/// crossed note while the music is off, each hidden while its switch is on. It keeps to a corner
/// no control uses and steps aside while anything that takes taps (a window's dimming) is there.
/// </summary>
public sealed class SoundStateSign : Component
{
    public GameObject? soundOff;
    public GameObject? musicOff;

    /// <summary>The canvas points the badges cover; the sign hides while a tap there would reach something.</summary>
    public Vector2[] places = [];

    private bool? shownSound;
    private bool? shownMusic;

    protected override void LateUpdate()
    {
        var m = SoundMaster.Instance;
        bool covered = Covered();
        bool sound = m is { SoundOn: false } && !covered;
        bool music = m is { MusicOn: false } && !covered;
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

    private bool Covered()
    {
        foreach (var p in places)
            if (Runtime.Pointer.HitTest(p) is not null) return true;
        return false;
    }
}

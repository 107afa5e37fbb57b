using Engine.Audio;
using Engine.Core;

namespace VexoFW;

/// <summary>The pointer's tick: a short click each time the pointer flaps over a peg.</summary>
public sealed class PointerBehavior : Component
{
    public AudioClip? pointerHit;

    private AudioSource? source;

    public int Hits { get; private set; }

    protected override void Awake() => source = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();

    protected override void Start()
    {
        if (source is null) return;
        source.Volume = WheelController.SoundVolume;
        source.KeepsOwnVolume = true;
        source.Clip = pointerHit;
    }

    /// <summary>Called by the pointer's flap; one tick at a time.</summary>
    public void Hithandler()
    {
        Hits++;
        if (source is null || pointerHit is null || !WheelController.SoundOn || source.IsPlaying) return;
        source.Clip = pointerHit;
        source.Play();
    }
}

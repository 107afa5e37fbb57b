using Engine.Core;

namespace Engine.Audio;

/// <summary>A source on an object: a clip with volume, pitch and loop, played, stopped or played once over.</summary>
public sealed class AudioSource : Component
{
    private double startedAt = double.NaN;
    private double oneShotsUntil = double.NegativeInfinity;
    private float volume = 1f;
    private float pitch = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// What the game puts over the source's own volume, 0 to 1, asked each time it is heard (see
    /// <see cref="AudioSystem.Gain"/>): the player's master volume, for a source that does not
    /// apply it itself. Heard as <see cref="Volume"/> times this.
    /// </summary>
    public float Gain => IsDestroyed ? 1f : Runtime.Audio.GainOf(this);

    /// <summary>The source sets its volume from the player's settings itself, so nothing is put over it.</summary>
    public bool KeepsOwnVolume { get; set; }

    /// <summary>Playback speed; a clip lasts its length divided by this.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.01f, 3f);
    }

    /// <summary>Whether the clip is sounding, timed on real time.</summary>
    public bool IsPlaying
    {
        get
        {
            if (IsDestroyed) return false;
            double now = Runtime.Time.RealTime;
            // The same tolerance as the timed waits, so a clip ends on the frame its length says.
            if (now < oneShotsUntil - 1e-9) return true;
            if (double.IsNaN(startedAt) || Clip is null) return false;
            if (Loop) return true;
            return now - startedAt < Clip.Length / pitch - 1e-9;
        }
    }

    /// <summary>Seconds into the clip.</summary>
    public float PlaybackTime => double.IsNaN(startedAt) || Clip is null ? 0f :
        Loop ? (float)((Runtime.Time.RealTime - startedAt) * pitch % Math.Max(Clip.Length, 1e-3f)) : (float)Math.Min((Runtime.Time.RealTime - startedAt) * pitch, Clip.Length);

    protected override void Awake()
    {
        Runtime.Audio.Add(this);
        if (PlayOnAwake && Clip is not null) Play();
    }

    protected override void OnDestroy()
    {
        Stop();
        Runtime.Audio.Remove(this);
    }

    protected override void OnDisable() => Stop();

    public void Play()
    {
        if (Clip is null) return;
        startedAt = Runtime.Time.RealTime;
        Runtime.Audio.Backend.Play(this, Clip);
    }

    /// <summary>Stops the clip and any sounds played once over it.</summary>
    public void Stop()
    {
        bool sounding = !double.IsNaN(startedAt) || oneShotsUntil > double.NegativeInfinity;
        startedAt = double.NaN;
        oneShotsUntil = double.NegativeInfinity;
        if (sounding) Runtime.Audio.Backend.Stop(this);
    }

    /// <summary>Plays a clip once over whatever this source plays; the source counts as playing until it ends.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        oneShotsUntil = Math.Max(oneShotsUntil, Runtime.Time.RealTime + clip.Length / pitch);
        Runtime.Audio.Backend.PlayOneShot(this, clip, Math.Clamp(volumeScale, 0f, 1f) * volume * Gain);
    }
}

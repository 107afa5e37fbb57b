using Engine.Audio;

/// <summary>One numbered sound of the table: its clip and how it plays.</summary>
public sealed class AudioEvent
{
    public AudioClip? clip;
    public string? mixerGroup;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;

    public void PlayIn(AudioSource player) => PlayIn(player, volume);

    public void PlayIn(AudioSource player, float volume)
    {
        if (clip is null) return;
        player.Clip = clip;
        player.Volume = volume;
        player.Pitch = pitch;
        player.Loop = loop;
        player.Play();
    }
}

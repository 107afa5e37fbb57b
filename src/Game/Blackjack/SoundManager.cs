using Engine.Audio;

/// <summary>The table's sounds: effects on one player, the music on another.</summary>
public class SoundManager : RefSingleton<SoundManager>
{
    public AudioClip? click;
    public AudioClip? button;
    public AudioClip? flip;
    public AudioClip? win;
    public AudioClip? failed;
    /// <summary>The riffle of a round being dealt.</summary>
    public AudioClip? deal;

    public AudioSource? uiAudio;
    public AudioSource? musicAudio;

    /// <summary>Whether the music is muted; setting it mutes or unmutes both players.</summary>
    public bool mute
    {
        get => musicAudio?.Mute ?? false;
        set
        {
            if (musicAudio is not null) musicAudio.Mute = value;
            if (uiAudio is not null) uiAudio.Mute = value;
        }
    }

    public void PlayClick() => PlayOnce(click);
    public void PlayButton() => PlayOnce(button);
    public void PlayFlip() => PlayOnce(flip);
    public void PlayWin() => PlayOnce(win);
    public void PlayFailed() => PlayOnce(failed);
    public void PlayDeal() => PlayOnce(deal);

    private void PlayOnce(AudioClip? clip)
    {
        if (uiAudio is null || clip is null || uiAudio.Mute) return;
        if (Vexo.SoundMaster.Instance is { } m)
        {
            // The casino's shared sound switch and volume.
            if (!m.SoundOn) return;
            uiAudio.PlayOneShot(clip, m.Volume);
            return;
        }
        uiAudio.PlayOneShot(clip);
    }
}

using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Timing;

namespace Vexo;

/// <summary>
/// The screen's sound manager: the three player settings kept in the store under keys every
/// screen shares, one-shot effects on short-lived sources, and one music channel that fades in
/// and out. Sounds from elsewhere on the screen follow the sound switch too, so one choice
/// holds for everything that plays.
/// </summary>
public class SoundMaster : Component
{
    public const string SoundKey = CasinoSettings.SoundKey;
    public const string MusicKey = CasinoSettings.MusicKey;
    public const string VolumeKey = CasinoSettings.VolumeKey;
    public const float MusicFadeTime = 1.0f;

    public AudioClip? music;
    public AudioClip? buttonClick;
    public AudioClip? openWindow;
    public AudioClip? closeWindow;
    public uint audioSoucesMaxCount = 10;
    public bool saveSettings = true;
    public AudioSource? musicSource;
    public AudioClip? currentMusic;
    public List<AudioSource> tempAudioSources = new();
    public int musicVolumeTween = -1;
    private float musicVolumeMult = 0.1f;
    private float volume = 1f;
    private readonly List<AudioSource> ownSources = new();
    private CasinoSettings? settings;
    private bool applying;

    /// <summary>The screen's registered sound manager; a destroyed one counts as none.</summary>
    public static SoundMaster? Instance => Runtime.Current?.Singletons.Get<SoundMaster>();

    /// <summary>Any of the three settings changed: displays and switches refresh from it.</summary>
    public event Action? SettingsChangedEvent;

    public bool SoundOn { get; set; } = true;
    public bool MusicOn { get; set; } = true;

    /// <summary>The master volume, 0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = ClampVolume(value, volume);
    }

    /// <summary>Music loudness relative to the master volume, kept within 0 to 1.</summary>
    public float MusicVolumeMult
    {
        get => musicVolumeMult;
        set => musicVolumeMult = ClampVolume(value, musicVolumeMult);
    }

    /// <summary>The loudness the music settles at: the master volume times the music's share.</summary>
    public float MusicTarget => Volume * musicVolumeMult;

    /// <summary>Neither effects nor music are heard: what the mute key and the mute sign speak of.</summary>
    public bool Muted => !SoundOn && !MusicOn;

    /// <summary>Whether a music fade is running.</summary>
    public bool MusicFading => musicVolumeTween >= 0 && SimpleTween.tweenObjects.Any(t => t.ID == musicVolumeTween && !t.IsFree);

    protected override void Awake()
    {
        Log.Info("sound base awake");
        if (!Runtime.Singletons.TryClaim<SoundMaster>(this))
            GameObject.Destroy();
    }

    protected override void Start()
    {
        SoundOn = true;
        MusicOn = true;
        Volume = 1f;
        if (saveSettings)
        {
            // The casino's settings hold the three choices for every screen; this manager follows them.
            settings = CasinoSettings.Of(Runtime);
            settings.ChangedEvent += SettingChangedHandler;
            SoundOn = settings.SoundOn;
            MusicOn = settings.MusicOn;
            Volume = settings.Volume;
        }
        musicSource = CreateAudioSourceAtPos(Transform.Position);
        musicSource.Loop = true;
        musicSource.PlayOnAwake = false;
        musicSource.GameObject.Name = "music";
        tempAudioSources = new List<AudioSource>();
        Runtime.Audio.Gain = ScreenGain;
        currentMusic = music;
        ApplyVolume();
        PlayCurrentMusic();
        // What was built before the settings were read shows them now.
        SettingsChangedEvent?.Invoke();
    }

    protected override void LateUpdate()
    {
        // Sources the screen made for itself (its buttons' clicks, a table's own effects) obey
        // the sound switch too.
        bool mute = !SoundOn;
        foreach (var source in Runtime.Audio.Sources)
            if (!source.IsDestroyed && !IsOwn(source)) source.Mute = mute;
    }

    /// <summary>What is put over a source's volume: the master volume, unless the source is the manager's or sets it itself.</summary>
    private float ScreenGain(AudioSource source) => source.KeepsOwnVolume || IsOwn(source) ? 1f : Volume;

    private bool IsOwn(AudioSource source) => ownSources.Contains(source) || source.GameObject == GameObject;

    protected override void OnDestroy()
    {
        if (settings is not null) settings.ChangedEvent -= SettingChangedHandler;
        if (Runtime.Audio.Gain == ScreenGain) Runtime.Audio.Gain = null;
        // The fade must not reach a channel that is gone.
        if (musicVolumeTween >= 0) SimpleTween.Cancel(musicVolumeTween, false);
        musicVolumeTween = -1;
    }

    public virtual void SetSound(bool on)
    {
        if (settings is not null) Write(() => settings.SoundOn = on);
        ApplySound(on);
    }

    public virtual void SetMusic(bool on)
    {
        if (settings is not null) Write(() => settings.MusicOn = on);
        ApplyMusic(on);
    }

    public void SetVolume(float value)
    {
        float v = ClampVolume(value, 0f);
        if (settings is not null) Write(() => settings.Volume = v);
        ApplyVolumeSetting(v);
    }

    private void ApplySound(bool on)
    {
        SoundOn = on;
        SettingsChangedEvent?.Invoke();
    }

    private void ApplyMusic(bool on)
    {
        MusicOn = on;
        PlayCurrentMusic();
        SettingsChangedEvent?.Invoke();
    }

    private void ApplyVolumeSetting(float v)
    {
        Volume = v;
        // A fade under way would end at the volume it started for; it is finished first, so the
        // music settles at the new one (a fade-out still stops the music).
        CancelMusicFade();
        ApplyVolume();
        SettingsChangedEvent?.Invoke();
    }

    /// <summary>
    /// The mute key: silences everything heard, or brings back the choices that were in force
    /// before (the casino's settings remember them).
    /// </summary>
    public void ToggleMute()
    {
        if (settings is null)
        {
            bool on = Muted;
            SetSound(on);
            SetMusic(on);
        }
        else
        {
            settings.ToggleMute();
        }
        if (Muted) StopAllClip(false);
    }

    /// <summary>A change this manager makes itself: it applies it in its own way, so the settings' announcement is not applied twice.</summary>
    private void Write(Action change)
    {
        applying = true;
        try
        {
            change();
        }
        finally
        {
            applying = false;
        }
    }

    /// <summary>A choice made elsewhere (the settings panel, the mute key, another screen's switch) is heard here at once.</summary>
    private void SettingChangedHandler(CasinoSetting which)
    {
        if (applying || settings is null) return;
        switch (which)
        {
            case CasinoSetting.Sound:
                ApplySound(settings.SoundOn);
                break;
            case CasinoSetting.Music:
                ApplyMusic(settings.MusicOn);
                break;
            case CasinoSetting.Volume:
                ApplyVolumeSetting(settings.Volume);
                break;
        }
    }

    public void PlayClip(float delay, AudioClip? clip) => SoundPlayClipAtPos(delay, clip, Transform.Position, 1f, null);

    public void PlayClip(float delay, AudioClip? clip, Action? completeCallBack) =>
        SoundPlayClipAtPos(delay, clip, Transform.Position, 1f, completeCallBack);

    public void PlayClip(float delay, AudioClip? clip, Vector3 position, Action? completeCallBack) =>
        SoundPlayClipAtPos(delay, clip, position, 1f, completeCallBack);

    /// <summary>The clip once, after the delay, at a volume of <paramref name="volumeMultiplier"/> times the master volume.</summary>
    public void SoundPlayClipAtPos(float playDelay, AudioClip? aC, Vector3 pos, float volumeMultiplier, Action? callBack) =>
        StartRoutine(PlayClipAtPoint(playDelay, aC, pos, volumeMultiplier, callBack));

    public void SoundPlayClick(float playDelay, Action? callBack) => PlayClip(playDelay, buttonClick, callBack);

    public void SoundPlayOpenWindow(float playDelay, Action? callBack) => PlayClip(playDelay, openWindow, callBack);

    public void SoundPlayCloseWindow(float playDelay, Action? callBack) => PlayClip(playDelay, closeWindow, callBack);

    public void SetMusicAndPlay(AudioClip? newMusic)
    {
        if (newMusic is null) return;
        currentMusic = newMusic;
        PlayCurrentMusic();
    }

    /// <summary>Brings the music channel to what the settings ask: fading in, cutting to a new track, or fading out.</summary>
    public void PlayCurrentMusic()
    {
        var channel = musicSource;
        if (channel is null || channel.IsDestroyed || currentMusic is null) return;
        CancelMusicFade();
        if (!MusicOn)
        {
            StopMusic();
            return;
        }
        float target = MusicTarget;
        bool playing = channel.IsPlaying;
        if (playing && channel.Clip == currentMusic)
        {
            if (channel.Volume != target) FadeMusic(channel.Volume, target, false);
        }
        else if (playing)
        {
            channel.Stop();
            channel.Clip = currentMusic;
            channel.Play();
            if (channel.Volume != target) FadeMusic(channel.Volume, target, false);
        }
        else
        {
            channel.Clip = currentMusic;
            channel.Volume = 0f;
            channel.Play();
            FadeMusic(0f, target, false);
        }
    }

    public void StopMusic()
    {
        CancelMusicFade();
        if (musicSource is { IsDestroyed: false, IsPlaying: true }) FadeMusic(MusicTarget, 0f, true);
    }

    /// <summary>Stops every effect under the manager, and the music too when asked; sounds still waiting out their delay play later.</summary>
    public void StopAllClip(bool stopMusic)
    {
        if (musicSource is not null && stopMusic) StopMusic();
        foreach (var source in GameObject.GetComponentsInChildren<AudioSource>(true))
            if (source != musicSource) source.Stop();
    }

    public void ApplyVolume()
    {
        foreach (var source in GameObject.GetComponentsInChildren<AudioSource>(true))
            source.Volume = source == musicSource ? Volume * musicVolumeMult : Volume;
    }

    public AudioSource CreateAudioSourceAtPos(Vector3 pos)
    {
        var go = new GameObject("AudioSource", Transform);
        go.Transform.Position = pos;
        var source = go.AddComponent<AudioSource>();
        ownSources.Add(source);
        return source;
    }

    protected void Own(AudioSource source) => ownSources.Add(source);

    private IEnumerator PlayClipAtPoint(float playDelay, AudioClip? aC, Vector3 pos, float volumeMultiplier, Action? completeCallBack)
    {
        if (!SoundOn) yield break;
        if (tempAudioSources.Count >= audioSoucesMaxCount) yield break;
        var source = CreateAudioSourceAtPos(pos);
        tempAudioSources.Add(source);
        source.Volume = volumeMultiplier * Volume;

        yield return PlayDelay(playDelay);

        if (aC is not null && !source.IsDestroyed)
        {
            source.Clip = aC;
            source.Play();
        }
        while (!source.IsDestroyed && source.IsPlaying) yield return Wait.EndOfFrame();

        tempAudioSources.Remove(source);
        ownSources.Remove(source);
        if (!source.GameObject.IsDestroyed) source.GameObject.Destroy();
        completeCallBack?.Invoke();
    }

    /// <summary>The delay of a sound: the frames' durations added up until they reach it, at the end of each frame; 0 passes at once.</summary>
    protected IEnumerator PlayDelay(float playDelay)
    {
        float elapsed = 0f;
        while (elapsed < playDelay)
        {
            elapsed += Time.DeltaTime;
            yield return Wait.EndOfFrame();
        }
    }

    /// <summary>Cancels the running fade where it stands and runs its completion: a fade-out stops the channel, a fade-in sets its final volume.</summary>
    private void CancelMusicFade()
    {
        if (musicVolumeTween < 0) return;
        int id = musicVolumeTween;
        musicVolumeTween = -1;
        SimpleTween.Cancel(id, true);
    }

    private void FadeMusic(float from, float to, bool stopAtEnd)
    {
        var channel = musicSource;
        if (channel is null) return;
        var tween = SimpleTween.Value(GameObject, from, to, MusicFadeTime)
            .SetOnUpdate(v =>
            {
                if (!channel.IsDestroyed) channel.Volume = v;
            });
        int id = tween.ID;
        tween.AddCompleteCallBack(() =>
        {
            if (musicVolumeTween == id) musicVolumeTween = -1;
            if (channel.IsDestroyed) return;
            channel.Volume = to;
            if (stopAtEnd)
            {
                channel.Stop();
                channel.Volume = 0f;
            }
        });
        musicVolumeTween = id;
    }

    private static float ClampVolume(float value, float fallback) => float.IsNaN(value) ? fallback : Math.Clamp(value, 0f, 1f);
}

using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.UI;

/// <summary>
/// The table's sound player: numbered sound events played on a rotating pool of players, the
/// music player, and the sound and music switches.
/// </summary>
public sealed class AudioManager : Component
{
    /// <summary>The table's click: the sound event of a chip put down.</summary>
    public const int ClickSound = 3;
    /// <summary>The sound of a chip the balance cannot cover.</summary>
    public const int RefusedSound = 4;

    public int maxAudioSourcePool = 15;
    public AudioEvent[] audioEvent = [];
    public List<AudioSource> AudioSourcePool = new();
    public AudioSource? AudioSourceBGM;
    public AudioSource? auxiliarAS;
    public SceneRoulette? scene;

    public static AudioManager? _Instance => Runtime.Current?.Singletons.Get<AudioManager>();
    public static AudioManager? Instance => _Instance;

    public static float MusicVolume
    {
        get => RouletteShared.OfRunningGame.musicVolume;
        set => RouletteShared.OfRunningGame.musicVolume = value;
    }

    /// <summary>The effects' volume: the casino's shared sound switch and volume when the screen has a sound manager.</summary>
    public static float SoundVolume
    {
        get => Vexo.SoundMaster.Instance is { } m ? (m.SoundOn ? m.Volume : 0f) : RouletteShared.OfRunningGame.soundVolume;
        set => RouletteShared.OfRunningGame.soundVolume = value;
    }

    private Vexo.SoundMaster? listened;

    /// <summary>Least time between two ticks of the volume slider while it is dragged.</summary>
    public const double VolumeTickGap = 0.12;

    private double lastVolumeTick = double.NegativeInfinity;

    /// <summary>Plays a sound event on the table's player, if the table has one.</summary>
    public static void Play(int iType) => _Instance?.SoundPlay(iType);

    /// <summary>Plays a sound event once over a player, so it is heard out when the table goes (a button that leaves it).</summary>
    public static void PlayOnce(int iType)
    {
        var manager = _Instance;
        if (manager is null || iType < 0 || iType >= manager.audioEvent.Length || manager.audioEvent[iType]?.clip is not { } clip) return;
        if (manager.AudioSourcePop() is { } player && SoundVolume > 0f) player.PlayOneShot(clip, SoundVolume);
    }

    protected override void Awake()
    {
        Runtime.Singletons.TryClaim(this);
        AudioSourcePool.Clear();
        for (int i = 0; i < Math.Max(0, maxAudioSourcePool); i++)
        {
            var source = GameObject.AddComponent<AudioSource>();
            source.Loop = false;
            // Each sound is given the effects' volume as it plays.
            source.KeepsOwnVolume = true;
            AudioSourcePool.Add(source);
        }
    }

    protected override void Start()
    {
        if (scene?.musicToggle is { } music) music.ValueChanged += ToggleVolumeSlider;
        if (scene?.soundToggle is { } sound) sound.ValueChanged += ToggleSound;
        listened = Vexo.SoundMaster.Instance;
        if (listened is not null) listened.SettingsChangedEvent += RefreshSwitches;
        RefreshSwitches();
    }

    protected override void OnDestroy()
    {
        if (listened is not null) listened.SettingsChangedEvent -= RefreshSwitches;
    }

    /// <summary>The menu's switches and volume show the casino's shared settings, wherever they were changed.</summary>
    public void RefreshSwitches()
    {
        var m = listened;
        if (m is null || m.IsDestroyed) return;
        scene?.musicToggle?.SetWithoutNotify(m.MusicOn);
        scene?.soundToggle?.SetWithoutNotify(!m.SoundOn);
        scene?.volumeSlider?.SetWithoutNotify(m.Volume);
        ToggleVolumeSlider(m.MusicOn);
        if (auxiliarAS is not null) auxiliarAS.Volume = SoundVolume;
    }

    private AudioSource? AudioSourcePop()
    {
        if (AudioSourcePool.Count == 0) return null;
        var first = AudioSourcePool[0];
        AudioSourcePool.RemoveAt(0);
        AudioSourcePool.Add(first);
        return first;
    }

    public void SoundPlay(int iType)
    {
        var player = AudioSourcePop();
        if (player is null) return;
        if (iType == 2) auxiliarAS = player;
        if (iType < 0 || iType >= audioEvent.Length || audioEvent[iType] is null) return;
        audioEvent[iType].PlayIn(player, SoundVolume);
    }

    public void StopAuxiliar() => auxiliarAS?.Stop();

    public void SoundPlayDelayed(int iType, float fDelay) => StartRoutine(PlayDelayed(iType, fDelay));

    private IEnumerator PlayDelayed(int iType, float fDelay)
    {
        if (fDelay > 0.0001f) yield return Engine.Timing.Wait.Seconds(fDelay);
        SoundPlay(iType);
    }

    /// <summary>The music: the casino's sound manager plays it when the screen has one, else the table's own player.</summary>
    public void MusicPlay()
    {
        if (Vexo.SoundMaster.Instance is { } m)
        {
            m.SetMusic(true);
            return;
        }
        if (MusicVolume == 0f || AudioSourceBGM is null) return;
        AudioSourceBGM.Volume = MusicVolume;
        AudioSourceBGM.Play();
    }

    public bool MusicIsPlaying() => AudioSourceBGM?.IsPlaying ?? false;

    public void MusicStop()
    {
        if (Vexo.SoundMaster.Instance is { } m) m.SetMusic(false);
        else AudioSourceBGM?.Stop();
    }

    /// <summary>The slider goes with the music switch; with the casino's sound manager it is the master volume and stays.</summary>
    public void ToggleVolumeSlider(bool on) => scene?.volumeSlider?.GameObject.SetActive(on || Vexo.SoundMaster.Instance is not null);

    /// <summary>The sound switch mutes the effects while it is on; the sounds coming back say so with a click.</summary>
    public void ToggleSound(bool on)
    {
        if (Vexo.SoundMaster.Instance is { } m && m.SoundOn == on) m.SetSound(!on);
        SoundVolume = on ? 0f : 1f;
        if (auxiliarAS is not null) auxiliarAS.Volume = SoundVolume;
        if (!on) SoundPlay(ClickSound);
    }

    public void ChangeVolume()
    {
        var slider = scene?.volumeSlider;
        if (slider is null) return;
        if (Vexo.SoundMaster.Instance is { } m)
        {
            if (m.Volume != slider.Value) m.SetVolume(slider.Value);
            // A click at the new volume, now and then while the slider is dragged.
            if (Time.RealTime - lastVolumeTick >= VolumeTickGap)
            {
                lastVolumeTick = Time.RealTime;
                SoundPlay(ClickSound);
            }
            return;
        }
        MusicVolume = slider.Value;
        if (AudioSourceBGM is not null) AudioSourceBGM.Volume = MusicVolume;
    }
}

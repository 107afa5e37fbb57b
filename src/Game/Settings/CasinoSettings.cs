using Engine.Core;
using Engine.Storage;

/// <summary>
/// The player's settings for the whole casino, kept with the saved game: sound effects, music and
/// volume (under the keys the sound managers have always used), full screen, calm mode, the text
/// size, the colour aid with its four-colour deck, and quick spin. Every change is written to the
/// store and announced at once through <see cref="ChangedEvent"/>, so whatever screen is showing
/// follows it in the same frame. Change the settings only through this class: it keeps what it
/// read from the store.
/// </summary>
public sealed class CasinoSettings
{
    public const string SoundKey = "vx_soundon";
    public const string MusicKey = "vx_musicon";
    public const string VolumeKey = "vx_volume";
    public const string FullScreenKey = "vx_fullscreen";
    public const string CalmModeKey = "vx_calm_mode";
    public const string TextSizeKey = "vx_text_size";
    public const string ColourAidKey = "vx_colour_aid";
    public const string FourColourDeckKey = "vx_four_colour_deck";
    public const string QuickSpinKey = "vx_quick_spin";
    /// <summary>What the mute key silenced (1 effects, 2 music), so unmuting brings back exactly that; absent while not muted by the key.</summary>
    public const string MuteRestoreKey = "vx_mute_restore";

    private const int RestoreSound = 1;
    private const int RestoreMusic = 2;

    private readonly IPersistentStore store;
    private bool soundOn, musicOn, fullScreen, calmMode, colourAid, fourColourDeck, quickSpin;
    private float volume;
    private TextSize textSize;

    public CasinoSettings(IPersistentStore store)
    {
        this.store = store;
        // The sound keys are written on a first start, as they always were.
        if (!store.HasKey(SoundKey)) store.SetInt(SoundKey, 1);
        if (!store.HasKey(MusicKey)) store.SetInt(MusicKey, 1);
        if (!store.HasKey(VolumeKey)) store.SetFloat(VolumeKey, 1f);
        soundOn = store.GetInt(SoundKey, 1) > 0;
        musicOn = store.GetInt(MusicKey, 1) > 0;
        // A volume outside 0..1 (an edited or damaged store) is brought back into range; one that is
        // not a number at all reads as full volume.
        volume = ClampVolume(store.GetFloat(VolumeKey, 1f), 1f);
        fullScreen = store.GetInt(FullScreenKey) > 0;
        calmMode = store.GetInt(CalmModeKey) > 0;
        textSize = (TextSize)Math.Clamp(store.GetInt(TextSizeKey), 0, (int)TextSizes.Largest);
        colourAid = store.GetInt(ColourAidKey) > 0;
        fourColourDeck = store.GetInt(FourColourDeckKey) > 0;
        quickSpin = store.GetInt(QuickSpinKey) > 0;
    }

    /// <summary>The settings of this running game.</summary>
    public static CasinoSettings Of(Runtime runtime) => runtime.Shared(() => new CasinoSettings(runtime.Store));

    /// <summary>A setting changed (which one is given): every screen and switch showing it refreshes from it.</summary>
    public event Action<CasinoSetting>? ChangedEvent;

    public bool SoundOn
    {
        get => soundOn;
        set
        {
            store.DeleteKey(MuteRestoreKey);
            SetSound(value);
        }
    }

    public bool MusicOn
    {
        get => musicOn;
        set
        {
            store.DeleteKey(MuteRestoreKey);
            SetMusic(value);
        }
    }

    /// <summary>The master volume, 0 to 1; a value beyond is clamped, one that is not a number ignored.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            float v = ClampVolume(value, volume);
            store.SetFloat(VolumeKey, v);
            if (v == volume) return;
            volume = v;
            Raise(CasinoSetting.Volume);
        }
    }

    /// <summary>Neither effects nor music are heard.</summary>
    public bool Muted => !soundOn && !musicOn;

    /// <summary>
    /// The mute key: silences everything that is heard, remembering what was; pressed again it
    /// brings back exactly those choices (music the player had turned off stays off). With
    /// everything turned off by hand, it turns everything on.
    /// </summary>
    public void ToggleMute()
    {
        if (!Muted)
        {
            store.SetInt(MuteRestoreKey, (soundOn ? RestoreSound : 0) | (musicOn ? RestoreMusic : 0));
            SetSound(false);
            SetMusic(false);
            return;
        }
        int restore = store.HasKey(MuteRestoreKey) ? store.GetInt(MuteRestoreKey) : RestoreSound | RestoreMusic;
        if ((restore & (RestoreSound | RestoreMusic)) == 0) restore = RestoreSound | RestoreMusic;
        store.DeleteKey(MuteRestoreKey);
        SetSound((restore & RestoreSound) != 0);
        SetMusic((restore & RestoreMusic) != 0);
    }

    public bool FullScreen
    {
        get => fullScreen;
        set => SetFlag(ref fullScreen, value, FullScreenKey, CasinoSetting.FullScreen);
    }

    /// <summary>Calm mode: no fast flashing, strobing or chasing, no shakes or zooms; celebrations keep their count-up, sound and a gentle glow.</summary>
    public bool CalmMode
    {
        get => calmMode;
        set => SetFlag(ref calmMode, value, CalmModeKey, CasinoSetting.CalmMode);
    }

    public TextSize TextSize
    {
        get => textSize;
        set
        {
            var size = (TextSize)Math.Clamp((int)value, 0, (int)TextSizes.Largest);
            store.SetInt(TextSizeKey, (int)size);
            if (size == textSize) return;
            textSize = size;
            Raise(CasinoSetting.TextSize);
        }
    }

    /// <summary>How much larger than drawn at the standard size the texts are.</summary>
    public float TextScale => TextSizes.Scale(textSize);

    /// <summary>Colour aid: what colour tells apart (red and black fields and numbers) is told apart by shape too.</summary>
    public bool ColourAid
    {
        get => colourAid;
        set => SetFlag(ref colourAid, value, ColourAidKey, CasinoSetting.ColourAid);
    }

    /// <summary>Cards drawn in four suit colours.</summary>
    public bool FourColourDeck
    {
        get => fourColourDeck;
        set => SetFlag(ref fourColourDeck, value, FourColourDeckKey, CasinoSetting.FourColourDeck);
    }

    /// <summary>Quick spin: the reels stop sooner and the win show is shorter; what a spin draws and pays is the same.</summary>
    public bool QuickSpin
    {
        get => quickSpin;
        set => SetFlag(ref quickSpin, value, QuickSpinKey, CasinoSetting.QuickSpin);
    }

    /// <summary>A choice kept under <paramref name="key"/>: one of <paramref name="choices"/>, else <paramref name="fallback"/>.</summary>
    public int Choice(string key, IReadOnlyList<int> choices, int fallback)
    {
        if (!store.HasKey(key)) return fallback;
        int v = store.GetInt(key, fallback);
        return choices.Contains(v) ? v : fallback;
    }

    /// <summary>Keeps a choice under <paramref name="key"/>; a value that is not one of <paramref name="choices"/> is refused.</summary>
    public void SetChoice(string key, IReadOnlyList<int> choices, int value)
    {
        if (!choices.Contains(value)) return;
        bool same = store.HasKey(key) && store.GetInt(key, value) == value;
        store.SetInt(key, value);
        if (!same) Raise(CasinoSetting.Choice);
    }

    private void SetSound(bool on)
    {
        store.SetInt(SoundKey, on ? 1 : 0);
        if (on == soundOn) return;
        soundOn = on;
        Raise(CasinoSetting.Sound);
    }

    private void SetMusic(bool on)
    {
        store.SetInt(MusicKey, on ? 1 : 0);
        if (on == musicOn) return;
        musicOn = on;
        Raise(CasinoSetting.Music);
    }

    private void SetFlag(ref bool field, bool value, string key, CasinoSetting which)
    {
        store.SetInt(key, value ? 1 : 0);
        if (field == value) return;
        field = value;
        Raise(which);
    }

    private void Raise(CasinoSetting which) => ChangedEvent?.Invoke(which);

    private static float ClampVolume(float value, float fallback) => float.IsNaN(value) ? fallback : Math.Clamp(value, 0f, 1f);
}

using Engine.Core;
using Engine.UI;

namespace Vexo;

/// <summary>
/// An on/off button for the sound or the music switch: a press flips the switch, and the
/// button's image, icon and text follow the switch, also when it changes elsewhere (the mute key).
/// </summary>
public sealed class GUIMusicSoundButtonBehavior : Component
{
    public SoundMusic soundOrMusic;
    public UiImage? iconOnOff;
    public UiText? textOnOff;
    public string? buttonSpriteOn;
    public string? buttonSpriteOff;
    public string? iconSpriteOn;
    public string? iconSpriteOff;
    public string textOn = "";
    public string textOff = "";

    private UiButton? button;
    private SoundMaster? listened;

    /// <summary>The sound manager of the screen, the slot's or any side's.</summary>
    public static SoundMaster? MSound => SoundMaster.Instance;
    public static SlotGuiController? MGui => SlotGuiController.Instance;

    /// <summary>Whether the switch this button shows is on.</summary>
    public bool IsOn => MSound is { } m && soundOrMusic switch
    {
        SoundMusic.Sound => m.SoundOn,
        SoundMusic.Music => m.MusicOn,
        _ => false,
    };

    protected override void Start()
    {
        button = GetComponent<UiButton>();
        if (button is not null)
        {
            button.Click -= Button_Click;
            button.Click += Button_Click;
        }
        Refresh();
    }

    protected override void Update()
    {
        // Follows the manager of the screen once it exists, and whatever changes its switches.
        var m = MSound;
        if (m == listened) return;
        if (listened is not null) listened.SettingsChangedEvent -= Refresh;
        listened = m;
        if (m is not null) m.SettingsChangedEvent += Refresh;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (button is not null) button.Click -= Button_Click;
        if (listened is not null) listened.SettingsChangedEvent -= Refresh;
    }

    /// <summary>Shows the switch; without a sound manager the button is left as it is.</summary>
    public void Refresh()
    {
        if (MSound is null) return;
        bool on = IsOn;
        var image = GetComponent<UiImage>();
        if (image is not null && (on ? buttonSpriteOn : buttonSpriteOff) is { } sprite) image.Sprite = sprite;
        if (iconOnOff is not null) iconOnOff.Sprite = on ? iconSpriteOn : iconSpriteOff;
        if (textOnOff is not null) textOnOff.Text = on ? textOn : textOff;
    }

    public void Button_Click()
    {
        var m = MSound;
        if (m is null) return;
        if (soundOrMusic == SoundMusic.Sound) m.SetSound(!m.SoundOn);
        else if (soundOrMusic == SoundMusic.Music) m.SetMusic(!m.MusicOn);
        Refresh();
    }
}

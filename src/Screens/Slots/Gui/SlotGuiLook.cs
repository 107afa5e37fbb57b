/*
 * Gathers the sprite paths, sound clips and text colours that the slot windows share, so that a
 * change here reaches each window using it. Sprites are plain path strings resolved by whoever
 * draws them, while clips and colours are ready-made objects.
 */
using Engine.Audio;
using Engine.Drawing;

namespace Screens.Slots;

/// <summary>The names of the slot windows' sprites and sounds, and the colours of their texts.</summary>
public static class SlotGuiLook
{
    public const string Dim = "slotgui/dim";
    public const string MessagePanel = "slotgui/message_panel";
    public const string PopUpFrame = "slotgui/popup_frame";
    public const string BigWinPanel = "slotgui/bigwin_panel";
    public const string BigWinRays = "slotgui/bigwin_rays";
    public const string Ribbon = "slotgui/ribbon";
    public const string ButtonYes = "slotgui/button_yes";
    public const string ButtonNo = "slotgui/button_no";
    public const string ButtonCancel = "slotgui/button_cancel";
    public const string ButtonMenu = "slotgui/button_menu";
    public const string ButtonClose = "slotgui/button_close";
    public const string Floor = "slotgui/floor";
    public const string SpinUp = "slotgui/spin_up";
    public const string SpinDown = "slotgui/spin_down";
    public const string HoldUp = "slotgui/hold_up";
    public const string HoldDown = "slotgui/hold_down";

    /// <summary>
    /// Each clip is created once and shared by the windows that play it, as both daily windows do
    /// with WindowClose.
    /// </summary>
    public static readonly AudioClip WindowOpen = new("slotgui/window_open", 0.4f);
    public static readonly AudioClip WindowClose = new("slotgui/window_close", 0.32f);
    public static readonly AudioClip ButtonClick = new("slotgui/button_click", 0.07f);
    public static readonly AudioClip BigWin = new("slotgui/bigwin", 1.6f);

    public static readonly Color Gold = Color.Hex("#F6C44A");
    /// <summary>
    /// The lit day on the daily gift's plates writes its coins in this colour.
    /// </summary>
    public static readonly Color GoldLight = Color.Hex("#FFE89A");
    public static readonly Color Lavender = Color.Hex("#D8D0FF");
    /// <summary>
    /// Serves as the dark outline behind the lit day's white text.
    /// </summary>
    public static readonly Color Plum = Color.Hex("#3A0A2C");
    /// <summary>
    /// Black at 55 percent, so what lies under a text's shadow still shows through.
    /// </summary>
    public static readonly Color Shadow = new(0, 0, 0, 0.55f);
}

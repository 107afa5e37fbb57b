using Engine.Audio;
using Engine.Drawing;

namespace Screens.Slots;

/// <summary>The look of the slot windows: their sounds with their lengths, and the colours of their texts.</summary>
public static class SlotGuiLook
{
    public static readonly AudioClip WindowOpen = new(SlotSounds.Gui.WindowOpen, 0.4f);
    public static readonly AudioClip WindowClose = new(SlotSounds.Gui.WindowClose, 0.32f);
    public static readonly AudioClip ButtonClick = new(SlotSounds.Gui.ButtonClick, 0.07f);
    public static readonly AudioClip BigWin = new(SlotSounds.Gui.BigWin, 1.6f);

    public static readonly Color Gold = Color.Hex("#F6C44A");
    public static readonly Color GoldLight = Color.Hex("#FFE89A");
    public static readonly Color Lavender = Color.Hex("#D8D0FF");
    public static readonly Color Plum = Color.Hex("#3A0A2C");
    public static readonly Color Shadow = new(0, 0, 0, 0.55f);
}

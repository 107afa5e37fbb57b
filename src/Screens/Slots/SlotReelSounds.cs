namespace Screens.Slots;

/// <summary>The reel sounds of the slot screens, by name; the program synthesizes their samples.</summary>
public static class SlotReelSounds
{
    public const string Spin = "slots/reel_spin";
    public const string Stop = "slots/reel_stop";
    public const string Click = "slots/click";
}

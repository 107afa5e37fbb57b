namespace Screens.Slots;

/// <summary>The names of the slot side's sounds; the program synthesizes them by these names (src/Desktop/Sound).</summary>
public static partial class SlotSounds
{
}

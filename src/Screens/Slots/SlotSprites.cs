namespace Screens.Slots;

/// <summary>The names of the slot side's sprites; the program paints them by these names (src/Desktop/Art).</summary>
public static partial class SlotSprites
{
}

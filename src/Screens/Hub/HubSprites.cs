namespace Screens.Hub;

/// <summary>The names of the hub's sprites; the program paints them by these names (src/Desktop/Art).</summary>
public static partial class HubSprites
{
}

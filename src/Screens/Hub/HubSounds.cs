namespace Screens.Hub;

/// <summary>The names of the hub's sounds; the program synthesizes them by these names (src/Desktop/Sound).</summary>
public static partial class HubSounds
{
}

namespace Screens.Hub;

/// <summary>The names of the hub's sounds; the program synthesizes them by these names (src/Desktop/Sound).</summary>
public static partial class HubSounds
{
    public const string Click = "hub/click";
    public const string Unlock = "hub/unlock";
    public const string Locked = "hub/locked";
    public const string Swap = "hub/swap";
    public const string Music = "hub/music";
}

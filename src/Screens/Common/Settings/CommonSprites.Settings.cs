namespace Screens.Common;

/// <summary>The settings panel's pieces, by name; the program paints them (Desktop/Art/SettingsArt.cs).</summary>
public static partial class CommonSprites
{
    /// <summary>The round button that opens the settings: a gear on a dark badge.</summary>
    public const string Settings = "common/settings";
    public const string SettingsPanel = "common/settings_panel";
    /// <summary>A switch that is on (green, the knob at the right) and off (dark, the knob at the left).</summary>
    public const string SwitchOn = "common/switch_on";
    public const string SwitchOff = "common/switch_off";
    /// <summary>A tab of the panel: the one showing and the others.</summary>
    public const string TabOn = "common/tab_on";
    public const string TabOff = "common/tab_off";
}

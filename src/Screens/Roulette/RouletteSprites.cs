using System.Globalization;

namespace Screens.Roulette;

/// <summary>The names of the roulette rooms' sprites; the program paints them by these names (src/Desktop/Art).</summary>
public static partial class RouletteSprites
{
    public const string ClothEuropean = "roulette_cloth_eu";
    public const string ClothAmerican = "roulette_cloth_us";
    public const string WheelEuropean = "roulette_wheel_eu";
    public const string WheelAmerican = "roulette_wheel_us";
    public const string WheelTurret = "roulette_wheel_turret";
    public const string WheelBowl = "roulette_wheel_bowl";
    public const string Ball = "roulette_ball";
    public const string Glow = "roulette_glow";
    public const string ChipRing = "roulette_chip_ring";
    public const string Button = "roulette_button";
    public const string RollButton = "roulette_button_roll";
    public const string Plate = "roulette_plate";
    public const string PlateFlash = "roulette_plate_flash";
    public const string Panel = "roulette_panel";
    public const string TopBar = "roulette_topbar";
    public const string BottomBar = "roulette_bottombar";
    public const string ToolTip = "roulette_tooltip";
    public const string HistoryEntry = "roulette_history_entry";
    public const string ResultDisc = "roulette_result_disc";
    /// <summary>The colour aid's mark beside a red number: a small diamond, the shape of the red bet on the cloth.</summary>
    public const string RedMark = "roulette_red_mark";
    public const string Backdrop = "roulette_backdrop";
    public const string GearIcon = "roulette_gear";
    public const string Toggle = "roulette_toggle";
    public const string ToggleMark = "roulette_toggle_mark";
    public const string Slider = "roulette_slider";

    /// <summary>The rims around the players' pictures, by the names the game loads them with.</summary>
    public const string AvatarNeutralRim = AvatarInfo.NeutralRim;
    public const string AvatarPlayerRim = AvatarInfo.PlayerRim;

    /// <summary>Player picture <paramref name="index"/>, by the name the game loads it with.</summary>
    public static string Avatar(int index) => string.Format(CultureInfo.InvariantCulture, AvatarInfo.AvatarFormat, index);

    public static string Chip(int value) => "roulette_chip_" + value.ToString(CultureInfo.InvariantCulture);
    public static string ChipSide(int value) => "roulette_chipside_" + value.ToString(CultureInfo.InvariantCulture);
}

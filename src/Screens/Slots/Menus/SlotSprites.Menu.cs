/*
 * Holds the sprite paths of the slot menus as one nested group of the partial SlotSprites class,
 * so window code such as SlotMenuWindows names a constant instead of repeating a path.
 */
namespace Screens.Slots;

public static partial class SlotSprites
{
    /// <summary>The menus of the lobby and the machines, and their windows: rules, level-up, loading, chest pick.</summary>
    public static class Menu
    {
        /// <summary>
        /// The compiler checks the constant's name but not its path, so a renamed image has to be
        /// changed here too.
        /// </summary>
        public const string Window = "slots/menu/window";
        public const string RoundButton = "slots/menu/round_button";
        public const string Settings = "slots/menu/icon_settings";
        public const string Rules = "slots/menu/icon_rules";
        public const string Lobby = "slots/menu/icon_lobby";
        public const string Shop = "slots/menu/icon_shop";
        public const string Burger = "slots/menu/icon_menu";
        public const string Previous = "slots/menu/icon_previous";
        public const string Next = "slots/menu/icon_next";
        public const string Dropdown = "slots/menu/dropdown";
        public const string Chest = "slots/menu/chest";
        public const string ChestOpen = "slots/menu/chest_open";
        public const string ChestLight = "slots/menu/chest_light";
        /// <summary>
        /// Used behind the star of the level-up window, with RaysSpin attached.
        /// </summary>
        public const string LevelBurst = "slots/menu/level_burst";
        public const string Offer = "slots/menu/offer";
    }
}

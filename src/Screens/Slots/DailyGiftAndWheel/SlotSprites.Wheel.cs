using System.Globalization;

namespace Screens.Slots;

public static partial class SlotSprites
{
    /// <summary>The fortune wheel's window and its parts.</summary>
    public static class Wheel
    {
        public const string Rim = "slots/wheel/rim";
        public const string Hub = "slots/wheel/hub";
        public const string Pointer = "slots/wheel/pointer";
        public const string Arrow = "slots/wheel/arrow";
        public const string Lamp = "slots/wheel/lamp";
        public const string LampOn = "slots/wheel/lamp_on";
        public const string Stand = "slots/wheel/stand";
        public const string Glow = "slots/wheel/glow";
        public const string Coin = "slots/wheel/coin";
        public const string Burst = "slots/wheel/burst";
        public const string LobbyButton = "slots/wheel/lobby_button";
        public const string LobbyButtonReady = "slots/wheel/lobby_button_ready";
        public const string LobbyIcon = "slots/wheel/lobby_icon";

        /// <summary>The disc of a wheel of <paramref name="sectors"/> sectors.</summary>
        public static string Disc(int sectors) => "slots/wheel/disc_" + sectors.ToString(CultureInfo.InvariantCulture);

        /// <summary>The light over the sector under the pointer, as wide as one sector of <paramref name="sectors"/>.</summary>
        public static string SectorLight(int sectors) => "slots/wheel/light_" + sectors.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The daily gift's window and its rows.</summary>
    public static class Daily
    {
        public const string PlateFirst = "slots/daily/plate_first";
        public const string PlateFirstActive = "slots/daily/plate_first_active";
        public const string Plate = "slots/daily/plate";
        public const string PlateActive = "slots/daily/plate_active";
        public const string PlateLast = "slots/daily/plate_last";
        public const string PlateLastActive = "slots/daily/plate_last_active";
        public const string Glow = "slots/daily/glow";
        public const string Window = "slots/daily/window";

        /// <summary>A day's picture ("coins", "stack", "bag", "chest"), for today and the days to come.</summary>
        public static string Icon(string kind) => "slots/daily/icon_" + kind;

        /// <summary>The same picture faded, for a day gone by.</summary>
        public static string IconOld(string kind) => "slots/daily/icon_" + kind + "_old";
    }
}

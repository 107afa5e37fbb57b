namespace Screens.Slots;

/// <summary>The sounds of a won jackpot: the window's fanfare and the coins of the board's fountains.</summary>
public static partial class SlotSounds
{
    public static class Jackpot
    {
        public const string Fanfare = "slots/jackpot/fanfare";
        public const string Coins = "slots/jackpot/coins";
    }
}

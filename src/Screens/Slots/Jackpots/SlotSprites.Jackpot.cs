namespace Screens.Slots;

/// <summary>The jackpot board, its lamps and the coins of its fountains, and the jackpot window.</summary>
public static partial class SlotSprites
{
    public static class Jackpot
    {
        public const string Board = "slots/jackpot/board";
        public const string BoardGlow = "slots/jackpot/board_glow";
        public const string Lamp = "slots/jackpot/lamp";
        public const string LampOn = "slots/jackpot/lamp_on";
        public const string Coin = "slots/jackpot/coin";
        public const string Burst = "slots/jackpot/burst";
    }
}

namespace Screens.Slots;

/// <summary>The mark over a held reel and the box of the hold's price beside the spin button.</summary>
public static partial class SlotSprites
{
    public static class Hold
    {
        /// <summary>A glowing frame around a reel with a "HELD" band across its foot.</summary>
        public const string HeldFrame = "slots/hold/held_frame";
        public const string PriceBox = "slots/hold/price_box";
    }
}

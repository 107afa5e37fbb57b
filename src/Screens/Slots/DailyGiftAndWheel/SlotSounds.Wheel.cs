/*
 * Names the wheel's and the daily gift's sounds; the wheel's template and the reward window pass
 * some of these paths to SoundParts.Clip to get their clips.
 */
namespace Screens.Slots;

public static partial class SlotSounds
{
    /// <summary>The fortune wheel and the daily gift.</summary>
    public static class Wheel
    {
        public const string Spin = "slots/wheel/spin";
        public const string Tick = "slots/wheel/tick";
        public const string Stop = "slots/wheel/stop";
        public const string Win = "slots/wheel/win";
        public const string BigWin = "slots/wheel/big_win";
        public const string Bonus = "slots/wheel/bonus";
        public const string Gift = "slots/daily/gift";
    }
}

/*
 * Holds sound names as constants, grouped by where they are heard, so that callers and the
 * synthesizer agree on the same strings. The class is partial, and the jackpot, shop and wheel
 * groups are declared separately. A changed name must change wherever the sound is made as well.
 */
namespace Screens.Slots;

/// <summary>The names of the slot side's sounds; the program synthesizes them by these names (src/Desktop/Sound).</summary>
public static partial class SlotSounds
{
    public const string Click = "slots/click";

    public static class Reel
    {
        public const string Spin = "slots/reel_spin";
        public const string Stop = "slots/reel_stop";
    }

    /// <summary>A spin's outcome.</summary>
    public static class Spin
    {
        /// <summary>
        /// SlotSpinSounds repeats these four strings and registers its clips under its own copies,
        /// so the two sets must stay equal.
        /// </summary>
        public const string Win = "slots/spin/win";
        public const string Lose = "slots/spin/lose";
        public const string FreeSpins = "slots/spin/free_spins";
        public const string Hold = "slots/spin/hold";
    }

    /// <summary>The control panel under the reels.</summary>
    public static class Panel
    {
        public const string Click = "slots/panel/click";
        public const string StepUp = "slots/panel/step_up";
        public const string StepDown = "slots/panel/step_down";
        public const string Limit = "slots/panel/limit";
        public const string MaxBet = "slots/panel/max_bet";
        public const string AutoOn = "slots/panel/auto_on";
        public const string AutoOff = "slots/panel/auto_off";
        public const string Spin = "slots/panel/spin";
    }

    /// <summary>The slot windows.</summary>
    public static class Gui
    {
        /// <summary>
        /// These names begin with slotgui/, not slots/ like the others here.
        /// </summary>
        public const string WindowOpen = "slotgui/window_open";
        public const string WindowClose = "slotgui/window_close";
        public const string ButtonClick = "slotgui/button_click";
        public const string BigWin = "slotgui/bigwin";
    }
}

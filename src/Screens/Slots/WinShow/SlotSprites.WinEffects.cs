namespace Screens.Slots;

/// <summary>The win effects on the symbols: the blinking glow and the frames of the shine that sweeps over a wild.</summary>
public static partial class SlotSprites
{
    public static class WinFx
    {
        public const string Glow = "slots/fx/win_glow";
        public const int ShineFrames = 8;

        public static string Shine(int frame) => "slots/fx/shine_" + frame;
    }
}

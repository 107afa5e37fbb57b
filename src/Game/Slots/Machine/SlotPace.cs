using Engine.Core;

namespace Vexo;

/// <summary>
/// How fast a machine plays. With quick spin (one of the casino's settings) the reels turn and
/// stop in less time and the win show and its windows are shorter; what a spin draws and pays is
/// the same, as are the random draws that time the reels.
/// </summary>
public static class SlotPace
{
    /// <summary>The share of their usual time the reels take under quick spin.</summary>
    public const float QuickReels = 0.4f;
    /// <summary>The share of its usual time each step of the win show takes under quick spin.</summary>
    public const float QuickShow = 0.4f;

    public static bool Quick(Runtime runtime) => CasinoSettings.Of(runtime).QuickSpin;

    /// <summary>What the reels' times are multiplied by.</summary>
    public static float Reels(Runtime runtime) => Quick(runtime) ? QuickReels : 1f;

    /// <summary>How long a step of the win show (or a window of it) that usually takes <paramref name="seconds"/> lasts.</summary>
    public static float Show(Runtime runtime, float seconds) => Quick(runtime) ? seconds * QuickShow : seconds;
}

using Vexo;

namespace Screens.Slots;

/// <summary>How a slot machine's reels turn: the wind-up, the main rotation and the settle, and the stop generator.</summary>
public sealed record SlotMachineSpin(float MainRotateTime, int MainRotateTimeRandomize, float InRotTime, float InRotAngle,
    float OutRotTime, float OutRotAngle, EaseAnim MainRotateType, EaseAnim InRotType, EaseAnim OutRotType, RNGType RandomGenerator);

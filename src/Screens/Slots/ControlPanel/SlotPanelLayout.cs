/*
 * Places the bottom panel's parts: the balance, win, lines and bet boxes share RowY, so changing
 * it moves them together, while the action buttons, spin, info and free-spin parts carry heights
 * of their own.
 */
using System.Numerics;

namespace Screens.Slots;

/// <summary>Where the parts of the bottom panel stand, in reference pixels (centres and sizes).</summary>
public static class SlotPanelLayout
{
    public static readonly Vector2 PlateCentre = new(640, 660);
    public static readonly Vector2 PlateSize = new(1280, 120);

    public const float RowY = 674;
    public const float CaptionY = 636;
    public static readonly Vector2 StepperSize = new(46, 46);
    public static readonly Vector2 ValueBoxSize = new(76, 52);
    public static readonly Vector2 WideBoxSize = new(160, 52);

    public static readonly Vector2 Balance = new(105, RowY);
    public static readonly Vector2 Win = new(280, RowY);
    public static readonly Vector2 Lines = new(446, RowY);
    public static readonly Vector2 LineBet = new(626, RowY);
    /// <summary>
    /// Half a value box (38) and half a stepper (23) make 61, so a stepper this far from the box's
    /// centre clears it by one pixel.
    /// </summary>
    public const float StepperOffset = 62;
    public static readonly Vector2 TotalBet = new(826, RowY);

    public static readonly Vector2 ActionSize = new(118, 42);
    public static readonly Vector2 MaxBet = new(1010, 646);
    public static readonly Vector2 AutoSpin = new(1010, 695);

    public static readonly Vector2 Spin = new(1178, 650);
    public static readonly Vector2 SpinSize = new(138, 138);

    public static readonly Vector2 Info = new(470, 614);
    /// <summary>
    /// With a height of 30 this ends at y 581, just where the spin button begins (650 - 69).
    /// </summary>
    public static readonly Vector2 FreeSpins = new(1178, 566);
    public static readonly Vector2 FreeSpinsSize = new(150, 30);
}

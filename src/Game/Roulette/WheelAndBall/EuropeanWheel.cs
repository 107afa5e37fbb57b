/// <summary>The single-zero wheel of 37 pockets.</summary>
public sealed class EuropeanWheel : Wheel
{
    /// <summary>
    /// Position sets a marker's angle and value its array slot: 32, at index 1, stands at 180 + 360
    /// / 37 = 189 degrees in integer division.
    /// </summary>
    public static ReadOnlySpan<byte> numbers =>
    [
        0, 32, 15, 19, 4, 21, 2, 25, 17, 34, 6, 27, 13, 36, 11, 30, 8, 23, 10,
        5, 24, 16, 33, 1, 20, 14, 31, 9, 22, 18, 29, 7, 28, 12, 35, 3, 26,
    ];

    public override ReadOnlySpan<byte> Numbers => numbers;
    public override bool IsEuropean => true;

    public override void Spin()
    {
        Log.Info("Spin European");
        base.Spin();
        StartRoutine(SetResult());
    }
}

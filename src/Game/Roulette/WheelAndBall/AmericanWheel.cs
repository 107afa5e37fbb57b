/// <summary>The double-zero wheel of 38 pockets; the pocket "00" is the number 37.</summary>
public sealed class AmericanWheel : Wheel
{
    public static ReadOnlySpan<byte> numbers =>
    [
        37, 27, 10, 25, 29, 12, 8, 19, 31, 18, 6, 21, 33, 16, 4, 23, 35, 14, 2,
        0, 28, 9, 26, 30, 11, 7, 20, 32, 17, 5, 22, 34, 15, 3, 24, 36, 13, 1,
    ];

    public override ReadOnlySpan<byte> Numbers => numbers;
    public override bool IsEuropean => false;

    public override void Spin()
    {
        Log.Info("Spin American");
        base.Spin();
        StartRoutine(SetResult());
    }
}

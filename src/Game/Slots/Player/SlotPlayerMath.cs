namespace Vexo;

/// <summary>Coin and level sums that stop at the limits of a 32-bit count instead of wrapping.</summary>
internal static class SlotPlayerMath
{
    public static int Sum(int a, int b) => Saturate((long)a + b);

    public static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    public static int Saturate(float value)
    {
        if (float.IsNaN(value)) return 0;
        if (value >= int.MaxValue) return int.MaxValue;
        if (value <= int.MinValue) return int.MinValue;
        return (int)value;
    }
}

using System.Globalization;

namespace Vexo;

/// <summary>One day's gift: its coins and the icons for a day to come and a day gone by.</summary>
public sealed class Reward
{
    public int coins;
    public string? icon;
    public string? iconOld;

    public override string ToString() => coins.ToString(CultureInfo.InvariantCulture);
}

using System.Runtime.CompilerServices;
using Engine.Core;

/// <summary>
/// The table's class-wide values (payout numerator, bets open, total bet, limits, balance, volumes).
/// They are kept per running game so that several games (tests) never share a table.
/// </summary>
internal sealed class RouletteShared
{
    private static readonly ConditionalWeakTable<Runtime, RouletteShared> PerRuntime = new();
    private static readonly RouletteShared Detached = new();

    public int numLenght = 37;
    public bool betsEnabled = true;
    public float totalBet;
    public float limitMax = 1000f;
    public float limitMin = 1f;
    public bool gameStarted;
    public bool menuOn;
    public float balance;
    public bool tableVisited;
    public float musicVolume = 1f;
    public float soundVolume = 1f;
    public Chip? selectedChip;
    public ChipStack? toolTipTarget;
    public Template? chipStackPref;

    public static RouletteShared Current
    {
        get
        {
            var runtime = Runtime.Current;
            return runtime is null ? Detached : PerRuntime.GetValue(runtime, _ => new RouletteShared());
        }
    }
}

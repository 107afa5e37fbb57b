using Engine.Core;

/// <summary>
/// The table's class-wide values (payout numerator, bets open, total bet, limits, balance, volumes),
/// one set per running game: <c>runtime.Shared&lt;RouletteShared&gt;()</c>. The static properties of
/// the table's classes (<see cref="BetSpace.BetsEnabled"/>, <see cref="BalanceManager.Balance"/>, ...)
/// read and write the running game's set through <see cref="OfRunningGame"/>.
/// </summary>
public sealed class RouletteShared
{
    public int numLenght = Wheel.PayoutNumerator;
    public bool betsEnabled = true;
    public float totalBet;
    public float limitMax = 1000f;
    public float limitMin = 1f;
    public bool gameStarted;
    public bool menuOn;
    public float balance;
    public bool tableVisited;
    public bool fpsShown;
    public float musicVolume = 1f;
    public float soundVolume = 1f;
    public Chip? selectedChip;
    public ChipStack? toolTipTarget;
    public Template? chipStackPref;

    /// <summary>The set of the game running on this thread.</summary>
    internal static RouletteShared OfRunningGame => Runtime.Require.Shared<RouletteShared>();
}

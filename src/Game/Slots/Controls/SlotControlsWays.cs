namespace Vexo;

/// <summary>
/// A machine that plays every way at once (all the generated lines) stakes a fixed number of coins
/// a spin at a line bet of 1, <see cref="waysStake"/>, instead of a coin per line: the player steps
/// the bet per spin, never the ways, which all stay in play. Scatters and the jackpots' share are
/// counted on that stake; 0 keeps the lines machine's rule (a coin per line in play).
/// </summary>
public sealed partial class SlotControls
{
    public int waysStake;

    /// <summary>Every way is played at once at a fixed stake: there is no choice of lines.</summary>
    public bool PlaysAllWays => waysStake > 0;

    /// <summary>The coins a line bet of 1 stakes: <see cref="waysStake"/> on a ways machine, else the lines in play.</summary>
    public int StakeLines => PlaysAllWays && SelectedLinesCount > 0 ? waysStake : SelectedLinesCount;

    /// <summary>The bet of one spin before any hold price: <see cref="StakeLines"/> × line bet.</summary>
    public int BetPerSpin => SlotPlayerMath.Saturate(Math.Max(0L, (long)StakeLines * LineBet));

    /// <summary>What the line bet box shows: the bet per spin on a ways machine, the line bet on a lines machine.</summary>
    private int LineBetShown => PlaysAllWays ? BetPerSpin : LineBet;
}

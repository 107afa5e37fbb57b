/// <summary>
/// What a settled round was expected to pay, in coins: its mean and variance. A roulette round is
/// worked out exactly from its stakes over the wheel's pockets; a slot round from its machine's
/// published return and the spread of one spin (read from the machine's return sheet by
/// <see cref="SlotFigures"/>); a blackjack round has no published return (it rests on how the
/// hands are played), so none.
/// </summary>
public static class RoundExpectation
{
    /// <summary>A machine's published return (a share, 0.9646) and the standard deviation of one spin in total bets, or null when unknown.</summary>
    public delegate (double Return, double Deviation)? Figures(string machine);

    public static (double Mean, double Variance)? Of(LedgerEntry round, Figures? slotFigures)
    {
        if (!(round.Bet > 0)) return null;
        switch (round.Game)
        {
            case LedgerGames.Blackjack:
                return null;
            case LedgerGames.Roulette:
                return RoundReplays.Read<RouletteRoundReplay>(round) is { } r ? Roulette(r) : null;
            default:
                if (slotFigures?.Invoke(round.Game) is not { } f) return null;
                // A free spin stakes nothing of the player's: it has no bet to expect on.
                double sd = f.Deviation * round.Bet;
                return (f.Return * round.Bet, sd * sd);
        }
    }

    /// <summary>The mean and variance of a roulette round's pay, every pocket of its wheel equally likely.</summary>
    public static (double Mean, double Variance) Roulette(RouletteRoundReplay round)
    {
        int pockets = round.European ? 37 : 38;
        double sum = 0, squares = 0;
        for (int p = 0; p < pockets; p++)
        {
            int pocket = p; // 37 is the double zero
            double pay = 0;
            foreach (var f in round.Fields)
                if (f.Numbers.Length > 0 && f.Numbers.Contains(pocket)) pay += (double)f.Stake * (Wheel.PayoutNumerator / f.Numbers.Length);
            sum += pay;
            squares += pay * pay;
        }
        double mean = sum / pockets;
        return (mean, Math.Max(0, squares / pockets - mean * mean));
    }
}

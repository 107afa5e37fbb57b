namespace Vexo;

/// <summary>The exact return of one bet choice, in percent of the coins bet, with its parts.</summary>
public sealed record ReturnFigures(
    int Lines,
    int LineBet,
    double ReturnPercent,
    double LinePercent,
    double ScatterPercent,
    double FreeSpinsPercent,
    double JackpotPercent,
    double FreeSpinsPerSpin,
    double HitFrequency,
    double Volatility,
    double BonusPercent = 0);

/// <summary>
/// Turns the sums of an exhaustive evaluation into the figures of a bet choice. Free spins are
/// played at the same bet and can win free spins again, so a paid spin is worth its own win and
/// jackpot times 1 + f + f² + … = 1 / (1 − f), f being the free spins a spin wins on average. A
/// jackpot is worth, per spin, its long-run payment under the growth and share rules; a bonus game
/// (opened by a scatter count) the mean of its prizes' shares at the bet.
/// </summary>
public static class PayoutFigures
{
    public static ReturnFigures For(PayoutModel model, PayoutTotals t, PayoutRules rules, int lines, int lineBet,
        int betMultiplier = 1, bool withSpread = true)
    {
        int n = Math.Clamp(lines, 1, model.Lines);
        double S = t.Combinations;
        double lb = lineBet;
        double stake = (double)rules.StakeLines(n) * lineBet;  // the jackpots' share is of lines (or the ways stake) × line bet
        double price = stake * Math.Max(1, betMultiplier);
        double lineUnit = rules.LineBetMultiplier ? lb : 1;
        double scatterUnit = rules.ScatterInTotalBets ? stake : lineUnit;

        double linePay = 0, lineFree = 0;
        for (int l = 0; l < n; l++)
        {
            linePay += t.LinePay[l];
            lineFree += t.LineFreeSpins[l];
        }
        double scatterPay = 0, scatterPay2 = 0, scatterFree = 0;
        for (int c = 0; c < t.ByScatterCount.Length; c++)
        {
            scatterPay += (double)t.ByScatterCount[c] * model.ScatterPay[c];
            scatterPay2 += (double)t.ByScatterCount[c] * model.ScatterPay[c] * model.ScatterPay[c];
            scatterFree += (double)t.ByScatterCount[c] * model.ScatterFreeSpins[c];
        }

        double lineCoins = linePay / S * lineUnit;
        double scatterCoins = scatterPay / S * scatterUnit;
        double free = (lineFree + scatterFree) / S * (rules.LineBetFreeSpinMultiplier ? lb : 1);
        double jackpot = 0;
        long maxStake = (long)rules.StakeLines(model.Lines) * rules.MaxLineBet;
        for (int k = 1; k <= 3; k++)
            jackpot += JackpotWorth(t.ByJackpot[k] / S, rules.JackpotStart[k], rules.JackpotGrowth[k], (long)stake, maxStake);
        var bonusAwards = SlotController.BonusAwards(rules.BonusPrizes, (long)stake, maxStake);
        double bonus = 0;
        for (int c = 0; c < t.ByScatterCount.Length && c < bonusAwards.Length; c++)
            if (model.ScatterRow[c] >= 0) bonus += t.ByScatterCount[c] / S * bonusAwards[c];

        double spin = lineCoins + scatterCoins + jackpot + bonus;
        double factor = free < 1 ? 1 / (1 - free) : double.PositiveInfinity;
        double ret = spin * factor / price * 100;
        double freePart = free < 1 ? spin * (factor - 1) / price * 100 : double.PositiveInfinity;

        long hits = t.AlwaysWin;
        for (int l = 0; l < n; l++) hits += t.FirstWin[l];
        double hitFrequency = hits > 0 ? S / hits : double.PositiveInfinity;

        double volatility = double.NaN;
        if (withSpread)
        {
            // A spin's coin win in total bets: (line coins + scatter coins) / price.
            double aa = 0, ab = 0;
            for (int i = 0; i < n; i++)
            {
                int row = i * model.Lines;
                for (int j = i; j < n; j++) aa += (i == j ? 1 : 2) * (double)t.Cross[row + j];
                ab += t.LineScatter[i];
            }
            double mean = (linePay * lineUnit + scatterPay * scatterUnit) / S / price;
            double second = (aa * lineUnit * lineUnit + 2 * ab * lineUnit * scatterUnit + scatterPay2 * scatterUnit * scatterUnit) / S / (price * price);
            volatility = Math.Sqrt(Math.Max(0, second - mean * mean));
        }

        return new ReturnFigures(n, lineBet, ret, lineCoins / price * 100, scatterCoins / price * 100, freePart,
            jackpot / price * 100, free, hitFrequency, volatility, bonus / price * 100);
    }

    /// <summary>
    /// The return, in percent of the price paid, of a spin with the reels of a held window held (and
    /// kept held through the free spins it wins): every line (or only the first) at
    /// <paramref name="lineBet"/>, the bet times <paramref name="betMultiplier"/>. A won jackpot pays
    /// <paramref name="jackpotAward"/> coins by kind when given (what the pots in play would pay),
    /// else its long-run worth. Infinite when the held window wins a free spin or more a spin.
    /// </summary>
    public static double HeldReturn(PayoutModel model, HeldBins bins, int set, int index, PayoutRules rules, bool allLines, int lineBet,
        int betMultiplier = 1, double[]? jackpotAward = null)
    {
        double windows = bins.Windows[set];
        int n = allLines ? model.Lines : 1;
        double stake = (double)rules.StakeLines(n) * lineBet;
        double lineUnit = rules.LineBetMultiplier ? lineBet : 1;
        double scatterUnit = rules.ScatterInTotalBets ? stake : lineUnit;
        double coins = ((allLines ? bins.LinePayAll(index) : bins.LinePayFirst(index)) * lineUnit + bins.ScatterPay(index) * scatterUnit) / windows;
        long maxStake = (long)rules.StakeLines(model.Lines) * rules.MaxLineBet;
        for (int k = 1; k <= 3; k++)
        {
            double q = bins.Jackpots(index, (JackPotType)k) / windows;
            coins += jackpotAward is not null
                ? q * jackpotAward[k]
                : JackpotWorth(q, rules.JackpotStart[k], rules.JackpotGrowth[k], (long)stake, maxStake);
        }
        var bonusAwards = SlotController.BonusAwards(rules.BonusPrizes, (long)stake, maxStake);
        for (int c = 0; c < bonusAwards.Length; c++)
            if (bonusAwards[c] > 0) coins += bins.ScatterCountWindows(index, c) / windows * bonusAwards[c];
        double free = (allLines ? bins.FreeAll(index) : bins.FreeFirst(index)) / windows * (rules.LineBetFreeSpinMultiplier ? lineBet : 1);
        if (free >= 1) return double.PositiveInfinity;
        return coins / (1 - free) / (stake * Math.Max(1, betMultiplier)) * 100;
    }

    /// <summary>
    /// The long-run coins a pot pays per spin. It grows by <paramref name="growth"/> every spin and is
    /// won with chance <paramref name="chance"/>; a win pays floor(pot × stake / maxStake) and puts the pot
    /// back to its start, but a share below one coin pays nothing and leaves the pot to grow. Renewal:
    /// the coins paid in a cycle from reset to reset over the cycle's mean length.
    /// </summary>
    public static double JackpotWorth(double chance, long start, long growth, long stake, long maxStake)
    {
        if (chance <= 0 || stake <= 0 || start < 0) return 0;
        if (stake >= maxStake) return chance * start + growth;
        // k0: the first spin of a cycle (the pot has grown k0 times) whose share is at least one coin.
        long k0;
        if ((Int128)(start + growth) * stake >= maxStake) k0 = 1;
        else if (growth <= 0) return 0;
        else
        {
            long need = (maxStake + stake - 1) / stake;          // the smallest pot whose share is a coin
            k0 = Math.Max(1, (need - start + growth - 1) / growth);
        }
        double q = chance;
        double length = (k0 - 1) + 1 / q;
        // Paid at spin k0 + j with probability q (1 − q)^j: floor((start + growth (k0 + j)) stake / maxStake).
        double p0 = (double)(start + growth * k0) * stake / maxStake;
        double linear = p0 + (double)growth * stake / maxStake * (1 - q) / q;
        // The fractional parts repeat with the period of growth × stake modulo maxStake.
        long step = growth * stake % maxStake;
        long period = step == 0 ? 1 : maxStake / Gcd(step, maxStake);
        long first = (start + growth * k0) % maxStake * stake % maxStake;
        double fracSum = 0, w = q;
        for (long r = 0; r < period; r++)
        {
            long rem = (first + r * step) % maxStake;
            fracSum += w * rem / maxStake;
            w *= 1 - q;
        }
        double fraction = fracSum / (1 - Math.Pow(1 - q, period));
        return (linear - fraction) / length;
    }

    private static long Gcd(long a, long b)
    {
        while (b != 0) (a, b) = (b, a % b);
        return a;
    }
}

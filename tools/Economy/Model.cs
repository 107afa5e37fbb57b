namespace Economy;

/// <summary>A way of playing: a machine at one bet choice, so many minutes a day, at the same hour every day.</summary>
internal sealed record Profile(string Name, Inputs.Machine Machine, string BetName, Inputs.Choice Choice, string StyleName, int Minutes, int StartHour);

/// <summary>
/// One player's days on a fake clock, as the lobby's rules play them out: a session a day at a
/// fixed hour, spinning at <see cref="SpinsPerMinute"/>. At the start of each session and every
/// minute of it, whatever is due is taken: the daily gift (its streak kept while the absence stays
/// within its period, day one again after a longer one), the daily wheel's free spin when its
/// countdown has run, every free pack whose own refill time has passed since its last claim, and the
/// deal of a running offer once per offer (the deal cycle runs only while the game is open: a
/// period that ended while it was closed is noticed at the next start, and the next period runs its
/// full length from then). The spins of a minute are drawn as their sum: the machine's exact mean
/// at that choice (lines, scatters, free spins, bonus games) with the spread of its volatility, the
/// jackpots as rare wins of their own, and the level rewards as their share of the stakes. A balance
/// that cannot cover the smallest bet takes the free top-up; one that cannot cover this bet plays
/// the smallest bet until it can.
/// </summary>
internal sealed class Model
{
    public const double SpinsPerMinute = 12;
    public const int StartCoins = Vexo.SlotPlayer.StartCoins;
    public const int TopUp = 1000;
    public static readonly double LevelShare = Vexo.SlotPlayer.DefaultLevelRewardShare;

    /// <summary>The sources of coins in and out, in the order the sheet lists them.</summary>
    public static readonly string[] Sources = { "gifts", "wheel", "claims", "deals", "missions", "top-ups", "levels", "jackpots", "bonus games", "house edge" };

    private readonly Inputs inputs;

    public Model(Inputs inputs) => this.inputs = inputs;

    /// <summary>One run of <paramref name="days"/> days: the slot balance at the end of each day and the coins of each source over the run.</summary>
    public (double[] Balance, double[] BySource, double Stakes) Run(Profile p, int days, Random random)
    {
        var by = new double[Sources.Length];
        var balance = new double[days];
        double coins = StartCoins, stakes = 0;
        var start = new DateTime(2027, 1, 4, 0, 0, 0);
        var choice = p.Choice;
        var smallest = p.Machine.Smallest;

        DateTime? lastGift = null, lastSeen = null;
        int streak = 0;
        DateTime wheelDue = start.AddHours(p.StartHour) + inputs.WheelPeriod;
        var packLast = new DateTime?[inputs.Packs.Count];
        // The deal cycle: the running period, its end, the offer's pack and whether it was claimed.
        bool working = false, cycleStarted = false, dealTaken = false;
        DateTime periodEnd = default;
        int dealIndex = 0;

        for (int day = 0; day < days; day++)
        {
            var sessionStart = start.AddDays(day).AddHours(p.StartHour);
            // Missions of the day: three of the list, done when the day's play meets them.
            double spinsToday = 0, stakesToday = 0, jackpotsToday = 0, freeSpinsToday = 0;
            for (int minute = 0; minute <= p.Minutes; minute++)
            {
                var now = sessionStart.AddMinutes(minute);
                // The daily gift; an absence beyond its period starts the streak again, with day one at once.
                if (minute == 0 && lastSeen is { } seen && now - seen > inputs.GiftPeriod)
                {
                    streak = 0;
                    lastGift = null;
                }
                if (lastGift is null ? inputs.GiftOnFirstStart || day > 0 : now - lastGift >= inputs.GiftPeriod)
                {
                    Add(by, 0, inputs.Gifts[streak % inputs.Gifts.Length], ref coins);
                    streak++;
                    lastGift = now;
                }
                if (now >= wheelDue)
                {
                    Add(by, 1, inputs.WheelSectors[random.Next(inputs.WheelSectors.Length)], ref coins);
                    wheelDue = now + inputs.WheelPeriod;
                }
                for (int i = 0; i < inputs.Packs.Count; i++)
                {
                    if (packLast[i] is { } last && now - last < inputs.Packs[i].Refill) continue;
                    Add(by, 2, inputs.Packs[i].Coins, ref coins);
                    packLast[i] = now;
                }
                if (inputs.Deals.Count > 0)
                {
                    if (!cycleStarted || now >= periodEnd)
                    {
                        working = !cycleStarted || !working;
                        cycleStarted = true;
                        periodEnd = now + (working ? inputs.DealWorking : inputs.DealPaused);
                        if (working)
                        {
                            dealIndex = (dealIndex + 1) % inputs.Deals.Count;
                            dealTaken = false;
                        }
                    }
                    if (working && !dealTaken)
                    {
                        Add(by, 3, inputs.Deals[dealIndex].Coins, ref coins);
                        dealTaken = true;
                    }
                }
                if (minute == p.Minutes) break;

                // A minute of spins.
                if (coins < smallest.Stake)
                {
                    Add(by, 5, TopUp, ref coins);
                }
                var at = coins >= choice.Stake ? choice : smallest;
                if (coins < at.Stake) continue;
                int spins = (int)Math.Min(SpinsPerMinute, Math.Floor(coins / at.Stake));
                double staked = spins * at.Stake;
                double baseShare = (at.ReturnPercent - at.JackpotPercent - at.BonusPercent) / 100;
                // The sum of a minute's wins: never below nothing and skewed as wins are, so a gamma of the same mean and spread.
                double spread = Math.Sqrt(spins) * at.Stake * at.Volatility;
                double won = Gamma(staked * baseShare, spread, random);
                double bonus = staked * at.BonusPercent / 100;
                double jackpots = Jackpots(p.Machine, at, spins, random);
                double levels = staked * LevelShare;
                coins += won + bonus + jackpots + levels - staked;
                by[6] += levels;
                by[7] += jackpots;
                by[8] += bonus;
                // What the house keeps of the stakes: what they did not bring back, jackpots and bonus games counted apart.
                by[9] += won - staked;
                stakes += staked;
                spinsToday += spins;
                stakesToday += staked;
                jackpotsToday += jackpots > 0 ? 1 : 0;
                freeSpinsToday += spins * at.FreeSpinsPerSpin;
            }
            lastSeen = sessionStart.AddMinutes(p.Minutes);
            coins += Missions(by, spinsToday, stakesToday, jackpotsToday, freeSpinsToday, choice, random);
            balance[day] = coins;
        }
        return (balance, by, stakes);
    }

    private static void Add(double[] by, int source, double amount, ref double coins)
    {
        by[source] += amount;
        coins += amount;
    }

    /// <summary>The jackpots of a minute: each pot a rare win, worth its part of the choice's jackpot return.</summary>
    private static double Jackpots(Inputs.Machine m, Inputs.Choice at, int spins, Random random)
    {
        double worth = m.Jackpots.Sum(j => j.WorthPercent);
        if (worth <= 0 || at.JackpotPercent <= 0) return 0;
        double total = 0;
        foreach (var j in m.Jackpots)
        {
            int wins = Poisson(spins / j.SpinsPerWin, random);
            if (wins == 0) continue;
            // A win of this pot is worth, on average, its share of the jackpot return over the spins it takes.
            total += wins * at.JackpotPercent / 100 * (j.WorthPercent / worth) * at.Stake * j.SpinsPerWin;
        }
        return total;
    }

    /// <summary>The day's three missions, drawn from the list, paid when the day's slot play meets them; other games' missions stay undone.</summary>
    private double Missions(double[] by, double spins, double stakes, double jackpots, double freeSpins, Inputs.Choice choice, Random random)
    {
        var list = inputs.Missions;
        if (list.Count == 0) return 0;
        double paid = 0;
        foreach (int i in Enumerable.Range(0, list.Count).OrderBy(_ => random.Next()).Take(Math.Min(3, list.Count)))
        {
            var m = list[i];
            if (m.Pays != "slots" || m.Game != "slots") continue;
            bool done = m.Kind switch
            {
                "Rounds" => spins >= m.Target,
                "Wins" => spins / choice.HitFrequency >= m.Target,
                "Wagered" => stakes >= m.Target,
                "Jackpot" => jackpots >= m.Target,
                "FreeSpins" => random.NextDouble() < 1 - Math.Exp(-freeSpins),
                _ => false,
            };
            if (!done) continue;
            by[4] += m.Reward;
            paid += m.Reward;
        }
        return paid;
    }

    /// <summary>A gamma draw of this mean and standard deviation (Marsaglia and Tsang; a shape below 1 boosted).</summary>
    private static double Gamma(double mean, double sd, Random random)
    {
        if (mean <= 0) return 0;
        if (sd <= 0) return mean;
        double shape = mean * mean / (sd * sd), scale = sd * sd / mean;
        double boost = 1;
        if (shape < 1)
        {
            boost = Math.Pow(random.NextDouble(), 1 / shape);
            shape += 1;
        }
        double d = shape - 1.0 / 3, c = 1 / Math.Sqrt(9 * d);
        while (true)
        {
            double x, v;
            do
            {
                x = Normal(random);
                v = 1 + c * x;
            } while (v <= 0);
            v = v * v * v;
            double u = random.NextDouble();
            if (u < 1 - 0.0331 * x * x * x * x || Math.Log(u) < 0.5 * x * x + d * (1 - v + Math.Log(v)))
                return d * v * scale * boost;
        }
    }

    private static double Normal(Random random)
    {
        double u = 1 - random.NextDouble(), v = random.NextDouble();
        return Math.Sqrt(-2 * Math.Log(u)) * Math.Cos(2 * Math.PI * v);
    }

    private static int Poisson(double mean, Random random)
    {
        if (mean <= 0) return 0;
        double limit = Math.Exp(-mean), product = random.NextDouble();
        int n = 0;
        while (product > limit)
        {
            n++;
            product *= random.NextDouble();
        }
        return n;
    }
}

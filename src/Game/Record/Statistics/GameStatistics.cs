using System.Text.Json.Serialization;

/// <summary>
/// What one game's rounds add up to, all time and day by day: rounds, coins wagered and won, the
/// biggest win, the longest run of rounds that paid nothing, and the time spent at the game.
/// </summary>
public sealed class GameStatistics
{
    /// <summary>How many days of figures are kept, newest last.</summary>
    public const int DaysKept = 30;

    [JsonPropertyName("rounds")] public long Rounds { get; set; }
    [JsonPropertyName("wagered")] public double Wagered { get; set; }
    [JsonPropertyName("won")] public double Won { get; set; }
    [JsonPropertyName("biggest")] public double BiggestWin { get; set; }
    [JsonPropertyName("longestDry")] public int LongestLosingRun { get; set; }
    [JsonPropertyName("dry")] public int LosingRun { get; set; }
    [JsonPropertyName("seconds")] public double SecondsPlayed { get; set; }
    [JsonPropertyName("days")] public List<DayFigures> Days { get; set; } = [];

    /// <summary>The coins wagered on rounds whose published return is known, what that return expects back, and the variance of it.</summary>
    [JsonPropertyName("measuredBet")] public double MeasuredWagered { get; set; }
    [JsonPropertyName("expected")] public double Expected { get; set; }
    [JsonPropertyName("variance")] public double Variance { get; set; }
    /// <summary>What was won on the rounds of <see cref="MeasuredWagered"/>.</summary>
    [JsonPropertyName("measuredWon")] public double MeasuredWon { get; set; }

    /// <summary>The share of the coins wagered that came back (0 before the first round).</summary>
    [JsonIgnore] public double Return => Wagered > 0 ? Won / Wagered : 0;

    /// <summary>Won less wagered.</summary>
    [JsonIgnore] public double Net => Won - Wagered;

    /// <summary>The published return over the rounds it is known for (null when none is).</summary>
    [JsonIgnore] public double? PublishedReturn => MeasuredWagered > 0 ? Expected / MeasuredWagered : null;

    /// <summary>The return experienced on those same rounds.</summary>
    [JsonIgnore] public double? MeasuredReturn => MeasuredWagered > 0 ? MeasuredWon / MeasuredWagered : null;

    /// <summary>
    /// How far chance alone takes the experienced return from the published one at these rounds:
    /// 1.96 standard deviations, so 19 players in 20 land within it.
    /// </summary>
    [JsonIgnore] public double? ChanceBand => MeasuredWagered > 0 ? 1.96 * Math.Sqrt(Variance) / MeasuredWagered : null;

    /// <summary>Counts what a round was expected to pay (its mean and variance in coins) beside what it paid.</summary>
    public void Expect(double bet, double paid, double mean, double variance)
    {
        if (!(bet > 0) || !double.IsFinite(mean) || !double.IsFinite(variance) || mean < 0 || variance < 0) return;
        MeasuredWagered += bet;
        MeasuredWon += paid;
        Expected += mean;
        Variance += variance;
    }

    /// <summary>
    /// Adds coins a round brought beside its own pay (a jackpot it won): they count as won, and
    /// the round is no longer one that paid nothing.
    /// </summary>
    public void Extra(double paid, DateOnly day, bool measured)
    {
        if (!(paid > 0) || !double.IsFinite(paid)) return;
        Won += paid;
        if (measured) MeasuredWon += paid;
        if (LosingRun > 0)
        {
            // The round that lengthened the longest run paid after all: the run ended one round before it.
            if (LongestBefore is { } before) LongestLosingRun = Math.Max(before, LosingRun - 1);
            LongestBefore = null;
            LosingRun = 0;
        }
        var d = Day(day);
        d.Won += paid;
        if (paid > BiggestWin) BiggestWin = paid;
        if (paid > d.BiggestWin) d.BiggestWin = paid;
    }

    /// <summary>The longest run before the last round lengthened it (so a jackpot on that round can take it back).</summary>
    [JsonPropertyName("longestBefore")] public int? LongestBefore { get; set; }

    /// <summary>Counts a settled round on its day.</summary>
    public void Count(double bet, double paid, double balanceAfter, DateOnly day)
    {
        Rounds++;
        Wagered += bet;
        Won += paid;
        if (paid > BiggestWin) BiggestWin = paid;
        LongestBefore = null;
        if (paid > 0) LosingRun = 0;
        else
        {
            if (++LosingRun > LongestLosingRun)
            {
                LongestBefore = LongestLosingRun;
                LongestLosingRun = LosingRun;
            }
        }
        var d = Day(day);
        d.Rounds++;
        d.Wagered += bet;
        d.Won += paid;
        if (paid > d.BiggestWin) d.BiggestWin = paid;
        d.Balance = balanceAfter;
    }

    /// <summary>Adds time spent at the game on its day.</summary>
    public void AddTime(double seconds, DateOnly day)
    {
        if (!(seconds > 0) || !double.IsFinite(seconds)) return;
        SecondsPlayed += seconds;
        Day(day).Seconds += seconds;
    }

    /// <summary>The figures of a day (empty figures when nothing was played that day).</summary>
    public DayFigures On(DateOnly day) => Days.FirstOrDefault(d => d.Date == day) ?? new DayFigures { Date = day };

    private DayFigures Day(DateOnly day)
    {
        var d = Days.FirstOrDefault(x => x.Date == day);
        if (d is not null) return d;
        d = new DayFigures { Date = day, Balance = Days.Count > 0 ? Days[^1].Balance : 0 };
        Days.Add(d);
        Days.Sort((a, b) => a.Date.CompareTo(b.Date));
        if (Days.Count > DaysKept) Days.RemoveRange(0, Days.Count - DaysKept);
        return d;
    }

    /// <summary>Whether every figure is a figure: counts and amounts never negative, never not a number.</summary>
    public bool Sane() =>
        Rounds >= 0 && Ok(Wagered) && Ok(MeasuredWagered) && Ok(MeasuredWon) && Ok(Expected) && Ok(Variance) && Ok(Won) && Ok(BiggestWin) && Ok(SecondsPlayed) && LongestLosingRun >= 0 && LosingRun >= 0
        && Days is not null && Days.All(d => d is not null && d.Rounds >= 0 && Ok(d.Wagered) && Ok(d.Won) && Ok(d.Seconds) && Ok(d.Balance) && Ok(d.BiggestWin));

    private static bool Ok(double v) => double.IsFinite(v) && v >= 0;
}

/// <summary>One day of a game: its rounds, what was wagered and won, the time spent and the balance at its end.</summary>
public sealed class DayFigures
{
    [JsonPropertyName("date")] public DateOnly Date { get; set; }
    [JsonPropertyName("rounds")] public long Rounds { get; set; }
    [JsonPropertyName("wagered")] public double Wagered { get; set; }
    [JsonPropertyName("won")] public double Won { get; set; }
    [JsonPropertyName("biggest")] public double BiggestWin { get; set; }
    [JsonPropertyName("seconds")] public double Seconds { get; set; }
    [JsonPropertyName("balance")] public double Balance { get; set; }
}

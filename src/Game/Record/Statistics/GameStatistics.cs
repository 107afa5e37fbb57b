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

    /// <summary>The share of the coins wagered that came back (0 before the first round).</summary>
    [JsonIgnore] public double Return => Wagered > 0 ? Won / Wagered : 0;

    /// <summary>Won less wagered.</summary>
    [JsonIgnore] public double Net => Won - Wagered;

    /// <summary>Counts a settled round on its day.</summary>
    public void Count(double bet, double paid, double balanceAfter, DateOnly day)
    {
        Rounds++;
        Wagered += bet;
        Won += paid;
        if (paid > BiggestWin) BiggestWin = paid;
        if (paid > 0) LosingRun = 0;
        else LongestLosingRun = Math.Max(LongestLosingRun, ++LosingRun);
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
        Rounds >= 0 && Ok(Wagered) && Ok(Won) && Ok(BiggestWin) && Ok(SecondsPlayed) && LongestLosingRun >= 0 && LosingRun >= 0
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

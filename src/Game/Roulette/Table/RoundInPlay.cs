using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Core;

/// <summary>
/// The round the ball is running for: its number in the round history, the pocket drawn at the
/// roll, the wheel, and every field's stake with the numbers it covers. It is written under
/// <see cref="Key"/> in the same save as the roll and removed in the same save as the settlement, so
/// a game killed, closed or left in between finds it and completes the round with the same pocket:
/// what was decided at the roll is never refunded and never paid twice.
/// </summary>
public sealed class RoundInPlay
{
    public const string Key = "roulette_round_in_play";

    [JsonPropertyName("round")] public long Round { get; set; }
    [JsonPropertyName("pocket")] public int Pocket { get; set; }
    [JsonPropertyName("european")] public bool European { get; set; }
    [JsonPropertyName("fields")] public List<FieldStake> Fields { get; set; } = new();

    public sealed class FieldStake
    {
        [JsonPropertyName("name")] public string Name { get; set; } = "";
        [JsonPropertyName("numbers")] public int[] Numbers { get; set; } = [];
        [JsonPropertyName("stake")] public float Stake { get; set; }
    }

    /// <summary>Sum of the stakes of the round.</summary>
    [JsonIgnore]
    public float TotalStake => Fields.Aggregate(0f, (sum, f) => BalanceManager.SaturatingAdd(sum, f.Stake));

    /// <summary>What the round pays on its pocket: each field holding the pocket pays 36 / k times its stake.</summary>
    public float Payout()
    {
        float win = 0f;
        foreach (var f in Fields)
        {
            if (f.Numbers.Length == 0 || !f.Numbers.Contains(Pocket)) continue;
            win = BalanceManager.SaturatingAdd(win, f.Stake * (Wheel.PayoutNumerator / f.Numbers.Length));
        }
        return win;
    }

    /// <summary>
    /// The outcome in words, as the round history and the log keep it, with the room it was played
    /// in (the two rooms share one balance and one history): "Double 0 · Red 14: 2 of 3 won".
    /// </summary>
    public static string Describe(int pocket, int bets, int won, bool european)
    {
        string label = WinSequence.Label(pocket);
        string colour = label is "0" or "00" ? "Green" : WinSequence.IsRed(pocket) ? "Red" : "Black";
        string bet = bets switch
        {
            0 => "no bets",
            _ when won == 0 => bets == 1 ? "the bet lost" : "all " + bets.ToString(CultureInfo.InvariantCulture) + " lost",
            _ when bets == 1 => "the bet won",
            _ => won.ToString(CultureInfo.InvariantCulture) + " of " + bets.ToString(CultureInfo.InvariantCulture) + " won",
        };
        return Room(european) + " \u00b7 " + colour + " " + label + ": " + bet;
    }

    /// <summary>The room by its wheel, as short as the history's outcome column wants it.</summary>
    public static string Room(bool european) => european ? "Single 0" : "Double 0";

    public string Describe() => Describe(Pocket, Fields.Count, Fields.Count(f => f.Numbers.Contains(Pocket)), European);

    /// <summary>The round kept in the store, or null. A damaged entry is cleared with a warning; its stakes are then returned as stakes left on the cloth.</summary>
    public static RoundInPlay? Read(Runtime runtime)
    {
        var store = runtime.Store;
        if (!store.HasKey(Key)) return null;
        var round = StoredRecord.Read<RoundInPlay>(store, runtime.Log, Key, Whole, $"The saved \"{Key}\" holds no round; it is cleared.");
        if (round is null) store.Save();
        return round;
    }

    private static bool Whole(RoundInPlay round) =>
        round.Round > 0 && round.Pocket >= 0 && round.Pocket <= (round.European ? 36 : 37)
        && round.Fields is not null
        && round.Fields.All(f => f is not null && f.Numbers is not null && StoredMoney.IsMoney(f.Stake, StoredMoney.RouletteCap));

    public static bool IsStored(Runtime? runtime) => runtime is not null && runtime.Store.HasKey(Key);

    /// <summary>Writes the round into the store (without saving).</summary>
    public void Write(Runtime runtime) => runtime.Store.SetString(Key, JsonSerializer.Serialize(this));

    /// <summary>The round about to be rolled: the stakes now on the fields, the pocket and a new round number.</summary>
    public static RoundInPlay Take(Runtime runtime, IEnumerable<BetSpace> fields, int pocket, bool european)
    {
        var round = new RoundInPlay
        {
            Round = RoundLedger.Of(runtime).NextRound(LedgerGames.Roulette),
            Pocket = pocket,
            European = european,
        };
        foreach (var f in fields)
        {
            if (f.IsDestroyed || !(f.GetValue() > 0f)) continue;
            round.Fields.Add(new FieldStake { Name = f.Name, Numbers = f.winningNumbers.ToArray(), Stake = f.GetValue() });
        }
        return round;
    }

    /// <summary>
    /// Settles the round: one line in the round history and the win on the balance with nothing left
    /// staked and the round removed, all in one save. A round the history already holds pays nothing.
    /// <paramref name="played"/>, the round as rolled, is kept with its entry for its replay.
    /// </summary>
    public static void Settle(Runtime runtime, long round, float bet, string outcome, float totalWin, RoundInPlay? played = null)
    {
        var ledger = RoundLedger.Of(runtime);
        if (round > 0 && ledger.IsSettled(LedgerGames.Roulette, round))
        {
            runtime.Log.Warning($"Roulette round {round.ToString(CultureInfo.InvariantCulture)} is already settled; it pays nothing again.");
            BalanceManager.Settle(0f);
            return;
        }
        if (round <= 0) round = ledger.NextRound(LedgerGames.Roulette);
        float after = BalanceManager.SaturatingAdd(BalanceManager.Balance, totalWin);
        after = Math.Clamp(after, 0f, StoredMoney.RouletteCap);
        ledger.Record(LedgerGames.Roulette, round, bet, outcome, totalWin, after,
            played is null ? null : RoundReplays.Write(RouletteRoundReplay.Of(played)));
        BalanceManager.Settle(totalWin);
        SceneRoulette.TopUpWhenBroke();
    }
}

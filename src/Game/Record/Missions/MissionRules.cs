/// <summary>How much a settled round moves a mission on: read from the round's ledger entry and the round as it fell.</summary>
public static class MissionRules
{
    /// <summary>The step a round makes on <paramref name="mission"/> (0 when it does not count).</summary>
    public static long Step(Mission mission, LedgerEntry round)
    {
        if (!MissionGames.Counts(mission.Game, round.Game)) return 0;
        string game = MissionGames.Of(round.Game);
        return mission.Kind switch
        {
            MissionKind.Rounds => 1,
            MissionKind.Wins => round.Paid > 0 ? 1 : 0,
            MissionKind.Wagered => (long)Math.Floor(Math.Max(0, round.Bet)),
            MissionKind.Jackpot => game == MissionGames.Slots && RoundReplays.Read<SlotRoundReplay>(round) is { JackPot: > 0 } ? 1 : 0,
            MissionKind.FreeSpins => game == MissionGames.Slots && RoundReplays.Read<SlotRoundReplay>(round) is { FreeSpinsWon: > 0 } ? 1 : 0,
            MissionKind.Blackjack => game == MissionGames.Blackjack && RoundReplays.Read<BlackjackRoundReplay>(round) is { Natural: true } ? 1 : 0,
            MissionKind.ColumnWin => game == MissionGames.Roulette && WonField(round, IsColumn) ? 1 : 0,
            MissionKind.StraightWin => game == MissionGames.Roulette && WonField(round, f => f.Numbers.Length == 1) ? 1 : 0,
            _ => 0,
        };
    }

    /// <summary>A column: the twelve numbers of one row of the cloth (all alike modulo 3).</summary>
    public static bool IsColumn(RouletteRoundReplay.Field f) =>
        f.Numbers.Length == 12 && f.Numbers.All(n => n >= 1 && n <= 36 && n % 3 == f.Numbers[0] % 3);

    private static bool WonField(LedgerEntry round, Func<RouletteRoundReplay.Field, bool> kind) =>
        RoundReplays.Read<RouletteRoundReplay>(round) is { } r && r.Fields.Any(f => kind(f) && f.Paid > 0);
}

using Table = Game;

namespace GameTests.Blackjack;

public class RoundTests
{
    private const int Start = Table.DEFAULT_MONEY;
    private const int Stake = 100;

    /// <summary>
    /// One dealt round. Cards are ranks in dealing order: the player's two, the banker's two (the
    /// second face down), the player's hits, the banker's draws. The player hits once per hit card,
    /// then stands if the round is still open. Rolls are the shared generator's answers to the
    /// banker's drawing question, in order.
    /// </summary>
    [Theory]
    // A 21 of either side decides at once after the deal, the hole card included.
    [InlineData("21 against 21 is a push", new[] { 1, 13 }, new[] { 1, 12 }, new int[0], new int[0], new float[0], "NONE", 0, 0)]
    [InlineData("dealt 21 pays one and a half", new[] { 1, 13 }, new[] { 10, 8 }, new int[0], new int[0], new float[0], "PLAYER_WIN", 21, 150)]
    [InlineData("banker's dealt 21 wins", new[] { 10, 10 }, new[] { 11, 1 }, new int[0], new int[0], new float[0], "BANKER_WIN", 21, -100)]
    // Standing: the banker draws by the table of chances.
    [InlineData("19 beats 18 when the banker holds", new[] { 10, 9 }, new[] { 10, 8 }, new int[0], new int[0], new[] { 0.5f }, "PLAYER_WIN", 19, 100)]
    [InlineData("18 draws on a roll under 0.05", new[] { 10, 9 }, new[] { 10, 8 }, new int[0], new[] { 2 }, new[] { 0.01f }, "BANKER_WIN", 20, -100)]
    [InlineData("banker ahead does not draw", new[] { 10, 7 }, new[] { 10, 8 }, new int[0], new int[0], new float[0], "BANKER_WIN", 18, -100)]
    [InlineData("banker busts", new[] { 10, 8 }, new[] { 10, 6 }, new int[0], new[] { 13 }, new[] { 0.99f }, "PLAYER_WIN", 18, 100)]
    [InlineData("equal totals push", new[] { 10, 8 }, new[] { 9, 9 }, new int[0], new int[0], new[] { 0.5f }, "NONE", 0, 0)]
    [InlineData("20 never draws", new[] { 10, 13 }, new[] { 12, 11 }, new int[0], new int[0], new[] { 0f }, "NONE", 0, 0)]
    [InlineData("soft 17 draws at 0.7 and stays 17", new[] { 10, 9 }, new[] { 1, 6 }, new int[0], new[] { 10 }, new[] { 0.2f, 0.9f }, "PLAYER_WIN", 19, 100)]
    [InlineData("banker draws twice up to 16, then ties", new[] { 10, 9 }, new[] { 2, 3 }, new int[0], new[] { 4, 10 }, new[] { 0.999f, 0.999f, 0.5f }, "NONE", 0, 0)]
    // Hitting.
    [InlineData("hit to exactly 21 lets the banker play, who holds", new[] { 10, 5 }, new[] { 10, 7 }, new[] { 6 }, new int[0], new[] { 0.9f }, "PLAYER_WIN", 21, 150)]
    [InlineData("hit to 21 then banker's 21 is a push", new[] { 10, 5 }, new[] { 10, 6 }, new[] { 6 }, new[] { 5 }, new[] { 0.5f }, "NONE", 0, 0)]
    [InlineData("a bust loses and the banker draws nothing", new[] { 10, 6 }, new[] { 10, 5 }, new[] { 9 }, new int[0], new float[0], "BANKER_WIN", 15, -100)]
    [InlineData("four cards under 21 then stand", new[] { 2, 3 }, new[] { 10, 13 }, new[] { 4, 10 }, new int[0], new float[0], "BANKER_WIN", 20, -100)]
    [InlineData("soft hand hits past 21 without busting", new[] { 1, 6 }, new[] { 10, 8 }, new[] { 10, 3 }, new int[0], new[] { 0.5f }, "PLAYER_WIN", 20, 100)]
    public void ARoundIsDecidedAndPaidOnce(string name, int[] player, int[] banker, int[] hits, int[] draws, float[] rolls,
        string result, int point, int moneyChange)
    {
        _ = name;
        using var t = new TableFixture();
        var ids = t.Ids(player.Concat(banker).Concat(hits).Concat(draws).ToArray());
        t.Shoe.Push(ids);
        t.Shared.Push(rolls);

        t.Stake100();
        Assert.Equal(Start - Stake, t.Game.Money);
        t.Game.GameStart();
        t.RunToDecision();
        foreach (var _ in hits)
        {
            Assert.Equal(RoundState.PlayerTurn, t.Game.State);
            t.Game.Hit();
            t.RunToDecision();
        }
        if (t.Game.State == RoundState.PlayerTurn) t.Game.Stand();
        t.RunToBetting();

        Assert.Equal(result + "," + point, Assert.Single(t.Log.Texts, IsResultLine));
        Assert.Equal(ids.Length, t.Dealer.cardsMap.Count);
        Assert.Equal(0, t.Shared.FloatsLeft);

        // The money stays as the round left it; the same stake is only offered again.
        Assert.Equal(0, t.Game.chips);
        Assert.Equal(Start + moneyChange, t.Game.Money);
        Assert.Equal(t.Game.Money, t.Store.GetInt(Table.MONEY_KEY));
        Assert.True(t.Game.CanRebet);
    }

    internal static bool IsResultLine(string line) =>
        line == "NONE,0" || line.StartsWith("PLAYER_WIN,", StringComparison.Ordinal) || line.StartsWith("BANKER_WIN,", StringComparison.Ordinal);
}

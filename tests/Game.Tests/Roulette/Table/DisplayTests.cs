/*
 * Checks what the player reads at the table: the result and its colour, the history, the win
 * panel, the limit labels and the tooltip. Results.SetResult fills the display immediately, while
 * reopening the bets and hiding the win panel happen later as the Driver runs. The tooltip follows
 * PointerEnter and PointerExit on a field, and its wording is also tested directly through
 * FieldNames.
 */
using Engine.Drawing;
using Engine.UI;

namespace GameTests.RouletteGame.Roulette;

public sealed class DisplayTests
{
    /// <summary>
    /// Both 37 and -1 are shown as 00, and both zeros are green.
    /// </summary>
    [Theory]
    [InlineData(37, "00", 0f, 1f, 0f)]
    [InlineData(-1, "00", 0f, 1f, 0f)]
    [InlineData(0, "0", 0f, 1f, 0f)]
    [InlineData(32, "32", 1f, 0f, 0f)]
    [InlineData(2, "2", 1f, 1f, 1f)]
    public void TheResultShowsItsLabelInItsColour(int result, string label, float r, float g, float b)
    {
        using var table = new TableFixture();
        table.Results.SetResult(result);
        Assert.Equal(label, table.Display.resultText!.Text);
        Assert.Equal(new Color(r, g, b, 1), table.Display.resultText.Color);
        var entry = table.Display.historyContent!.GetChild(0);
        // White also has a red part of 1, so green has to be checked as well.
        bool red = r == 1f && g == 0f;
        // A history entry has two texts: child 1 takes red numbers and child 0 the others. The
        // unused one must be empty, not left with old text.
        Assert.Equal(label, entry.GetChild(red ? 1 : 0).GameObject.GetComponent<UiText>()!.Text);
        Assert.Equal("", entry.GetChild(red ? 0 : 1).GameObject.GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void AfterSixteenRoundsTheHistoryHoldsTheLastFifteenNewestFirst()
    {
        using var table = new TableFixture();
        for (int n = 1; n <= 16; n++)
        {
            table.Results.SetResult(n);
            table.Driver.Frame();
        }
        var content = table.Display.historyContent!;
        Assert.Equal(15, content.ChildCount);
        var labels = Enumerable.Range(0, 15)
            .Select(i => content.GetChild(i).GetComponentsText())
            .ToArray();
        // The sixteenth round pushes out number 1, so 16 down to 2 remain.
        Assert.Equal(Enumerable.Range(2, 15).Reverse().Select(n => n.ToString()).ToArray(), labels);
    }

    [Fact]
    public void BetsReopenTwoRealSecondsAfterTheResultWhateverTheTimeScale()
    {
        using var table = new TableFixture();
        // The table is put into its mid-round state by hand, so that the reopening can be seen to
        // change both flags.
        BetSpace.EnableBets(false);
        SceneRoulette.GameStarted = true;
        // At a quarter of normal speed, a scaled two-second wait would last eight real seconds and
        // fail the check at 2.02.
        table.Runtime.Time.TimeScale = 0.25f;
        table.Results.SetResult(4);
        table.Driver.Run(1.96);
        Assert.False(BetSpace.BetsEnabled);
        table.Driver.Run(0.06);
        Assert.True(BetSpace.BetsEnabled);
        Assert.False(SceneRoulette.GameStarted);
        Assert.True(table.Scene.rebetButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheWinPanelShowsOnlyWhenTheRoundHadStakesAndPaid()
    {
        using var table = new TableFixture();
        BetSpace.numLenght = 36;
        var field = table.Field(BetType.Straight, 5);
        field.ApplyBet(5);
        table.Results.SetResult(5);
        Assert.True(table.Display.winPanel!.ActiveSelf);
        Assert.Equal("<color=#yellow>WIN</color> 180", table.Display.winText!.Text);
        Assert.Equal(1, table.SoundsPlayed(0));
        // It stays up past the reopening, long enough to read, and then goes.
        table.Driver.Run(2.05);
        Assert.True(table.Display.winPanel.ActiveSelf);
        // At about 2.05 s the panel is still up, and by 3.55 s it must be gone.
        table.Driver.Run(1.5);
        Assert.False(table.Display.winPanel.ActiveSelf);
    }

    [Fact]
    public void TheLimitLabelsShowTheLimitsInTheCasinoMoneyFormat()
    {
        using var table = new TableFixture();
        Assert.Equal("<color=red>Min</color> 1", table.Plate.minT!.Text);
        Assert.Equal("<color=red>Max</color> 1 000", table.Plate.maxT!.Text);
    }

    [Fact]
    public void TheToolTipSaysWhatTheFieldIsAndTheStakeOnItNeverABareZero()
    {
        using var table = new TableFixture();
        var field = table.Field(BetType.Straight, 5);
        field.PointerEnter();
        Assert.True(table.ToolTip.toolTip!.ActiveSelf);
        // The odds leave the stake out: 35 to 1 here is the same bet that pays 36 times the stake
        // with the stake included.
        Assert.Equal("Straight 5 · pays 35 to 1", table.ToolTip.toolTipText!.Text);
        Assert.Equal("No stake", table.ToolTip.toolTipStake!.Text);
        field.ApplyBet(25);
        field.ApplyBet(10);
        // The pointer enters again so the bubble is filled after both chips are down, giving 25 +
        // 10 = 35.
        field.PointerEnter();
        Assert.Equal("Stake 35", table.ToolTip.toolTipStake.Text);
        field.PointerExit();
        Assert.False(table.ToolTip.toolTip.ActiveSelf);
        Assert.Null(ToolTipManager.Target);
    }

    /// <summary>
    /// Numbers are put in order whatever order they come in, with 37 written as 00 and placed right
    /// after 0. A consecutive street or six line is shortened to first and last, but 0, 37, 2 is
    /// listed in full. Red takes its name from the kind alone.
    /// </summary>
    [Theory]
    [InlineData(BetType.Straight, new[] { 37 }, "Straight 00")]
    [InlineData(BetType.Split, new[] { 20, 17 }, "Split 17/20")]
    [InlineData(BetType.Split, new[] { 0, 37 }, "Split 0/00")]
    [InlineData(BetType.Corner, new[] { 5, 4, 8, 7 }, "Corner 4/5/7/8")]
    [InlineData(BetType.Street, new[] { 31, 32, 33 }, "Street 31-33")]
    [InlineData(BetType.Street, new[] { 0, 37, 2 }, "Street 0/00/2")]
    [InlineData(BetType.DoubleStreet, new[] { 1, 2, 3, 4, 5, 6 }, "Six line 1-6")]
    [InlineData(BetType.Row, new[] { 2, 5, 8, 11, 14, 17, 20, 23, 26, 29, 32, 35 }, "Column 2")]
    [InlineData(BetType.Row, new[] { 3, 6, 9, 12, 15, 18, 21, 24, 27, 30, 33, 36 }, "Column 3")]
    [InlineData(BetType.Dozen, new[] { 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24 }, "2nd 12")]
    [InlineData(BetType.Red, new[] { 1, 3 }, "Red")]
    public void FieldsAreNamedAsAPlayerCallsThem(BetType kind, int[] numbers, string name) =>
        Assert.Equal(name, FieldNames.Of(kind, numbers));

    /// <summary>
    /// The odds are 36 divided by the count, less the returned stake: for 12 numbers, 36 / 12 - 1 =
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(1, "pays 35 to 1")]
    [InlineData(2, "pays 17 to 1")]
    [InlineData(12, "pays 2 to 1")]
    [InlineData(18, "pays 1 to 1")]
    public void TheBubbleSaysWhatTheFieldPays(int count, string pays) => Assert.Equal(pays, FieldNames.Pays(count));
}

internal static class HistoryEntryReading
{
    /// <summary>What an entry shows: whichever of its two texts carries the number.</summary>
    public static string GetComponentsText(this Engine.Core.Transform entry) =>
        string.Concat(Enumerable.Range(0, entry.ChildCount).Select(i => entry.GetChild(i).GameObject.GetComponent<UiText>()!.Text));
}

/*
 * Checks what a roulette table shows the player: the result and its colour, the history, the win
 * panel, the limit labels and the stake tool tip, along with the delay before bets reopen. The
 * tests drive the table through SetResult, ApplyBet and pointer calls on a field, then read texts
 * and active flags from the fixture's objects. Delays are checked by running the driver to just
 * before or just after them.
 */
using Engine.Drawing;
using Engine.UI;

namespace Game.Tests.Roulette;

public sealed class DisplayTests
{
    [Theory]
    [InlineData(37, "00", 0f, 1f, 0f)]
    [InlineData(-1, "00", 0f, 1f, 0f)]
    [InlineData(0, "0", 0f, 1f, 0f)]
    [InlineData(32, "32", 1f, 0f, 0f)]
    [InlineData(2, "2", 1f, 1f, 1f)]
    public void The_result_shows_its_label_in_its_colour(int result, string label, float r, float g, float b)
    {
        using var table = new TableFixture();
        table.Results.SetResult(result);
        Assert.Equal(label, table.Display.resultText!.Text);
        Assert.Equal(new Color(r, g, b, 1), table.Display.resultText.Color);
        var entry = table.Display.historyContent!.GetChild(0);
        // White has r = 1 as well, so the green part tells the two apart. A red number goes into
        // the entry's second text and the others into the first, with the unused one left empty.
        bool red = r == 1f && g == 0f;
        Assert.Equal(label, entry.GetChild(red ? 1 : 0).GameObject.GetComponent<UiText>()!.Text);
        Assert.Equal("", entry.GetChild(red ? 0 : 1).GameObject.GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void After_sixteen_rounds_the_history_holds_the_last_fifteen_newest_first()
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
        // Range(2, 15) is 2 to 16, reversed to 16 down to 2: round 1 has dropped out.
        Assert.Equal(Enumerable.Range(2, 15).Reverse().Select(n => n.ToString()).ToArray(), labels);
    }

    [Fact]
    public void Bets_reopen_two_real_seconds_after_the_result_whatever_the_time_scale()
    {
        using var table = new TableFixture();
        BetSpace.EnableBets(false);
        SceneRoulette.GameStarted = true;
        // At a quarter of the speed a delay in game time would last eight real seconds. Bets still
        // closed at 1.96 and open at 2.02 show that it runs in real time.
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
    public void The_win_panel_shows_only_when_the_round_had_stakes_and_paid()
    {
        using var table = new TableFixture();
        BetSpace.numLenght = 36;
        var field = table.Field(BetType.Straight, 5);
        field.ApplyBet(5);
        table.Results.SetResult(5);
        Assert.True(table.Display.winPanel!.ActiveSelf);
        // The panel shows the whole payout, 5 x 36 = 180, with the stake included.
        Assert.Equal("<color=#yellow>WIN</color> 180.00", table.Display.winText!.Text);
        Assert.Equal(1, table.SoundsPlayed(0));
        table.Driver.Run(2.05);
        Assert.False(table.Display.winPanel.ActiveSelf);
    }

    [Fact]
    public void The_limit_labels_show_the_limits_in_one_decimal()
    {
        using var table = new TableFixture();
        Assert.Equal("<color=red>Min</color> 1.0", table.Plate.minT!.Text);
        Assert.Equal("<color=red>Max</color> 1000.0", table.Plate.maxT!.Text);
    }

    [Fact]
    public void The_tool_tip_shows_the_stake_under_the_pointer()
    {
        using var table = new TableFixture();
        var field = table.Field(BetType.Straight, 5);
        field.PointerEnter();
        Assert.True(table.ToolTip.toolTip!.ActiveSelf);
        Assert.Equal("0", table.ToolTip.toolTipText!.Text);
        field.ApplyBet(25);
        field.ApplyBet(10);
        // The pointer enters again before the text is read, and the sum of both chips, 25 + 10, is
        // expected.
        field.PointerEnter();
        Assert.Equal("35", table.ToolTip.toolTipText.Text);
        field.PointerExit();
        Assert.False(table.ToolTip.toolTip.ActiveSelf);
        Assert.Null(ToolTipManager.Target);
    }
}

internal static class HistoryEntryReading
{
    /// <summary>What an entry shows: whichever of its two texts carries the number.</summary>
    public static string GetComponentsText(this Engine.Core.Transform entry) =>
        string.Concat(Enumerable.Range(0, entry.ChildCount).Select(i => entry.GetChild(i).GameObject.GetComponent<UiText>()!.Text));
}

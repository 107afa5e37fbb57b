/*
 * Exercises the line count of SlotControls against a rig with a ten-line set. Each test opens a
 * screen, changes the count through the setter or a button handler, then compares the count, the
 * texts, the selected lines and the events. The events are collected as strings in one list, so
 * their order is checked as well as their content. The line bet stays at 1 except in the max bet
 * test, which makes the total equal to the line count.
 */
using Vexo;

namespace GameTests.Slot;

public sealed class SlotControlsLinesTests : IDisposable
{
    private readonly ControlsRig rig = new(lines: 10);
    private readonly List<string> heard = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The starting count is set before the handlers are attached, so the list holds only what the
    /// test itself causes.
    /// </summary>
    private SlotControls Opened(int inPlay)
    {
        var c = rig.Open();
        c.SetSelectedLinesCount(inPlay, false);
        c.ChangeSelectedLinesEvent += (n, burn) => heard.Add($"lines {n} {burn}");
        c.ChangeTotalBetEvent += n => heard.Add("total " + n);
        return c;
    }

    [Fact]
    public void TheLineSetPutsAllItsLinesInPlayAtStart()
    {
        var c = rig.Open();
        Assert.Equal(10, c.SelectedLinesCount);
        Assert.Equal("10", c.LinesCountText!.Text);
        Assert.Equal("TOTAL BET 10", c.TotalBetSumText!.Text);
        Assert.All(rig.Lines!.Lines, l => Assert.True(l.IsSelected));
    }

    [Theory]
    [InlineData(5, 0, true, 1)]
    [InlineData(5, -3, false, 1)]
    [InlineData(5, 99, true, 10)]
    [InlineData(5, int.MaxValue, false, 10)]
    [InlineData(5, 7, true, 7)]
    [InlineData(5, 5, true, 5)]
    public void TheLineCountIsClampedToTheLineSetAndCarriesTheBurnFlag(int inPlay, int request, bool burn, int expected)
    {
        var c = Opened(inPlay);
        c.SetSelectedLinesCount(request, burn);
        Assert.Equal(expected, c.SelectedLinesCount);
        string[] want = expected == inPlay ? [] : [$"lines {expected} {burn}", $"total {expected}"];
        Assert.Equal(want, heard);
        Assert.Equal(expected, rig.Lines!.Lines.Count(l => l.IsSelected));
    }

    [Theory]
    [InlineData(1, false, 1)]
    [InlineData(10, true, 10)]
    [InlineData(4, false, 3)]
    [InlineData(4, true, 5)]
    public void LineButtonsStepByOneAndStopAtTheEnds(int inPlay, bool plus, int expected)
    {
        var c = Opened(inPlay);
        if (plus) c.LinesPlus_Click(); else c.LinesMinus_Click();
        Assert.Equal(expected, c.SelectedLinesCount);
        // The plus button passes burn as true and the minus button as false, hence the direction
        // doubles as the expected flag.
        Assert.Equal(expected == inPlay ? [] : new[] { $"lines {expected} {plus}", $"total {expected}" }, heard);
    }

    [Fact]
    public void MaxBetPutsEveryLineInPlayAtTheHighestLineBet()
    {
        var c = Opened(2);
        c.MaxBet_Click();
        Assert.Equal((10, 20, 200), (c.SelectedLinesCount, c.LineBet, c.TotalBet));
        Assert.Equal("TOTAL BET 200", c.TotalBetSumText!.Text);
        // Lines are raised before the line bet, so two totals are heard: 10 x 1 = 10, then 10 x 20
        // = 200.
        Assert.Equal(["lines 10 True", "total 10", "total 200"], heard);
    }

    [Fact]
    public void ControlActivityReachesTheLineButtons()
    {
        var c = rig.Open();
        var lineButtons = rig.Lines!.GameObject.GetComponentsInChildren<LineButtonBehavior>(true);
        c.SetControlActivity(false, true);
        Assert.All(lineButtons, b => Assert.False(b.interactable));
        c.SetControlActivity(true, true);
        Assert.All(lineButtons, b => Assert.True(b.interactable));
    }
}

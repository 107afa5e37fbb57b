/*
 * Covers the numbers SlotControls holds: line bet, total bet, free spins, auto spins, jackpots and
 * the bet taken from the player. Three rules recur: a value is clamped to its range, a sum or
 * product that is too large stops at int.MaxValue, and an event is raised only if the value really
 * changed. Most tests open a screen, bring it to a starting state, attach listeners through
 * Listened, act, and compare the recorded strings in order. The default rig has no line set, so
 * tests that need lines in play assign SelectedLinesCount directly.
 */
using Engine.Core;
using Vexo;

namespace GameTests.Slot;

public sealed class SlotControlsValueTests : IDisposable
{
    private readonly ControlsRig rig = new();
    private readonly List<string> heard = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Subscribes to every event these tests look at and returns the same controls. Call it after
    /// the setup steps, or their events end up in the list too.
    /// </summary>
    private SlotControls Listened(SlotControls c)
    {
        c.ChangeLineBetEvent += n => heard.Add("line bet " + n);
        c.ChangeTotalBetEvent += n => heard.Add("total " + n);
        c.ChangeSelectedLinesEvent += (n, burn) => heard.Add($"lines {n} {burn}");
        c.ChangeFreeSpinsEvent += n => heard.Add("free " + n);
        c.ChangeAutoSpinsEvent += n => heard.Add("auto target " + n);
        c.ChangeAutoSpinsCounterEvent += (n, target) => heard.Add($"auto counter {n}/{target}");
        c.ChangeMiniJackPotEvent += n => heard.Add("mini " + n);
        c.ChangeMaxiJackPotEvent += n => heard.Add("maxi " + n);
        c.ChangeMegaJackPotEvent += n => heard.Add("mega " + n);
        return c;
    }

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(1, -7, 1)]
    [InlineData(1, 25, 20)]
    [InlineData(1, int.MaxValue, 20)]
    [InlineData(1, int.MinValue, 1)]
    [InlineData(5, 5, 5)]
    [InlineData(5, 12, 12)]
    public void LineBetIsClampedAndAnnouncedOnlyWhenItChanges(int start, int request, int expected)
    {
        var c = rig.Open();
        c.SetLineBet(start);
        c.SelectedLinesCount = 3;
        Listened(c);

        c.SetLineBet(request);

        Assert.Equal(expected, c.LineBet);
        // With three lines in play a new line bet also moves the total: 12 gives "line bet 12",
        // then "total 36". A request that clamps back to the current bet gives neither.
        string[] want = expected == start ? [] : [$"line bet {expected}", $"total {3 * expected}"];
        Assert.Equal(want, heard);
    }

    [Fact]
    public void LineBetButtonsStepWithinTheRange()
    {
        var c = Listened(rig.Open());
        // The bet is already at its minimum of 1, so this click is silent, as is the plus click at
        // 20 below.
        c.LineBetMinus_Click();
        Assert.Equal(1, c.LineBet);
        c.SetMaxLineBet();
        c.LineBetPlus_Click();
        Assert.Equal(20, c.LineBet);
        c.AddLineBet(-4);
        // Loading without saved data goes back to the default line bet of 1, which is announced as
        // a change from 16.
        c.LoadLineBet();
        Assert.Equal(1, c.LineBet);
        // With no line in play the total stays 0: only the line bet is announced.
        Assert.Equal(["line bet 20", "line bet 16", "line bet 1"], heard);
    }

    [Fact]
    public void ATotalBetThatStaysAtTheLargestCountIsNotAnnouncedAgain()
    {
        var c = rig.Open();
        c.maxLineBet = int.MaxValue;
        c.SelectedLinesCount = 243;
        // 243 lines at this bet are far beyond int range, so the total is held at int.MaxValue.
        // Doubling the line bet later leaves the total there, and only the line bet is heard.
        c.SetLineBet(int.MaxValue / 10);
        Assert.Equal(int.MaxValue, c.TotalBet);
        Listened(c);
        c.SetLineBet(int.MaxValue / 5);
        Assert.Equal([$"line bet {int.MaxValue / 5}"], heard);
    }

    [Fact]
    public void TotalBetIncludesTheHoldMultiplierAndStopsAtTheLargestCount()
    {
        var hold = new GameObject("Hold").AddComponent<HoldFeature>();
        var button = new GameObject("Hold 1", hold.Transform).AddComponent<SceneButton>();
        hold.holdButtons = [button];
        hold.betMultiplier_1 = 3;
        // A second rig is needed because the hold feature has to be handed over while the controls
        // are being configured.
        using var held = new ControlsRig(configure: c => c.hold = hold);
        var c = held.Open();
        c.SelectedLinesCount = 10;
        c.SetLineBet(2);
        Assert.Equal(20, c.TotalBet);

        // The handler is called directly, so the pressed state a real click would have left is set
        // by hand first. One held button gives multiplier 3, and 10 x 2 x 3 = 60.
        button.Pressed = true;
        hold.ClickEvenHandler(button);
        Assert.Equal(3, c.HoldMultipler);
        Assert.Equal(60, c.TotalBet);
        Assert.Equal("TOTAL BET 60", c.TotalBetSumText!.Text);

        // An inactive hold feature counts as multiplier 1, even with its button still pressed.
        hold.GameObject.SetActive(false);
        Assert.Equal(1, c.HoldMultipler);

        c.maxLineBet = int.MaxValue;
        c.SetLineBet(int.MaxValue);
        Assert.Equal(int.MaxValue, c.TotalBet);
        c.SelectedLinesCount = 0;
        Assert.Equal(0, c.TotalBet);
    }

    [Fact]
    public void WithoutALineSetNoLineCanBeInPlay()
    {
        var c = Listened(rig.Open());
        c.LinesPlus_Click();
        c.SetSelectedLinesCount(5, true);
        Assert.Equal(0, c.SelectedLinesCount);
        Assert.False(c.AnyLineSelected);
        Assert.Empty(heard);
    }

    /// <summary>
    /// The sum is limited at both ends: 3 - 5 becomes 0, and int.MaxValue + 1 stays at
    /// int.MaxValue. The event is left out when the limit equals the starting count.
    /// </summary>
    [Theory]
    [InlineData(3, -5, 0)]
    [InlineData(3, 2, 5)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(0, -1, 0)]
    public void AddedFreeSpinsNeverGoNegativeNorWrap(int start, int add, int expected)
    {
        var c = rig.Open();
        c.SetFreeSpinsCount(start);
        Listened(c);
        c.AddFreeSpins(add);
        Assert.Equal(expected, c.FreeSpins);
        Assert.Equal(expected == start ? [] : new[] { "free " + expected }, heard);
    }

    [Fact]
    public void FreeSpinsAreSpentOneAtATime()
    {
        var c = Listened(rig.Open());
        // The negative count becomes 0, which it already was, so nothing is announced.
        c.SetFreeSpinsCount(-4);
        Assert.Equal(0, c.FreeSpins);
        c.SetFreeSpinsCount(2);
        Assert.True(c.ApllyFreeSpin());
        Assert.True(c.HasFreeSpin);
        Assert.True(c.ApllyFreeSpin());
        // The third call finds no free spin left and returns false without an event.
        Assert.False(c.ApllyFreeSpin());
        c.LoadFreeSpins();
        Assert.Equal(["free 2", "free 1", "free 0"], heard);
        Assert.Equal("", c.FreeSpinText!.Text);
        Assert.Equal("", c.FreeSpinCountText!.Text);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(15, 15)]
    [InlineData(150, 100)]
    public void AutoSpinTargetIsClampedToItsRange(int request, int expected)
    {
        var c = rig.Open();
        c.maxAutoSpins = 100;
        c.SetAutoSpinsCount(request);
        Assert.Equal(expected, c.AutoSpinCount);
    }

    [Fact]
    public void AutoSpinButtonsAndCounterAnnounceWithTheTarget()
    {
        var c = rig.Open();
        c.SetAutoSpinsCount(10);
        Listened(c);
        c.AutoSpinPlus_Click();
        c.AutoSpinMinus_Click();
        c.AutoSpinMinus_Click();
        // Adding to 9 would overflow, so the target stops at int.MaxValue.
        c.AddAutoSpins(int.MaxValue);
        c.IncAutoSpinsCounter();
        c.IncAutoSpinsCounter();
        // The counter goes from 2 to 0 and is announced once; the next call sets the same 0 and
        // stays silent.
        c.SetAutoSpinsCounter(-3);
        c.SetAutoSpinsCounter(0);
        Assert.Equal(["auto target 11", "auto target 10", "auto target 9", $"auto target {int.MaxValue}",
            $"auto counter 1/{int.MaxValue}", $"auto counter 2/{int.MaxValue}", $"auto counter 0/{int.MaxValue}"], heard);
        Assert.Equal($"0/{int.MaxValue}", c.AutoSpinsCountText!.Text);

        c.SetAutoSpinsCounter(int.MaxValue);
        c.IncAutoSpinsCounter();
        Assert.Equal(int.MaxValue, c.AutoSpinsCounter);
    }

    [Fact]
    public void JackpotsNeverFallBelowTheirStartAmounts()
    {
        var c = Listened(rig.Open());
        // Zero is raised to the start of 10, which is the current amount, so no event follows. The
        // same happens to the maxi pot when 100 is taken from 20.
        c.SetMiniJackPotCount(0);
        c.SetMiniJackPotCount(15);
        c.AddMaxiJackPot(-100);
        c.AddMaxiJackPot(5);
        c.AddMegaJackPot(int.MaxValue);
        c.SetMegaJackPotCount(999);
        // Resets all three pots, but mega is already back at 1000, so only mini and maxi are
        // heard.
        c.SetDefaultData();
        Assert.Equal(["mini 15", "maxi 25", $"mega {int.MaxValue}", "mega 1000", "mini 10", "maxi 20"], heard);
        Assert.Equal((10, 20, 1000), (c.MiniJackPot, c.MaxiJackPot, c.MegaJackPot));
        Assert.Equal("10", c.MiniJackpotAmountText!.Text);
        Assert.Equal("1 000", c.MegaJackpotAmountText!.Text);
    }

    /// <summary>
    /// The bet is lines x line bet, so 3 x 2 = 6: six coins are just enough, while five are refused
    /// and left untouched. With no lines the bet is 0 and succeeds even on an empty balance.
    /// </summary>
    [Theory]
    [InlineData(500, 3, 2, true, 494)]
    [InlineData(6, 3, 2, true, 0)]
    [InlineData(5, 3, 2, false, 5)]
    [InlineData(0, 1, 1, false, 0)]
    [InlineData(0, 0, 1, true, 0)]
    public void ApplyBetTakesTheTotalBetOnlyWhenThePlayerHasIt(int coins, int lines, int lineBet, bool taken, int left)
    {
        rig.Coins = coins;
        var c = rig.Open();
        c.SelectedLinesCount = lines;
        c.SetLineBet(lineBet);
        Assert.Equal(taken, c.ApplyBet());
        Assert.Equal(left, rig.Player.Coins);
    }

    [Fact]
    public void AnOverflowingBetCannotCreateCoins()
    {
        rig.Coins = 1000;
        var c = rig.Open();
        c.maxLineBet = int.MaxValue;
        c.SelectedLinesCount = 243;
        // 243 x 21,474,836 is 5,218,385,148, more than an int holds. The total stops at
        // int.MaxValue, which 1000 coins cannot cover, so the bet is refused.
        c.SetLineBet(int.MaxValue / 100);
        Assert.False(c.ApplyBet());
        Assert.Equal(1000, rig.Player.Coins);
    }

    [Theory]
    [InlineData(0, "coin")]
    [InlineData(1, "coin")]
    [InlineData(2, "coins")]
    public void MoneyNameIsPluralAboveOne(int count, string expected) => Assert.Equal(expected, rig.Open().GetMoneyName(count));
}

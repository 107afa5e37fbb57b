/*
 * Checks what SlotControls writes to the store and reads back when a screen is opened again. The
 * rig keeps one store across its Open calls, and each key starts with the screen name, "Gems" when
 * none is given. Pots, line bet and line count come back on the next visit, whereas the auto spin
 * target restarts from its default. LineCount, Configure and stored values must be set before
 * Open, since loading happens there.
 */
using Vexo;

namespace GameTests.Slot;

public sealed class SlotControlsStoreTests : IDisposable
{
    private readonly ControlsRig rig = new(configure: c => c.saveData = true);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void PotsAreKeptPerScreenAndComeBackOnTheNextVisit()
    {
        var gems = rig.Open("Gems");
        Assert.Equal("Gems_vx_slot_megajackpot", gems.SaveMegaJackPotKey);
        gems.SetMiniJackPotCount(33);
        gems.AddMaxiJackPot(7);
        gems.SetMegaJackPotCount(5000);
        Assert.Equal(33, rig.Store.GetInt("Gems_vx_slot_minijackpot"));
        // The maxi pot starts at 20, so adding 7 stores 27.
        Assert.Equal(27, rig.Store.GetInt("Gems_vx_slot_maxijackpot"));
        Assert.Equal(5000, rig.Store.GetInt("Gems_vx_slot_megajackpot"));

        var fruit = rig.Open("Fruit");
        Assert.Equal((10, 20, 1000), (fruit.MiniJackPot, fruit.MaxiJackPot, fruit.MegaJackPot));
        // Opening a screen already writes its starting pot, although nothing was changed on it.
        Assert.Equal(1000, rig.Store.GetInt("Fruit_vx_slot_megajackpot"));

        gems = rig.Open("Gems");
        Assert.Equal((33, 27, 5000), (gems.MiniJackPot, gems.MaxiJackPot, gems.MegaJackPot));
        Assert.Equal("5 000", gems.MegaJackpotAmountText!.Text);
    }

    [Fact]
    public void StoredPotsBelowTheirStartLoadAsTheStartAndAResetIsStoredToo()
    {
        rig.Store.SetInt("Gems_vx_slot_minijackpot", 5);
        rig.Store.SetInt("Gems_vx_slot_megajackpot", -40);
        // Text under a number's key is treated like a value that is too low: the pot loads as its
        // start of 20.
        rig.Store.SetString("Gems_vx_slot_maxijackpot", "lots");
        var c = rig.Open();
        Assert.Equal((10, 20, 1000), (c.MiniJackPot, c.MaxiJackPot, c.MegaJackPot));

        c.SetMegaJackPotCount(5000);
        // Zero is raised to the start of 1000, and that raised value is what gets stored.
        c.SetMegaJackPotCount(0);
        Assert.Equal(1000, rig.Store.GetInt("Gems_vx_slot_megajackpot"));
    }

    [Fact]
    public void AutoSpinTargetIsWrittenOnChangeButEveryStartUsesTheDefault()
    {
        rig.Configure = c => { c.saveData = true; c.defAutoSpins = 25; c.maxAutoSpins = 100; };
        var c = rig.Open();
        Assert.Equal(25, c.AutoSpinCount);
        c.AutoSpinPlus_Click();
        Assert.Equal(26, rig.Store.GetInt("Gems_vx_slot_autospins"));

        c = rig.Open();
        Assert.Equal(25, c.AutoSpinCount);
        // Opening again overwrites the stored 26 with the default 25.
        Assert.Equal(25, rig.Store.GetInt("Gems_vx_slot_autospins"));
    }

    [Fact]
    public void WithoutSaveDataNothingIsReadOrWritten()
    {
        rig.Store.SetInt("Gems_vx_slot_minijackpot", 400);
        rig.Configure = c => c.saveData = false;
        var c = rig.Open();
        Assert.Equal(10, c.MiniJackPot);
        c.SetMiniJackPotCount(70);
        c.SetMegaJackPotCount(9000);
        c.SetAutoSpinsCount(3);
        Assert.Equal(400, rig.Store.GetInt("Gems_vx_slot_minijackpot"));
        Assert.False(rig.Store.HasKey("Gems_vx_slot_megajackpot"));
        Assert.False(rig.Store.HasKey("Gems_vx_slot_autospins"));
    }

    [Fact]
    public void TheLastLineBetAndLinesOfEachScreenComeBackOnTheNextVisit()
    {
        rig.LineCount = 20;
        rig.Configure = c => { c.saveData = true; c.maxLineBet = 10; c.defLineBet = 1; };
        var gems = rig.Open("Gems");
        Assert.Equal((1, 20), (gems.LineBet, gems.SelectedLinesCount));
        // Unlike the pots, the bet and the lines are not written by opening a screen, only once
        // they change.
        Assert.False(rig.Store.HasKey("Gems_vx_slot_linebet"));
        Assert.False(rig.Store.HasKey("Gems_vx_slot_lines"));
        gems.SetLineBet(4);
        gems.SetSelectedLinesCount(7, false);

        var fruit = rig.Open("Fruit");
        Assert.Equal((1, 20), (fruit.LineBet, fruit.SelectedLinesCount));
        fruit.LinesMinus_Click();

        gems = rig.Open("Gems");
        Assert.Equal((4, 7), (gems.LineBet, gems.SelectedLinesCount));
        Assert.Equal("TOTAL BET 28", gems.TotalBetSumText!.Text);
        // The tuple is evaluated from left to right, so Open has already replaced the current
        // screen when rig.Controls is read. The 19 comes from one minus click on 20 lines.
        Assert.Equal((1, 19), (rig.Open("Fruit").LineBet, rig.Controls.SelectedLinesCount));
    }

    [Fact]
    public void AStoredBetOutsideWhatTheMachineAllowsIsBroughtIntoRange()
    {
        rig.LineCount = 20;
        rig.Configure = c => { c.saveData = true; c.maxLineBet = 10; };
        // Too high a value loads as the top of the range (500 as 10, 99 as 20), and too low a
        // value loads as 1.
        rig.Store.SetInt("Gems_vx_slot_linebet", 500);
        rig.Store.SetInt("Gems_vx_slot_lines", 99);
        var c = rig.Open();
        Assert.Equal((10, 20), (c.LineBet, c.SelectedLinesCount));

        rig.Store.SetInt("Gems_vx_slot_linebet", -3);
        rig.Store.SetInt("Gems_vx_slot_lines", 0);
        c = rig.Open();
        Assert.Equal((1, 1), (c.LineBet, c.SelectedLinesCount));
    }
}

/*
 * Plays whole spins through SlotControls, a SlotPlayer and a three-reel rig, and checks coins,
 * automatic mode and button states. The constructor wires the three together and sets a bet of one
 * line at 2 coins, so a paid spin takes 2 from the starting 500. Tests click through the handler
 * methods, then advance frames until the reels rest and automatic mode is off. A further short run
 * afterwards lets late effects show, such as an extra spin or buttons coming back on.
 */
using Engine.Core;
using Vexo;

namespace GameTests.Slot;

public sealed class SlotControlsSpinTests : IDisposable
{
    /// <summary>
    /// Three strips of 12, 13 and 14 places with symbols 0 to 5, for example 0, 2, 4, 0 and so on
    /// for the first reel.
    /// </summary>
    private static readonly int[][] Strips = Enumerable.Range(0, 3)
        .Select(r => Enumerable.Range(0, 12 + r).Select(i => (i * (r + 2)) % 6).ToArray()).ToArray();

    private readonly Slot.ReelRig rig;
    /// <summary>
    /// These stay null until the configure callback below assigns them, which has to happen before
    /// the constructor goes on to set the bet.
    /// </summary>
    private SlotControls controls = null!;
    private SlotPlayer player = null!;
    private SceneButton lineButton = null!;

    public SlotControlsSpinTests()
    {
        rig = new Slot.ReelRig(Strips, symbols: 6, configure: slot =>
        {
            slot.mainRotateTime = 0.5f;
            var p = new GameObject("Player").AddComponent<SlotPlayer>();
            p.saveData = false;
            var panel = new GameObject("Controls");
            var c = panel.AddComponent<SlotControls>();
            c.spinButton = new GameObject("Spin", panel.Transform).AddComponent<SceneButton>();
            c.autoSpinButton = new GameObject("AutoSpin", panel.Transform).AddComponent<SceneButton>();
            var line = new GameObject("LinesPlus", panel.Transform).AddComponent<SceneButton>();
            c.slot = slot;
            slot.controls = c;
            controls = c;
            player = p;
            lineButton = line;
        });
        rig.Driver.Frames(3);
        // The property is set directly because SetSelectedLinesCount keeps the count at 0 when
        // there is no line set.
        controls.SelectedLinesCount = 1;
        controls.SetLineBet(2);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Both conditions are needed: the reels also rest between two spins of a series, and the last
    /// spin can still be turning after automatic mode ends.
    /// </summary>
    private bool RunUntilIdle() => rig.Driver.RunUntil(() => !controls.Auto && !rig.AnyRotating, 60);

    [Fact]
    public void AnAutoSpinSeriesTakesExactlyOneBetPerSpinUpToTheTarget()
    {
        controls.SetAutoSpinsCount(3);
        int spins = 0;
        // The counter's return to 0 is announced too, so only positive values count as spins.
        controls.ChangeAutoSpinsCounterEvent += (n, _) => { if (n > 0) spins++; };

        controls.AutoSpin_Click();
        Assert.True(controls.Auto);
        Assert.True(RunUntilIdle());
        rig.Driver.Run(2);

        Assert.Equal(3, spins);
        Assert.Equal(0, controls.AutoSpinsCounter);
        Assert.Equal(500 - 3 * 2, player.Coins);
        Assert.False(controls.Auto);
    }

    [Fact]
    public void EitherSpinButtonOnlyStopsAutomaticMode()
    {
        controls.AutoSpin_Click();
        rig.Driver.Frames(2);
        controls.autoSpinButton!.Pressed = true;
        controls.AutoSpin_Click();
        Assert.False(controls.Auto);
        Assert.False(controls.autoSpinButton.Pressed);
        Assert.True(RunUntilIdle());
        rig.Driver.Run(2);
        // The second click stopped the series without starting a spin, so only the spin already
        // under way was paid: 500 - 2 = 498.
        Assert.Equal(498, player.Coins);

        controls.AutoSpin_Click();
        rig.Driver.Frames(2);
        controls.Spin_Click();
        Assert.False(controls.Auto);
        Assert.True(RunUntilIdle());
        rig.Driver.Run(2);
        Assert.Equal(496, player.Coins);
    }

    [Fact]
    public void DuringASpinOnlyTheSpinButtonOfAnAutomaticSeriesStaysUsable()
    {
        Assert.Equal(3, controls.buttons.Count);
        controls.Spin_Click();
        Assert.False(lineButton.interactable);
        Assert.False(controls.spinButton!.interactable);
        Assert.True(RunUntilIdle());
        rig.Driver.Run(0.5);
        Assert.True(lineButton.interactable);
        Assert.True(controls.spinButton.interactable);

        controls.AutoSpin_Click();
        Assert.False(lineButton.interactable);
        Assert.True(controls.spinButton.interactable);
        controls.Spin_Click();
        Assert.True(RunUntilIdle());
    }

    [Fact]
    public void PendingFreeSpinsArePlayedWithoutABetAndKeepTheBetLocked()
    {
        controls.SetFreeSpinsCount(2);
        controls.Spin_Click();
        Assert.Equal(1, controls.FreeSpins);
        // No second click is made: the remaining free spin has to start by itself for the count to
        // reach 0.
        Assert.True(rig.Driver.RunUntil(() => controls.FreeSpins == 0 && !rig.AnyRotating, 30));
        rig.Driver.Run(1);
        Assert.Equal(500, player.Coins);
        Assert.True(lineButton.interactable);
    }

    [Fact]
    public void ARefusedSpinTakesNothingAndLeavesAutomaticMode()
    {
        controls.SetLineBet(20);
        player.SetCoinsCount(15);
        controls.AutoSpin_Click();
        Assert.False(controls.Auto);
        Assert.False(rig.AnyRotating);
        Assert.Equal(15, player.Coins);

        // With no line in play the total is 0, which any balance covers, so here the coins cannot
        // be what ends automatic mode.
        controls.SelectedLinesCount = 0;
        player.SetCoinsCount(500);
        controls.AutoSpin_Click();
        Assert.False(controls.Auto);
        Assert.Equal(500, player.Coins);
    }
}

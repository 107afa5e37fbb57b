/*
 * Plays one spin on reels that stop on a known win and checks whether the big-win window or the
 * coin sound follows, and that the threshold scales with the total bet.
 */
using Vexo;

namespace GameTests.Slot;

/// <summary>The big-win window opens at a win of so many total bets, as the machine says.</summary>
public class BigWinTests
{
    /// <summary>
    /// The row pays per coin of line bet, so 20 at line bet 2 comes from a row of 10. The total bet
    /// is then 2 and the threshold 20 x 2 = 40, which 20 misses. A setting of 0 falls back to the
    /// player's MinWin.
    /// </summary>
    [Theory]
    [InlineData(20, 1, 20, true)]
    [InlineData(19, 1, 20, false)]
    [InlineData(20, 2, 20, false)]
    [InlineData(40, 2, 20, true)]
    [InlineData(19, 1, 0, false)]
    public void AWinOfTheAuthoredTotalBetsOpensTheWindowAndLessPlaysTheCoinSound(int pay, int lineBet, float bigWin, bool window)
    {
        using var rig = new SpinRig(new[] { 0, 0, 0, 0, 0 }, new List<PayLine> { SpinRig.Row(0, pay / lineBet) }, coins: 1000,
            configure: s => s.BigWinTotalBets = bigWin, configureControls: c => c.defLineBet = lineBet);
        bool coinSound = false;
        rig.Slot.SpinWinCoinsEvent += _ => coinSound = true;
        rig.Controls.Spin_Click();
        Assert.True(rig.Driver.RunUntil(() => rig.Slot.LastSpin is not null, 10));
        rig.Driver.Run(0.3);

        Assert.Equal(pay, rig.Slot.LastSpin!.WinCoins);
        Assert.Equal(window, !rig.Gui.HasNoPopUp);
        Assert.Equal(!window, coinSound);
        Assert.Equal(bigWin > 0 ? (int)(bigWin * rig.Controls.TotalBet) : rig.Player.MinWin, rig.Slot.BigWinThreshold(rig.Controls, rig.Player));
    }
}

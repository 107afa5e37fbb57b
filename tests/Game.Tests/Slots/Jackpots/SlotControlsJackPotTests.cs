/*
 * Checks the jackpot side of the slot controls without spinning: pots read and reset by kind, the
 * share of a pot that a bet earns, and the popup windows of a win. The constructor prepares a rig
 * with a canvas, a window controller and two window templates, and each test calls Open to get the
 * controls before using them. Windows are then followed through the driver and the gui's
 * HasNoPopUp.
 */
using Engine.Core;
using Engine.UI;
using Vexo;

namespace GameTests.Slot;

public sealed class SlotControlsJackPotTests : IDisposable
{
    /// <summary>
    /// Filled in by the configure callback below, so it must not be read before that has run.
    /// </summary>
    private SlotGuiController gui = null!;
    private readonly ControlsRig rig;

    public SlotControlsJackPotTests()
    {
        rig = new ControlsRig(configure: c =>
        {
            c.saveData = true;
            var canvas = new GameObject("canvas").AddComponent<Canvas>();
            gui = new GameObject("gui", canvas.Transform).AddComponent<SlotGuiController>();
            // Mega and mini get a window, mini's without a transition. Maxi gets none, which the
            // last test relies on.
            c.megaJackPotWinPuPrefab = GUI.Utils.GuiFixture.WindowTemplate();
            c.miniJackPotWinPuPrefab = GUI.Utils.GuiFixture.WindowTemplate(transition: false);
        });
    }

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(JackPotType.Mini, 15)]
    [InlineData(JackPotType.Maxi, 25)]
    [InlineData(JackPotType.Mega, 5000)]
    [InlineData(JackPotType.None, 0)]
    public void PotsAreReadAndResetByKind(JackPotType kind, int pot)
    {
        var c = rig.Open();
        c.SetMiniJackPotCount(15);
        c.SetMaxiJackPotCount(25);
        c.SetMegaJackPotCount(5000);
        Assert.Equal(pot, c.GetJackPotCoins(kind));

        // Asking for 0 puts the pot at its start value: 10 for mini, 20 for maxi, 1000 for mega.
        // The other pots keep theirs, and None changes nothing.
        c.SetJackPotCount(0, kind);
        Assert.Equal(kind == JackPotType.Mini ? 10 : 15, c.MiniJackPot);
        Assert.Equal(kind == JackPotType.Maxi ? 20 : 25, c.MaxiJackPot);
        Assert.Equal(kind == JackPotType.Mega ? 1000 : 5000, c.MegaJackPot);
        Assert.Equal(c.MegaJackPot, rig.Store.GetInt("Gems_vx_slot_megajackpot"));
    }

    /// <summary>
    /// The award is pot times bet over highest bet, cut to whole coins: 499 * 1 / 200 is 2.495 and
    /// pays 2. A bet over the highest earns no more than the pot, and a result too big for an int
    /// stops at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(10_000, 200, 200, 10_000)]
    [InlineData(10_000, 20, 200, 1_000)]
    [InlineData(10_000, 1, 200, 50)]
    [InlineData(499, 1, 200, 2)]
    [InlineData(500, 1, 2430, 0)]
    [InlineData(10_000, 400, 200, 10_000)]
    [InlineData(10_000, 0, 200, 0)]
    [InlineData(0, 200, 200, 0)]
    [InlineData(int.MaxValue, 2_000_000_000L, 2_000_000_001L, int.MaxValue - 2)]
    [InlineData(long.MaxValue, 1, 2, int.MaxValue)]
    public void AJackpotPaysItsPotInProportionToTheBet(long pot, long bet, long maxBet, int award) =>
        Assert.Equal(award, SlotControls.JackPotAward(pot, bet, maxBet));

    [Fact]
    public void TheJackpotShareIsTakenFromTheLinesInPlayAndTheLineBet()
    {
        rig.LineCount = 5;
        var c = rig.Open();
        c.maxLineBet = 10;
        // The request for int.MaxValue lines is cut to the 5 that exist. The bet is then 5 * 5 =
        // 25 out of 5 * 10 = 50, so half of the 5000 is paid.
        c.SetSelectedLinesCount(int.MaxValue, false);
        int lines = c.SelectedLinesCount;
        Assert.Equal(5, lines);
        c.SetLineBet(5);
        c.SetMegaJackPotCount(5000);
        Assert.Equal(lines * 10, c.MaxJackPotBet);
        Assert.Equal(lines * 5, c.JackPotBet);
        Assert.Equal(2500, c.GetJackPotAward(JackPotType.Mega));
        c.SetLineBet(10);
        Assert.Equal(5000, c.GetJackPotAward(JackPotType.Mega));
    }

    [Fact]
    public void AWonJackpotOpensItsWindowUntilCancelled()
    {
        var c = rig.Open();
        c.JPWinShow(5000, JackPotType.Mega);
        rig.Driver.Run(1);
        Assert.False(gui.HasNoPopUp);
        Assert.NotNull(c.megaJackPotWinPu);

        c.JPWinCancel();
        // A second cancel finds no window left and must do nothing.
        c.JPWinCancel();
        Assert.True(rig.Driver.RunUntil(() => gui.HasNoPopUp, 5));
        Assert.Null(c.megaJackPotWinPu);
    }

    [Fact]
    public void AWindowThePlayerClosedOrAKindWithoutOneIsLeftAlone()
    {
        var c = rig.Open();
        c.JPWinShow(10, JackPotType.Mini);
        c.JPWinShow(20, JackPotType.Maxi);
        c.JPWinShow(0, JackPotType.None);
        rig.Driver.Run(0.5);
        Assert.Null(c.maxiJackPotWinPu);
        c.miniJackPotWinPu!.CloseWindow();
        Assert.True(rig.Driver.RunUntil(() => gui.HasNoPopUp, 5));

        // The mini window is already closed and the other two kinds opened none, so this cancel
        // must neither fail nor open anything.
        c.JPWinCancel();
        rig.Driver.Run(0.5);
        Assert.True(gui.HasNoPopUp);
        Assert.DoesNotContain(rig.Log.Lines, l => l.Level == Engine.Logging.LogLevel.Error);
    }
}

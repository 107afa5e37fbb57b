/*
 * Checks the three jackpot pots of the slot controls and the windows that announce a win. The
 * constructor hands ControlsRig a callback that adds a popup controller and window prefabs for
 * Mega and Mini, but none for Maxi. Tests call rig.Open first, then set pots or show wins, and
 * step the driver so that windows can open and close. xUnit builds a new instance for each case,
 * so pots and windows do not carry over.
 */
using Engine.Core;
using Engine.UI;
using Vexo;

namespace Game.Tests.Controls;

public sealed class SlotControlsJackPotTests : IDisposable
{
    /// <summary>
    /// Assigned inside the configure callback, so it is read only after the rig has opened the
    /// controls.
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
            c.megaJackPotWinPuPrefab = GUI.GuiFixture.WindowTemplate();
            c.miniJackPotWinPuPrefab = GUI.GuiFixture.WindowTemplate(transition: false);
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

        c.SetJackPotCount(0, kind);
        // A reset to 0 ends at the pot's own floor, 10, 20 or 1000, and leaves the other pots as
        // set; None touches no pot.
        Assert.Equal(kind == JackPotType.Mini ? 10 : 15, c.MiniJackPot);
        Assert.Equal(kind == JackPotType.Maxi ? 20 : 25, c.MaxiJackPot);
        Assert.Equal(kind == JackPotType.Mega ? 1000 : 5000, c.MegaJackPot);
        Assert.Equal(c.MegaJackPot, rig.Store.GetInt("Gems_vx_slot_megajackpot"));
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
        // The second cancel meets a window that is already on its way out and must do no harm.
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

        // The player has closed the window already, so this cancel has nothing to close and must
        // log no error.
        c.JPWinCancel();
        rig.Driver.Run(0.5);
        Assert.True(gui.HasNoPopUp);
        Assert.DoesNotContain(rig.Log.Lines, l => l.Level == Engine.Logging.LogLevel.Error);
    }
}

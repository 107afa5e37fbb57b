/*
 * Plays the classic machine and the slot lobby through a TestGame with a fixed seed, using keys
 * and buttons as a player would. The reel tests compare three things: the stop chosen when the
 * spin starts, the position the reel ends on, and the symbols its ray casters see in the window.
 * The remaining tests cover the order of the screens, the way into the machine and back to the
 * hub, and the agreement between the coins paid and the wins found.
 */
using Engine.Core;
using Engine.Input;
using Engine.Logging;
using Engine.UI;
using Screens.Slots;
using Vexo;

namespace Screens.Tests.Slots;

public class ClassicSlotScreenTests
{
    private static TestGame Open(string screen) => new(screen, seed: 3, framesPerSecond: 35);

    /// <summary>
    /// Reads what is really on screen, one identifier per ray caster; -1 marks a caster that finds
    /// no symbol and can match no strip entry.
    /// </summary>
    private static int[] Window(SlotGroupBehavior reel) => reel.rayCasters.Select(r => r.GetSymbol()?.IconID ?? -1).ToArray();

    /// <summary>
    /// Works out the window from the strip: the first ray caster shows the position two ahead and
    /// the last the current position itself, wrapping at the end. On a strip of 30 at position 29
    /// the indices are 1, 0 and 29.
    /// </summary>
    private static int[] Expected(SlotGroupBehavior reel) =>
        Enumerable.Range(0, 3).Select(k => reel.symbOrder[(reel.CurrOrderPosition + 2 - k) % reel.symbOrder.Count]).ToArray();

    [Fact]
    public void TheLobbyIsTheFirstScreenOfTheSlotSide()
    {
        var list = ScreenCatalog.Build();
        Assert.Equal(SlotScreens.Lobby, list.Find(ScreenCatalog.SlotSide, 0)!.Name);
        Assert.Equal(SlotScreens.Classic, list.Find(ScreenCatalog.SlotSide, 1)!.Name);
    }

    [Fact]
    public void TheClassicMachineBuildsFiveReelsThatSpinAndSettleOnTheirStops()
    {
        using var game = Open(SlotScreens.Classic);
        var slot = SlotController.CurrentSlot;
        Assert.NotNull(slot);
        Assert.Equal(5, slot!.ReelsCount);
        Assert.InRange(slot.slotIcons.Length, 9, 12);
        Assert.All(slot.slotGroupsBeh, r =>
        {
            Assert.InRange(r.symbOrder.Count, 30, 60);
            // The window must already match the strip before the first spin, so a later mismatch
            // can be blamed on the spin.
            Assert.Equal(Expected(r), Window(r));
        });
        // Strips are joined to text because arrays or lists would be compared by reference in
        // Distinct; five different texts mean no two reels share a strip.
        Assert.Equal(5, slot.slotGroupsBeh.Select(r => string.Join(",", r.symbOrder)).Distinct().Count());
        Assert.True(slot.payTableFull.Count > slot.payTable.Count);
        Assert.DoesNotContain(game.Log.Lines, l => l.Level != LogLevel.Info);

        var spinner = slot.GetComponent<SlotSpinner>()!;
        game.Press(Key.Space);
        Assert.True(spinner.IsSpinning);
        // The stops are known as soon as the spin starts. They are read now, while the reels turn,
        // to be compared with the positions reached at the end.
        var stops = slot.slotGroupsBeh.Select(r => r.NextOrderPosition).ToArray();
        game.Frames(20);
        // Twenty frames at 35 a second is about 0.57 s into the spin, when at least one symbol
        // must wear its blurred sprite.
        Assert.Contains(slot.slotGroupsBeh.SelectMany(r => r.SlotSymbols), t => t.sR!.Sprite!.EndsWith("_blur"));

        Assert.True(game.RunUntil(() => !spinner.IsSpinning, 15));
        game.Frames(2);
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(stops[i], slot.slotGroupsBeh[i].CurrOrderPosition);
            Assert.Equal(Expected(slot.slotGroupsBeh[i]), Window(slot.slotGroupsBeh[i]));
        }
        // Disabled renderers are left out, so a blurred sprite counts against the reels just where
        // it could be seen.
        Assert.DoesNotContain(slot.slotGroupsBeh.SelectMany(r => r.SlotSymbols), t => t.sR!.Enabled && t.sR.Sprite!.EndsWith("_blur"));
    }

    [Fact]
    public void ASecondSpaceWhileTheReelsTurnDoesNotRestartThem()
    {
        using var game = Open(SlotScreens.Classic);
        var slot = SlotController.CurrentSlot!;
        game.Press(Key.Space);
        // A restarted spin would draw new stops, so unchanged stops after the second press show
        // that the first spin carries on.
        var stops = slot.slotGroupsBeh.Select(r => r.NextOrderPosition).ToArray();
        game.Frames(10);
        game.Press(Key.Space);
        Assert.Equal(stops, slot.slotGroupsBeh.Select(r => r.NextOrderPosition).ToArray());
    }

    [Fact]
    public void TheLobbyOpensTheMachineAndTheMachineLeadsBack()
    {
        using var game = Open(SlotScreens.Lobby);
        game.Named<UiButton>("Classic Fruits").PerformClick();
        game.Frames(2);
        game.SettleScreenChange();
        Assert.Equal(SlotScreens.Classic, game.ScreenName);
        game.Press(Key.Escape);
        game.SettleScreenChange();
        Assert.Equal(SlotScreens.Lobby, game.ScreenName);
        game.Named<UiButton>("Hub").PerformClick();
        game.Frames(2);
        game.SettleScreenChange();
        Assert.Equal("Hub", game.ScreenName);
    }

    [Fact]
    public void TheTwentyAuthoredLinesAreInPlayAndASpinIsSearchedForWins()
    {
        using var game = Open(SlotScreens.Classic);
        var slot = SlotController.CurrentSlot!;
        var lines = game.Runtime.Components.OfType<LinesController>().Single();
        Assert.Equal(20, lines.LinesCount);
        Assert.All(lines.Lines, l => Assert.True(l.IsSelected));
        Assert.All(lines.Lines, l => Assert.Equal(5, l.rayCasters.Length));
        Assert.NotNull(lines.Lines[0].LineButton);

        var win = slot.winController!;
        var spinner = slot.GetComponent<SlotSpinner>()!;
        // Starting at -1 lets the loop run at least once, and a spin that pays 0 keeps it going.
        // The limit of 40 spins ends the test if nothing wins.
        int paid = -1;
        spinner.SpinEnded += coins => paid = coins;
        // Spin until something wins; the window is searched after every spin.
        for (int i = 0; i < 40 && paid <= 0; i++)
        {
            spinner.Spin();
            Assert.True(game.RunUntil(() => !spinner.IsSpinning, 15));
        }
        Assert.True(paid > 0);
        // A payout may come from the scatter alone, without any winning line, so either source is
        // accepted.
        Assert.True(win.GetWinLinesCount() > 0 || win.scatterWin is not null);
        // The coins announced by SpinEnded are the win coins after the pay multiplier, not the
        // bare line total.
        Assert.Equal(paid, win.GetWinCoins() * win.GetPayMultiplier());
    }
}

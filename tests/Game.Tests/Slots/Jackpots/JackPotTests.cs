/*
 * Builds a simulated slot whose reels stop on a chosen window, steps its driver, and checks what a
 * jackpot does to coins, pots and the board after a given stretch of simulated time. Board
 * assembles the display and hangs it on the controls, and MegaRig wraps that in a rig whose spin
 * reaches the mega jackpot. Some tests spin and wait for the window or the celebration to appear,
 * others call JPWinShow to start a celebration without a spin. Nothing moves between driver steps,
 * so the order of steps and checks in a test is its timeline.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Vexo;
using VexoFW;
using GameTests.GUI.Utils;

namespace GameTests.Slot;

/// <summary>The pots' growth, a won jackpot's payment, window and celebration on the board, and the board's lamps.</summary>
public class JackPotTests
{
    /// <summary>
    /// One symbol per reel, and a reel shows three of its symbol: AllZero puts fifteen of symbol 0
    /// in the window, Losing just three.
    /// </summary>
    private static readonly int[] AllZero = { 0, 0, 0, 0, 0 };
    private static readonly int[] Losing = { 0, 1, 2, 3, 4 };

    /// <summary>A board with a title, the three amounts, a glow, a lamp row and a fountain, as the screens build it.</summary>
    private static JackPotController Board(SlotControls controls)
    {
        // The board hangs under a canvas of its own, which the test of a board taken away destroys
        // through the board's parent.
        var go = new GameObject("Board", new GameObject("Canvas").AddComponent<Canvas>().Transform);
        var board = go.AddComponent<JackPotController>();
        // The var pattern matches whatever AddComponent returns, so Set runs each time and the
        // null branch is there just to complete the conditional.
        UiText Text(string name, string text) => GameObject.Create(name, go.Transform, Vector3.Zero).AddComponent<UiText>() is var t ? Set(t, text) : null!;
        static UiText Set(UiText t, string text) { t.Text = text; return t; }
        board.megaTitle = Text("MegaTitle", "MEGA");
        board.megaAmount = Text("MegaAmount", "");
        // The general title and amount are the same objects as the mega ones, and the controls'
        // mega amount text is that object too. Hiding or recolouring one of them therefore shows
        // through each of these fields.
        board.jackPotTitle = board.megaTitle;
        board.jackPotAmount = board.megaAmount;
        controls.MegaJackpotAmountText = board.megaAmount;
        var glow = GameObject.Create("Glow", go.Transform, Vector3.Zero).AddComponent<UiImage>();
        // The glow starts off and the lamps below start in NoneDisabled, so a celebration has
        // something to switch on and a rest state to give back.
        glow.Enabled = false;
        board.winRenderers = new[] { glow };
        var row = GameObject.Create("Lamps", go.Transform, Vector3.Zero);
        for (int i = 0; i < 4; i++) GameObject.Create("Lamp" + i, row.Transform, new Vector3(i * 10, 0, 0)).AddComponent<UiImage>();
        var lamps = row.AddComponent<LampsControllerGUI>();
        lamps.lampOn = "lamp_on";
        lamps.lampFlash = LampsFlash.NoneDisabled;
        board.lamps = new[] { lamps };
        var fountain = GameObject.Create("Fountain", go.Transform, Vector3.Zero).AddComponent<CoinProcAnim>();
        fountain.coin = new Template("coin", p => new GameObject("coin", p));
        fountain.lifeTime = 1f;
        board.coinsFountains = new[] { fountain };
        controls.jackPotController = board;
        // The template builds a fresh JackpotWin object under whichever parent it is given, which
        // lets a test check that the celebration was placed on the board.
        controls.megaJackPotWinPrefab = new Template("win", p =>
        {
            var w = new GameObject("JackpotWin", p);
            w.AddComponent<JackPotWin>().coinsClip = new Engine.Audio.AudioClip("coins", 0.5f);
            return w;
        });
        controls.megaJackPotWinPuPrefab = GuiFixture.WindowTemplate();
        return board;
    }

    /// <summary>
    /// Fifteen of symbol 0 against a count of 5 make a spin of this rig win the mega jackpot. The
    /// increment of 0 keeps the pot at the value a test sets, and a highest line bet of 1 means the
    /// bet of 1 earns the whole pot. Saving is on so the store can be read back.
    /// </summary>
    private static SpinRig MegaRig() => new(AllZero, coins: 100, configure: s =>
    {
        s.useMegaJacPot = true;
        s.MegaJackPotCount = 5;
        s.JackPotIncValue = 0;
    }, configureControls: c =>
    {
        c.megaStart = 1000;
        c.maxLineBet = 1;
        c.saveData = true;
        Board(c);
    });

    /// <summary>
    /// Percent is taken of the start value and cut to whole coins: 5% of 1000 is 50, 5% of 10 is
    /// 0.5 and gives 0. With 250% of 20 the pot goes 20, 70, 120; growth on the current pot would
    /// have added 175 the second time.
    /// </summary>
    [Theory]
    [InlineData(JackPotIncType.Percent, 5, 1000, 50)]
    [InlineData(JackPotIncType.Percent, 5, 10, 0)]
    [InlineData(JackPotIncType.Percent, 250, 20, 50)]
    [InlineData(JackPotIncType.Const, 0, 1000, 0)]
    [InlineData(JackPotIncType.Const, 7, 10, 7)]
    public void EverySpinGrowsEachPotInUseByItsRuleWhateverTheBet(JackPotIncType rule, int value, int start, int grows)
    {
        using var rig = new SpinRig(Losing, coins: 1000, configure: s =>
        {
            // The maxi pot is not switched on here, which is why it is expected to stay at its
            // start of 3.
            s.useMiniJacPot = s.useMegaJacPot = true;
            s.jackPotIncType = rule;
            s.JackPotIncValue = value;
        }, configureControls: c => { c.miniStart = start; c.megaStart = start; c.maxiStart = 3; c.defLineBet = 2; });
        rig.SpinOnce();
        // The first spin is made at the default line bet of 2 and the second at 1. Equal growth
        // from both is what shows that the bet plays no part.
        rig.Controls.SetLineBet(1);
        rig.SpinOnce();

        Assert.Equal(start + 2 * grows, rig.Controls.MiniJackPot);
        Assert.Equal(start + 2 * grows, rig.Controls.MegaJackPot);
        Assert.Equal(3, rig.Controls.MaxiJackPot);
    }

    /// <summary>
    /// Counts of 9 and 6 in the third and fourth rows equal the maxi and mini limits exactly, so
    /// reaching a limit is enough to win. Fifteen passes all three limits and still pays the mega
    /// pot alone.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0 }, JackPotType.Mega)]
    [InlineData(new[] { 0, 0, 0, 0, 1 }, JackPotType.Maxi)]
    [InlineData(new[] { 0, 0, 0, 1, 2 }, JackPotType.Maxi)]
    [InlineData(new[] { 0, 0, 1, 2, 3 }, JackPotType.Mini)]
    [InlineData(new[] { 0, 1, 2, 3, 4 }, JackPotType.None)]
    public void AWindowPaysOnlyTheBiggestJackpotItReachesAndResetsOnlyThatPot(int[] window, JackPotType won)
    {
        // Each reel shows three of its symbol: 15, 12, 9, 6 or 3 of symbol 0 against counts 6, 9 and 13.
        using var rig = new SpinRig(window, coins: 100, configure: s =>
        {
            s.useMiniJacPot = s.useMaxiJacPot = s.useMegaJacPot = true;
            s.MiniJackPotCount = 6;
            s.MaxiJackPotCount = 9;
            s.MegaJackPotCount = 13;
            // Without growth, the pots that were not won must read exactly what is set below.
            s.JackPotIncValue = 0;
        }, configureControls: c => { c.maxLineBet = 1; c.autoPlayFreeSpins = false; });
        var c = rig.Controls;
        // Three different amounts make the payment tell which pot it came from.
        c.SetMiniJackPotCount(300);
        c.SetMaxiJackPotCount(700);
        c.SetMegaJackPotCount(5000);
        var pots = new Dictionary<JackPotType, int> { [JackPotType.Mini] = 300, [JackPotType.Maxi] = 700, [JackPotType.Mega] = 5000 };
        rig.SpinOnce();

        // The spin costs 1 coin and the pot is added on top: 5099 for mega, 799 for maxi, 399 for
        // mini and 99 for no jackpot.
        Assert.Equal(100 - 1 + (won == JackPotType.None ? 0 : pots[won]), rig.Player.Coins);
        Assert.Equal(won == JackPotType.None ? 0 : pots[won], rig.Slot.LastSpin!.JackPotCoins);
        foreach (var kind in pots.Keys)
            Assert.Equal(kind == won ? Start(c, kind) : pots[kind], c.GetJackPotCoins(kind));
    }

    /// <summary>
    /// The last arm serves Mega. None would land there too, but the caller passes just the three
    /// kinds that have a pot.
    /// </summary>
    private static int Start(SlotControls c, JackPotType kind) => kind switch
    {
        JackPotType.Mini => c.miniStart,
        JackPotType.Maxi => c.maxiStart,
        _ => c.megaStart,
    };

    [Fact]
    public void AMegaWinPaysOnceResetsThePotInTheStoreAndCelebratesOnTheBoardUntilTheNextSpin()
    {
        using var rig = MegaRig();
        // Raising the pot from its start of 1000 to 5000 keeps the paid amount and the reset
        // amount apart in the checks below.
        rig.Controls.SetMegaJackPotCount(5000);
        var board = rig.Controls.jackPotController!;
        rig.Controls.Spin_Click();
        Assert.True(rig.Driver.RunUntil(() => rig.Controls.megaJackPotWinGO is not null, 10));
        rig.Driver.Frames(1);
        // From its first frame the celebrated plate reads the pot started over, not what was paid.
        Assert.Equal("1 000", rig.Controls.megaJackPotWinGO!.GetComponent<JackPotWin>()!.jackPotAmountTemp!.Text.Trim());
        rig.Driver.Run(0.5);

        Assert.Equal(100 - 1 + 5000, rig.Player.Coins);
        Assert.Equal(1000, rig.Controls.MegaJackPot);
        Assert.Equal(1000, rig.Runtime.Store.GetInt(rig.Controls.SaveMegaJackPotKey));
        var win = rig.Controls.megaJackPotWinGO!.GetComponent<JackPotWin>()!;
        // The celebration sits on the board and shows its own copy of the amount, so the board's
        // own amount is switched off meanwhile.
        Assert.Same(board.Transform, win.Transform.Parent);
        Assert.Equal("1 000", win.jackPotAmountTemp!.Text.Trim());
        Assert.False(board.megaAmount!.Enabled);
        Assert.True(board.winRenderers[0].Enabled);
        Assert.Equal(LampsFlash.Sequence, board.lamps[0].lampFlash);
        Assert.True(board.coinsFountains[0].CoinsInFlight > 0);
        Assert.False(rig.Gui.HasNoPopUp);

        // Manual play: the window and the celebration stay past the three seconds, until the player closes the window.
        rig.Driver.Run(4);
        Assert.False(rig.Gui.HasNoPopUp);
        rig.Controls.megaJackPotWinPu!.CloseWindow();
        rig.Settle();
        // Closing the window must not pay a second time: the coins are still 5099, and the
        // celebration object outlives the window.
        Assert.Equal(100 - 1 + 5000, rig.Player.Coins);
        Assert.Equal(5000, rig.Slot.LastSpin!.JackPotCoins);
        Assert.False(win.IsDestroyed);

        // The next spin takes the celebration off and gives the board back as it was.
        rig.Controls.Spin_Click();
        rig.Driver.Frames(2);
        Assert.True(win.IsDestroyed);
        Assert.True(board.megaAmount.Enabled);
        Assert.False(board.winRenderers[0].Enabled);
        Assert.Equal(LampsFlash.NoneDisabled, board.lamps[0].lampFlash);
        // The copies made for the celebration have names ending in " Temp". One left behind would
        // lie over the board's own text.
        Assert.DoesNotContain(board.GameObject.GetComponentsInChildren<UiText>(true), t => t.GameObject.Name.EndsWith(" Temp"));
    }

    [Fact]
    public void InAutoPlayTheJackpotWindowClosesByItselfAfterFiveSeconds()
    {
        using var rig = MegaRig();
        rig.Controls.SetAutoSpinsCount(1);
        rig.Controls.Auto = true;
        rig.Slot.RunSlots();
        // The clock of this test starts when the window appears. The runs of 4.8 and then 0.4
        // seconds put the checks 0.2 seconds either side of the five.
        Assert.True(rig.Driver.RunUntil(() => rig.Controls.megaJackPotWinPu is not null, 10));
        // Both objects are held in locals because the controls' fields can be cleared on closing,
        // and IsDestroyed has to be read after that.
        var window = rig.Controls.megaJackPotWinPu!;
        var celebration = rig.Controls.megaJackPotWinGO!;

        rig.Driver.Run(4.8);
        Assert.False(window.IsDestroyed);
        Assert.False(celebration.IsDestroyed);
        rig.Driver.Run(0.4);
        Assert.True(celebration.IsDestroyed);
        // The celebration goes at once, while the window is given up to two more seconds to finish
        // closing.
        Assert.True(rig.Driver.RunUntil(() => rig.Gui.HasNoPopUp, 2));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void AJackpotWindowClosesByItselfOnlyWhenFreeSpinsWereLeftBeforeTheSpinWonMore(int freeSpinsBefore, bool closesItself)
    {
        // Twelve of symbol 0 make the mega jackpot; the three scatters (symbol 6) of the last reel win free spins.
        var scatters = new List<ScatterPay> { new() { scattersCount = 3, pay = 0, freeSpins = 4 } };
        // The scatter pays 0, so besides the jackpot it brings free spins and no coins.
        using var rig = new SpinRig(new[] { 0, 0, 0, 0, 6 }, scatters: scatters, coins: 100, configure: s =>
        {
            s.useMegaJacPot = true;
            s.MegaJackPotCount = 5;
            s.JackPotIncValue = 0;
        }, configureControls: c =>
        {
            c.megaStart = 1000;
            c.maxLineBet = 1;
            Board(c);
        });
        rig.Controls.SetFreeSpinsCount(freeSpinsBefore);
        rig.Controls.Spin_Click();
        Assert.True(rig.Driver.RunUntil(() => rig.Controls.megaJackPotWinPu is not null, 10));
        var window = rig.Controls.megaJackPotWinPu!;
        // The new free spins are already counted when the window opens. The choice to close by
        // itself must therefore rest on the number from before the spin, since the current number
        // is above zero in both rows.
        Assert.True(rig.Controls.FreeSpins > freeSpinsBefore);

        rig.Driver.Run(5.2);
        // A window that is destroyed or no longer held by the controls counts as closed.
        Assert.Equal(closesItself, window.IsDestroyed || rig.Controls.megaJackPotWinPu is null);
        if (closesItself) return;
        // Won in play by hand, it waits for the player: the free spins it brought start once it is closed.
        rig.Driver.Run(5);
        Assert.False(rig.Gui.HasNoPopUp);
        // Still exactly 4 after more than ten seconds: no free spin was played behind the open
        // window.
        Assert.Equal(4, rig.Controls.FreeSpins);
        window.CloseWindow();
        Assert.True(rig.Driver.RunUntil(() => rig.Controls.FreeSpins < 4, 15));
    }

    [Fact]
    public void TheFountainsThrowInTurnHalfASecondApartThenRestTwoSeconds()
    {
        using var rig = MegaRig();
        var board = rig.Controls.jackPotController!;
        // The fountains are replaced before JPWinShow, so the celebration runs over these three
        // and not the one from Board.
        board.coinsFountains = Enumerable.Range(0, 3).Select(i =>
        {
            var f = GameObject.Create("Fountain" + i, board.Transform, Vector3.Zero).AddComponent<CoinProcAnim>();
            f.coin = new Template("coin", p => new GameObject("coin", p));
            f.maxDelay = 0;
            // Coins live 0.2 seconds, less than the half second between throws, so a fountain is
            // empty again before its next turn and each throw can be seen as a new start.
            f.lifeTime = 0.2f;
            return f;
        }).ToArray();
        rig.Driver.FramesPerSecond = 100;
        rig.Controls.JPWinShow(500, JackPotType.Mega);

        var throws = new List<(int Fountain, double T)>();
        var flying = new bool[3];
        for (double t = 0; t < 4.2; t += rig.Driver.FrameSeconds)
        {
            rig.Driver.Frame();
            for (int i = 0; i < 3; i++)
            {
                bool now = board.coinsFountains[i].CoinsInFlight > 0;
                // A throw is the change from no coins to some coins in flight, so one that lasts
                // many frames is noted once.
                if (now && !flying[i]) throws.Add((i, t));
                flying[i] = now;
            }
        }
        // Counted from the first throw they fall at 0, 0.5, 1, 3.5 and 4 seconds. The next would
        // come at 4.5, after the loop has ended.
        Assert.Equal(new[] { 0, 1, 2, 0, 1 }, throws.Select(x => x.Fountain));
        var gaps = throws.Zip(throws.Skip(1), (a, b) => Math.Round(b.T - a.T, 2)).ToArray();
        // Gaps are rounded to the nearest 0.05 to absorb the frame step of 0.01: 0.51 becomes
        // 10.2, then 10, then 0.5.
        Assert.Equal(new[] { 0.5, 0.5, 2.5, 0.5 }, gaps.Select(g => Math.Round(g * 20) / 20));
    }

    [Theory]
    [InlineData(false, 3.0)]
    [InlineData(true, 5.0)]
    public void TheSpinsCoinWinIsAnnouncedThreeSecondsAfterTheJackpotByHandAndFiveInAutoPlay(bool auto, double after)
    {
        // The pay row for symbol 0 gives this spin a coin win besides its jackpot, so there is
        // something to announce afterwards.
        using var rig = new SpinRig(AllZero, new List<PayLine> { SpinRig.Row(0, 3) }, coins: 100, configure: s =>
        {
            s.useMegaJacPot = true;
            s.MegaJackPotCount = 5;
            s.JackPotIncValue = 0;
        }, configureControls: c =>
        {
            c.megaStart = 1000;
            c.maxLineBet = 1;
            Board(c);
        });
        double now = 0, shown = -1, announced = -1;
        // The handler runs inside Frame, before now is advanced, while shown is taken after it.
        // The measured gap can thus be a frame short, which the tolerance of 0.05 has to cover.
        rig.Slot.SpinWinCoinsEvent += _ => announced = now;
        rig.Controls.SetAutoSpinsCount(1);
        rig.Controls.Auto = auto;
        rig.Slot.RunSlots();
        // The loop ends at the announcement or after 15 simulated seconds. In the second case
        // announced is still -1 and the check below fails instead of hanging.
        for (int f = 0; f < 15 * rig.Driver.FramesPerSecond && announced < 0; f++)
        {
            rig.Driver.Frame();
            now += rig.Driver.FrameSeconds;
            if (shown < 0 && rig.Controls.megaJackPotWinGO is not null) shown = now;
        }
        Assert.True(shown > 0 && announced > 0);
        Assert.InRange(announced - shown, after - 0.05, after + 0.05);
    }

    [Fact]
    public void ThePulseFadesTheTextsOutAndInOnceASecondAndStopsWithTheirColoursBack()
    {
        using var rig = MegaRig();
        var title = rig.Controls.jackPotController!.megaTitle!;
        var colour = title.Color;
        rig.Controls.JPWinShow(500, JackPotType.Mega);
        rig.Driver.Frame();
        rig.Driver.Run(0.5);
        Assert.InRange(title.Color.A, 0f, 0.1f);
        rig.Driver.Run(0.5);
        Assert.InRange(title.Color.A, 0.9f, 1f);

        rig.Controls.JPWinCancel();
        rig.Driver.Frame();
        Assert.Equal(colour, title.Color);
        // Half a second is where a running pulse would be faded out, so an unchanged colour here
        // proves that it stopped.
        rig.Driver.Run(0.5);
        Assert.Equal(colour, title.Color);
    }

    [Fact]
    public void ARowOfOneLampInRandomModeNeverLightsAndTheBoardsRowLightsEachInTurnInASequence()
    {
        using var rig = MegaRig();
        var one = GameObject.Create("One", new GameObject("Canvas").AddComponent<Canvas>().Transform, Vector3.Zero);
        GameObject.Create("Lamp", one.Transform, Vector3.Zero).AddComponent<UiImage>();
        var single = one.AddComponent<LampsControllerGUI>();
        single.lampOn = "lamp_on";
        // The flash mode of this lamp is left at its default, and three seconds give it time to
        // light if it ever would.
        rig.Driver.Run(3);
        Assert.Single(single.lampsOn);
        Assert.False(single.IsLit(0));
        Assert.Equal(0, single.enabledCount);

        var row = (LampsControllerGUI)rig.Controls.jackPotController!.lamps[0];
        row.lampFlash = LampsFlash.Sequence;
        // After 0.1 seconds the sequence has reached the first lamp but not the fourth, and by
        // 0.25 seconds the fourth is lit.
        rig.Driver.Run(0.1);
        Assert.True(row.IsLit(0));
        Assert.False(row.IsLit(3));
        rig.Driver.Run(0.15);
        Assert.True(row.IsLit(3));
        row.lampFlash = LampsFlash.NoneEnabled;
        rig.Driver.Run(0.2);
        Assert.All(row.lampsOn, o => Assert.Equal(1f, o.Color.A));
    }

    [Fact]
    public void ABoardTakenAwayMidCelebrationLeavesNoAnimationRunning()
    {
        using var rig = MegaRig();
        var board = rig.Controls.jackPotController!;
        rig.Controls.JPWinShow(500, JackPotType.Mega);
        rig.Driver.Run(1);
        // The list of tweens is static, so the check goes by owner. It also proves that something
        // was running, without which the later check would pass for nothing.
        Assert.Contains(SimpleTween.tweenObjects, t => !t.IsFree && t.Owner == rig.Controls.megaJackPotWinGO);

        // The parent is the canvas, so the board and the celebration on it go together without
        // JPWinCancel being called.
        board.Transform.Parent!.GameObject.Destroy();
        rig.Driver.Run(1);
        Assert.DoesNotContain(SimpleTween.tweenObjects, t => !t.IsFree && t.Owner is { IsDestroyed: true });
        Assert.DoesNotContain(rig.Log.Lines, l => l.Level == Engine.Logging.LogLevel.Error);
    }
}

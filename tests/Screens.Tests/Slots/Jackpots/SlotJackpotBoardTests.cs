/*
 * Forces jackpots on slot screens and checks the window, the board's celebration and the coin
 * sounds. Two tests set NextJackPot in the shared debug hooks before pressing Space, so the
 * jackpot arrives through a real spin. The other two call JPWinShow directly with a chosen amount,
 * which leaves the spin out and makes the coins exact. From there each test steps the game frame
 * by frame and samples the live objects hanging from the slot's controls.
 */
using Engine.Input;
using Screens.Slots;
using Vexo;

namespace Screens.Tests.Slots;

/// <summary>A won jackpot on a machine screen as the player sees it: the window, the celebration on the board and the effects on the symbols.</summary>
public class SlotJackpotBoardTests
{
    [Theory]
    [InlineData(SlotScreens.Classic)]
    [InlineData(SlotScreens.Gems)]
    [InlineData("KoiPondSlot")]
    public void AWonMegaJackpotOpensItsWindowWithTheBetsShareAndCelebratesOnTheBoard(string screen)
    {
        using var game = new TestGame(screen, seed: 9, framesPerSecond: 35, openFrames: 3);
        game.Runtime.Shared<SlotDebugHooks>().NextJackPot = JackPotType.Mega;
        var controls = SlotController.CurrentSlot!.controls!;
        // Worked out before the spin, because the pot starts over once it is won. The whole-number
        // division comes last so that the fraction survives: 10 * 3 / 5 is 6, while 3 / 5 taken
        // first would give 0.
        int share = controls.GetJackPotAward(JackPotType.Mega) + SlotController.CurrentSlot.JackPotIncValue * controls.JackPotBet / controls.MaxJackPotBet;
        game.Press(Key.Space);
        Assert.True(game.RunUntil(() => controls.megaJackPotWinGO is not null, 20));
        game.Seconds(1);

        var window = (JackPotWinPU)controls.megaJackPotWinPu!;
        Assert.InRange(window.Coins, share - 1, share + 1);
        Assert.Equal(SlotControlsFormat.Amount(window.Coins, controls.coinsFormat).Trim(), window.amountText!.Text);
        var board = controls.jackPotController!;
        Assert.True(board.WinRenderers[0].Enabled);
        // The window tells what was won; the plate already reads the pot started over.
        Assert.Equal(SlotControlsFormat.Amount(controls.MegaJackPotStart, controls.coinsFormat).Trim(),
            controls.megaJackPotWinGO!.GetComponent<JackPotWin>()!.jackPotAmountTemp!.Text);

        // The window is closed before the spin's result is waited for; the coins it showed are
        // then compared with those the result records.
        window.CloseWindow();
        Assert.True(game.RunUntil(() => SlotController.CurrentSlot.LastSpin is not null, 10));
        Assert.Equal(SlotController.CurrentSlot.LastSpin!.JackPotCoins, window.Coins);
        // The list may still be null here, and comparing with true makes that count as not yet.
        Assert.True(game.RunUntil(() => SlotController.CurrentSlot.winController!.jackPotWinSymbols?.Any(s => s.wsb is not null) == true, 10));
        Assert.Equal(15, SlotController.CurrentSlot.winController!.jackPotWinSymbols!.Count);
        Assert.DoesNotContain(game.Log.Lines, l => l.Level == Engine.Logging.LogLevel.Error);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void InCalmModeTheBoardsCelebrationGlowsWithoutGoingDark(bool calm)
    {
        using var game = new TestGame(SlotScreens.Classic, seed: 9, framesPerSecond: 35, openFrames: 3);
        CasinoSettings.Of(game.Runtime).CalmMode = calm;
        game.Runtime.Shared<SlotDebugHooks>().NextJackPot = JackPotType.Mega;
        var controls = SlotController.CurrentSlot!.controls!;
        game.Press(Key.Space);
        Assert.True(game.RunUntil(() => controls.megaJackPotWinGO is not null, 20));
        var celebration = controls.megaJackPotWinGO!.GetComponent<JackPotWin>()!;
        game.Seconds(0.5);

        var title = celebration.rend[0];
        // Opacity is measured against the title's own stored alpha, so a title of alpha 0.8 drawn
        // at 0.4 counts as 0.5.
        float own = celebration.colors[0].A;
        var lamps = celebration.lamps.Where(l => l is not null).SelectMany(l => Enumerable.Range(0, l.Count).Select(i => (Row: l, Lamp: i))).ToList();
        // Without this check a board with no lamps would pass the calm case, since its count of
        // unlit lamps stays 0.
        Assert.NotEmpty(lamps);
        float dimmest = float.MaxValue;
        int unlit = 0;
        // Three seconds at 35 frames a second, 105 frames. The count adds up lamps per frame: 10
        // dark lamps over 2 frames make 20.
        for (int f = 0; f < 35 * 3; f++)
        {
            game.Frames(1);
            dimmest = Math.Min(dimmest, title.Color.A / own);
            unlit += lamps.Count(l => !l.Row.IsLit(l.Lamp));
        }
        if (calm)
        {
            // A calm title may sink to the glow floor, with 0.02 of slack, and no lamp may go out
            // in any sampled frame.
            Assert.InRange(dimmest, Calm.GlowFloor - 0.02f, 1f);
            Assert.Equal(0, unlit);
        }
        else
        {
            // Outside calm mode the title has to fade to within 5 % of nothing, which shows that
            // the calm case above really differs.
            Assert.InRange(dimmest, 0f, 0.05f);
            Assert.True(unlit > 0);
        }
    }

    /// <summary>
    /// The amounts stand on both sides of the threshold of 200: 199 still gets the modest window
    /// and 200 already the full one. Mini appears with both outcomes, so the amount decides and not
    /// the kind of jackpot.
    /// </summary>
    [Theory]
    [InlineData(JackPotType.Mini, 51, true)]
    [InlineData(JackPotType.Maxi, 199, true)]
    [InlineData(JackPotType.Mini, 200, false)]
    [InlineData(JackPotType.Mega, 5000, false)]
    public void AShareBelowABigWinGetsTheModestWindowAndNoWindowOpensUpsideDown(JackPotType kind, int coins, bool modest)
    {
        using var game = new TestGame(SlotScreens.Classic, seed: 9, framesPerSecond: 60, openFrames: 3);
        var controls = SlotController.CurrentSlot!.controls!;
        // The machine's big win is 10 total bets; the opening bet is 20.
        Assert.Equal(200, SlotController.CurrentSlot.BigWinThreshold(controls, SlotPlayer.Instance!));
        controls.JPWinShow(coins, kind);
        var window = (JackPotWinPU)(kind switch
        {
            JackPotType.Mini => controls.miniJackPotWinPu,
            JackPotType.Maxi => controls.maxiJackPotWinPu,
            _ => controls.megaJackPotWinPu,
        })!;
        var panel = window.Transform.Find("Panel")!;
        float lowest = float.MaxValue;
        // 45 frames at 60 a second cover the first 0.75 s of the opening. The smallest scale is
        // kept over the whole run, because a flip may last just a few frames and be gone by the
        // end.
        for (int i = 0; i < 45; i++)
        {
            game.Frames(1);
            lowest = Math.Min(lowest, Math.Min(panel.LocalScale.X, panel.LocalScale.Y));
        }
        Assert.True(lowest >= 0f, "the window opened flipped, at scale " + lowest);
        Assert.Equal(coins, window.Coins);
        Assert.Equal(!modest, window.GameObject.GetComponentsInChildren<CoinShower>(true).Any());
        Assert.Equal(!modest, panel.Find("Burst") is not null);
    }

    [Fact]
    public void TheBoardsFountainsRingTheirCoinsAFifthOfASecondAfterEachThrow()
    {
        using var game = new TestGame(SlotScreens.Classic, seed: 9, framesPerSecond: 100, openFrames: 3);
        var controls = SlotController.CurrentSlot!.controls!;
        var fountains = controls.jackPotController!.CoinsFoutains;
        Assert.Equal(3, fountains.Length);
        controls.JPWinShow(500, JackPotType.Mega);

        var throws = new List<double>();
        var rings = new List<double>();
        var flying = new bool[fountains.Length];
        // Sounds played before the loop are counted first, so that only new ones are taken as
        // rings.
        int heard = game.Audio.Played.Count(c => c == SlotSounds.Jackpot.Coins);
        for (double t = 0; t < 4; t += game.Driver.FrameSeconds)
        {
            game.Frames(1);
            for (int i = 0; i < fountains.Length; i++)
            {
                bool now = fountains[i].CoinsInFlight > 0;
                // A throw is the frame in which a fountain goes from no coins in the air to some.
                // Coins that stay in flight over later frames are not counted again.
                if (now && !flying[i]) throws.Add(t);
                flying[i] = now;
            }
            int count = game.Audio.Played.Count(c => c == SlotSounds.Jackpot.Coins);
            if (count > heard) rings.Add(t);
            heard = count;
        }
        Assert.Equal(4, rings.Count);
        Assert.True(throws.Count >= 4);
        // Rings and throws are paired in order, and Zip stops at the shorter list, so a late throw
        // whose ring falls after the 4 seconds is left out. A throw at 1.00 must ring between 1.18
        // and 1.22.
        Assert.All(rings.Zip(throws), p => Assert.InRange(p.First - p.Second, 0.18, 0.22));
        controls.JPWinCancel();
    }
}

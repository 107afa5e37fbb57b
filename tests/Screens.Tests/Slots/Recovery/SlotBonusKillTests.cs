using System.Globalization;
using System.Text.RegularExpressions;
using Screens.Slots;
using Vexo;

namespace Screens.Tests.Slots;

/// <summary>
/// A spin of four or five scatters opens a bonus (the chest pick, the bonus wheel) and adds a level
/// of progress, with its reward. What they pay is drawn and kept with the spin's settlement: a
/// game killed at any frame from the reels' stop to the bonus paid pays each of them once after
/// the restart, the same as the game that lived on.
/// </summary>
public sealed partial class SlotBonusKillTests
{
    private const int Start = 100_000;

    // Frames at 35 a second after the spin is settled: the first ones (the wheel not yet open, where
    // a kill once lost the prize), the win show, the wheel turning, and after it paid.
    public static TheoryData<int, int> Kills()
    {
        var data = new TheoryData<int, int>();
        foreach (int scatters in new[] { SlotEvents.WheelScatters, SlotEvents.ChestScatters })
            foreach (int frame in new[] { -20, 0, 1, 5, 12, 25, 40, 80, 160, 320 })
                data.Add(scatters, frame);
        return data;
    }

    [GeneratedRegex(@"^Bonus wheel drawn: sector \d+, (\d+) coins\.$")]
    private static partial Regex WheelDrawn();

    [GeneratedRegex(@"^Chest pick drawn: ([\d ]+) coins\.$")]
    private static partial Regex ChestDrawn();

    [Theory]
    [MemberData(nameof(Kills))]
    public void AKillAtAnyFrameOfABonusPaysItAndTheLevelRewardOnceAfterTheRestart(int scatters, int killFrame)
    {
        using var game = KillableMachine.WithCoins(Start);
        int level = game.Player.Level;
        game.Runtime.Shared<SlotDebugHooks>().NextScatters = scatters;
        game.Controls.Spin_Click();
        long round = game.SpinInPlay!.Round;
        if (killFrame < 0) game.Driver.Frames(-killFrame);
        else
        {
            Assert.True(game.Driver.RunUntil(() => game.Ledger.IsSettled(SlotScreens.Classic, round), 20));
            game.Driver.Frames(killFrame);
        }

        using var next = game.Restart();
        Settle(next, round);
        // The game that lived on shows what the bonus pays; the restarted one pays the same.
        Settle(game, round);
        int bonus = Drawn(game, scatters, out var chests);
        Assert.Equal(Paid(game, round), Paid(next, round));

        Assert.Equal(scatters == SlotEvents.WheelScatters ? 1 : 0, next.Player.Level - level);
        // Every coin the restarted game holds is in its history: the round, the free spins it won,
        // the bonus and the level's reward, each once.
        var book = next.Ledger.Book(LedgerGames.Slots);
        Assert.Equal(Start + next.Ledger.Total(LedgerGames.Slots), next.Player.Coins);
        var paid = Assert.Single(book, e => e.Kind == (chests is null ? LedgerKind.Wheel : LedgerKind.Chest));
        // The chest is the player's pick (made for them in the free spins' automatic play).
        if (chests is null) Assert.Equal(bonus, paid.Paid);
        else Assert.Contains((int)paid.Paid, chests);
        // The level's reward is paid once, or owed once, as in the game that lived on.
        Assert.Equal(Reward(game), Reward(next));
        Assert.False(next.Store.HasKey(SlotEvents.WheelPrizeKey));
        Assert.False(next.Store.HasKey(ChestMiniGamePU.ChestCoinsKey));

        // The wheel turned to the sector drawn with the spin, in both games.
        Assert.DoesNotContain(game.Log.Texts.Concat(next.Log.Texts), t => t.StartsWith("The bonus wheel stopped on", StringComparison.Ordinal));

        // A second restart pays nothing more.
        int coins = next.Player.Coins;
        using var third = next.Restart();
        Settle(third, round);
        Assert.Equal(coins, third.Player.Coins);
        Assert.Equal(next.Player.Level, third.Player.Level);
    }

    private static long Reward(KillableMachine game) =>
        (long)game.Ledger.Book(LedgerGames.Slots).Where(e => e.Kind == LedgerKind.LevelReward).Sum(e => e.Paid) + game.Store.GetInt(LevelGUIController.PendingRewardKey);

    private static double Paid(KillableMachine game, long round) => game.Ledger.Rounds(SlotScreens.Classic).Single(e => e.Round == round).Paid;

    /// <summary>Runs until the round is settled and every window and bonus has closed (each window closed as it opens, a chest picked).</summary>
    private static void Settle(KillableMachine game, long round)
    {
        game.Runtime.MakeCurrent();
        for (int f = 0; f < 35 * 60; f++)
        {
            if (SlotGuiController.Instance is { } gui)
                foreach (var window in gui.GetAllPopUps().Where(w => w.IsVisible))
                {
                    if (window is ChestMiniGamePU chest) chest.Pick(0);
                    else window.CloseWindow();
                }
            game.Driver.Frame();
            if (f > 35 && game.Ledger.IsSettled(SlotScreens.Classic, round) && !game.Slot.SlotsRunned && !game.Slot.Resuming
                && SlotGuiController.Instance?.HasNoPopUp != false && SlotEvents.Instance?.MiniGameStarted != true
                && !game.Store.HasKey(SlotEvents.WheelPrizeKey) && !game.Store.HasKey(ChestMiniGamePU.ChestCoinsKey))
                return;
        }
        Assert.Fail("the bonus did not end: " + string.Join(" | ", game.Log.Texts.TakeLast(12)));
    }

    /// <summary>What the bonus of the round was drawn to pay at its settlement, as the game that lived on logged it.</summary>
    private static int Drawn(KillableMachine game, int scatters, out int[]? chests)
    {
        chests = null;
        if (scatters == SlotEvents.WheelScatters)
            return int.Parse(game.Log.Texts.Select(t => WheelDrawn().Match(t)).Single(m => m.Success).Groups[1].Value, CultureInfo.InvariantCulture);
        chests = game.Log.Texts.Select(t => ChestDrawn().Match(t)).Single(m => m.Success).Groups[1].Value
            .Split(' ').Select(c => int.Parse(c, CultureInfo.InvariantCulture)).ToArray();
        return 0;
    }
}

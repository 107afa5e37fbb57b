using Screens.Common;
using Engine.UI;
using Screens.Roulette;

namespace Screens.Tests.Roulette;

/// <summary>
/// A long random session of chip handling on a table, through the room's own chips and buttons:
/// chips picked and laid on random fields, undo, clear, rebet (also while its replay is still
/// laying chips and while won piles fly away), rolls, the menu opened and closed, time passing.
/// After every step the table must account for every coin: the balance and the stakes on the
/// cloth are the start plus what the settled rounds paid less what they staked, the piles hold
/// exactly the total bet and the saved stakes, and the labels say so.
/// </summary>
public sealed class TableHandlingSoakTests
{
    private const float Start = 20_000f;

    [Theory]
    [InlineData(RouletteScreens.European, 21)]
    [InlineData(RouletteScreens.American, 22)]
    public void RandomChipHandlingNeverCreatesOrLosesMoney(string screen, int seed)
    {
        var random = new Random(seed);
        using var room = new RouletteRoom(screen, framesPerSecond: 20);
        BalanceManager.SetBalance(Start);
        var scene = room.Scene;
        var menuButton = room.Find("Canvas/MenuButton").GetComponent<UiButton>()!;

        var settled = new Dictionary<long, LedgerEntry>();
        int rolls = 0, rebets = 0, undos = 0, clears = 0;

        for (int step = 0; step < 8000; step++)
        {
            switch (random.Next(20))
            {
                case <= 8:
                    room.SelectChip(ChipStack.CHIP_VALUES[random.Next(ChipStack.CHIP_VALUES.Length)]);
                    room.Fields[random.Next(room.Fields.Count)].PointerRelease();
                    break;
                case 9 or 10:
                    if (scene.undoButton!.IsInteractable) undos++;
                    scene.undoButton.PerformClick();
                    break;
                case 11:
                    if (scene.clearButton!.IsInteractable) clears++;
                    scene.clearButton.PerformClick();
                    break;
                case 12 or 13:
                    // The rebet button is shown and hidden rather than switched off.
                    if (!scene.rebetButton!.GameObject.ActiveInHierarchy) break;
                    rebets++;
                    scene.rebetButton.PerformClick();
                    break;
                case 14 or 15:
                    if (scene.rollButton!.IsInteractable) rolls++;
                    scene.rollButton.PerformClick();
                    break;
                case 16:
                    if (SceneRoulette.MenuOn) SettingsPanel.Window(room.Runtime).Close();
                    else menuButton.PerformClick();
                    break;
                case 17 or 18:
                    room.Frames(random.Next(1, 4));
                    break;
                default:
                    room.Seconds(random.NextDouble() * 6);
                    break;
            }
            AssertEveryCoinIsAccountedFor(room, settled, step);
        }
        Assert.True(room.RunUntil(() => !SceneRoulette.GameStarted, 60));
        AssertEveryCoinIsAccountedFor(room, settled, -1);
        Assert.True(rolls > 50 && rebets > 5 && undos > 50 && clears > 20, $"{rolls} rolls, {rebets} rebets, {undos} undos, {clears} clears");
    }

    private static void AssertEveryCoinIsAccountedFor(RouletteRoom room, Dictionary<long, LedgerEntry> settled, int step)
    {
        // The history keeps the last 50 rounds; a step settles at most one, so every round is seen.
        foreach (var r in RoundLedger.Of(room.Runtime).Rounds(LedgerGames.Roulette)) settled[r.Round] = r;
        double net = settled.Values.Sum(r => r.Paid - r.Bet);
        double worth = (double)BalanceManager.Balance + BalanceManager.StakesOnTable;
        Assert.True(Math.Abs(Start + net - worth) < 0.001, $"Step {step}: the table holds {worth}, the rounds say {Start + net}.");

        // Piles flying away after a win were paid already; every other pile is a stake on the cloth.
        float onPiles = room.Fields.Where(f => !f.stack!.IsCollecting).Sum(f => f.GetValue());
        Assert.True(onPiles == ResultManager.totalBet, $"Step {step}: the piles hold {onPiles}, the total bet is {ResultManager.totalBet}.");
        Assert.Equal(ResultManager.totalBet, BalanceManager.StakesOnTable);
        Assert.Equal(MoneyFormat.Format(BalanceManager.Balance), room.Scene.textBalance!.Text);
        Assert.Equal("Bet: " + MoneyFormat.Format(ResultManager.totalBet), room.Scene.textBet!.Text);
    }
}

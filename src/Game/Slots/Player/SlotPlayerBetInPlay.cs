using System.Globalization;
using Engine.Core;

namespace Vexo;

/// <summary>
/// The bet of the spin in progress. It leaves the coins and enters "vx_slot_bet_in_play" in one
/// step, and leaves that key again in the same step as the spin's win reaches the coins, so a
/// store saved at any moment holds every coin either in the balance or in play. A bet whose spin
/// has its outcome drawn (<see cref="SlotSpinsInPlay"/>) stays in play until its machine settles
/// that outcome; only a bet without one is given back at the next start.
/// </summary>
public sealed partial class SlotPlayer
{
    public string saveBetInPlayKey = "vx_slot_bet_in_play";

    /// <summary>
    /// No machine takes more than this for one spin (its lines times its largest line bet); a
    /// stored bet beyond it was never taken by a spin.
    /// </summary>
    public const int LargestBet = 1_000_000;

    /// <summary>Taken from the coins for the spin in progress and not settled yet.</summary>
    public int BetInPlay { get; private set; }

    /// <summary>Moves <paramref name="bet"/> from the coins into play when the player has it (and no machine bets more); otherwise nothing changes.</summary>
    public bool TakeBet(int bet)
    {
        if (bet is < 0 or > LargestBet || !HasMoneyForBet(bet)) return false;
        SetCoinsAndBetInPlay(Coins - bet, SlotPlayerMath.Sum(BetInPlay, bet));
        AddWagered(bet);
        return true;
    }

    /// <summary>Ends the spin in progress: its win (0 for a loss) goes to the coins and nothing stays in play.</summary>
    public void SettleBet(int winCoins) => SetCoinsAndBetInPlay(SlotPlayerMath.Sum(Coins, Math.Max(0, winCoins)), 0);

    /// <summary>
    /// Ends one spin of <paramref name="bet"/>: its win goes to the coins and its bet leaves play;
    /// the bets of spins other machines still owe stay where they are.
    /// </summary>
    public void SettleBet(int winCoins, int bet) =>
        SetCoinsAndBetInPlay(SlotPlayerMath.Sum(Coins, Math.Max(0, winCoins)), BetInPlay - Math.Clamp(bet, 0, BetInPlay));

    protected override void OnDestroy()
    {
        // A bet whose outcome is drawn is settled by its machine when it opens again; a bet
        // without one (nothing was decided yet) is given back.
        int uncovered = BetInPlay - DrawnBets();
        if (uncovered > 0) ReturnBet(uncovered);
    }

    /// <summary>The bets in play whose outcome is stored, no more than is in play.</summary>
    private int DrawnBets() => saveData ? Math.Clamp(SlotSpinsInPlay.Bets(Runtime.Store, Log), 0, BetInPlay) : 0;

    /// <summary>
    /// Gives back what a game that ended mid-spin left in play; part of loading the coins, before
    /// anything reads them. A drawn spin keeps its bet in play only when that bet is in play: a
    /// spin whose bet was never taken is dropped without a coin, and one of a machine this game
    /// does not have is dropped with its bet returned. What no drawn spin covers is one bet taken
    /// before its outcome was stored, so more than <see cref="LargestBet"/> of it is damaged and
    /// returns nothing.
    /// </summary>
    private void ReturnBetLeftInPlay()
    {
        // While this player's own spin runs, the entry is that spin's bet and stays where it is.
        if (BetInPlay > 0) return;
        var store = Runtime.Store;
        var spins = SlotSpinsInPlay.Read(store, Log);
        if (!store.HasKey(saveBetInPlayKey) && spins.Count == 0) return;
        // A damaged entry holds no coin: the reader clears it.
        int inPlay = StoredMoney.ReadInt(Runtime, saveBetInPlayKey, 0, StoredMoney.WholeCoinsCap, BetInPlayWords);
        int drawn = 0;
        foreach (var (machine, spin) in spins.OrderBy(s => s.Value.Round).ThenBy(s => s.Key, StringComparer.Ordinal))
        {
            string round = spin.Round.ToString(CultureInfo.InvariantCulture);
            if (!IsMachine(machine))
            {
                Log.Warning("The spin in play of " + machine + " (round " + round + ") is of no machine of this game; it is dropped and its bet returned.");
                SlotSpinsInPlay.Remove(store, machine, Log);
            }
            else if ((long)drawn + spin.Bet > inPlay)
            {
                Log.Warning("The spin in play of " + machine + " (round " + round + ") has a bet of "
                    + spin.Bet.ToString(CultureInfo.InvariantCulture) + " that is not in play; it is dropped and pays nothing.");
                SlotSpinsInPlay.Remove(store, machine, Log);
            }
            else
            {
                drawn += spin.Bet;
            }
        }
        int left = inPlay - drawn;
        if (left > LargestBet)
        {
            StoredMoney.Damaged(store, Log, saveBetInPlayKey, BetInPlayWords,
                left.ToString(CultureInfo.InvariantCulture) + " beyond the spins in play, more than a bet can be");
            left = 0;
        }
        BetInPlay = drawn;
        if (left > 0)
        {
            Coins = SlotPlayerMath.Sum(Coins, left);
            store.SetInt(saveCoinsKey, Coins);
            Log.Info(ReturnedMessage(left));
            Refunded(left);
        }
        if (store.HasKey(saveBetInPlayKey) || drawn > 0) store.SetInt(saveBetInPlayKey, drawn);
        store.Save();
    }

    private const string BetInPlayWords = "bet in play";

    /// <summary>True when <paramref name="machine"/> is a screen of this game (or when no screens are listed, as in a bare test).</summary>
    private bool IsMachine(string machine)
    {
        var entries = Runtime.Screens.List.Entries;
        return entries.Count == 0 || entries.Any(e => SlotController.MachineName(e.Name) == machine);
    }

    private void ReturnBet(int bet)
    {
        SetCoinsAndBetInPlay(SlotPlayerMath.Sum(Coins, bet), BetInPlay - Math.Clamp(bet, 0, BetInPlay));
        Refunded(bet);
        if (saveData) Runtime.Store.Save();
        Log.Info(ReturnedMessage(bet));
    }

    /// <summary>Both figures are written before anyone hears of the change, so no save can fall between them.</summary>
    private void SetCoinsAndBetInPlay(int coins, int inPlay)
    {
        int old = Coins;
        Coins = Math.Max(0, coins);
        BetInPlay = Math.Max(0, inPlay);
        if (saveData)
        {
            var store = Runtime.Store;
            store.SetInt(saveCoinsKey, Coins);
            store.SetInt(saveBetInPlayKey, BetInPlay);
        }
        if (Coins != old) ChangeCoinsEvent?.Invoke(Coins);
    }

    /// <summary>A stake back from play to the coins: the balance with its stakes is the same, so the entry takes what it gives.</summary>
    private void Refunded(int coins)
    {
        RoundLedger.Of(Runtime).Enter(LedgerGames.Slots, LedgerKind.Refund, coins, coins, Coins, "Stake of a spin never decided");
        // A stake given back was never bet.
        AddWagered(-coins);
    }

    private static string ReturnedMessage(int coins) =>
        "Returned " + coins.ToString(CultureInfo.InvariantCulture) + (coins == 1 ? " coin" : " coins") + " of an unfinished spin.";
}

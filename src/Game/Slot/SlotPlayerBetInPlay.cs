using System.Globalization;
using Engine.Core;

namespace Vexo;

/// <summary>
/// The bet of the spin in progress. It leaves the coins and enters "vx_slot_bet_in_play" in one
/// step, and leaves that key again in the same step as the spin's win reaches the coins, so a
/// store saved at any moment holds every coin either in the balance or in play. A game killed
/// while the reels turn finds the bet there at the next start and gives it back.
/// </summary>
public sealed partial class SlotPlayer
{
    public string saveBetInPlayKey = "vx_slot_bet_in_play";

    /// <summary>Taken from the coins for the spin in progress and not settled yet.</summary>
    public int BetInPlay { get; private set; }

    /// <summary>Moves <paramref name="bet"/> from the coins into play when the player has it; otherwise nothing changes.</summary>
    public bool TakeBet(int bet)
    {
        if (bet < 0 || !HasMoneyForBet(bet)) return false;
        SetCoinsAndBetInPlay(Coins - bet, SlotPlayerMath.Sum(BetInPlay, bet));
        return true;
    }

    /// <summary>Ends the spin in progress: its win (0 for a loss) goes to the coins and nothing stays in play.</summary>
    public void SettleBet(int winCoins) => SetCoinsAndBetInPlay(SlotPlayerMath.Sum(Coins, Math.Max(0, winCoins)), 0);

    protected override void OnDestroy()
    {
        // Leaving the machine (or closing the game) while the reels turn forfeits the spin, not the bet.
        if (BetInPlay > 0) ReturnBet(BetInPlay);
    }

    /// <summary>Gives back what a game that ended mid-spin left in play; part of loading the coins, before anything reads them.</summary>
    private void ReturnBetLeftInPlay()
    {
        // While this player's own spin runs, the entry is that spin's bet and stays where it is.
        var store = Runtime.Store;
        if (BetInPlay > 0 || !store.HasKey(saveBetInPlayKey)) return;
        // A damaged entry holds no coin: the reader clears it.
        int left = StoredMoney.ReadInt(Runtime, saveBetInPlayKey, 0);
        if (left == 0) return;
        Coins = SlotPlayerMath.Sum(Coins, left);
        store.SetInt(saveCoinsKey, Coins);
        Log.Info(ReturnedMessage(left));
        store.SetInt(saveBetInPlayKey, 0);
        store.Save();
    }

    private void ReturnBet(int bet)
    {
        SetCoinsAndBetInPlay(SlotPlayerMath.Sum(Coins, bet), 0);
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

    private static string ReturnedMessage(int coins) =>
        "Returned " + coins.ToString(CultureInfo.InvariantCulture) + (coins == 1 ? " coin" : " coins") + " of an unfinished spin.";
}

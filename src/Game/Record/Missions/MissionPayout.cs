using Vexo;
using Engine.Core;

/// <summary>
/// Pays a mission's reward into its balance with its ledger entry, in the frame (and so the save)
/// of the claim. A balance whose game is open is paid through that game (the slot player); a
/// balance whose game is closed is paid in the store, where the game reads it when it opens. The
/// roulette and blackjack balances are paid only while their tables are closed, and a balance
/// only once its game has given its first coins (a mission is finished by playing it anyway).
/// </summary>
public static class MissionPayout
{
    public const string SlotCoinsKey = "vx_slot_coins";

    /// <summary>Whether <paramref name="mission"/> can be paid on the screen now open.</summary>
    public static bool CanPay(Runtime runtime, Mission mission) => mission.Pays switch
    {
        MissionGames.Slots => SlotPlayer.Instance is not null || runtime.Store.HasKey(SlotCoinsKey),
        MissionGames.Roulette => SceneRoulette._Instance is null && runtime.Store.HasKey(BalanceManager.BalanceKey),
        MissionGames.Blackjack => Game.Instance is null && runtime.Store.HasKey(Game.MONEY_KEY),
        _ => false,
    };

    /// <summary>The words of the reward's ledger entry.</summary>
    public static string Words(Mission mission) => "Mission: " + mission.Text;

    public static bool Pay(Runtime runtime, Mission mission)
    {
        if (!CanPay(runtime, mission) || mission.Reward <= 0) return false;
        var ledger = RoundLedger.Of(runtime);
        var store = runtime.Store;
        switch (mission.Pays)
        {
            case MissionGames.Slots:
                if (SlotPlayer.Instance is { } player) return player.Credit(mission.Reward, LedgerKind.Mission, Words(mission)) > 0;
                int coins = StoredMoney.ReadInt(runtime, SlotCoinsKey, SlotPlayer.StartCoins);
                int paid = MoneyFormat.Add(coins, mission.Reward);
                store.SetInt(SlotCoinsKey, paid);
                ledger.Enter(LedgerGames.Slots, LedgerKind.Mission, paid - coins, 0, paid, Words(mission));
                return paid > coins;
            case MissionGames.Roulette:
                float balance = StoredMoney.ReadFloat(runtime, BalanceManager.BalanceKey, 0f, StoredMoney.RouletteCap);
                float after = Math.Min(StoredMoney.RouletteCap, balance + mission.Reward);
                store.SetFloat(BalanceManager.BalanceKey, after);
                ledger.Enter(LedgerGames.Roulette, LedgerKind.Mission, after - balance, 0, after, Words(mission));
                return after > balance;
            case MissionGames.Blackjack:
                int money = StoredMoney.ReadInt(runtime, Game.MONEY_KEY, Game.DEFAULT_MONEY);
                int now = MoneyFormat.Add(money, mission.Reward);
                store.SetInt(Game.MONEY_KEY, now);
                ledger.Enter(LedgerGames.Blackjack, LedgerKind.Mission, now - money, 0, now, Words(mission));
                return now > money;
            default:
                return false;
        }
    }
}

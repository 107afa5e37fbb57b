using System.Globalization;
using Engine.Core;
using Engine.Timing;

namespace Vexo;

/// <summary>
/// The chest pick: each chest holds a whole number of hundreds of coins between the least and the
/// most; the player opens one and is paid its coins, once. The drawn coins are kept in the store
/// from the moment the window opens until the pick is paid, so a game closed in between offers
/// the same chests again and a chest is never paid twice nor drawn anew. The hundreds are what the
/// largest bet wins; a chest holds the share of the bet that opened the pick (<see cref="SlotEvents.BonusAward"/>).
/// </summary>
public sealed class ChestMiniGamePU : PopUpsController
{
    public const string ChestCoinsKey = "vx_slot_chest_coins";
    public const float CloseDelay = 3f;

    public List<ChestBehavior> chests = new();
    public GameObject? touchBlocker;
    /// <summary>Says what the chests hold at the bet that opened the pick.</summary>
    public Engine.UI.UiText? noteText;
    public int minCoinsInChest = 5;
    public int maxCoinsInChest = 10;
    /// <summary>Keeps the drawn chests on record until paid (off for a window shown only to be looked at).</summary>
    public bool keepOnRecord = true;

    private bool dealt;
    private int taken = -1;

    /// <summary>The chest paid, or -1 while none is.</summary>
    public int TakenChest => taken;

    /// <summary>A chest pick drawn and not yet paid is on record.</summary>
    public static bool IsOwed(Engine.Storage.IPersistentStore store) => store.HasKey(ChestCoinsKey);

    public override void RefreshWindow()
    {
        base.RefreshWindow();
        if (dealt) return;
        dealt = true;
        // Hundreds of coins: the most a chest can hold stays within a balance.
        minCoinsInChest = Math.Clamp(minCoinsInChest, 0, int.MaxValue / 100);
        maxCoinsInChest = Math.Clamp(maxCoinsInChest, minCoinsInChest, int.MaxValue / 100);
        SetBlocker(true);

        var coins = Stored(out bool damaged) ?? Draw();
        if (damaged)
        {
            // A damaged record pays nothing and is not drawn anew.
            CloseWindow();
            return;
        }
        // Where a machine plays, the note tells this bet's share; else it keeps its authored text.
        if (noteText is not null && SlotEvents.Instance is not null)
            noteText.Text = "Each chest holds " + SlotMenuController.CoinsText(Award(minCoinsInChest * 100)) + " to "
                + SlotMenuController.CoinsText(Award(maxCoinsInChest * 100)) + " coins at this bet.";
        var group = new ParallelTween();
        for (int i = 0; i < chests.Count; i++)
        {
            var chest = chests[i];
            int index = i;
            chest.Coins = coins[i];
            chest.canOpen = () => taken == index;
            if (chest.GetComponent<Engine.UI.UiButton>() is { } button) button.Click += () => Pick(index);
            float delay = 0.35f * i;
            group.Add(done => chest.ScaleOut(done, delay));
        }
        group.Start(() =>
        {
            if (taken < 0) SetBlocker(false);
            if (SlotMenuController.AutoPlaying) StartRoutine(PickInAutoPlay());
        });
    }

    /// <summary>In automatic play nobody is there to pick: a chest is opened for the player, so the run goes on.</summary>
    private System.Collections.IEnumerator PickInAutoPlay()
    {
        yield return Wait.Seconds(SlotMenuController.AutoAnswerDelay);
        if (taken >= 0 || chests.Count == 0 || !SlotMenuController.AutoPlaying) yield break;
        int index = Runtime.Random.Range(0, chests.Count);
        Pick(index);
        chests[index].Open();
    }

    /// <summary>The pick is played through: Escape waits for a chest to be opened, then closes the window at once.</summary>
    public override void EscapeClose()
    {
        if (taken >= 0 && !close) CloseWindow();
    }

    /// <summary>Pays the chest of <paramref name="index"/> when none has been paid yet.</summary>
    public void Pick(int index)
    {
        if (taken >= 0 || index < 0 || index >= chests.Count) return;
        taken = index;
        SetBlocker(true);
        int coins = chests[index].Coins;
        // The record goes in the same frame as the coins are added: paid once, kill or not.
        if (keepOnRecord) Runtime.Store.DeleteKey(ChestCoinsKey);
        SlotPlayer.Instance?.Credit(coins, LedgerKind.Chest, "Chest bonus of four scatters", SlotEvents.BonusGame());
        Log.Info("Chest " + index.ToString(CultureInfo.InvariantCulture) + " pays " + coins.ToString(CultureInfo.InvariantCulture) + " coins.");
        StartRoutine(CloseLater());
    }

    private int[] Draw()
    {
        var random = Runtime.Random;
        var coins = new int[chests.Count];
        for (int i = 0; i < coins.Length; i++)
            coins[i] = Award(SlotPlayerMath.Saturate(random.Range(minCoinsInChest, maxCoinsInChest + 1) * 100L));
        if (keepOnRecord) Record(Runtime.Store, coins);
        return coins;
    }

    /// <summary>Puts a drawn pick on record until it is paid.</summary>
    public static void Record(Engine.Storage.IPersistentStore store, IEnumerable<int> coins) =>
        store.SetString(ChestCoinsKey, string.Join(",", coins.Select(c => Math.Max(0, c).ToString(CultureInfo.InvariantCulture))));

    /// <summary>The share of a chest's hundreds the bet wins; the whole of them where no machine plays.</summary>
    private static int Award(int coins) => SlotEvents.Instance?.BonusAward(coins) ?? coins;

    /// <summary>
    /// The chests of a pick left unpaid, when the record is whole, fits these chests and holds no
    /// chest above what the largest bet wins; otherwise the record is damaged and cleared.
    /// </summary>
    private int[]? Stored(out bool damaged)
    {
        damaged = false;
        var store = Runtime.Store;
        if (!keepOnRecord || store.Peek(ChestCoinsKey) is not { } stored) return null;
        long most = (long)maxCoinsInChest * 100;
        var parts = stored.Type == Engine.Storage.StoredType.String ? (stored.Text ?? "").Split(',') : Array.Empty<string>();
        var coins = new int[parts.Length];
        bool whole = parts.Length == chests.Count;
        for (int i = 0; whole && i < parts.Length; i++)
            whole = int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out coins[i]) && coins[i] <= most;
        if (whole) return coins;
        damaged = true;
        StoredMoney.Damaged(store, Log, ChestCoinsKey, "chest pick", stored.Type == Engine.Storage.StoredType.String ? "\"" + stored.Text + "\"" : "a value of another kind");
        return null;
    }

    private System.Collections.IEnumerator CloseLater()
    {
        yield return Wait.Seconds(CloseDelay);
        CloseWindow();
    }

    private void SetBlocker(bool on) => touchBlocker?.SetActive(on);
}

using System.Globalization;
using Engine.Core;
using Vexo;

namespace Screens.Slots;

/// <summary>
/// The ways to coins a slot screen offers a player short of them: each feature that gives coins
/// (the shop, the daily gift, the daily spin) adds its way while its screen lives, with whether
/// it is open now. The window of a player who cannot pay shows the open ones, and always a way.
/// </summary>
public sealed class SlotCoinWays
{
    /// <summary>What a player whose balance is below the smallest bet may take for free, at once.</summary>
    public const int TopUpCoins = 1000;

    private readonly List<Way> ways = new();

    private sealed record Way(Component Owner, string Label, Func<bool> IsOpen, Action Open);

    /// <summary>Adds a way for as long as <paramref name="owner"/> lives.</summary>
    public void Add(Component owner, string label, Func<bool> isOpen, Action open) => ways.Add(new Way(owner, label, isOpen, open));

    /// <summary>The ways open now, of live owners.</summary>
    public IReadOnlyList<(string Label, Action Open)> Open()
    {
        ways.RemoveAll(w => w.Owner.IsDestroyed);
        return ways.Where(w => w.IsOpen()).Select(w => (w.Label, w.Open)).ToList();
    }

    /// <summary>
    /// Tells the player the bet is more than the balance, naming both, with the ways to coins.
    /// Below the smallest bet the first way is a free top-up, so there is always one.
    /// </summary>
    public static void Show(Runtime runtime, int bet, int smallestBet)
    {
        var player = SlotPlayer.Instance;
        var gui = (GuiController?)SlotGuiController.Instance ?? runtime.Components.OfType<GuiController>().FirstOrDefault(g => !g.IsDestroyed);
        if (player is null || gui is null) return;
        if (gui.GameObject.GetComponentsInChildren<PopUpsController>().Any(w => w.Name == "NoMoneyWindow" && !w.close)) return;
        int coins = player.Coins;
        var ways = new List<(string, Action)>();
        string message;
        if (coins < smallestBet)
        {
            message = $"A spin costs at least {Phrase(smallestBet)} and your balance is {Phrase(coins)}.";
            ways.Add(("TAKE " + SlotMenuController.CoinsText(TopUpCoins) + " FREE COINS", () => TopUp(runtime, smallestBet)));
        }
        else
        {
            message = $"Your bet of {Phrase(bet)} is more than your balance of {Phrase(coins)}. "
                + "Lower the bet or the lines to play on.";
            // The bet the balance still pays, set in one tap.
            if (SlotController.CurrentSlot?.controls is { } controls && controls.LargestBetWithin(coins) is { } within && within.Total < bet)
                ways.Add((BetLabel(within.Total), () => controls.SetLargestBetWithin(SlotPlayer.Instance?.Coins ?? 0)));
        }
        ways.AddRange(runtime.Shared<SlotCoinWays>().Open());
        gui.ShowPopUp(SlotMenuWindows.NoMoney(NoWidow(message), ways));
    }

    /// <summary>The one-tap way to the bet a short balance pays ("BET 150").</summary>
    public static string BetLabel(int total) => "BET " + SlotMenuController.CoinsText(total);

    /// <summary>
    /// An amount with its money word ("0 coins", "1 coin", "150 coins"), kept on one line: a
    /// wrapped message never leaves the word alone on the next.
    /// </summary>
    public static string Phrase(int coins) => SlotMenuController.CoinsText(coins).Replace(' ', '\u00A0') + "\u00A0" + (coins == 1 ? "coin" : "coins");

    /// <summary>The last two words kept together, so a wrapped message never ends on a word alone.</summary>
    public static string NoWidow(string text)
    {
        int last = text.LastIndexOf(' ');
        return last > 0 ? text[..last] + '\u00A0' + text[(last + 1)..] : text;
    }

    /// <summary>The free top-up; only while the balance is still below the smallest bet, so a second tap gives nothing.</summary>
    public static void TopUp(Runtime runtime, int smallestBet)
    {
        if (SlotPlayer.Instance is not { } player || player.Coins >= smallestBet) return;
        player.Credit(TopUpCoins, LedgerKind.TopUp, "Free coins for a balance below the smallest bet");
        runtime.Log.Info("Free top-up of " + TopUpCoins.ToString(CultureInfo.InvariantCulture) + " coins.");
    }
}

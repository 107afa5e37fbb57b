/// <summary>
/// What moved a balance. Every change of a balance is one entry of one of these kinds; a kind is
/// stored by its text in <see cref="LedgerKinds.Stored"/>, so a new one is a new member here with
/// its stored text and its words in <see cref="LedgerKinds"/>.
/// </summary>
public enum LedgerKind
{
    /// <summary>A settled round: its bet out, its win in.</summary>
    Round,
    /// <summary>The coins a game gives a new player the first time it opens.</summary>
    Start,
    /// <summary>The daily gift of the streak.</summary>
    Gift,
    /// <summary>A fortune wheel's prize (the daily free spin or the machine's bonus wheel).</summary>
    Wheel,
    /// <summary>The chest a player picked in the chest bonus.</summary>
    Chest,
    /// <summary>The reward of a level reached: a share of what was wagered on the way.</summary>
    LevelReward,
    /// <summary>A jackpot pot won by a spin.</summary>
    Jackpot,
    /// <summary>A free coin pack claimed in the shop or from a deal.</summary>
    ShopClaim,
    /// <summary>Free coins for a balance that can no longer cover the smallest stake.</summary>
    TopUp,
    /// <summary>A stake given back because its round was never decided.</summary>
    Refund,
    /// <summary>The player chose to start again: the balance is set back to a new player's.</summary>
    Reset,
    /// <summary>The reward of a daily mission done.</summary>
    Mission,
}

/// <summary>The words the history windows and the log give each kind.</summary>
public static class LedgerKinds
{
    public static string Label(LedgerKind kind) => kind switch
    {
        LedgerKind.Round => "Round",
        LedgerKind.Start => "Welcome coins",
        LedgerKind.Gift => "Daily gift",
        LedgerKind.Wheel => "Fortune wheel",
        LedgerKind.Chest => "Chest bonus",
        LedgerKind.LevelReward => "Level reward",
        LedgerKind.Jackpot => "Jackpot",
        LedgerKind.ShopClaim => "Coin claim",
        LedgerKind.TopUp => "Top-up",
        LedgerKind.Refund => "Stake returned",
        LedgerKind.Reset => "Started again",
        LedgerKind.Mission => "Mission",
        _ => kind.ToString(),
    };

    /// <summary>The text a kind is stored as: fixed, whatever the member is called.</summary>
    public static string Stored(LedgerKind kind) => kind switch
    {
        LedgerKind.Round => "round",
        LedgerKind.Start => "start",
        LedgerKind.Gift => "gift",
        LedgerKind.Wheel => "wheel",
        LedgerKind.Chest => "chest",
        LedgerKind.LevelReward => "level",
        LedgerKind.Jackpot => "jackpot",
        LedgerKind.ShopClaim => "claim",
        LedgerKind.TopUp => "topup",
        LedgerKind.Refund => "refund",
        LedgerKind.Reset => "reset",
        LedgerKind.Mission => "mission",
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "A kind without a stored text."),
    };

    /// <summary>The kind stored as <paramref name="text"/>; false for a text no kind is stored as.</summary>
    public static bool TryParse(string text, out LedgerKind kind)
    {
        foreach (var k in All)
        {
            if (Stored(k) != text) continue;
            kind = k;
            return true;
        }
        kind = LedgerKind.Round;
        return false;
    }

    /// <summary>Every kind, in the order the economy sheet lists them.</summary>
    public static readonly IReadOnlyList<LedgerKind> All = Enum.GetValues<LedgerKind>();
}

/// <summary>
/// What moved a balance. Every change of a balance is one entry of one of these kinds; a kind is
/// stored by its name, so a new one is a new member here and its words in <see cref="LedgerKinds"/>.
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
        _ => kind.ToString(),
    };

    /// <summary>Every kind, in the order the economy sheet lists them.</summary>
    public static readonly IReadOnlyList<LedgerKind> All = Enum.GetValues<LedgerKind>();
}

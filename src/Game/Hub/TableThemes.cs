using Engine.Storage;

/// <summary>
/// The felts a table can be dressed in. <see cref="Classic"/> is the table's own and always
/// there; the others are cards of the hub shop (the names are the cards' names) and can be
/// chosen once unlocked there. A table keeps its choice under its own key, and a choice that is
/// not (or no longer) unlocked reads as <see cref="Classic"/>.
/// </summary>
public static class TableThemes
{
    public const string Classic = "Classic";
    public const string Emerald = "Emerald Felt";
    public const string Ruby = "Ruby Felt";
    public const string Golden = "Golden Table";

    /// <summary>The shop's themes, in the shop's order.</summary>
    public static IReadOnlyList<string> ShopThemes { get; } = new[] { Emerald, Ruby, Golden };

    /// <summary>Every theme: <see cref="Classic"/>, then the shop's.</summary>
    public static IReadOnlyList<string> All { get; } = new[] { Classic, Emerald, Ruby, Golden };

    /// <summary>The name a player reads for a theme, the same at every table.</summary>
    public static string Title(string theme) => theme == Classic ? "Classic Felt" : theme;

    public static bool IsKnown(string theme) => theme == Classic || ShopThemes.Contains(theme);

    public static bool IsUnlocked(IPersistentStore store, string theme) =>
        theme == Classic || (ShopThemes.Contains(theme) && HubUnlocks.IsUnlocked(store, theme));

    /// <summary>The themes a table can offer now: <see cref="Classic"/> first, then each unlocked shop theme.</summary>
    public static IReadOnlyList<string> Unlocked(IPersistentStore store) =>
        new[] { Classic }.Concat(ShopThemes.Where(t => HubUnlocks.IsUnlocked(store, t))).ToArray();

    /// <summary>The stored key of a table's choice, e.g. "roulette_table_theme" for <paramref name="table"/> "roulette".</summary>
    public static string ChoiceKey(string table) => table + "_table_theme";

    /// <summary>The theme <paramref name="table"/> was last dressed in, <see cref="Classic"/> when none or when it is not unlocked.</summary>
    public static string Chosen(IPersistentStore store, string table)
    {
        string theme = store.GetString(ChoiceKey(table), Classic);
        return IsUnlocked(store, theme) ? theme : Classic;
    }

    /// <summary>Dresses <paramref name="table"/> in <paramref name="theme"/>, saved at once; a theme not unlocked is refused (false).</summary>
    public static bool Choose(IPersistentStore store, string table, string theme)
    {
        if (!IsUnlocked(store, theme)) return false;
        store.SetString(ChoiceKey(table), theme);
        store.Save();
        return true;
    }
}

using System.Text;
using Engine.Storage;

/// <summary>
/// What the player has unlocked in the hub shop, one stored key per item
/// ("hub_unlocked_" and the item's name in lower-case words joined by underscores). An unlock is
/// kept for good: a total that later falls below the price does not take it back.
/// </summary>
public static class HubUnlocks
{
    public const string KeyPrefix = "hub_unlocked_";

    /// <summary>The stored key of <paramref name="item"/>: "Velvet Jacket" is kept under "hub_unlocked_velvet_jacket".</summary>
    public static string Key(string item)
    {
        var key = new StringBuilder(KeyPrefix, KeyPrefix.Length + item.Length);
        bool gap = false;
        foreach (char c in item.Trim())
        {
            if (char.IsLetterOrDigit(c))
            {
                if (gap && key.Length > KeyPrefix.Length) key.Append('_');
                key.Append(char.ToLowerInvariant(c));
                gap = false;
            }
            else gap = true;
        }
        return key.ToString();
    }

    public static bool IsUnlocked(IPersistentStore store, string item) => store.GetInt(Key(item), 0) == 1;

    /// <summary>Keeps <paramref name="item"/> unlocked, saved at once.</summary>
    public static void Unlock(IPersistentStore store, string item)
    {
        store.SetInt(Key(item), 1);
        store.Save();
    }
}

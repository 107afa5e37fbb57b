namespace Screens.Hub;

/// <summary>One thing on the hub shop's shelf: its name, what kind of thing it is, its picture and the total it asks for.</summary>
public sealed record HubShopItem(string Name, string Kind, string Sprite, float Price)
{
    /// <summary>The shelf, cheapest first: a free starter, then goals that take a while to reach.</summary>
    public static readonly IReadOnlyList<HubShopItem> Shelf = new HubShopItem[]
    {
        new("Casual Tee", "Avatar outfit", "hub/shop/tee", 0f),
        new("Velvet Jacket", "Avatar outfit", "hub/shop/jacket", 1_000f),
        new("Emerald Felt", "Table theme", "hub/shop/felt_emerald", 6_500f),
        new("Ruby Felt", "Table theme", "hub/shop/felt_ruby", 10_000f),
        new("Midnight Tuxedo", "Avatar outfit", "hub/shop/tux", 50_000f),
        new("Golden Table", "Table theme", "hub/shop/felt_gold", 1_000_000f),
    };
}

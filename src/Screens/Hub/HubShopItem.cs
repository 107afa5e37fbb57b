namespace Screens.Hub;

/// <summary>One thing on the hub shop's shelf: its name, what kind of thing it is, its picture and the total it asks for.</summary>
public sealed record HubShopItem(string Name, string Kind, string Sprite, float Price)
{
    /// <summary>The shelf, cheapest first: a free starter, then goals that take a while to reach.</summary>
    public static readonly IReadOnlyList<HubShopItem> Shelf = new HubShopItem[]
    {
        new("Casual Tee", "Avatar outfit", HubSprites.Shop.Tee, 0f),
        new("Velvet Jacket", "Avatar outfit", HubSprites.Shop.Jacket, 1_000f),
        new("Emerald Felt", "Table theme", HubSprites.Shop.FeltEmerald, 6_500f),
        new("Ruby Felt", "Table theme", HubSprites.Shop.FeltRuby, 10_000f),
        new("Midnight Tuxedo", "Avatar outfit", HubSprites.Shop.Tuxedo, 50_000f),
        new("Golden Table", "Table theme", HubSprites.Shop.FeltGold, 1_000_000f),
    };
}

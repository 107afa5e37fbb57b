using Screens.Common;
using static Screens.Common.ContentLoader;

namespace Screens.Hub;

/// <summary>One thing on the hub shop's shelf: its name, what kind of thing it is, its picture and the total it asks for.</summary>
public sealed record HubShopItem(string Name, string Kind, string Sprite, float Price)
{
    /// <summary>The shelf of the shipped shop file; throws its refusal when the file is refused.</summary>
    public static IReadOnlyList<HubShopItem> Shelf => (HubShopContent.Load(out var refusal) ?? throw refusal!).Shelf;
}

/// <summary>The hub shop as authored in content/hub/shop.json: its title, its hint and its shelf.</summary>
public sealed record HubShopContent(string Title, string Hint, IReadOnlyList<HubShopItem> Shelf)
{
    public const string File = "hub/shop.json";

    /// <summary>Cards the screen has room for: two rows of three.</summary>
    public const int MaxItems = 6;

    /// <summary>The shop of <paramref name="file"/>, or null with <paramref name="refusal"/> set.</summary>
    public static HubShopContent? Load(out ContentRefusal? refusal, string file = File) =>
        ContentLoader.Load(file, (ShopFile f) => Build(f), out refusal);

    private static HubShopContent Build(ShopFile f)
    {
        var shelf = NonEmpty(f.Shelf, "shelf");
        if (shelf.Count > MaxItems) throw Fail("shelf", $"at most {MaxItems} items fit the shelf, found {shelf.Count}");
        var names = UniqueNames(shelf, "shelf", i => i.Name);
        var items = shelf.Select((item, i) => new HubShopItem(names[i], Required(item!.Kind, $"shelf[{i}].kind"),
            Required(item.Sprite, $"shelf[{i}].sprite"), NotNegative(item.Price, $"shelf[{i}].price")));
        return new HubShopContent(Required(f.Title, "title"), Required(f.Hint, "hint"), items.ToArray());
    }

    internal sealed record ShopFile(string? Title, string? Hint, List<ItemEntry?>? Shelf);

    internal sealed record ItemEntry(string? Name, string? Kind, string? Sprite, float Price);
}

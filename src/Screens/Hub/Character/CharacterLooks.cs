using Engine.Drawing;
using Screens.Common;
using static Screens.Common.ContentLoader;

namespace Screens.Hub;

/// <summary>
/// The styles and colours the character screen offers, with the names shown for them, as authored
/// in content/hub/character.json. The static members give the shipped file's looks.
/// </summary>
public sealed record CharacterLooks(string Title, string Note, string[] Hair, string[] Top, string[] Bottom, string[] Shoes,
    Color[] HairColours, Color[] SkinColours, int StartSkin, IReadOnlyList<CharacterOutfit> ShopTops)
{
    public const string File = "hub/character.json";

    /// <summary>Swatches a colour row has room for.</summary>
    public const int MaxColours = 8;

    public static string[] HairNames => Shipped.Hair;
    public static string[] TopNames => Shipped.Top;
    public static string[] BottomNames => Shipped.Bottom;
    public static string[] ShoeNames => Shipped.Shoes;
    public static Color[] HairColors => Shipped.HairColours;
    public static Color[] SkinColors => Shipped.SkinColours;

    /// <summary>The looks of the shipped file; throws its refusal when the file is refused.</summary>
    public static CharacterLooks Shipped => Load(out var refusal) ?? throw refusal!;

    /// <summary>The looks of <paramref name="file"/>, or null with <paramref name="refusal"/> set.</summary>
    public static CharacterLooks? Load(out ContentRefusal? refusal, string file = File) =>
        ContentLoader.Load(file, (LooksFile f) => Build(f), out refusal);

    public static string[] Sprites(string layer, int count) =>
        Enumerable.Range(0, count).Select(i => HubSprites.Character.Layer(layer, i)).ToArray();

    private static CharacterLooks Build(LooksFile f)
    {
        var skin = Colours(f.SkinColours, "skinColours");
        var top = Styles(f.Top, "top");
        var shopTops = (f.ShopTops ?? new List<OutfitEntry?>()).Select((o, i) =>
            new CharacterOutfit(Required(Required(o, $"shopTops[{i}]").Name, $"shopTops[{i}].name"),
                Required(o!.Sprite, $"shopTops[{i}].sprite"))).ToArray();
        UniqueTexts(shopTops.Select(o => (string?)o.Name).ToList(), "shopTops");
        for (int i = 0; i < shopTops.Length; i++)
            if (top.Contains(shopTops[i].Name)) throw Fail($"shopTops[{i}].name", $"\"{shopTops[i].Name}\" is already a top");
        return new CharacterLooks(Required(f.Title, "title"), Required(f.Note, "note"),
            Styles(f.Hair, "hair"), top, Styles(f.Bottom, "bottom"), Styles(f.Shoes, "shoes"),
            Colours(f.HairColours, "hairColours"), skin, Within(f.StartSkin, 0, skin.Length - 1, "startSkin"), shopTops);
    }

    private static string[] Styles(List<string?>? names, string field) => UniqueTexts(NonEmpty(names, field), field);

    private static Color[] Colours(List<string?>? hexes, string field)
    {
        var list = NonEmpty(hexes, field);
        if (list.Count > MaxColours) throw Fail(field, $"at most {MaxColours} colours fit the row, found {list.Count}");
        return list.Select((h, i) => Colour(Required(h, $"{field}[{i}]"), $"{field}[{i}]", Color.White)).ToArray();
    }

    internal sealed record LooksFile(string? Title, string? Note, List<string?>? Hair, List<string?>? Top, List<string?>? Bottom,
        List<string?>? Shoes, List<string?>? HairColours, List<string?>? SkinColours, int StartSkin, List<OutfitEntry?>? ShopTops);

    internal sealed record OutfitEntry(string? Name, string? Sprite);
}

/// <summary>An outfit of the hub shop worn as a top, by its card's name, once the card is unlocked.</summary>
public sealed record CharacterOutfit(string Name, string Sprite);

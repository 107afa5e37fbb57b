using System.Numerics;
using Engine.Core;
using Engine.Storage;
using Engine.UI;
using static Screens.Common.CanvasParts;

namespace Screens.Hub;

/// <summary>
/// The player's figure, layered as the character screen dresses it: built at any place and size,
/// and dressed in the look kept in the store, so the hub shows the same person the player made.
/// </summary>
internal static class CharacterAvatar
{
    /// <summary>The figure's full size on the character screen; other places scale it.</summary>
    public static readonly Vector2 FullSize = new(300, 520);

    public static CharacterCustomization Build(Transform parent, string name, Vector2 place, Vector2 size, CharacterLooks looks)
    {
        var avatar = GameObject.Create(name, parent, new Vector3(place, 0)).AddComponent<CharacterCustomization>();
        avatar.baseBodyLayer = Layer(avatar.Transform, "Body", size, HubSprites.Character.Body);
        // Trousers and shoes go under the top, so a jacket hangs over the waistband.
        avatar.bottomWearLayer = Layer(avatar.Transform, "Bottom", size);
        avatar.shoesLayer = Layer(avatar.Transform, "Shoes", size);
        avatar.topWearLayer = Layer(avatar.Transform, "Top", size);
        avatar.hairLayer = Layer(avatar.Transform, "Hair", size);
        avatar.hairStyles = CharacterLooks.Sprites(HubSprites.Character.Hair, looks.Hair.Length);
        avatar.topWears = CharacterLooks.Sprites(HubSprites.Character.Top, looks.Top.Length)
            .Concat(looks.ShopTops.Select(o => o.Sprite)).ToArray();
        avatar.bottomWears = CharacterLooks.Sprites(HubSprites.Character.Bottom, looks.Bottom.Length);
        avatar.shoes = CharacterLooks.Sprites(HubSprites.Character.Shoes, looks.Shoes.Length);
        avatar.hairColors = looks.HairColours;
        avatar.skinColors = looks.SkinColours;
        return avatar;
    }

    /// <summary>Every top the Top row offers: the screen's own, then the shop's outfits.</summary>
    public static string[] Tops(CharacterLooks looks) => looks.Top.Concat(looks.ShopTops.Select(o => o.Name)).ToArray();

    /// <summary>Dresses the figure in the kept look; a style no longer offered, or a shop top not unlocked, falls back as the screen's rows do.</summary>
    public static void DressKept(CharacterCustomization avatar, CharacterLooks looks, IPersistentStore store)
    {
        var tops = Tops(looks);
        avatar.ChangeHairStyle(Kept(store, CharacterBuilder.HairKey, looks.Hair));
        avatar.ChangeTopWear(Kept(store, CharacterBuilder.TopKey, tops, i => i < looks.Top.Length || HubUnlocks.IsUnlocked(store, tops[i])));
        avatar.ChangeBottomWear(Kept(store, CharacterBuilder.BottomKey, looks.Bottom));
        avatar.ChangeShoes(Kept(store, CharacterBuilder.ShoesKey, looks.Shoes));
        avatar.ChangeHairColor(KeptIndex(store, CharacterBuilder.HairColourKey, looks.HairColours.Length, 0));
        avatar.ChangeSkinColor(KeptIndex(store, CharacterBuilder.SkinKey, looks.SkinColours.Length, looks.StartSkin));
    }

    private static int Kept(IPersistentStore store, string key, string[] names, Func<int, bool>? wearable = null)
    {
        int kept = Array.IndexOf(names, store.GetString(key, ""));
        return kept >= 0 && (wearable?.Invoke(kept) ?? true) ? kept : 0;
    }

    private static int KeptIndex(IPersistentStore store, string key, int count, int start)
    {
        int kept = store.GetInt(key, -1);
        return kept >= 0 && kept < count ? kept : start;
    }

    private static UiImage Layer(Transform avatar, string name, Vector2 size, string? sprite = null) =>
        Image(avatar, name, sprite, Vector2.Zero, size);
}

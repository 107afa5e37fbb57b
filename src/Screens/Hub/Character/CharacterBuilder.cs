using Screens.Common;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Drawing;
using Engine.Screens;
using Engine.UI;
using static Screens.Common.CanvasParts;
using static Screens.Common.SoundParts;
using static Screens.Hub.HubParts;

namespace Screens.Hub;

/// <summary>
/// The character screen: the layered avatar under a spotlight, and a panel of arrows and swatches
/// that dress it. The look is kept between visits, one stored key per row; the hub shop's outfits
/// join the Top row, wearable once unlocked in the shop.
/// </summary>
internal static class CharacterBuilder
{
    public const string HairKey = "character_hair";
    public const string HairColourKey = "character_hair_colour";
    public const string SkinKey = "character_skin";
    public const string TopKey = "character_top";
    public const string BottomKey = "character_bottom";
    public const string ShoesKey = "character_shoes";

    private static readonly Vector2 AvatarPlace = new(390, 392);
    private const float LabelX = 706;
    private const float LeftArrowX = 900;
    private const float RightArrowX = 1170;

    public static void Build(ScreenContext context) => Build(context, CharacterLooks.File);

    /// <summary>The character screen with the looks of <paramref name="file"/>; a refused file leaves the screen with its reason and the way back.</summary>
    public static void Build(ScreenContext context, string file)
    {
        var runtime = context.Runtime;
        var looks = CharacterLooks.Load(out var refusal, file);
        if (looks is null)
        {
            HubRefusedScreen.Build(context, refusal!.Message);
            return;
        }
        var (canvas, sound) = Stage(runtime);
        var swap = Clip(runtime, HubSounds.Swap, 0.25f);

        BackButton(runtime, canvas, sound);
        SettingsPanel.Button(canvas, new Vector2(1220, 46), 56);
        Text(canvas, "Title", looks.Title, new Vector2(640, 50), new Vector2(600, 70), 52, Gold, bold: true,
            outline: Color.Hex("#4A2A06"), shadow: TextShadow);

        Image(canvas, "Stage", HubSprites.Character.Stage, new Vector2(AvatarPlace.X, 420), new Vector2(480, 600));
        var avatar = CharacterAvatar.Build(canvas, "Avatar", AvatarPlace, CharacterAvatar.FullSize, looks);
        var preview = LockedPreview(canvas);

        Image(canvas, "Panel", HubSprites.Character.Panel, new Vector2(940, 400), new Vector2(580, 560));
        var rows = new GameObject("Rows", canvas).Transform;
        var store = runtime.Store;
        Styles(rows, "Hair", 182, looks.Hair, avatar.ChangeHairStyle, sound, swap, HairKey, store);
        Swatches(rows, "Hair Colour", 262, looks.HairColours, avatar.ChangeHairColor, sound, swap, HairColourKey, store);
        Swatches(rows, "Skin", 342, looks.SkinColours, avatar.ChangeSkinColor, sound, swap, SkinKey, store, start: looks.StartSkin);
        var tops = CharacterAvatar.Tops(looks);
        var prices = ShopPrices();
        var top = Styles(rows, "Top", 430, tops, avatar.ChangeTopWear, sound, swap, TopKey, store,
            index => index < looks.Top.Length || HubUnlocks.IsUnlocked(store, tops[index]) ? null : LockedText(tops[index], prices));
        // A locked outfit is tried on, paler and marked, and taken off again as the arrows move on.
        top.Previewing = on =>
        {
            if (avatar.topWearLayer is { } layer) layer.Color = on ? PreviewTint : Color.White;
            preview.SetActive(on);
        };
        Styles(rows, "Bottom", 510, looks.Bottom, avatar.ChangeBottomWear, sound, swap, BottomKey, store);
        Styles(rows, "Shoes", 590, looks.Shoes, avatar.ChangeShoes, sound, swap, ShoesKey, store);
        // On two lines where one does not fit at the floor of a small window.
        Text(canvas, "Note", looks.Note, new Vector2(940, 697), new Vector2(620, 40), 15,
            Lavender.WithAlpha(0.6f)).Wrap = true;
    }

    /// <summary>What the row says of a shop outfit not unlocked yet: where to unlock it and, when the shop lists it, for what total.</summary>
    public static string LockedText(string outfit, IReadOnlyDictionary<string, float> prices) =>
        !prices.TryGetValue(outfit, out float price) ? "Locked \u00b7 unlock in the shop"
        : price > 0 ? "Locked \u00b7 " + MoneyFormat.Format(price) + " in the shop"
        : "Locked \u00b7 free in the shop";

    // A locked outfit tried on shows paler than one that is worn.
    private static readonly Color PreviewTint = new(0.78f, 0.76f, 0.9f, 0.72f);

    /// <summary>The mark over the figure while it tries on a locked outfit.</summary>
    private static GameObject LockedPreview(Transform canvas)
    {
        var plate = Image(canvas, "Locked Preview", null, new Vector2(AvatarPlace.X, 112), new Vector2(250, 36));
        plate.Color = new Color(0.05f, 0.03f, 0.14f, 0.85f);
        plate.CornerRadius = 18;
        plate.Outline = Gold.WithAlpha(0.8f);
        Text(plate.Transform, "Label", "LOCKED \u00b7 PREVIEW", Vector2.Zero, new Vector2(236, 28), 18, GoldLight, bold: true);
        plate.GameObject.SetActive(false);
        return plate.GameObject;
    }

    private static IReadOnlyDictionary<string, float> ShopPrices()
    {
        var shop = HubShopContent.Load(out _);
        return shop is null ? new Dictionary<string, float>() : shop.Shelf.ToDictionary(i => i.Name, i => i.Price);
    }

    private static void Label(Transform parent, string text, float y)
    {
        // Its rectangle ends before the first swatch, so a larger text size shrinks it clear of them.
        var label = Text(parent, "Label", text, new Vector2(LabelX + 75, y), new Vector2(150, 32), 24, Lavender, bold: true);
        label.Align = TextAlign.Left;
    }

    private static CharacterStyleRow Styles(Transform rows, string name, float y, string[] names, Action<int> apply, AudioSource sound, AudioClip swap,
        string key, Engine.Storage.IPersistentStore store, Func<int, string?>? lockedBy = null)
    {
        var row = new GameObject(name, rows).AddComponent<CharacterStyleRow>();
        Label(row.Transform, name, y);
        var previous = Button(row.Transform, "Previous", HubSprites.Character.ArrowLeft, new Vector2(LeftArrowX, y), new Vector2(56, 56), "", 10);
        var next = Button(row.Transform, "Next", HubSprites.Character.ArrowRight, new Vector2(RightArrowX, y), new Vector2(56, 56), "", 10);
        var value = Text(row.Transform, "Value", "", new Vector2((LeftArrowX + RightArrowX) / 2, y), new Vector2(200, 34), 24, Color.White,
            bold: true, shadow: TextShadow);
        row.Names = names;
        row.Apply = apply;
        row.ValueText = value;
        row.Sound = sound;
        row.SwapClip = swap;
        row.StoreKey = key;
        if (lockedBy is not null)
        {
            row.LockedBy = lockedBy;
            row.LockText = Text(row.Transform, "Lock", "", new Vector2((LeftArrowX + RightArrowX) / 2, y + 27), new Vector2(214, 20), 15,
                Lavender, bold: true);
            row.LockText.Wrap = false;
        }
        previous.Click += row.Previous_Click;
        next.Click += row.Next_Click;
        row.SelectKept(store);
        return row;
    }

    private static void Swatches(Transform rows, string name, float y, Color[] colors, Action<int> apply, AudioSource sound, AudioClip swap,
        string key, Engine.Storage.IPersistentStore store, int start = 0)
    {
        var row = new GameObject(name, rows).AddComponent<CharacterSwatchRow>();
        Label(row.Transform, name, y);
        float step = (RightArrowX - LeftArrowX) / Math.Max(1, colors.Length - 1);
        for (int i = 0; i < colors.Length; i++)
        {
            var swatch = GameObject.Create($"Swatch {i}", row.Transform, new Vector3(LeftArrowX + i * step, y, 0)).AddComponent<UiButton>();
            swatch.Color = colors[i];
            swatch.CornerRadius = CharacterSwatchRow.ChosenSize / 2;
            int index = i;
            swatch.Click += () => row.Pick_Click(index);
            row.Swatches.Add(swatch);
        }
        row.Apply = apply;
        row.Sound = sound;
        row.SwapClip = swap;
        row.StoreKey = key;
        row.SelectKept(store, start);
    }
}

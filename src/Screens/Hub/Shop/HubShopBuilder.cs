/*
 * Builds the hub shop screen from its content file. The file is loaded before anything is placed:
 * a refusal hands the whole screen to HubRefusedScreen, otherwise the stage, header and total come
 * first and then one card per shelf item. Each card's button is also listed with a single
 * ShopSystem under the price it requires, and HubShopCard reads that button's Interactable to
 * choose its words and fading.
 */
using Screens.Common;
using System.Numerics;
using Engine.Core;
using Engine.Screens;
using Engine.UI;
using static Screens.Common.CanvasParts;
using static Screens.Common.SoundParts;
using static Screens.Hub.HubParts;

namespace Screens.Hub;

/// <summary>The hub shop: a shelf of cards priced in the casino total, lit when the stored total reaches them.</summary>
internal static class HubShopBuilder
{
    private static readonly Vector2 CardSize = new(360, 224);

    public static void Build(ScreenContext context) => Build(context, HubShopContent.File);

    /// <summary>The shop of <paramref name="file"/>; a refused file leaves the screen with its reason and the way back.</summary>
    public static void Build(ScreenContext context, string file)
    {
        var runtime = context.Runtime;
        // Must come before Stage, because HubRefusedScreen sets up a stage of its own and a second
        // camera and canvas would result.
        var content = HubShopContent.Load(out var refusal, file);
        if (content is null)
        {
            HubRefusedScreen.Build(context, refusal!.Message);
            return;
        }
        var (canvas, sound) = Stage(runtime);
        var unlock = Clip(runtime, HubSounds.Unlock, 1.4f);
        var locked = Clip(runtime, HubSounds.Locked, 0.2f);

        BackButton(runtime, canvas, sound);
        SettingsPanel.Button(canvas, new Vector2(244, 46), 56);
        Text(canvas, "Title", content.Title, new Vector2(640, 50), new Vector2(600, 70), 54, Gold, bold: true,
            outline: Engine.Drawing.Color.Hex("#4A2A06"), shadow: TextShadow);
        Text(canvas, "Hint", content.Hint,
            new Vector2(640, 104), new Vector2(1000, 28), 21, Lavender);
        var total = TotalPlate(canvas, new Vector2(1136, 50));
        // Written once while building; nothing in this method refreshes the plate later.
        total.Text = MoneyFormat.Format(StoredMoney.ReadFloat(runtime, MetaCurrencyManager.MetaCurrencyKey, 0f, StoredMoney.MetaCurrencyCap));

        var shop = new GameObject("Shop System").AddComponent<ShopSystem>();
        var shelf = content.Shelf;
        for (int i = 0; i < shelf.Count; i++)
        {
            // Three cards to a row, with integer division giving the row: item 4 is column 1, row
            // 1, so its centre is (640, 512). The steps of 390 and 250 leave gaps of 30 and 26
            // round a 360 by 224 card.
            var place = new Vector2(250 + (i % 3) * 390, 262 + (i / 3) * 250);
            var button = Card(canvas, shelf[i], place, sound, unlock, locked);
            var card = button.GetComponent<HubShopCard>()!;
            // The card's price feeds its "to go" text and the list entry below holds the
            // requirement, so both must take the same value.
            card.Price = shelf[i].Price;
            card.Shop = shop;
            shop.shopButtons.Add(new ShopSystem.ShopButton { button = button, requiredCurrency = shelf[i].Price });
        }
    }

    private static UiButton Card(Transform canvas, HubShopItem item, Vector2 place, Engine.Audio.AudioSource sound, Engine.Audio.AudioClip unlock, Engine.Audio.AudioClip locked)
    {
        var button = GameObject.Create(item.Name, canvas, new Vector3(place, 0)).AddComponent<UiButton>();
        button.Sprite = HubSprites.ShopCard;
        button.Size = CardSize;
        var card = button.Transform;
        Image(card, "Picture", item.Sprite, new Vector2(-88, -22), new Vector2(150, 120));
        Text(card, "Kind", item.Kind.ToUpperInvariant(), new Vector2(90, -70), new Vector2(160, 20), 14, Lavender, bold: true);
        // One size for every name, small enough for the longest ("Midnight Tuxedo") to sit unsqueezed;
        // on two lines where one does not fit at the floor of a small window.
        Text(card, "Name", item.Name, new Vector2(88, -38), new Vector2(164, 40), 19, Engine.Drawing.Color.White, bold: true, shadow: TextShadow)
            .Wrap = true;
        Image(card, "Coin", HubSprites.CoinSmall, new Vector2(26, 4), new Vector2(28, 28));
        // The box starts at x 44, just right of the coin's edge at 40, so left alignment keeps
        // amounts of any length beside the coin.
        var price = Text(card, "Price", item.Price == 0 ? "Free" : MoneyFormat.Format(item.Price), new Vector2(106, 4),
            new Vector2(124, 32), 24, GoldLight, bold: true, shadow: TextShadow);
        price.Align = Engine.Drawing.TextAlign.Left;
        // Starts empty because HubShopCard.Update fills it according to the card's state.
        var status = Text(card, "Status", "", new Vector2(0, 78), new Vector2(320, 30), 22, Lavender, bold: true, shadow: TextShadow);

        var shopCard = button.GameObject.AddComponent<HubShopCard>();
        // Unlocks are stored under this name, so renaming an item in the content file makes it
        // locked again. HubShopCard.Start reads Item and Button, so both must be set before it
        // runs.
        shopCard.Item = item.Name;
        shopCard.Button = button;
        shopCard.Group = button.GameObject.AddComponent<UiGroup>();
        shopCard.Status = status;
        shopCard.Sound = sound;
        shopCard.UnlockClip = unlock;
        shopCard.LockedClip = locked;
        return button;
    }
}

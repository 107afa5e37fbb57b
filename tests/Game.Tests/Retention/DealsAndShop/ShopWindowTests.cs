/*
 * Tests the shop window, its item rows and the deal window against a product catalogue. The
 * templates are built in code with the parts the windows write to, and the tests read those parts
 * back. Catalogue puts products into a Purchaser, from which the windows take what they list or
 * offer. Tests of plain layout use a GuiFixture, while those with a running deal use a ClockRig,
 * so that the offer and its pause can pass at once. A frame is played after setting up or changing
 * objects, before the result is read.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using GameTests.GUI.Utils;
using GameTests.Timers;
using Vexo;

namespace GameTests.GUI.PopUps.Shop;

public class ShopWindowTests
{
    private static UiText Text(GameObject parent, string name) => GameObject.Create(name, parent.Transform, default).AddComponent<UiText>();

    /// <summary>
    /// The lambda builds a fresh row at each instantiation. It fills in the image, text and button
    /// fields of ShopThingHelper, because SetData writes the pack's values into them.
    /// </summary>
    private static Template Item() => new("item", parent =>
    {
        var go = new GameObject("item", parent);
        var item = go.AddComponent<ShopThingHelper>();
        item.thingImage = GameObject.Create("image", go.Transform, default).AddComponent<UiImage>();
        item.thingLabelImage = GameObject.Create("label", go.Transform, default).AddComponent<UiImage>();
        (item.thingTextCount, item.thingTextCountOld, item.thingTextPrice) = (Text(go, "count"), Text(go, "old"), Text(go, "price"));
        item.thingBuyButton = GameObject.Create("buy", go.Transform, default).AddComponent<UiButton>();
        return go;
    });

    /// <summary>
    /// Rows built from shopThingPrefab go under ThingsParent, which is why the tests count
    /// ShopThingHelper components below that object.
    /// </summary>
    private static Template ShopTemplate() => new("shop", parent =>
    {
        var root = new GameObject("shop", parent);
        var window = root.AddComponent<ShopWindowController>();
        window.ThingsParent = GameObject.Create("things", root.Transform, default).Transform;
        window.shopThingPrefab = Item();
        return root;
    });

    private static Template DealTemplate() => new("deal", parent =>
    {
        var root = new GameObject("deal", parent);
        var window = root.AddComponent<DealSalePU>();
        window.thingImage = GameObject.Create("image", root.Transform, default).AddComponent<UiImage>();
        (window.thingTextCount, window.thingTextPrice, window.dealTimeText) = (Text(root, "count"), Text(root, "price"), Text(root, "time"));
        window.thingBuyButton = GameObject.Create("buy", root.Transform, default).AddComponent<UiButton>();
        return root;
    });

    /// <summary>
    /// The price and currency are filled in although the windows show the claim word; a test would
    /// fail if they leaked into the price text.
    /// </summary>
    private static ShopThingDataReal Pack(string id, RealShopType kind = RealShopType.Coins, bool show = true) =>
        new() { kProductID = id, name = id, shopType = kind, showInShop = show, thingCount = 100, thingImage = "pack/" + id, currency = "$", thingPrice = 1 };

    /// <summary>
    /// Null entries are accepted so that a test can leave a gap in the list. Both components sit on
    /// one object, so destroying that object takes the whole catalogue away.
    /// </summary>
    private static Purchaser Catalogue(params ShopThingDataReal?[] products)
    {
        var go = new GameObject("catalogue");
        go.AddComponent<PurchaseEvents>();
        var purchaser = go.AddComponent<Purchaser>();
        purchaser.consumable = products;
        return purchaser;
    }

    [Fact]
    public void TheShopListsEveryShownCoinPackInCatalogueOrderAndTheListIsRebuiltAtEachShowing()
    {
        using var fixture = new GuiFixture();
        // Only "a" and "b" qualify here: "deal" has the wrong type, "hidden" is not shown in the
        // shop, and the null entry has to be skipped without an error.
        var purchaser = Catalogue(Pack("a"), Pack("deal", RealShopType.DealCoins), Pack("hidden", show: false), null, Pack("b"));
        // Subscriptions are listed after the consumables, which puts "c" last.
        purchaser.subscriptions = new[] { Pack("c") };
        fixture.Driver.Frame();
        var window = (ShopWindowController)fixture.Show(ShopTemplate());
        fixture.Driver.Frame();
        Assert.Equal(new[] { "a", "b", "c" }, window.shopThings.Select(t => t.Product!.kProductID));
        Assert.Equal(3, window.ThingsParent!.GameObject.GetComponentsInChildren<ShopThingHelper>().Count);

        int bought = 0;
        // The listener sits on the catalogue's own product, so the count proves that a click on
        // the second row reaches that product and not a copy with its own event.
        purchaser.GetProductById("b")!.PurchaseEvent.AddListener(() => bought++);
        window.shopThings[1].thingBuyButton!.PerformClick();
        Assert.Equal(1, bought);

        window.CreateThingTab();
        fixture.Driver.Frame();
        // Three rows and not six: the second call has to remove the old rows before it adds new
        // ones.
        Assert.Equal(3, window.ThingsParent.GameObject.GetComponentsInChildren<ShopThingHelper>().Count);
    }

    // No price is ever shown, whatever the record holds: the button offers the claim.
    [Theory]
    [InlineData(60000, 50000, "popular", "60 000", "50 000")]
    [InlineData(1200000, -5, "best", "1 200 000", "")]
    [InlineData(0, 0, null, "", "")]
    public void AnItemShowsItsCountsBadgeAndClaimAsThePackHasThem(int count, int old, string? badge, string countText, string oldText)
    {
        using var fixture = new GuiFixture();
        var go = Item().Instantiate(fixture.Canvas.Transform);
        var item = go.GetComponent<ShopThingHelper>()!;
        item.SetData(new ShopThingData { thingCount = count, thingCountOld = old, thingPrice = 4.99f, currency = "$", thingImage = "pack", thingLabelImage = badge });
        // Thousands are parted by a space, as in 1 200 000, and a count of zero or less (0 or -5)
        // leaves its text empty instead of showing a number.
        Assert.Equal((countText, oldText, ShopClaims.ClaimWord), (item.thingTextCount!.Text, item.thingTextCountOld!.Text, item.thingTextPrice!.Text));
        Assert.Equal(badge is not null, item.thingLabelImage!.GameObject.ActiveSelf);
        Assert.Equal("pack", item.thingImage!.Sprite);
    }

    [Fact]
    public void TheDealWindowOffersTheRunningDealAndHidesItsBuyButtonWhileTheOfferPauses()
    {
        using var rig = new ClockRig();
        var gui = new GameObject("gui").AddComponent<SlotGuiController>();
        // The coin pack comes first to show that the deal order runs over the DealCoins products
        // alone.
        Catalogue(Pack("coins"), Pack("deal0", RealShopType.DealCoins), Pack("deal1", RealShopType.DealCoins));
        var deal = new GameObject("deal").AddComponent<DealSaleController>();
        deal.IAP = OrderIAP.SEQUENCED;
        deal.pausedTimeSpan = new TimeSpanHolder { hours = 1 };
        rig.Driver.Frame();
        var window = gui.ShowPopUp(DealTemplate())!.GetComponent<DealSalePU>()!;
        rig.Driver.Frame();
        Assert.Equal("deal1", window.Product!.kProductID);
        Assert.Equal(ShopClaims.ClaimWord, window.thingTextPrice!.Text);
        // The test sets no working span, so the offer runs for the default of three hours.
        Assert.Equal("03:00:00", window.dealTimeText!.Text);
        Assert.True(window.thingBuyButton!.GameObject.ActiveSelf);
        rig.Play(2.5);
        // Play rounds 2.5 s up to 88 frames at 35 a second, about 2.51 s. The text changes only
        // with the timer's ticks, once a second, so either 57 or 58 may be showing.
        Assert.Matches("^02:59:5[78]$", window.dealTimeText.Text);

        // Jumping the clock by the full three hours ends the offer, since about 2.5 s of it had
        // already been played.
        rig.Pass(TimeSpan.FromHours(3));
        rig.Driver.Frame();
        Assert.False(window.thingBuyButton.GameObject.ActiveSelf);
        Assert.Equal(DealSalePU.ZeroTime, window.dealTimeText.Text);
        window.CloseWindow();
        // A second of frames lets the closed window go before another is opened from the same
        // template.
        rig.Driver.Run(1);

        // Opened during the pause, the window shows nothing to buy.
        window = gui.ShowPopUp(DealTemplate())!.GetComponent<DealSalePU>()!;
        rig.Driver.Frame();
        Assert.False(window.thingBuyButton!.GameObject.ActiveSelf);
        rig.Pass(TimeSpan.FromHours(1));
        rig.Driver.Frame();
        // The window stays open through the end of the pause, so it has to bring its button back
        // by itself.
        Assert.True(window.thingBuyButton.GameObject.ActiveSelf);
        Assert.Equal("deal1", window.Product!.kProductID);
    }

    /// <summary>
    /// The handler gets the parts a timer tick would give. Sixty seconds carry into the minute and
    /// the hour, so 2:59:60 reads 03:00:00, and 23:59:60 reads 24:00:00 without wrapping to zero.
    /// One day and six hours reads as six hours.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 59, 59f, "02:59:59")]
    [InlineData(0, 2, 59, 60f, "03:00:00")]
    [InlineData(0, 0, 7, 60f, "00:08:00")]
    [InlineData(1, 6, 0, 5f, "06:00:05")]
    [InlineData(0, 23, 59, 60f, "24:00:00")]
    public void TheDealCountdownReadsAsAClockWithoutTheDays(int d, int h, int m, float s, string shown)
    {
        using var fixture = new GuiFixture();
        var window = DealTemplate().Instantiate(fixture.Canvas.Transform).GetComponent<DealSalePU>()!;
        window.WorkingDealTickRestDaysHourMinSecHandler(d, h, m, s);
        Assert.Equal(shown, window.dealTimeText!.Text);
    }

    [Fact]
    public void WithoutACatalogueTheShopListIsOnlyClearedAndTheDealWindowKeepsItsTemplate()
    {
        using var rig = new ClockRig();
        var gui = new GameObject("gui").AddComponent<SlotGuiController>();
        var purchaser = Catalogue(Pack("a"), Pack("deal0", RealShopType.DealCoins));
        var deal = new GameObject("deal").AddComponent<DealSaleController>();
        rig.Driver.Frame();
        var shop = gui.ShowPopUp(ShopTemplate())!.GetComponent<ShopWindowController>()!;
        rig.Driver.Frame();
        // The catalogue holds two products, but the deal is left out of the shop list.
        Assert.Single(shop.ThingsParent!.GameObject.GetComponentsInChildren<ShopThingHelper>());

        purchaser.GameObject.Destroy();
        rig.Driver.Frame();
        // An index past the end of the deal list is stored on purpose: with no deals to choose
        // from, SetIAP must leave it as it is and GetIAP must return null.
        rig.Store.SetInt("dealiapkey", 5);
        deal.SetIAP();
        Assert.Equal(5, rig.Store.GetInt("dealiapkey", 0));
        Assert.Null(deal.GetIAP());
        Assert.Empty(deal.GetAllDealIAPs());

        shop.CreateThingTab();
        rig.Driver.Frame();
        // The row for "a" from the first showing has to go even though nothing replaces it.
        Assert.Empty(shop.ThingsParent.GameObject.GetComponentsInChildren<ShopThingHelper>(true));
        var window = gui.ShowPopUp(DealTemplate())!.GetComponent<DealSalePU>()!;
        rig.Driver.Frame();
        Assert.Null(window.Product);
        // Without a product the window writes neither text, so both stay empty as in the template;
        // not even the claim word appears.
        Assert.Equal(("", ""), (window.thingTextPrice!.Text, window.thingTextCount!.Text));
    }
}

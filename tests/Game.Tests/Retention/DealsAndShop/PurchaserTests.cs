/*
 * Checks buying in the shop: a product's click leads to a purchase, the purchase grants coins to
 * the player, and a message reports it when a window manager is present. ShopRig puts the player,
 * the purchaser and the catalogue together and connects each product's PurchaseEvent to AddCoins,
 * so the player's balance shows how many purchases went through. Tests buy through clickEvent, as
 * a button would, or directly with BuyProductID.
 */
using Engine.Core;
using GameTests.GUI.Utils;
using Vexo;

namespace GameTests.Purchase;

public class PurchaserTests
{
    /// <summary>A slot screen's window manager, a player with 1 000 coins and a catalogue whose packs grant their counts.</summary>
    private sealed class ShopRig : IDisposable
    {
        public ShopRig(bool gui = true, params ShopThingDataReal?[] products)
        {
            Fixture = new GuiFixture();
            // Removes the window manager that the fixture made, for the cases where no message can
            // be shown.
            if (!gui) Fixture.Gui.GameObject.Destroy();
            Player = new GameObject("player").AddComponent<SlotPlayer>();
            Player.defCoinsCount = 1000;
            Player.saveData = false;
            var go = new GameObject("shop");
            Events = go.AddComponent<PurchaseEvents>();
            Purchaser = go.AddComponent<Purchaser>();
            Purchaser.consumable = products.Length > 0 ? products : new ShopThingDataReal?[] { Pack("small", "Small Pack", 100), Pack("big", "Big Pack", 5000) };
            // The catalogue passes over null entries, so a list with gaps can be given. The count
            // is read at the purchase, not when the listener is added.
            foreach (var p in Purchaser.Catalogue) p.PurchaseEvent.AddListener(() => Events.AddCoins(p.thingCount));
            Fixture.Driver.Frame();
        }

        public GuiFixture Fixture { get; }
        public SlotPlayer Player { get; }
        public PurchaseEvents Events { get; }
        public Purchaser Purchaser { get; }

        public static ShopThingDataReal Pack(string id, string name, int coins) => new() { kProductID = id, name = name, thingCount = coins };

        /// <summary>
        /// SingleOrDefault throws when two messages are open, so reading this also checks that
        /// there is at most one.
        /// </summary>
        public WarningMessController? Message => Fixture.Gui.GetAllPopUps().OfType<WarningMessController>().SingleOrDefault();

        public void Dispose() => Fixture.Dispose();
    }

    [Fact]
    public void AClaimGrantsItsCoinsOnceEvenWhenItsButtonIsTappedTwice()
    {
        using var rig = new ShopRig();
        var big = rig.Purchaser.GetProductById("big")!;
        big.clickEvent.Invoke();
        // No frame is played between the two taps, so the second must be refused before the
        // message has had time to appear: 1000 + 5000 = 6000, not 11000.
        big.clickEvent.Invoke();
        Assert.Equal(6000, rig.Player.Coins);
        rig.Fixture.Driver.Run(0.5);
        // The message is up: a tap that reaches the buy button again buys nothing until it is closed.
        big.clickEvent.Invoke();
        Assert.Equal(6000, rig.Player.Coins);
        var message = Assert.IsType<WarningMessController>(rig.Message);
        Assert.Equal("Coins claimed", message.Caption);
        Assert.Equal("Big Pack: 5 000 coins added to your balance.", message.Message);
        Assert.False(message.yesButton!.GameObject.ActiveSelf);

        message.cancelButton!.PerformClick();
        // Gives the message time to close; once it is gone the same pack can be bought again, for
        // 11000.
        rig.Fixture.Driver.Run(0.6);
        Assert.Null(rig.Message);
        big.clickEvent.Invoke();
        Assert.Equal(11000, rig.Player.Coins);
    }

    [Fact]
    public void AnUnknownIdBuysNothingAndTheFirstOfTwoProductsWithOneIdIsBought()
    {
        // Two products share an id, one differs from it only in case and one entry is null. Lookup
        // takes the first exact match, so "pack" grants 10 and never 20 or 40.
        using var rig = new ShopRig(true, ShopRig.Pack("pack", "First", 10), ShopRig.Pack("pack", "Second", 20), null, ShopRig.Pack("Pack", "Other case", 40));
        rig.Purchaser.BuyProductID("nothing");
        Assert.Equal(1000, rig.Player.Coins);
        Assert.Null(rig.Message);
        rig.Purchaser.BuyProductID("pack");
        Assert.Equal(1010, rig.Player.Coins);
        Assert.Equal("First", rig.Purchaser.GetProductById("pack")!.name);
        Assert.Equal("Other case", rig.Purchaser.GetProductById("Pack")!.name);
    }

    [Fact]
    public void CoinsStopAtTheLargestBalanceAndACountBelowOneTakesNothing()
    {
        using var rig = new ShopRig(false);
        // Only 50 below the limit of an int: adding 5000 in plain int arithmetic would wrap to a
        // negative balance.
        rig.Player.SetCoinsCount(int.MaxValue - 50);
        rig.Events.AddCoins(5000);
        Assert.Equal(int.MaxValue, rig.Player.Coins);
        rig.Player.SetCoinsCount(300);
        rig.Events.AddCoins(-200);
        rig.Events.AddCoins(0);
        Assert.Equal(300, rig.Player.Coins);
    }

    [Fact]
    public void WithoutAWindowManagerTheCoinsAreGrantedWithoutAMessage()
    {
        using var rig = new ShopRig(false);
        rig.Purchaser.BuyProductID("small");
        Assert.Equal(1100, rig.Player.Coins);
        // With no message to wait for, the second purchase goes through after a single frame.
        rig.Fixture.Driver.Frame();
        rig.Purchaser.BuyProductID("small");
        Assert.Equal(1200, rig.Player.Coins);
    }

    [Fact]
    public void AProductWithoutAnIdKeepsTheClickListItWasGiven()
    {
        var free = ShopRig.Pack("", "Free", 7);
        int clicks = 0;
        // Added before the rig is built, so it would be lost if the purchaser replaced the list.
        // The unchanged 1000 coins show that no purchase was attached to the click either.
        free.clickEvent.AddListener(() => clicks++);
        using var rig = new ShopRig(true, free);
        free.clickEvent.Invoke();
        Assert.Equal(1, clicks);
        Assert.Equal(1000, rig.Player.Coins);
    }

    [Fact]
    public void ACopyKeepsEveryFieldAndSharesBothActionLists()
    {
        // The fields get distinct values, such as 3 and 2 for the two counts, so that a field left
        // out or swapped with its neighbour shows up.
        var source = new ShopThingDataReal
        {
            name = "n", thingImage = "i", thingLabelImage = "l", thingCount = 3, thingCountOld = 2, thingPrice = 1.5f, currency = "$",
            kProductID = "id", showInShop = false, shopType = RealShopType.DealCoins,
        };
        var copy = new ShopThingDataRealDeal(source);
        Assert.Equal((source.name, source.thingImage, source.thingLabelImage, source.thingCount, source.thingCountOld, source.thingPrice, source.currency,
            source.kProductID, source.showInShop, source.shopType),
            (copy.name, copy.thingImage, copy.thingLabelImage, copy.thingCount, copy.thingCountOld, copy.thingPrice, copy.currency,
            copy.kProductID, copy.showInShop, copy.shopType));
        // The lists are shared and not copied, so a listener added through either product is
        // called for both.
        Assert.Same(source.clickEvent, copy.clickEvent);
        Assert.Same(source.PurchaseEvent, copy.PurchaseEvent);
    }
}

/*
 * Checks how ShopClaims limits claims on a fake clock: a pack with a refill waits that long, and a
 * deal can be claimed once per offer. The claim tests build a ClockRig first, then the shop, and
 * play a frame before buying through Purchaser.BuyProductID. A claim that goes through raises the
 * pack's PurchaseEvent, which adds coins, so the player's balance tells whether it was granted or
 * refused.
 */
using Engine.Core;
using GameTests.Timers;
using Vexo;

namespace GameTests.Purchase;

public class ShopClaimsTests
{
    private static (Purchaser Purchaser, SlotPlayer Player) Shop(params ShopThingDataReal[] packs)
    {
        var player = new GameObject("player").AddComponent<SlotPlayer>();
        player.defCoinsCount = 0;
        var go = new GameObject("shop");
        var events = go.AddComponent<PurchaseEvents>();
        var purchaser = go.AddComponent<Purchaser>();
        purchaser.consumable = packs;
        foreach (var p in packs) p.PurchaseEvent.AddListener(() => events.AddCoins(p.thingCount, p.name));
        return (purchaser, player);
    }

    private static ShopThingDataReal Pack(TimeSpan refill) => new() { kProductID = "bag", name = "Bag", thingCount = 500, refill = refill };

    private static void Frame(ClockRig rig)
    {
        // Driver.Frame leaves the wall clock alone, so it is moved by hand; these 30 ms show up in
        // the waits checked below.
        rig.Clock.Advance(TimeSpan.FromMilliseconds(30));
        rig.Driver.Frame();
    }

    // The wait is kept with the saved game and counts on the wall clock while the game is closed.
    [Fact]
    public void APackCannotBeClaimedAgainBeforeItsTimerAcrossARestart()
    {
        var rig = new ClockRig();
        var (purchaser, player) = Shop(Pack(TimeSpan.FromHours(12)));
        rig.Driver.Frame();
        purchaser.BuyProductID("bag");
        Frame(rig);
        purchaser.BuyProductID("bag");
        Assert.Equal(500, player.Coins);
        Assert.Equal(TimeSpan.FromHours(12) - TimeSpan.FromMilliseconds(30), ShopClaims.TimeLeft(purchaser.GetProductById("bag")!));
        // The wait left is 11:59:59.970, which the words round up to 12 hours.
        Assert.Contains(rig.Log.Texts, t => t.StartsWith("claim of bag refused: not due for 12 hours"));
        rig.Store.Save();

        rig.Pass(TimeSpan.FromHours(11));
        rig = rig.Restart();
        (purchaser, player) = Shop(Pack(TimeSpan.FromHours(12)));
        rig.Driver.Frame();
        var bag = purchaser.GetProductById("bag")!;
        // 12 h less 30 ms less 11 h leaves 59 min 59.970 s, and both texts round that up.
        Assert.Equal(("01:00:00", "1 hour"), (ShopClaims.ButtonText(bag), ShopClaims.Words(ShopClaims.TimeLeft(bag))));
        purchaser.BuyProductID("bag");
        // The new player would start with 0 coins, so 500 shows that the balance came back from
        // the store and the early claim was refused.
        Assert.Equal(500, player.Coins);

        rig.Pass(TimeSpan.FromHours(1));
        Frame(rig);
        Assert.Equal(ShopClaims.ClaimWord, ShopClaims.ButtonText(bag));
        purchaser.BuyProductID("bag");
        Assert.Equal(1000, player.Coins);
        // The variable was reassigned, which a using declaration forbids, so the second game is
        // closed by hand; Restart closed the first.
        rig.Dispose();
    }

    // A clock put back behind the last claim neither frees the pack nor locks it for longer than one refill.
    [Fact]
    public void AClockPutBackMakesTheWaitCountFromNow()
    {
        using var rig = new ClockRig();
        var (purchaser, _) = Shop(Pack(TimeSpan.FromHours(4)));
        rig.Driver.Frame();
        purchaser.BuyProductID("bag");
        rig.SetBack(TimeSpan.FromDays(2));
        var bag = purchaser.GetProductById("bag")!;
        Assert.Equal(TimeSpan.FromHours(4), ShopClaims.TimeLeft(bag));
        rig.Pass(TimeSpan.FromHours(4));
        // No frame is played in between, so reading the wait has to be enough to restart the
        // count. With the claim still dated two days ahead, four hours would change nothing.
        Assert.True(ShopClaims.CanClaim(bag));
    }

    [Fact]
    public void ADealIsClaimedOncePerOfferAndNotDuringThePause()
    {
        using var rig = new ClockRig();
        var deal = new ShopThingDataReal { kProductID = "deal", name = "Deal", thingCount = 900, shopType = RealShopType.DealCoins };
        var (purchaser, player) = Shop(deal);
        var cycle = new GameObject("cycle").AddComponent<DealSaleController>();
        cycle.workingTimeSpan = new TimeSpanHolder { hours = 2 };
        cycle.pausedTimeSpan = new TimeSpanHolder { hours = 6 };
        rig.Driver.Frame();
        purchaser.BuyProductID("deal");
        Frame(rig);
        purchaser.BuyProductID("deal");
        Assert.Equal(900, player.Coins);
        Assert.Equal(ShopClaims.ClaimedWord, ShopClaims.ButtonText(deal));

        rig.Pass(TimeSpan.FromHours(2));
        Frame(rig);
        Assert.True(cycle.IsPausedPeriod);
        purchaser.BuyProductID("deal");
        Assert.Equal(900, player.Coins);
        Assert.StartsWith("Deal is not on offer now. The next offer comes in 6 hours", PurchaseEvents.NotYetText(deal));

        rig.Pass(TimeSpan.FromHours(6));
        Frame(rig);
        Assert.True(cycle.IsWorkingPeriod);
        // The new offer frees the same product although it was claimed in the last one: 900 + 900
        // = 1800.
        purchaser.BuyProductID("deal");
        Assert.Equal(1800, player.Coins);
    }

    /// <summary>
    /// From one minute up, a started minute counts as a whole one, so 61 s reads as 2 minutes;
    /// anything shorter has its own text.
    /// </summary>
    [Theory]
    [InlineData(0, "less than a minute")]
    [InlineData(20, "less than a minute")]
    [InlineData(60, "1 minute")]
    [InlineData(61, "2 minutes")]
    [InlineData(3600, "1 hour")]
    [InlineData(3 * 3600 + 5 * 60, "3 h 05 min")]
    [InlineData(86400, "1 day")]
    [InlineData(7 * 86400, "7 days")]
    public void AWaitReadsInWords(int seconds, string words) => Assert.Equal(words, ShopClaims.Words(TimeSpan.FromSeconds(seconds)));
}

/*
 * Checks the coin shop from its JSON content up to the claims a player makes in its windows. The
 * first tests load the shipped file, or copies with one piece of text replaced, and compare the
 * result or the refusal message. The later ones run a whole game: they open the shop or deal
 * window, press the claim button and read the balance, labels and ledger. Claims depend on the
 * clock and on the saved store, so the restart test hands the same two objects to both of its
 * games.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Storage;
using Engine.UI;
using Screens.Common;
using Screens.Slots;
using Screens.Tests.Common;
using Vexo;

namespace Screens.Tests.Slots;

public class SlotShopTests
{
    [Fact]
    public void TheShippedShopHasSixFreePacksLargerOnesRefillingLessOftenAndThreeDealsInTurn()
    {
        var shop = SlotShopContent.Load(out var refusal);
        Assert.Null(refusal);
        var packs = shop!.Packs.Where(p => p.Kind == RealShopType.Coins).ToArray();
        Assert.Equal(6, packs.Length);
        // Zipping the list with itself shifted by one compares neighbours, five pairs for six
        // packs, so the file must list coin packs in strictly rising order of both coins and
        // refill time. Two equal neighbours fail as well.
        Assert.All(packs.Zip(packs.Skip(1)), pair => Assert.True(pair.Second.Coins > pair.First.Coins && pair.Second.Refill > pair.First.Refill));
        Assert.Equal(3, shop.Packs.Count(p => p.Kind == RealShopType.DealCoins));
        // A deal has no timer of its own: it can be claimed once per offer, and the loader refuses
        // a deal that sets a refill.
        Assert.All(shop.Packs.Where(p => p.Kind == RealShopType.DealCoins), p => Assert.Equal(TimeSpan.Zero, p.Refill));
        Assert.Equal((OrderIAP.SEQUENCED, TimeSpan.FromHours(2), TimeSpan.FromHours(6)), (shop.Order, shop.Working, shop.Paused));
        // The raw text is searched rather than the parsed packs, so a dollar sign in any field of
        // the file fails here.
        Assert.DoesNotContain("$", File.ReadAllText(ContentLoader.PathOf(SlotShopContent.File)));
    }

    /// <summary>
    /// Each row swaps one piece of the shipped file's text, so rewording or reformatting that file
    /// can break a row. Index 6 is the first deal, after the six coin packs at 0 to 5. The two bad
    /// coin counts stop at different steps: 0 parses and then fails the range check, while
    /// 3000000000 is above the int maximum of 2147483647 and already fails in the JSON conversion.
    /// </summary>
    [Theory]
    [InlineData("\"packs\": [", "\"packs\": 3, \"x\": [", "packs: The JSON value could not be converted")]
    [InlineData("\"deal\": {", "\"tax\": 1, \"deal\": {", "tax: The JSON property 'tax' could not be mapped")]
    [InlineData("\"coins\": 100,", "\"coins\": 100, \"price\": 0.99,", "packs[0].price: The JSON property 'price' could not be mapped")]
    [InlineData(", \"refill\": { \"hours\": 4 }", "", "packs[0].refill: is missing")]
    [InlineData("\"refill\": { \"hours\": 4 }", "\"refill\": { \"seconds\": 20 }", "packs[0].refill: must last from 1 minute to 30 days, found 00:00:20")]
    [InlineData("\"coins\": 1000, \"oldCoins\"", "\"coins\": 1000, \"refill\": { \"hours\": 1 }, \"oldCoins\"", "packs[6].refill: a deal is claimed once per offer")]
    [InlineData("\"name\": \"Handful of Coins\", ", "", "packs[0].name: is missing")]
    [InlineData("\"id\": \"vexo.coins.stack\"", "\"id\": \"vexo.coins.handful\"", "packs[1].id: \"vexo.coins.handful\" is listed twice")]
    [InlineData("\"coins\": 100,", "\"coins\": 0,", "packs[0].coins: must be from 1 to 1000000000, found 0")]
    [InlineData("\"coins\": 100,", "\"coins\": 3000000000,", "packs[0].coins: The JSON value could not be converted")]
    [InlineData("\"oldCoins\": 500", "\"oldCoins\": -1", "packs[6].oldCoins: must be from 0 to 1000000000, found -1")]
    [InlineData("\"picture\": \"pouch\"", "\"picture\": \"piggy\"", "packs[0].picture: unknown picture \"piggy\"")]
    [InlineData("\"badge\": \"popular\"", "\"badge\": \"hot\"", "packs[2].badge: unknown badge \"hot\"")]
    [InlineData("\"kind\": \"deal\"", "\"kind\": \"gift\"", "packs[6].kind: unknown kind \"gift\"")]
    [InlineData("\"order\": \"SEQUENCED\"", "\"order\": \"SHUFFLED\"", "deal.order: unknown order \"SHUFFLED\"")]
    [InlineData("\"hours\": 6, \"minutes\": 0, \"seconds\": 0", "\"hours\": 0, \"minutes\": 0, \"seconds\": 30", "deal.paused: must last from 1 minute to 30 days, found 00:00:30")]
    [InlineData("\"working\": { \"days\": 0,", "\"working\": { \"days\": 31,", "deal.working.days: must be from 0 to 30, found 31")]
    public void ABrokenShopFileIsRefusedNamingTheFieldAndTheProblem(string from, string to, string problem)
    {
        using var content = new BrokenContent();
        Assert.Null(SlotShopContent.Load(out var refusal, content.Write(SlotShopContent.File, from, to)));
        // Only the start is compared, because the JSON library's own messages run on after the
        // quoted part.
        Assert.StartsWith("shop.json: " + problem, refusal!.Message);
    }

    [Fact]
    public void AShopWithoutAShownCoinPackAndAMissingShopFileAreRefused()
    {
        using var content = new BrokenContent();
        // Both packs are valid by themselves, but the coin pack is hidden and the visible one is a
        // deal, so the refusal can only come from the rule about the list as a whole.
        const string text = """
            { "deal": { "order": "RANDOM", "working": { "hours": 2 }, "paused": { "hours": 6 } },
              "packs": [
                { "id": "a", "name": "Hidden", "picture": "pouch", "coins": 10, "refill": { "hours": 4 }, "show": false },
                { "id": "b", "name": "Deal", "kind": "deal", "picture": "bag", "coins": 20 } ] }
            """;
        // The random name keeps parallel runs from sharing a file, and the expected message is
        // built from it below.
        string path = Path.Combine(Path.GetTempPath(), "vexo-shop-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, text);
        try
        {
            Assert.Null(SlotShopContent.Load(out var refusal, path));
            Assert.Equal(Path.GetFileName(path) + ": packs: no pack of kind coins is shown: the shop would be empty", refusal!.Message);
        }
        finally
        {
            File.Delete(path);
        }
        // A file that is not there must come back as a refusal with a message, not as an
        // exception.
        Assert.Null(SlotShopContent.Load(out var missing, "slots/no-such-shop.json"));
        Assert.StartsWith("no-such-shop.json: file: cannot be read", missing!.Message);
    }

    [Fact]
    public void ARefusedShopIsLeftOutWithItsReasonAndTheScreenPlaysOn()
    {
        using var content = new BrokenContent();
        using var game = new TestGame();
        var canvas = CanvasParts.Canvas();
        Assert.Null(SlotShop.Install(game.Runtime, canvas, content.Write(SlotShopContent.File, "\"coins\": 100,", "\"coins\": -5,")));
        Assert.Contains(game.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("Coin shop left out: shop.json: packs[0].coins"));
        game.Frames(3);
        // With no shop installed these static calls still have to answer, with null or empty text,
        // since the screen goes on running without it.
        Assert.Null(SlotShop.OpenShop());
        Assert.Null(SlotShop.OpenDeal());
        Assert.Equal("", SlotShop.CountdownText());
    }

    // A claim gives its coins once, in the same save as its ledger entry; the pack then waits
    // out its own timer (also across a restart) and can be claimed again once it has.
    [Fact]
    public void ABrokePlayerClaimsCoinsInTwoTapsAndThePackWaitsOutItsTimerBeforeTheNextClaim()
    {
        // Clock and store are created outside both games, so time and saved claims carry over when
        // the first game is disposed and the second starts.
        var clock = new StepClock();
        var store = new MemoryStore();
        using (var game = new TestGame(SlotShopPreviewScreen.Name, store: store, clock: clock))
        {
            var player = SlotPlayer.Instance!;
            // Starting from zero makes the balance equal to what was claimed: 100 after one claim,
            // 200 had the second tap counted.
            player.SetCoinsCount(0);
            game.Tap("Canvas/Shop");
            game.Seconds(0.6);
            var window = Component.FindFirst<ShopWindowController>()!;
            Assert.Equal(6, window.shopThings.Count);
            Assert.Contains(SlotShop.FreePlayMoney, game.Runtime.Components.OfType<UiText>().Select(t => t.Text));
            Assert.DoesNotContain(game.Runtime.Components.OfType<UiText>(), t => t.Text.Contains('$'));
            var first = window.shopThings[0];
            Assert.Equal(("100", "CLAIM"), (first.thingTextCount!.Text, first.thingTextPrice!.Text));
            first.thingBuyButton!.PerformClick();
            // The second press comes before any frame has run, so the claim itself has to block it
            // without waiting for the button to be redrawn as disabled.
            first.thingBuyButton.PerformClick();
            game.Seconds(0.6);
            Assert.Equal(100, player.Coins);
            var message = Component.FindFirst<WarningMessController>()!;
            Assert.Equal((PurchaseEvents.GoodCaption, "Handful of Coins: 100 coins added to your balance. Free again in 4 hours."), (message.Caption, message.Message));
            Assert.Contains(game.Audio.Played, p => p.Contains(SlotSounds.Shop.Purchase));
            Assert.Equal(("04:00:00", false), (first.thingTextPrice.Text, first.thingBuyButton.Interactable));
            var entry = RoundLedger.Of(game.Runtime).Entries(LedgerGames.Slots)[^1];
            Assert.Equal((LedgerKind.ShopClaim, 100.0, 100.0), (entry.Kind, entry.Paid, entry.BalanceAfter));

            // A tap that reaches the claim once its message is closed still gives nothing before its time.
            message.cancelButton!.PerformClick();
            game.Seconds(0.6);
            // Calling the purchaser by product id goes past the disabled button, which shows that
            // the timer is enforced in the claim and not only in the window.
            Purchaser.Instance!.BuyProductID("vexo.coins.handful");
            Assert.Equal(100, player.Coins);
            Assert.Equal("Handful of Coins is free again in 4 hours.", Component.FindFirst<WarningMessController>()!.Message);
            store.Save();
        }

        // Three hours and 59 minutes pass between the games, leaving exactly one minute of the
        // four-hour wait.
        clock.Now += TimeSpan.FromHours(4) - TimeSpan.FromMinutes(1);
        using (var game = new TestGame(SlotShopPreviewScreen.Name, store: store, clock: clock))
        {
            game.Tap("Canvas/Shop");
            game.Seconds(0.6);
            var first = Component.FindFirst<ShopWindowController>()!.shopThings[0];
            Assert.Equal("00:01:00", first.thingTextPrice!.Text);
            // This brings the wait to exactly four hours, and the pack must be free at that
            // moment, not only after it. The frames that follow let the label and button catch up.
            clock.Now += TimeSpan.FromMinutes(1);
            game.Frames(2);
            Assert.Equal(("CLAIM", true), (first.thingTextPrice.Text, first.thingBuyButton!.Interactable));
            first.thingBuyButton.PerformClick();
            // The 100 coins of the first game plus this claim make 200, so the balance survived
            // the restart along with the timer.
            Assert.Equal(200, SlotPlayer.Instance!.Coins);
        }
    }

    [Fact]
    public void TheDealWindowShowsTheRunningOfferWithItsCountdownAndItsPackIsClaimedOncePerOffer()
    {
        using var game = new TestGame(SlotShopPreviewScreen.Name);
        Assert.Equal("02:00:00", SlotShop.CountdownText());
        game.Tap("Canvas/Deal");
        game.Seconds(0.6);
        var deal = Component.FindFirst<DealSalePU>()!;
        Assert.Equal("Golden Deal", deal.Product!.name);
        Assert.Equal(("2 000", "CLAIM"), (deal.thingTextCount!.Text, deal.thingTextPrice!.Text));
        // The pattern leaves room for time passing while the window opens: both 02:00:00 and
        // 01:59:59 match.
        Assert.Matches("^0[12]:[05]\\d:\\d\\d$", deal.dealTimeText!.Text);
        // Opening the deal again while it is showing must return the same window, not stack a
        // second one.
        Assert.Same(deal, SlotShop.OpenDeal());
        // The starting balance is not set in this test, so the claim is measured as a difference
        // from it.
        int coins = SlotPlayer.Instance!.Coins;
        deal.thingBuyButton!.PerformClick();
        game.Frames(2);
        Assert.Equal(coins + 2000, SlotPlayer.Instance.Coins);
        Assert.Equal((ShopClaims.ClaimedWord, false), (deal.thingTextPrice.Text, deal.thingBuyButton.Interactable));
        // The direct call skips the disabled button again: a second claim within the same offer
        // must add nothing.
        Purchaser.Instance!.BuyProductID("vexo.deal.golden");
        Assert.Equal(coins + 2000, SlotPlayer.Instance.Coins);
    }
}

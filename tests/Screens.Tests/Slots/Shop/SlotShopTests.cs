using Engine.Core;
using Engine.Logging;
using Engine.UI;
using Screens.Common;
using Screens.Slots;
using Screens.Tests.Common;
using Vexo;

namespace Screens.Tests.Slots;

public class SlotShopTests
{
    [Fact]
    public void TheShippedShopHasSixCoinPacksThreeDealsInTurnAndOffersOfThreeHoursWithAnHourBetween()
    {
        var shop = SlotShopContent.Load(out var refusal);
        Assert.Null(refusal);
        Assert.Equal(6, shop!.Packs.Count(p => p.Kind == RealShopType.Coins));
        Assert.Equal(3, shop.Packs.Count(p => p.Kind == RealShopType.DealCoins));
        Assert.All(shop.Packs, p => Assert.Equal("$", p.Currency));
        Assert.Equal((OrderIAP.SEQUENCED, TimeSpan.FromHours(3), TimeSpan.FromHours(1)), (shop.Order, shop.Working, shop.Paused));
    }

    [Theory]
    [InlineData("\"packs\": [", "\"packs\": 3, \"x\": [", "packs: The JSON value could not be converted")]
    [InlineData("\"currency\": \"$\",", "\"currency\": \"$\", \"tax\": 1,", "tax: The JSON property 'tax' could not be mapped")]
    [InlineData("\"name\": \"Handful of Coins\", ", "", "packs[0].name: is missing")]
    [InlineData("\"id\": \"vexo.coins.stack\"", "\"id\": \"vexo.coins.handful\"", "packs[1].id: \"vexo.coins.handful\" is listed twice")]
    [InlineData("\"coins\": 10000", "\"coins\": 0", "packs[0].coins: must be from 1 to 1000000000, found 0")]
    [InlineData("\"coins\": 10000", "\"coins\": 3000000000", "packs[0].coins: The JSON value could not be converted")]
    [InlineData("\"oldCoins\": 25000", "\"oldCoins\": -1", "packs[1].oldCoins: must be from 0 to 1000000000, found -1")]
    [InlineData("\"price\": 0.99", "\"price\": -0.99", "packs[0].price: must be from 0 to 100000, found -0.99")]
    [InlineData("\"price\": 0.99 ", "", "packs[0].price: is missing")]
    [InlineData("\"picture\": \"pouch\"", "\"picture\": \"piggy\"", "packs[0].picture: unknown picture \"piggy\"")]
    [InlineData("\"badge\": \"popular\"", "\"badge\": \"hot\"", "packs[2].badge: unknown badge \"hot\"")]
    [InlineData("\"kind\": \"deal\"", "\"kind\": \"gift\"", "packs[6].kind: unknown kind \"gift\"")]
    [InlineData("\"order\": \"SEQUENCED\"", "\"order\": \"SHUFFLED\"", "deal.order: unknown order \"SHUFFLED\"")]
    [InlineData("\"hours\": 1, \"minutes\": 0, \"seconds\": 0", "\"hours\": 0, \"minutes\": 0, \"seconds\": 30", "deal.paused: must last from 1 minute to 30 days, found 00:00:30")]
    [InlineData("\"working\": { \"days\": 0,", "\"working\": { \"days\": 31,", "deal.working.days: must be from 0 to 30, found 31")]
    public void ABrokenShopFileIsRefusedNamingTheFieldAndTheProblem(string from, string to, string problem)
    {
        using var content = new BrokenContent();
        Assert.Null(SlotShopContent.Load(out var refusal, content.Write(SlotShopContent.File, from, to)));
        Assert.StartsWith("shop.json: " + problem, refusal!.Message);
    }

    [Fact]
    public void AShopWithoutAShownCoinPackAndAMissingShopFileAreRefused()
    {
        using var content = new BrokenContent();
        string text = File.ReadAllText(ContentLoader.PathOf(SlotShopContent.File)).Replace("\"price\": 0.99 }", "\"price\": 0.99, \"show\": false }");
        foreach (var id in new[] { "stack", "bag", "chest", "vault", "mountain" })
            text = text.Replace($"\"id\": \"vexo.coins.{id}\",", $"\"id\": \"vexo.coins.{id}\", \"kind\": \"deal\",");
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
        Assert.Null(SlotShopContent.Load(out var missing, "slots/no-such-shop.json"));
        Assert.StartsWith("no-such-shop.json: file: cannot be read", missing!.Message);
    }

    [Fact]
    public void ARefusedShopIsLeftOutWithItsReasonAndTheScreenPlaysOn()
    {
        using var content = new BrokenContent();
        using var game = new TestGame();
        var canvas = CanvasParts.Canvas();
        Assert.Null(SlotShop.Install(game.Runtime, canvas, content.Write(SlotShopContent.File, "\"coins\": 10000", "\"coins\": -5")));
        Assert.Contains(game.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("Coin shop left out: shop.json: packs[0].coins"));
        game.Frames(3);
        Assert.Null(SlotShop.OpenShop());
        Assert.Null(SlotShop.OpenDeal());
        Assert.Equal("", SlotShop.CountdownText());
    }

    [Fact]
    public void ABrokePlayerReachesCoinsInTwoTapsAndABuyGrantsItsCoinsOnce()
    {
        using var game = new TestGame(SlotShopPreviewScreen.Name);
        var player = SlotPlayer.Instance!;
        player.SetCoinsCount(0);
        game.Tap("Canvas/Shop");
        game.Seconds(0.6);
        var window = Component.FindFirst<ShopWindowController>()!;
        Assert.Equal(6, window.shopThings.Count);
        Assert.Contains(SlotShop.FreePlayMoney, game.Runtime.Components.OfType<UiText>().Select(t => t.Text));
        var first = window.shopThings[0];
        Assert.Equal(("10 000", "$0.99"), (first.thingTextCount!.Text, first.thingTextPrice!.Text));
        first.thingBuyButton!.PerformClick();
        first.thingBuyButton.PerformClick();
        game.Seconds(0.6);
        Assert.Equal(10000, player.Coins);
        Assert.Equal("Handful of Coins purchased successfully.", Component.FindFirst<WarningMessController>()!.Message);
        Assert.Contains(game.Audio.Played, p => p.Contains(SlotSounds.Shop.Purchase));
    }

    [Fact]
    public void TheDealWindowShowsTheRunningOfferWithItsCountdownAndTheLobbyReadsTheSameTime()
    {
        using var game = new TestGame(SlotShopPreviewScreen.Name);
        Assert.Equal("03:00:00", SlotShop.CountdownText());
        game.Tap("Canvas/Deal");
        game.Seconds(0.6);
        var deal = Component.FindFirst<DealSalePU>()!;
        Assert.Equal("Golden Deal", deal.Product!.name);
        Assert.Equal(("250 000", "$3.99"), (deal.thingTextCount!.Text, deal.thingTextPrice!.Text));
        Assert.Matches("^0[23]:[05]\\d:\\d\\d$", deal.dealTimeText!.Text);
        Assert.Same(deal, SlotShop.OpenDeal());
    }
}

/*
 * Opens the shop on a store with a chosen total and checks which cards are enabled, what their
 * status says and which sounds play. A card is ready when the stored total reaches its price, and
 * pressing it records the unlock by name without lowering the total. From then on the unlock
 * record decides, not the total. The shop uses the total the hub last stored, so a test has to
 * write it before the session opens.
 */
using Engine.Storage;
using Screens.Hub;

namespace Screens.Tests.Hub;

/// <summary>The hub shop lights its cards from the stored total and spends nothing.</summary>
public class HubShopTests
{
    private static HubSession Shop(float total)
    {
        var store = new MemoryStore();
        store.SetFloat(MetaCurrencyManager.MetaCurrencyKey, total);
        return new HubSession(HubScreens.Shop, store);
    }

    /// <summary>
    /// The rows sit on both sides of a price: 6500 reaches Emerald Felt, and 6499.99 does not. Near
    /// a million a float moves in steps of 0.0625, so 999_999.94f becomes 999999.9375, the last
    /// float below the Golden Table's price.
    /// </summary>
    [Theory]
    [InlineData(6500f, "Emerald Felt", true)]
    [InlineData(6499.99f, "Emerald Felt", false)]
    [InlineData(6500f, "Ruby Felt", false)]
    [InlineData(0f, "Casual Tee", true)]
    [InlineData(0f, "Velvet Jacket", false)]
    [InlineData(999_999.94f, "Golden Table", false)]
    [InlineData(1_000_000f, "Golden Table", true)]
    public void ACardIsEnabledExactlyWhenTheStoredTotalReachesItsPrice(float total, string item, bool enabled)
    {
        using var s = Shop(total);
        Assert.Equal(enabled, s.Button("Canvas/" + item).Interactable);
        Assert.Equal(enabled ? HubShopCard.ReadyText : HubShopCard.LockedText, s.Text($"Canvas/{item}/Status"));
    }

    [Fact]
    public void EveryCardOfTheShelfIsBoundToTheShopSystemWithItsPrice()
    {
        using var s = Shop(0f);
        var shop = s.Get<ShopSystem>("Shop System");
        // Compares prices and names in shelf order, so a button bound to the wrong item fails even
        // if the set of prices is right.
        Assert.Equal(HubShopItem.Shelf.Select(i => i.Price), shop.shopButtons.Select(b => b.requiredCurrency));
        Assert.Equal(HubShopItem.Shelf.Select(i => i.Name), shop.shopButtons.Select(b => b.button!.Name));
        Assert.Equal("0", s.Text("Canvas/Total Plate/Value"));
    }

    [Fact]
    public void PressingAnEnabledCardUnlocksItWithAChimeAndSpendsNothing()
    {
        using var s = Shop(6500f);
        s.Tap(s.Button("Canvas/Velvet Jacket"));
        Assert.Equal(HubShopCard.UnlockedText, s.Text("Canvas/Velvet Jacket/Status"));
        Assert.Single(s.Audio.Played, HubSounds.Unlock);
        Assert.Equal(6500f, s.Store.GetFloat(MetaCurrencyManager.MetaCurrencyKey));
        Assert.Equal("6 500", s.Text("Canvas/Total Plate/Value"));

        // The second tap on the jacket must be silent, so the unlock chime still counts once. Ruby
        // Felt is short by 3500 and gives the one locked sound.
        s.Tap(s.Button("Canvas/Velvet Jacket"));
        s.Tap(s.Button("Canvas/Ruby Felt"));
        Assert.Single(s.Audio.Played, HubSounds.Unlock);
        Assert.Single(s.Audio.Played, HubSounds.Locked);
        Assert.Equal(HubShopCard.ShortOfText(10000f, 6500f), s.Text("Canvas/Ruby Felt/Status"));
    }

    [Fact]
    public void TheShopSeesTheTotalAsTheHubLastWorkedItOut()
    {
        var store = new MemoryStore();
        store.SetInt("Money", 6500);
        using var s = new HubSession(HubScreens.Home, store);
        // Changes a balance after the hub has stored its total. The shop must go on using the
        // stored total and not add up the games again, so the card stays enabled.
        store.SetInt("Money", 0);
        s.Tap(s.Button("Canvas/Shop"));
        Assert.True(s.Button("Canvas/Emerald Felt").Interactable);
    }

    [Fact]
    public void AnUnlockIsKeptAcrossARestartEvenWhenTheTotalFallsBelowItsPrice()
    {
        var store = new MemoryStore();
        store.SetFloat(MetaCurrencyManager.MetaCurrencyKey, 6500f);
        using (var first = new HubSession(HubScreens.Shop, store))
            first.Tap(first.Button("Canvas/Emerald Felt"));
        Assert.True(HubUnlocks.IsUnlocked(store, "Emerald Felt"));
        Assert.Equal(new[] { TableThemes.Classic, TableThemes.Emerald }, TableThemes.Unlocked(store));

        // The total of 100 is far below the 6500 the card cost, so the card can show as unlocked
        // only because of the stored unlock.
        store.SetFloat(MetaCurrencyManager.MetaCurrencyKey, 100f);
        using var again = new HubSession(HubScreens.Shop, store);
        Assert.Equal(HubShopCard.UnlockedText, again.Text("Canvas/Emerald Felt/Status"));
        Assert.Equal(HubShopCard.LockedText, again.Text("Canvas/Ruby Felt/Status"));
        again.Tap(again.Button("Canvas/Emerald Felt"));
        Assert.DoesNotContain(HubSounds.Locked, again.Audio.Played);
        Assert.DoesNotContain(HubSounds.Unlock, again.Audio.Played);
    }

    /// <summary>
    /// The missing amount is price minus total, for example 10 000 - 6500 = 3 500. Whole amounts
    /// show no decimals, while 1 000 000 - 999 999.5 shows as 0.50.
    /// </summary>
    [Theory]
    [InlineData(6500f, "Ruby Felt", "Costs 10 000 \u00b7 3 500 to go")]
    [InlineData(0f, "Velvet Jacket", "Costs 1 000 \u00b7 1 000 to go")]
    [InlineData(999_999.5f, "Golden Table", "Costs 1 000 000 \u00b7 0.50 to go")]
    public void ATapOnALockedCardSaysWhatItCostsAndHowFarTheTotalIsFromIt(float total, string item, string said)
    {
        using var s = Shop(total);
        s.Tap(s.Button("Canvas/" + item));
        Assert.Equal(said, s.Text($"Canvas/{item}/Status"));
        Assert.Contains(HubSounds.Locked, s.Audio.Played);

        // The price message is temporary. Just past its display time the card returns to the
        // ordinary locked text.
        s.Seconds(HubShopCard.ShortOfSeconds + 0.1f);
        Assert.Equal(HubShopCard.LockedText, s.Text($"Canvas/{item}/Status"));
    }
}

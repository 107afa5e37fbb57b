/*
 * Checks that ShopSystem switches its buttons by comparing their prices with the total stored
 * under "MetaCurrency". Buttons are registered in shopButtons before the first frame, because that
 * frame is when the shop sets their Interactable flags.
 */
using Engine.Core;
using Engine.Storage;
using Engine.UI;

namespace GameTests;

public class ShopSystemTests
{
    [Fact]
    public void ButtonsAreEnabledExactlyWhenTheStoredTotalReachesTheirPrice()
    {
        var store = new MemoryStore();
        store.SetFloat("MetaCurrency", 3800.5f);
        using var rt = new Runtime(new RuntimeOptions { Store = store });
        var shop = new GameObject("Shop").AddComponent<ShopSystem>();
        // The second price equals the total and must be enabled, so the comparison includes
        // equality; 3800.51 is just out of reach.
        float[] prices = { 0f, 3800.5f, 3800.51f, 1e9f };
        var buttons = prices.Select(p =>
        {
            var b = new GameObject($"Buy{p}").AddComponent<UiButton>();
            shop.shopButtons.Add(new ShopSystem.ShopButton { button = b, requiredCurrency = p });
            return b;
        }).ToArray();
        // An entry without a button must be skipped without stopping the frame.
        shop.shopButtons.Add(new ShopSystem.ShopButton { button = null, requiredCurrency = 1 });

        rt.Frame(0.016);

        Assert.Equal(new[] { true, true, false, false }, buttons.Select(b => b.Interactable));
        // Checking prices spends nothing, so the total stays as it was.
        Assert.Equal(3800.5f, store.GetFloat("MetaCurrency"));
    }

    [Fact]
    public void WithNoStoredTotalOnlyFreeButtonsWork()
    {
        using var rt = new Runtime();
        var shop = new GameObject("Shop").AddComponent<ShopSystem>();
        var free = new GameObject("Free").AddComponent<UiButton>();
        var paid = new GameObject("Paid").AddComponent<UiButton>();
        shop.shopButtons.Add(new ShopSystem.ShopButton { button = free, requiredCurrency = 0 });
        // A missing total counts as 0, so even a price of 0.01 is too high.
        shop.shopButtons.Add(new ShopSystem.ShopButton { button = paid, requiredCurrency = 0.01f });
        rt.Frame(0.016);
        Assert.True(free.Interactable);
        Assert.False(paid.Interactable);
    }
}

using Engine.Core;
using Engine.UI;

/// <summary>The hub's shop: a button is usable exactly when the stored total reaches its price. Nothing is spent.</summary>
public sealed class ShopSystem : Component
{
    public List<ShopButton> shopButtons = new();

    public float metaCurrency;

    protected override void Start()
    {
        metaCurrency = StoredMoney.ReadFloat(Runtime, MetaCurrencyManager.MetaCurrencyKey, 0f, StoredMoney.MetaCurrencyCap);
        InitializeShopButtons();
    }

    public void InitializeShopButtons()
    {
        foreach (var entry in shopButtons)
        {
            if (entry.button is null) continue;
            entry.button.Interactable = metaCurrency >= entry.requiredCurrency;
        }
    }

    /// <summary>One priced button of the shop.</summary>
    public sealed class ShopButton
    {
        public UiButton? button;
        public float requiredCurrency;
    }
}

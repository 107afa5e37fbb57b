using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Resources;
using Engine.UI;

namespace Vexo;

/// <summary>
/// One pack of the shop list: its picture and badge, its coins (now and before) and its claim
/// button, which reads "CLAIM" when the pack is due and its time to wait when not.
/// </summary>
public sealed class ShopThingHelper : Component
{
    public UiImage? thingImage;
    public UiImage? thingLabelImage;
    public UiText? thingTextCount;
    public UiText? thingTextCountOld;
    public UiText? thingTextPrice;
    public UiButton? thingBuyButton;

    private ActionList? buyList;
    private UiButton? boundButton;

    /// <summary>The product this item shows.</summary>
    public ShopThingData? Product { get; private set; }

    /// <summary>What the buy button runs: the product's click list, which buys it.</summary>
    public ActionList? BuyList => buyList;

    public void SetData(ShopThingData product)
    {
        Product = product;
        if (thingImage is not null) ShowPicture(thingImage, product.thingImage);
        if (thingTextCount is not null) thingTextCount.Text = Count(product.thingCount);
        if (thingTextCountOld is not null) thingTextCountOld.Text = Count(product.thingCountOld);
        ShowClaim();
        if (thingLabelImage is not null)
        {
            bool badge = !string.IsNullOrEmpty(product.thingLabelImage);
            thingLabelImage.GameObject.SetActive(badge);
            if (badge) ShowPicture(thingLabelImage, product.thingLabelImage);
        }
    }

    /// <summary>Replaces whatever the buy button ran with <paramref name="list"/>.</summary>
    public void SetBuyList(ActionList? list)
    {
        if (thingBuyButton is not null && boundButton != thingBuyButton)
        {
            thingBuyButton.Click += RunBuyList;
            boundButton = thingBuyButton;
        }
        buyList = list;
    }

    /// <summary>A new item from <paramref name="template"/> under <paramref name="parent"/>, filled with <paramref name="product"/>, whose buy button buys it.</summary>
    public static ShopThingHelper? CreateThing(Template? template, Transform parent, ShopThingData product)
    {
        if (template is null) return null;
        var go = template.Instantiate(parent);
        var item = go.GetComponent<ShopThingHelper>();
        if (item is null)
        {
            go.Destroy();
            return null;
        }
        item.SetData(product);
        item.SetBuyList(product.clickEvent);
        return item;
    }

    /// <summary>A coin count in plain digits, or nothing below 1.</summary>
    public static string Count(int count) => count < 1 ? "" : MoneyFormat.Format(count);

    protected override void Update() => ShowClaim();

    /// <summary>The claim button as the pack stands: its words, and whether a tap can claim.</summary>
    private void ShowClaim()
    {
        if (Product is null || Runtime.Current is null) return;
        string text = ShopClaims.ButtonText(Product);
        if (thingTextPrice is not null && thingTextPrice.Text != text) thingTextPrice.Text = text;
        if (thingBuyButton is not null) thingBuyButton.Interactable = text == ShopClaims.ClaimWord;
    }

    /// <summary>Shows a picture at its own size when the game knows it, else in the box it has.</summary>
    public static void ShowPicture(UiImage image, string? sprite)
    {
        image.Sprite = sprite;
        if (sprite is not null && Runtime.Current?.Resources.Load<Sprite>(sprite) is { } s)
            image.Size = new Vector2(s.Width, s.Height);
    }

    private void RunBuyList() => buyList?.Invoke();
}

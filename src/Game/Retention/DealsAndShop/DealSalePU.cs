using Engine.UI;

namespace Vexo;

/// <summary>The deal window: the pack of the running offer, its claim button (once per offer) and the offer's countdown.</summary>
public sealed class DealSalePU : PopUpsController, IDealSaleView
{
    public const string ZeroTime = "00:00:00";

    public UiImage? thingImage;
    public UiText? thingTextPrice;
    public UiText? thingTextCount;
    public UiButton? thingBuyButton;
    /// <summary>The working period's countdown, hours:minutes:seconds.</summary>
    public UiText? dealTimeText;

    private ActionList? buyList;
    private bool buyBound;
    private DealSaleController? subscribed;

    /// <summary>The pack shown (read once per showing), or null when the window keeps its template content.</summary>
    public ShopThingDataReal? Product { get; private set; }

    public override void RefreshWindow()
    {
        if (DealSaleController.Instance is { } deal && subscribed is null)
        {
            deal.Listen(this);
            subscribed = deal;
            CreateThing();
            ShowState(deal);
        }
        base.RefreshWindow();
    }

    public void CreateThing()
    {
        var product = DealSaleController.Instance?.GetIAP();
        if (product is null) return;
        Product = product;
        if (thingImage is not null) ShopThingHelper.ShowPicture(thingImage, product.thingImage);
        ShowClaim();
        if (thingTextCount is not null) thingTextCount.Text = ShopThingHelper.Count(product.thingCount);
        if (thingBuyButton is not null && !buyBound)
        {
            thingBuyButton.Click += () => buyList?.Invoke();
            buyBound = true;
        }
        buyList = product.clickEvent;
    }

    public void WorkingDealTickRestDaysHourMinSecHandler(int d, int h, int m, float s)
    {
        if (dealTimeText is not null) dealTimeText.Text = ClockTime.Countdown(h, m, s);
    }

    public void WorkingDealTimePassedHandler(double initTime, double realyTime)
    {
        ShowBuy(false);
        if (dealTimeText is not null) dealTimeText.Text = ZeroTime;
    }

    public void WorkingDealStartHandler() => ShowBuy(true);

    public void PausedDealStartHandler()
    {
        ShowBuy(false);
        if (dealTimeText is not null) dealTimeText.Text = ZeroTime;
    }

    public void DealSaleStartHandler() => ShowBuy(true);

    protected override void Update() => ShowClaim();

    /// <summary>The claim button reads "CLAIM" until the offer's pack is taken, then "CLAIMED" and takes no tap.</summary>
    private void ShowClaim()
    {
        if (Product is null) return;
        string text = ShopClaims.CanClaim(Product) ? ShopClaims.ClaimWord : ShopClaims.ClaimedWord;
        if (thingTextPrice is not null && thingTextPrice.Text != text) thingTextPrice.Text = text;
        if (thingBuyButton is not null) thingBuyButton.Interactable = text == ShopClaims.ClaimWord;
    }

    protected override void OnDestroy()
    {
        if (subscribed is null) return;
        subscribed.Unlisten(this);
        subscribed = null;
    }

    /// <summary>
    /// The window opens with the cycle as it stands: during a pause there is nothing to buy, and
    /// during an offer its time left shows at once rather than at the next tick.
    /// </summary>
    private void ShowState(DealSaleController deal)
    {
        if (deal.IsPausedPeriod) PausedDealStartHandler();
        else deal.ShowWorking(this);
    }

    private void ShowBuy(bool on) => thingBuyButton?.GameObject.SetActive(on);
}

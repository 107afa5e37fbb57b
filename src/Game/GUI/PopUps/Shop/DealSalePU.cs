using System.Globalization;
using Engine.UI;

namespace Vexo;

/// <summary>The deal window: the pack of the running offer, its price, a buy button and the offer's countdown.</summary>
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
        if (thingTextPrice is not null) thingTextPrice.Text = ShopThingHelper.Price(product);
        if (thingTextCount is not null) thingTextCount.Text = ShopThingHelper.Count(product.thingCount);
        if (thingBuyButton is not null && !buyBound)
        {
            thingBuyButton.Click += () => buyList?.Invoke();
            buyBound = true;
        }
        buyList = product.clickEvent;
    }

    /// <summary>
    /// The offer's time left as hours:minutes:seconds; days are not shown. The timer rounds its
    /// seconds to the nearest whole one, which can read 60: that minute is carried, so the clock
    /// reads 03:00:00 rather than 02:59:60.
    /// </summary>
    public void WorkingDealTickRestDaysHourMinSecHandler(int d, int h, int m, float s)
    {
        if (dealTimeText is null) return;
        if (s >= 60)
        {
            s -= 60;
            m++;
        }
        if (m >= 60)
        {
            m -= 60;
            h++;
        }
        dealTimeText.Text = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", h, m, s);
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

using Engine.Core;
using Engine.UI;

namespace Vexo;

/// <summary>
/// The lobby's offer button with the countdown of the running offer: shown while an offer is on,
/// hidden at "00:00:00" while the offers pause. Also resets the player and locks its buttons.
/// </summary>
public sealed class LobbyMenuController : Component, IDealSaleView
{
    public UiText? dealTimeText;
    public GameObject? dealTimeButton;
    public DealSaleController? dealSaleController;
    public List<UiButton> buttons = new();

    private DealSaleController? listened;

    protected override void Start()
    {
        buttons = GameObject.GetComponentsInChildren<UiButton>(true).ToList();
        var deal = dealSaleController ?? DealSaleController.Instance;
        if (deal is null)
        {
            dealTimeButton?.SetActive(false);
            return;
        }
        listened = deal;
        deal.Listen(this);
        // The cycle may have started before this menu listened: show it as it stands.
        if (!deal.ShowWorking(this)) PausedDealStartHandler();
    }

    protected override void OnDestroy()
    {
        if (listened is null) return;
        listened.Unlisten(this);
        listened = null;
    }

    public void SetControlActivity(bool activity)
    {
        foreach (var b in buttons)
            if (b is { IsDestroyed: false }) b.Interactable = activity;
    }

    public void ResetPlayer() => SlotPlayer.Instance?.SetDefaultData();

    public void DealSaleStartHandler() => dealTimeButton?.SetActive(true);

    public void WorkingDealStartHandler() => dealTimeButton?.SetActive(true);

    public void WorkingDealTickRestDaysHourMinSecHandler(int d, int h, int m, float s)
    {
        if (dealTimeText is not null) dealTimeText.Text = ClockTime.Countdown(h, m, s);
    }

    public void WorkingDealTimePassedHandler(double initTime, double realyTime) => Pause();

    public void PausedDealStartHandler() => Pause();


    private void Pause()
    {
        dealTimeButton?.SetActive(false);
        if (dealTimeText is not null) dealTimeText.Text = ClockTime.Countdown(0, 0, 0);
    }
}

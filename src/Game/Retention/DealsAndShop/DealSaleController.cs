using Engine.Core;

namespace Vexo;

/// <summary>
/// The deal cycle: a working period (a deal pack is offered), then a paused period (no offer),
/// then a working period with the next pack, without end. Each period is a wall-clock countdown
/// kept in the store, so the cycle goes on across runs of the game and while it is closed. After a
/// long absence it does not catch up: the period that ended is noticed, and the next one runs its
/// full length from then.
/// </summary>
public sealed class DealSaleController : Component
{
    public TimeSpanHolder workingTimeSpan = new();
    public TimeSpanHolder pausedTimeSpan = new();
    public OrderIAP IAP = OrderIAP.RANDOM;
    public bool debug;
    public string dealWorkingTimerName = "dealWorking_Timer";
    public string dealPausedTimerName = "dealPaused_Timer";
    public string dealIAPsaveKey = "dealiapkey";
    public GlobalTimer? gTimer;

    /// <summary>Remaining time of the running working period, once a second.</summary>
    public event Action<int, int, int, float>? WorkingDealTickRestDaysHourMinSecEvent;
    /// <summary>Remaining time of the running paused period, once a second.</summary>
    public event Action<int, int, int, float>? PausedDealTickRestDaysHourMinSecEvent;
    public event Action<double, double>? WorkingDealTimePassedEvent;
    public event Action<double, double>? PausedDealTimePassedEvent;
    /// <summary>A working period started or was continued.</summary>
    public event Action? WorkingDealStartEvent;
    /// <summary>A paused period started or was continued.</summary>
    public event Action? PausedDealStartEvent;

    public static DealSaleController? Instance => Runtime.Current?.Singletons.Get<DealSaleController>();

    public float RestDays { get; private set; }
    public float RestHours { get; private set; }
    public float RestMinutes { get; private set; }
    public float RestSeconds { get; private set; }

    /// <summary>True while a period's timer runs and is advanced every frame.</summary>
    public bool IsWork { get; private set; }

    /// <summary>A working period runs: the deal pack is on offer.</summary>
    public bool IsWorkingPeriod => gTimer is { IsTimePassed: false } t && t.Name == dealWorkingTimerName;

    /// <summary>A paused period runs: no offer until it ends.</summary>
    public bool IsPausedPeriod => gTimer is { IsTimePassed: false } t && t.Name == dealPausedTimerName;

    /// <summary>Tells <paramref name="view"/> of the cycle from now on: an offer's start, its seconds left, its end and the pause's start.</summary>
    public void Listen(IDealSaleView view)
    {
        WorkingDealTickRestDaysHourMinSecEvent += view.WorkingDealTickRestDaysHourMinSecHandler;
        WorkingDealTimePassedEvent += view.WorkingDealTimePassedHandler;
        WorkingDealStartEvent += view.WorkingDealStartHandler;
        PausedDealStartEvent += view.PausedDealStartHandler;
    }

    /// <summary>Stops telling <paramref name="view"/> of the cycle.</summary>
    public void Unlisten(IDealSaleView view)
    {
        WorkingDealTickRestDaysHourMinSecEvent -= view.WorkingDealTickRestDaysHourMinSecHandler;
        WorkingDealTimePassedEvent -= view.WorkingDealTimePassedHandler;
        WorkingDealStartEvent -= view.WorkingDealStartHandler;
        PausedDealStartEvent -= view.PausedDealStartHandler;
    }

    /// <summary>
    /// Shows a running offer to <paramref name="view"/> at once (its start, then its time left) rather
    /// than at the next tick; false, and nothing shown, when no offer runs.
    /// </summary>
    public bool ShowWorking(IDealSaleView view)
    {
        if (!IsWorkingPeriod) return false;
        view.WorkingDealStartHandler();
        var left = TimeLeft;
        view.WorkingDealTickRestDaysHourMinSecHandler(left.Days, left.Hours, left.Minutes, left.Seconds);
        return true;
    }

    /// <summary>Time left of the running period as of its last tick (zero when none runs).</summary>
    public TimeSpan TimeLeft
    {
        get
        {
            if (gTimer is null || gTimer.IsTimePassed) return TimeSpan.Zero;
            var left = gTimer.EndDT - gTimer.LastDT;
            return left > TimeSpan.Zero ? left : TimeSpan.Zero;
        }
    }

    protected override void Awake()
    {
        if (!Runtime.Singletons.TryClaim(this)) GameObject.Destroy();
    }

    protected override void Start()
    {
        var working = ReadTimer(dealWorkingTimerName);
        var paused = ReadTimer(dealPausedTimerName);
        if (working && paused)
        {
            GlobalTimer.RemoveTimerPrefs(dealWorkingTimerName);
            GlobalTimer.RemoveTimerPrefs(dealPausedTimerName);
            working = paused = false;
        }
        if (!working && !paused) StartNewWorkingTimer();
        else if (working) StartExistingWorkingTimer();
        else StartExistingPausedTimer();
    }

    protected override void Update()
    {
        if (IsWork) gTimer?.Update();
    }

    /// <summary>Every deal pack in catalogue order: shown in the shop and of the deal kind.</summary>
    public List<ShopThingDataReal> GetAllDealIAPs()
    {
        var purchaser = Purchaser.Instance;
        if (purchaser is null || purchaser.IsEmpty) return new List<ShopThingDataReal>();
        var deals = purchaser.Catalogue.Where(p => p.showInShop && p.shopType == RealShopType.DealCoins).ToList();
        Log.Info("deal sale products count: " + deals.Count);
        return deals;
    }

    /// <summary>The pack of the current working period: the stored index, held within the deal list; null when there is none.</summary>
    public ShopThingDataReal? GetIAP()
    {
        if (Purchaser.Instance is null) return null;
        var deals = GetAllDealIAPs();
        if (deals.Count == 0) return null;
        return deals[Math.Clamp(StoredIndex(), 0, deals.Count - 1)];
    }

    /// <summary>Chooses the pack of a new working period and stores its index.</summary>
    public void SetIAP()
    {
        int stored = StoredIndex();
        if (Purchaser.Instance is null) return;
        int n = GetAllDealIAPs().Count;
        int current = stored < 0 ? 0 : Math.Min(stored, n - 1);
        int next = n == 0 ? 0 : IAP == OrderIAP.RANDOM ? Runtime.Random.Range(0, n) : (current + 1) % n;
        Runtime.Store.SetInt(dealIAPsaveKey, next);
    }

    /// <summary>Forgets the pack and both periods in the store; the running period goes on in memory.</summary>
    public void ResetData()
    {
        Runtime.Store.DeleteKey(dealIAPsaveKey);
        GlobalTimer.RemoveTimerPrefs(dealWorkingTimerName);
        GlobalTimer.RemoveTimerPrefs(dealPausedTimerName);
    }

    public void StartNewWorkingTimer()
    {
        SetIAP();
        StartNewTimer(dealWorkingTimerName, workingTimeSpan, WorkingTickHandler, WorkingPassedHandler, () => WorkingDealStartEvent?.Invoke());
    }

    public void StartNewPausedTimer() =>
        StartNewTimer(dealPausedTimerName, pausedTimeSpan, PausedTickHandler, PausedPassedHandler, () => PausedDealStartEvent?.Invoke());

    public void StartExistingWorkingTimer() =>
        StartExistingTimer(dealWorkingTimerName, WorkingTickHandler, WorkingPassedHandler, () => WorkingDealStartEvent?.Invoke());

    public void StartExistingPausedTimer() =>
        StartExistingTimer(dealPausedTimerName, PausedTickHandler, PausedPassedHandler, () => PausedDealStartEvent?.Invoke());

    /// <summary>
    /// Starts a period of <paramref name="span"/>. The span is normalised first (90 minutes become
    /// 1 hour 30 minutes, 30 hours 1 day 6 hours), so the timer's clamps never cut a valid span.
    /// </summary>
    public void StartNewTimer(string timerName, TimeSpanHolder span, Action<int, int, int, float> tick, Action<double, double> passed, Action startList)
    {
        if (debug) Log.Info("start new timer: " + timerName);
        var length = span.GetTimeSpan();
        gTimer = new GlobalTimer(timerName, length.Days, length.Hours, length.Minutes, length.Seconds);
        Begin(tick, passed, startList);
    }

    public void StartExistingTimer(string timerName, Action<int, int, int, float> tick, Action<double, double> passed, Action startList)
    {
        if (debug) Log.Info("start existing timer: " + timerName);
        gTimer = new GlobalTimer(timerName);
        Begin(tick, passed, startList);
    }

    private void Begin(Action<int, int, int, float> tick, Action<double, double> passed, Action startList)
    {
        gTimer!.TickRestDaysHourMinSecEvent += tick;
        gTimer.TimePassedEvent += passed;
        startList();
        IsWork = true;
    }

    private void WorkingTickHandler(int d, int h, int m, float s)
    {
        Rest(d, h, m, s);
        WorkingDealTickRestDaysHourMinSecEvent?.Invoke(d, h, m, s);
    }

    private void PausedTickHandler(int d, int h, int m, float s)
    {
        Rest(d, h, m, s);
        PausedDealTickRestDaysHourMinSecEvent?.Invoke(d, h, m, s);
    }

    private void WorkingPassedHandler(double initTime, double realyTime)
    {
        if (debug) Log.Info("working deal time passed");
        IsWork = false;
        WorkingDealTimePassedEvent?.Invoke(initTime, realyTime);
        StartNewPausedTimer();
    }

    private void PausedPassedHandler(double initTime, double realyTime)
    {
        if (debug) Log.Info("stop deal time passed");
        IsWork = false;
        PausedDealTimePassedEvent?.Invoke(initTime, realyTime);
        StartNewWorkingTimer();
    }

    private void Rest(int d, int h, int m, float s)
    {
        RestDays = d;
        RestHours = h;
        RestMinutes = m;
        RestSeconds = s;
    }

    private int StoredIndex() => Runtime.Store.GetInt(dealIAPsaveKey, 0);

    /// <summary>Whether a sound period of this name is stored; a damaged one is removed (and logged) and counts as none.</summary>
    private bool ReadTimer(string timerName)
    {
        var state = GlobalTimer.ReadState(timerName, out string reason);
        if (state == StoredTimer.Damaged)
        {
            Log.Warning("deal timer " + timerName + " is damaged (" + reason + "); it is dropped");
            GlobalTimer.RemoveTimerPrefs(timerName);
        }
        return state == StoredTimer.Sound;
    }
}

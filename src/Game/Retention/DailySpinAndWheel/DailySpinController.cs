using System.Globalization;
using Engine.Core;
using Engine.UI;
using VexoFW;

namespace Vexo;

/// <summary>
/// One free spin of the fortune wheel a period (24 hours by default), counted by a wall-clock
/// timer. A free spin earned and not yet taken is kept in the store, so quitting does not lose
/// it; and the coins of a spin that was under way when the game was killed are paid at the next
/// start, once.
/// </summary>
public sealed class DailySpinController : Component
{
    public const string HaveDailySpinKey = "havedailyspin";
    public const string SpinPrizeKey = "dailyspinprize";

    public Template? screenPrefab;
    public UiText? timerText;
    public FortuneWheelInstantiator? fwInstantiator;
    public int hours = 24;
    public int minutes;
    public string timerName = "dailySpinTimer";
    public bool debug;
    /// <summary>The most a sector of the daily wheel pays: a prize on record above it is damaged and pays nothing; -1 when not known.</summary>
    public int largestPrize = -1;

    private PeriodTimer? period;
    private PopUpsController? screen;
    private bool prizeChecked;

    /// <summary>Authored actions run when a free spin becomes available.</summary>
    public event Action? TimePassEvent;
    /// <summary>The coins a daily spin paid (ours: the lobby flies them into the balance).</summary>
    public event Action<int>? SpinPaidEvent;

    public static DailySpinController? Instance => Runtime.Current?.Singletons.Get<DailySpinController>();

    /// <summary>A free spin is waiting to be taken. It is kept in the store so that it outlives the run that earned it.</summary>
    public static bool HaveDailySpin
    {
        get => Runtime.Current is { } rt && rt.Store.GetInt(HaveDailySpinKey, 0) == 1;
        set => Runtime.Current?.Store.SetInt(HaveDailySpinKey, value ? 1 : 0);
    }

    public float RestDays => period?.RestDays ?? 0;
    public float RestHours => period?.RestHours ?? 0;
    public float RestMinutes => period?.RestMinutes ?? 0;
    public float RestSeconds => period?.RestSeconds ?? 0;
    public bool IsWork => period?.IsWork ?? false;
    public GlobalTimer? Timer => period?.Timer;
    public PopUpsController? Screen => screen;

    public static SlotPlayer? MPlayer => SlotPlayer.Instance;

    protected override void Awake()
    {
        bool first = Runtime.Singletons.TryClaim(this);
        Log.Info("DailySpinController: " + Name);
        if (!first) GameObject.Destroy();
    }

    protected override void Start()
    {
        if (timerText is not null) timerText.Text = "";
        period = new PeriodTimer(timerName, TimePassedHandler);
        period.TickRestEvent += TickRestDaysHourMinSecHandler;
        if (fwInstantiator is not null)
        {
            fwInstantiator.CreateEvent += CreateEventHandler;
            fwInstantiator.SpinResultEvent += SpinResultEventHandler;
            fwInstantiator.SpinDrawnEvent += SpinDrawnEventHandler;
            fwInstantiator.CloseEvent += CloseEventHandler;
        }
        if (HaveDailySpin || Runtime.Store.HasKey(SpinPrizeKey)) return;
        switch (GlobalTimer.ReadState(timerName, out string reason))
        {
            case StoredTimer.Sound:
                ContinueTimer();
                break;
            case StoredTimer.Damaged:
                Log.Warning("daily spin timer " + timerName + " is damaged (" + reason + "); a new period starts");
                GlobalTimer.RemoveTimerPrefs(timerName);
                StartNewTimer();
                break;
            default:
                if (debug) Log.Info("timer not exist: " + timerName);
                StartNewTimer();
                break;
        }
    }

    protected override void Update()
    {
        if (!prizeChecked)
        {
            // After every Start of the screen, so the player's coins are loaded before anything is added to them.
            prizeChecked = true;
            PayPrizeLeftInPlay();
        }
        period?.Update();
    }

    protected override void OnDestroy()
    {
        if (fwInstantiator is null) return;
        fwInstantiator.CreateEvent -= CreateEventHandler;
        fwInstantiator.SpinResultEvent -= SpinResultEventHandler;
        fwInstantiator.SpinDrawnEvent -= SpinDrawnEventHandler;
        fwInstantiator.CloseEvent -= CloseEventHandler;
    }

    public void OpenSpinGame()
    {
        if (fwInstantiator is null) return;
        fwInstantiator.Create(false);
        if (fwInstantiator.MiniGame?.BackGroundButton is { } background)
            background.clickEvent += fwInstantiator.ForceClose;
    }

    public void CloseSpinGame() => fwInstantiator?.Close(fwInstantiator.autoCloseTime, null);

    /// <summary>Forgets the period (and a waiting spin): the next start begins a new one.</summary>
    public void ResetData()
    {
        GlobalTimer.RemoveTimerPrefs(timerName);
        Runtime.Store.DeleteKey(HaveDailySpinKey);
    }

    private void StartNewTimer()
    {
        if (debug) Log.Info("start new daily spin timer");
        period?.StartNew(new TimeSpan(Math.Max(0, hours), Math.Max(0, minutes), 0));
    }

    private void ContinueTimer()
    {
        if (debug) Log.Info("start existing daily spin timer");
        period?.Continue();
    }

    private void TickRestDaysHourMinSecHandler(int d, int h, int m, float s)
    {
        if (timerText is not null && fwInstantiator?.MiniGame is { IsDestroyed: false })
            timerText.Text = ClockTime.Countdown(h, m, s);
    }

    private void TimePassedHandler(double initTime, double realyTime)
    {
        if (timerText is not null) timerText.Text = "";
        HaveDailySpin = true;
        fwInstantiator?.MiniGame?.SetBlocked(false, false);
        if (debug) Log.Info("daily spin timer time passed, have daily spin");
        TimePassEvent?.Invoke();
    }

    private void CreateEventHandler(WheelController wheel)
    {
        if (screenPrefab is not null)
        {
            var window = SlotGuiController.Instance?.ShowPopUp(screenPrefab);
            screen = window?.GetComponent<PopUpsController>();
        }
        wheel.SetBlocked(!HaveDailySpin, false);
        // A wheel made blocked keeps its background locked through SetBlocked(true, …): the
        // background closes the wheel whether a spin is due or not, so it is unlocked here.
        wheel.SetTouchActivity(HaveDailySpin, true);
        ShowTimeLeft();
    }

    /// <summary>
    /// The open wheel's countdown as of the timer's latest tick, so that it does not stay blank
    /// until the next tick when the wheel opens or a new period starts.
    /// </summary>
    private void ShowTimeLeft()
    {
        if (timerText is null || fwInstantiator?.MiniGame is not { IsDestroyed: false } || !IsWork || Timer is null) return;
        timerText.Text = TimeLeftText();
    }

    /// <summary>
    /// The time to the end of the running period as of the timer's latest tick, days counted into
    /// the hours ("00:00:00" when no period runs): the lobby's button and the wheel's plate read it
    /// alike, so the two never show different seconds.
    /// </summary>
    public string TimeLeftText()
    {
        if (!IsWork || Timer is not { } timer) return ClockTime.Countdown(0, 0, 0);
        var left = ClockTime.Of(timer.EndDT - timer.LastDT).NotBelowZero();
        return ClockTime.Countdown(left.Days * 24 + left.Hours, left.Minutes, left.Seconds);
    }

    private void SpinDrawnEventHandler(int coins, bool isBigWin)
    {
        // The spin's prize is on record from the tap on, so a game killed while the wheel turns still pays it.
        if (HaveDailySpin) Runtime.Store.SetInt(SpinPrizeKey, Math.Max(0, coins));
    }

    private void SpinResultEventHandler(int coins, bool isBigWin)
    {
        if (!HaveDailySpin && !Runtime.Store.HasKey(SpinPrizeKey)) return;
        Pay(coins);
        var wheel = fwInstantiator?.MiniGame;
        wheel?.SetBlocked(true, true);
        // The spin is over: a tap beside the wheel now takes it away.
        wheel?.SetTouchActivity(false, true);
        ShowTimeLeft();
    }

    private void CloseEventHandler()
    {
        if (screen is { IsDestroyed: false }) screen.CloseWindow();
        screen = null;
        if (timerText is not null) timerText.Text = "";
    }

    private void PayPrizeLeftInPlay()
    {
        var store = Runtime.Store;
        if (!store.HasKey(SpinPrizeKey)) return;
        int coins = StoredMoney.ReadInt(Runtime, SpinPrizeKey, 0, largestPrize >= 0 ? largestPrize : StoredMoney.WholeCoinsCap, "daily spin prize");
        Log.Info("A daily spin left unfinished pays its " + coins.ToString(CultureInfo.InvariantCulture) + " coins.");
        Pay(coins);
    }

    /// <summary>The coins, the end of the waiting spin and the new period, all in one frame's save.</summary>
    private void Pay(int coins)
    {
        MPlayer?.Credit(Math.Max(0, coins), LedgerKind.Wheel, "Daily free spin of the fortune wheel");
        Runtime.Store.DeleteKey(SpinPrizeKey);
        HaveDailySpin = false;
        StartNewTimer();
        SpinPaidEvent?.Invoke(Math.Max(0, coins));
    }
}

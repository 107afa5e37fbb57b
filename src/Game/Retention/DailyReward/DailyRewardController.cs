using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Timing;

namespace Vexo;

/// <summary>
/// The daily gift: a wall-clock period (24 hours by default) ends, the next day of the streak is
/// awarded through the reward window, and a new period starts. A player back after more than a
/// period away has broken the streak: it starts again from day 0, and day 0's gift is given at
/// once. A gift awarded but not yet collected is kept in the store and offered again at the next
/// start.
/// </summary>
public sealed class DailyRewardController : Component
{
    public const float PopUpDelay = 1.5f;
    public const string PendingRewardDayKey = "pendingrewardday";

    public List<Reward>? rewards;
    public bool startFromZeroDayReward;
    public Template? rewardPopUpPrefab;
    public bool repeatingRewards = true;
    public int hours = 24;
    public int minutes;
    public string timerName = "dailyreward";
    public string nextRewardDayKey = "nextrewardday";
    public bool debug;

    private PeriodTimer? period;
    private bool windowComing;
    private DailyRewardPopUp? rewardWindow;

    /// <summary>
    /// While this holds, a reward window that is due waits (ours: the daily wheel, which stands
    /// above every window, is open); it comes as soon as it no longer holds.
    /// </summary>
    public Func<bool>? HoldWindow { get; set; }

    /// <summary>Authored actions run whenever a period ends.</summary>
    public event Action? TimePassEvent;
    /// <summary>A gift was collected: its coins (ours: the lobby flies them into the balance).</summary>
    public event Action<int>? RewardAppliedEvent;

    public static DailyRewardController? Instance => Runtime.Current?.Singletons.Get<DailyRewardController>();

    public float RestDays => period?.RestDays ?? 0;
    public float RestHours => period?.RestHours ?? 0;
    public float RestMinutes => period?.RestMinutes ?? 0;
    public float RestSeconds => period?.RestSeconds ?? 0;
    public bool IsWork => period?.IsWork ?? false;
    public int NextRewardDay { get; private set; }
    public int RewardDay { get; private set; } = -1;
    public GlobalTimer? Timer => period?.Timer;

    public IReadOnlyList<Reward> Rewards => rewards is null ? Array.Empty<Reward>() : rewards.AsReadOnly();
    public bool RepeatingReward => repeatingRewards;
    public static SlotPlayer? MPlayer => SlotPlayer.Instance;
    public static SlotGuiController? MGui => SlotGuiController.Instance;
    public static SlotSoundController? MSound => SlotSoundController.Instance;

    private TimeSpan Period => new(Math.Max(0, hours), Math.Max(0, minutes), 0);

    protected override void Awake()
    {
        bool first = Runtime.Singletons.TryClaim(this);
        Log.Info("DailyRewardController: " + Name);
        if (!first) GameObject.Destroy();
    }

    protected override void Start()
    {
        period = new PeriodTimer(timerName, TimePassedHandler);
        LoadNextRewardDay();
        RewardDay = -1;

        var store = Runtime.Store;
        if (store.HasKey(PendingRewardDayKey) && store.GetInt(PendingRewardDayKey, -1) is >= 0 and var pending)
        {
            RewardDay = pending;
            StartRoutine(ShowRewardPopup(PopUpDelay, RewardDay));
        }

        switch (GlobalTimer.ReadState(timerName, out string reason))
        {
            case StoredTimer.Absent:
                if (debug) Log.Info("timer not exist: " + timerName);
                StartNewTimer();
                if (startFromZeroDayReward && RewardDay < 0)
                {
                    ResetNextRewardDay();
                    Award(0);
                }
                break;
            case StoredTimer.Damaged:
                // Nothing can be told of the streak from a damaged period: it starts again, without a gift.
                Log.Warning("daily reward timer " + timerName + " is damaged (" + reason + "); the streak starts again");
                GlobalTimer.RemoveTimerPrefs(timerName);
                ResetNextRewardDay();
                StartNewTimer();
                break;
            default:
                if (debug) Log.Info("timer exist: " + timerName);
                var absence = Runtime.Clock.GetLocalNow().DateTime - GlobalTimer.GetLastTick(timerName);
                if (absence > Period)
                {
                    if (debug) Log.Info("daily reward interrupted, timespan: " + absence.ToString("c", CultureInfo.InvariantCulture));
                    ResetNextRewardDay();
                    StartNewTimer();
                    // Missing days costs the streak, not the day's gift.
                    if (RewardDay < 0) Award(0);
                }
                else
                {
                    if (debug) Log.Info("daily reward not interrupted, timespan: " + absence.ToString("c", CultureInfo.InvariantCulture));
                    ContinueTimer();
                }
                break;
        }
    }

    protected override void Update()
    {
        period?.Update();
    }

    /// <summary>Pays the gift waiting to be collected, once; with none on record it pays nothing.</summary>
    public void ApplyReward(Reward? reward)
    {
        if (reward is null || !Runtime.Store.HasKey(PendingRewardDayKey)) return;
        if (debug) Log.Info("add coins: " + reward.coins);
        int day = Runtime.Store.GetInt(PendingRewardDayKey, 0);
        MPlayer?.Credit(Math.Max(0, reward.coins), LedgerKind.Gift, GiftWords(day));
        Runtime.Store.DeleteKey(PendingRewardDayKey);
        RewardAppliedEvent?.Invoke(Math.Max(0, reward.coins));
    }

    public void ResetData()
    {
        SetNextRewardDay(0);
        Log.Info("reset reward day");
        GlobalTimer.RemoveTimerPrefs(timerName);
        Runtime.Store.DeleteKey(PendingRewardDayKey);
    }

    public void SetNextRewardDay(int order)
    {
        NextRewardDay = HasTable ? Math.Max(0, order) : 0;
        Runtime.Store.SetInt(nextRewardDayKey, NextRewardDay);
    }

    public void IncNextRewardDay() => SetNextRewardDay(NextRewardDay == int.MaxValue ? NextRewardDay : NextRewardDay + 1);

    public void ResetNextRewardDay() => SetNextRewardDay(0);

    public void LoadNextRewardDay() => NextRewardDay = HasTable ? Math.Max(0, Runtime.Store.GetInt(nextRewardDayKey, 0)) : 0;

    /// <summary>After <paramref name="delay"/> seconds, the reward window for day <paramref name="rewDay"/>.</summary>
    public IEnumerator ShowRewardPopup(float delay, int rewDay)
    {
        if (!HasTable || rewDay < 0) yield break;
        // One window at a time: a later award shows in the window already open or on its way.
        if (rewardWindow is { IsDestroyed: false })
        {
            rewardWindow.RefreshWindow();
            yield break;
        }
        if (windowComing) yield break;
        windowComing = true;
        yield return Wait.Seconds(delay);
        while (HoldWindow?.Invoke() == true) yield return null;
        windowComing = false;
        rewardWindow = MGui?.ShowPopUp(rewardPopUpPrefab)?.GetComponent<DailyRewardPopUp>();
    }

    private bool HasTable => rewards is { Count: > 0 };

    private static string GiftWords(int day) => "Daily gift, day " + (Math.Max(0, day) + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>The table's entry for a streak day: round again past its end, or the last entry for good.</summary>
    public Reward Pick(int day)
    {
        var table = rewards!;
        int n = table.Count;
        return table[repeatingRewards ? ((day % n) + n) % n : Math.Clamp(day, 0, n - 1)];
    }

    /// <summary>Day <paramref name="day"/> is awarded: on record as waiting to be collected, the window on its way, the streak one further.</summary>
    private void Award(int day)
    {
        var store = Runtime.Store;
        if (HasTable && store.GetInt(PendingRewardDayKey, -1) is >= 0 and var waiting && waiting != day)
        {
            // A gift still waiting when the next one comes is not lost: it goes to the balance now.
            int coins = Math.Max(0, Pick(waiting).coins);
            Log.Info("daily reward of day " + waiting + " not collected: " + coins + " coins credited");
            MPlayer?.Credit(coins, LedgerKind.Gift, GiftWords(waiting));
        }
        RewardDay = day;
        if (HasTable) store.SetInt(PendingRewardDayKey, day);
        StartRoutine(ShowRewardPopup(PopUpDelay, day));
        IncNextRewardDay();
    }

    private void StartNewTimer()
    {
        if (debug) Log.Info("start new");
        period?.StartNew(Period);
    }

    private void ContinueTimer() => period?.Continue();

    private void TimePassedHandler(double initTime, double realyTime)
    {
        if (debug) Log.Info("time passed");
        Award(NextRewardDay);
        TimePassEvent?.Invoke();
        StartNewTimer();
    }
}

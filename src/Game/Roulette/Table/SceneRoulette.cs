using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.UI;

/// <summary>
/// The table screen: its four buttons, the balance and bet labels, the roll, and blocking the
/// bets while a menu covers the table. Each room has its own; at its start stakes left on the
/// cloth by a killed game come back. A balance that cannot cover the smallest stake, at the start
/// or after a round, is topped up to 1000 on the spot, and the table says so.
/// </summary>
public sealed class SceneRoulette : Component
{
    public const float StartingBalance = 1000f;

    public BetPool? pool;
    public EuropeanWheel? _EuroWheel;
    public AmericanWheel? _AmeWheel;
    public UiText? textBalance;
    public UiText? textBet;
    public UiText? resultText;

    /// <summary>A line over the cloth telling of a round completed after an interruption.</summary>
    public UiText? noticeText;

    /// <summary>The bar behind <see cref="noticeText"/>, shown only while it has something to say.</summary>
    public GameObject? noticeBar;
    public UiButton? clearButton;
    public UiButton? undoButton;
    public UiButton? rebetButton;
    public UiButton? rollButton;
    public UiSlider? volumeSlider;
    public UiToggle? soundToggle;
    public UiToggle? musicToggle;
    public CameraController? camCtrl;

    public static SceneRoulette? _Instance => Runtime.Current?.Singletons.Get<SceneRoulette>();
    public static SceneRoulette? Instance => _Instance;

    /// <summary>True from the wheel's spin until two seconds after the result is shown.</summary>
    public static bool GameStarted
    {
        get => RouletteShared.OfRunningGame.gameStarted;
        set => RouletteShared.OfRunningGame.gameStarted = value;
    }

    public static bool MenuOn
    {
        get => RouletteShared.OfRunningGame.menuOn;
        set => RouletteShared.OfRunningGame.menuOn = value;
    }

    protected override void Awake()
    {
        if (!Runtime.Singletons.TryClaim(this))
        {
            GameObject.Destroy();
            return;
        }
        GameStarted = false;
        MenuOn = false;
        BetSpace.EnableBets(true);
        ResultManager.totalBet = 0f;
    }

    protected override void Start()
    {
        // A round rolled before a kill, a close or a room change is completed first, with its pocket.
        bool completing = CompleteRoundInPlay();
        // Stakes a killed game left on the cloth count as balance before the first visit looks at it.
        BalanceManager.ReturnStakesLeftOnTable();
        Runtime.Shared<RouletteShared>().tableVisited = true;
        if (!completing) TopUpWhenBroke();
        UpdateLocalPlayerText();
    }

    /// <summary>The notice of a top-up.</summary>
    public static string TopUpNotice(float amount) =>
        $"Your balance could not cover the smallest chip: {MoneyFormat.Format(amount)} free chips to play on.";

    /// <summary>The least a round can be played for: the table minimum or the smallest chip of the bar, whichever is more (at least 1).</summary>
    public static float SmallestStake()
    {
        float chip = float.MaxValue;
        if (Runtime.Current is { } runtime)
            foreach (var c in runtime.Components)
                if (c is Chip { IsDestroyed: false, value: > 0f } x && x.value < chip) chip = x.value;
        return Math.Max(Math.Max(1f, LimitBetPlate.min), chip == float.MaxValue ? 1f : chip);
    }

    /// <summary>
    /// A balance (with the stakes on the cloth) that cannot cover the smallest stake, while no
    /// round is in play, is made up to <see cref="StartingBalance"/> at once, with its entry in the
    /// ledger in the same save. The first time ever these are a new player's coins.
    /// </summary>
    public static void TopUpWhenBroke()
    {
        var runtime = Runtime.Current;
        if (runtime is null) return;
        var store = runtime.Store;
        if (store.HasKey(RoundInPlay.Key)) return;
        float balance = BalanceManager.Balance;
        if (balance + BalanceManager.StakesOnTable >= SmallestStake() || balance >= StartingBalance) return;
        bool first = !store.HasKey(BalanceManager.BalanceKey);
        float given = StartingBalance - balance;
        RoundLedger.Of(runtime).Enter(LedgerGames.Roulette, first ? LedgerKind.Start : LedgerKind.TopUp, given, 0, StartingBalance,
            first ? "Chips of a new player" : "Free chips for a balance below the smallest chip");
        BalanceManager.SetBalance(StartingBalance);
        if (first) return;
        runtime.Log.Info("Roulette top-up of " + given.ToString("F2", CultureInfo.InvariantCulture) + " for a balance below the smallest chip.");
        SetNotice(TopUpNotice(given));
    }

    /// <summary>
    /// The round in play the store holds, if any: on this room's wheel its stakes go back on their
    /// fields and the ball is rolled again for the stored pocket (true: the round is under way);
    /// on the other wheel's room it is settled at once on its pocket.
    /// </summary>
    private bool CompleteRoundInPlay()
    {
        var round = RoundInPlay.Read(Runtime);
        if (round is null) return false;
        if (RoundLedger.Of(Runtime).IsSettled(LedgerGames.Roulette, round.Round))
        {
            Log.Warning($"Roulette round {round.Round.ToString(CultureInfo.InvariantCulture)} was already settled; its record is cleared.");
            BalanceManager.Settle(0f);
            return false;
        }
        Wheel? wheel = round.European ? _EuroWheel : _AmeWheel;
        string label = WinSequence.Label(round.Pocket);
        if (wheel is null)
        {
            float win = round.Payout();
            RoundInPlay.Settle(Runtime, round.Round, round.TotalStake, round.Describe(), win, round);
            Log.Info($"Completed the interrupted round {round.Round.ToString(CultureInfo.InvariantCulture)} of the other table: {label}, paid {MoneyFormat.Format(win)}.");
            if (resultText is not null) resultText.Text = label;
            SetNotice($"Your round left on the {(round.European ? "single" : "double")}-zero table was finished: {label}, paid {MoneyFormat.Format(win)}.");
            return false;
        }
        Log.Info($"Completing the interrupted round {round.Round.ToString(CultureInfo.InvariantCulture)}: the ball is rolled for {label}.");
        GameStarted = true;
        BetSpace.EnableBets(false);
        SetNotice("Finishing your interrupted round: the ball rolls for the pocket drawn then.");
        StartRoutine(RollAgain(round, wheel));
        return true;
    }

    private IEnumerator RollAgain(RoundInPlay round, Wheel wheel)
    {
        // The fields and the wheel's markers are made in their own first frame.
        yield return null;
        var fields = ResultManager.Instance?.betSpaces ?? new List<BetSpace>();
        var placed = round.Fields.Select(stake => (stake, field: fields.FirstOrDefault(f => !f.IsDestroyed && f.stack is not null && f.Name == stake.Name))).ToList();
        if (placed.Any(p => p.field is null || !p.field.winningNumbers.SequenceEqual(p.stake.Numbers)))
        {
            // Fields this cloth does not have: the round is settled on its pocket as it was stored.
            Log.Warning("The interrupted round's fields are not all on this table; it is settled without the ball.");
            RoundInPlay.Settle(Runtime, round.Round, round.TotalStake, round.Describe(), round.Payout(), round);
            wheel.drawnPocket = -1;
            GameStarted = false;
            BetSpace.EnableBets(!MenuOn);
            if (resultText is not null) resultText.Text = WinSequence.Label(round.Pocket);
            yield break;
        }
        foreach (var (stake, field) in placed)
        {
            field!.stack!.SetValue(stake.Stake);
            field.lastBet = stake.Stake;
            // The round's fields become the replay list when it is shown, as after any round.
            pool?.Add(field, stake.Stake);
        }
        ResultManager.totalBet = round.TotalStake;
        UpdateLocalPlayerText();
        if (resultText is not null) resultText.Text = "";
        wheel.SpinFor(round.Pocket);
        ChangeUI();
        AudioManager.Play(2);
    }

    public static void SetNotice(string text)
    {
        var scene = _Instance;
        if (scene?.noticeText is { } notice) notice.Text = text;
        scene?.noticeBar?.SetActive(text.Length > 0);
    }

    public static void UpdateLocalPlayerText()
    {
        var scene = _Instance;
        var log = Runtime.Current?.Log;
        if (scene is null)
        {
            log?.Error("SceneRoulette instance is not set.");
            return;
        }
        if (scene.textBet is null) log?.Error("textBet is not assigned.");
        else scene.textBet.Text = "Bet: " + MoneyFormat.Format(ResultManager.totalBet);
        if (scene.textBalance is null)
        {
            log?.Error("textBalance is not assigned.");
            return;
        }
        scene.textBalance.Text = MoneyFormat.Format(BalanceManager.Balance);
    }

    /// <summary>Clear, undo and roll together: on while the round has stakes to act on.</summary>
    public static void SetStakeButtons(bool on)
    {
        SetClearUndo(on);
        if (_Instance is { } scene) SetInteractable(scene.rollButton, on);
    }

    public static void SetClearUndo(bool on)
    {
        var scene = _Instance;
        if (scene is null) return;
        SetInteractable(scene.clearButton, on);
        SetInteractable(scene.undoButton, on);
    }

    public static void ShowRebet(bool show) => _Instance?.rebetButton?.GameObject.SetActive(show);

    public void OnButtonClear()
    {
        if (GameStarted) return;
        AudioManager.Play(3);
        SetInteractable(clearButton, false);
        SetInteractable(rollButton, false);
        pool?.Clear();
    }

    public void OnButtonUndo()
    {
        if (GameStarted) return;
        SetInteractable(undoButton, false);
        AudioManager.Play(3);
        pool?.Undo();
    }

    public void OnButtonRebet()
    {
        ShowRebet(false);
        if (pool is not null) pool.StartRoutine(pool.Rebet());
    }

    public void OnButtonRoll()
    {
        if (GameStarted) return;
        SetInteractable(undoButton, false);
        SetInteractable(clearButton, false);
        SetInteractable(rollButton, false);
        if (resultText is not null) resultText.Text = "";
        SetNotice("");
        SpinRoulette();
    }

    public void SpinRoulette()
    {
        if (_EuroWheel is not null) _EuroWheel.Spin();
        else if (_AmeWheel is not null) _AmeWheel.Spin();
        else Log.Warning("SceneRoulette: the table has no wheel.");
        ChangeUI();
        AudioManager.Play(2);
        SetNotice(HurryNotice);
    }

    /// <summary>Said while the ball runs: the roll can be hurried.</summary>
    public const string HurryNotice = "Click or press Space to skip to the result.";

    /// <summary>Hurries the roll under way (a click or Space while the ball runs).</summary>
    public void HurryRoll()
    {
        if (_EuroWheel is not null) _EuroWheel.Hurry();
        else _AmeWheel?.Hurry();
    }

    public void ChangeUI()
    {
        camCtrl?.GoToTarget();
        ToolTipManager.Deselect();
        SetInteractable(clearButton, false);
        SetInteractable(undoButton, false);
        ShowRebet(false);
        SetInteractable(rollButton, false);
        ChipManager.Instance?.EnableChips(false);
    }

    public void BlockBets()
    {
        MenuOn = true;
        BetSpace.EnableBets(false);
    }

    public void ReleaseBets()
    {
        MenuOn = false;
        BetSpace.EnableBets(!GameStarted);
    }

    /// <summary>Where leaving the table leads (the room sets it to the casino's hub).</summary>
    public Action? leaveTable;

    /// <summary>Answer of the leave-the-table question: 0 leaves for the hub, any other value stays.</summary>
    public void MessageQuitResult(int value)
    {
        if (value != 0) return;
        if (leaveTable is not null) leaveTable();
        else Runtime.Screens.Load("Hub");
    }

    private static void SetInteractable(UiButton? button, bool on)
    {
        if (button is not null) button.Interactable = on;
    }
}

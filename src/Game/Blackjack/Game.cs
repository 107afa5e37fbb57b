using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The blackjack table: the player's money, the stake, the deal, hit and stand, the banker's
/// drawing, the decision and the payout. Each phase is a timed routine with fixed waits.
/// </summary>
public class Game : RefSingleton<Game>
{
    public enum RESULT
    {
        NONE = 0,
        BANKER_WIN = 1,
        PLAYER_WIN = 2,
    }

    public const int DEFAULT_MONEY = 5000;
    public const string MONEY_KEY = "Money";
    /// <summary>The stake on the table not yet settled, saved with every money change it comes with.</summary>
    public const string STAKE_KEY = "blackjack_stake_on_table";
    /// <summary>What the table gives a player who has lost everything.</summary>
    public const int REWARD_MONEY = 500;
    /// <summary>The screen of the blackjack side that the table goes back to.</summary>
    public const int MenuScreenIndex = 0;

    private const float DealWait = 0.5f;
    private const float ScoreFadeSeconds = 0.2f;
    private const float PanelPopSeconds = 0.2f;
    private const float PanelHoldSeconds = 1f;

    /// <summary>Where a replayed stake flies in from: the bottom middle of the table.</summary>
    public static readonly Vector3 ReplayFrom = new(640f, 720f, 0f);

    private int money;

    /// <summary>The stake of the round, already taken out of the money.</summary>
    public int chips;
    /// <summary>The stake to place again after the round; 0 for none.</summary>
    public int lastChips;

    public UiText? totalMonty;
    public UiButton? btnCancel;
    public UiButton? btnDeal;
    public UIChipsPanel? chipsPanel;
    public UIButtonsPanel? buttonsPanel;
    public Dealer? dealer;
    public CardsSlot? bankerSlot;
    public CardsSlot? playerSlot;
    public UiGroup? playerScorePanel;
    public UiGroup? bankerScorePanel;
    public UiText? playerScore;
    public UiText? bankerScore;
    public UiText? winMoney;
    public GameObject? winPanel;
    public GameObject? winBJ;
    public GameObject? rewardPanel;
    public UiText? rewardMoney;
    public UiToggle? musicSwitch;

    /// <summary>Where the round stands; taps that do not belong to it are ignored.</summary>
    public RoundState State { get; private set; } = RoundState.Betting;

    /// <summary>The player's money, not counting the stake on the table. Every change is saved at once.</summary>
    public int Money
    {
        get => money;
        set
        {
            value = Math.Max(0, value);
            if (value == money) return;
            money = value;
            var store = Runtime.Store;
            store.SetInt(MONEY_KEY, value);
            store.Save();
            chipsPanel?.RefreshChips();
            ShowMoney();
        }
    }

    protected override void Start()
    {
        var store = Runtime.Store;
        if (!store.HasKey(MONEY_KEY))
        {
            store.SetInt(MONEY_KEY, DEFAULT_MONEY);
            store.Save();
        }
        Money = StoredMoney.ReadInt(Runtime, MONEY_KEY, DEFAULT_MONEY);
        ReturnStakeLeftOnTable();
        ShowMoney();
        chipsPanel?.RefreshChips();

        Chips.Instance?.GameObject.SetActive(false);
        ShowDealButtons(false);
        winPanel?.SetActive(false);
        rewardPanel?.SetActive(false);

        // A player who left while the top-up was on its way would find an empty purse and no chip to play.
        if (money == 0) StartRoutine(StartTopUp());
    }

    // ---- betting ----

    /// <summary>Whether a chip of this worth can be put on the stake now.</summary>
    public bool CanAddChips(int chip) => State == RoundState.Betting && chip > 0 && chip <= money;

    public void AddChips(int chip)
    {
        if (!CanAddChips(chip)) return;
        SetMoneyAndStake(money - chip, MoneyFormat.Add(chips, chip));
        ShowDealButtons(true);
    }

    /// <summary>Cancel: the stake goes back to the money.</summary>
    public void ClearChips()
    {
        if (State != RoundState.Betting) return;
        SoundManager.Instance?.PlayButton();
        ReturnStake();
        Chips.Instance?.Clear();
        ShowDealButtons(false);
    }

    public void ShowDealButtons(bool show)
    {
        btnDeal?.GameObject.SetActive(show);
        btnCancel?.GameObject.SetActive(show);
    }

    /// <summary>Deal.</summary>
    public void GameStart()
    {
        if (State != RoundState.Betting) return;
        if (!HasTable()) return;
        State = RoundState.Dealing;
        SoundManager.Instance?.PlayButton();
        SoundManager.Instance?.PlayDeal();
        ShowDealButtons(false);
        chipsPanel?.HidePanel();
        StartRoutine(GameLoop());
    }

    public void RecycleCard(Card card) => dealer?.Recycle(card);

    /// <summary>Back to the blackjack menu. A stake placed but not yet dealt goes back to the money first.</summary>
    public void Exit()
    {
        if (State == RoundState.Betting) ReturnStake();
        Runtime.Screens.Load(MenuScreenIndex);
    }

    // ---- the player's turn ----

    public void Hit()
    {
        if (State != RoundState.PlayerTurn) return;
        State = RoundState.PlayerHitting;
        SoundManager.Instance?.PlayButton();
        StartRoutine(HitProcess());
    }

    public void Stand()
    {
        if (State != RoundState.PlayerTurn) return;
        State = RoundState.BankerTurn;
        SoundManager.Instance?.PlayButton();
        StartRoutine(StandProcess());
    }

    /// <summary>Doubling is not offered at this table.</summary>
    public void Double() { }

    /// <summary>Splitting is not offered at this table.</summary>
    public void Split() { }

    /// <summary>Decides the round now, as it stands.</summary>
    public void Final()
    {
        if (State != RoundState.PlayerTurn) return;
        CheckResult(true);
    }

    // ---- the round ----

    private IEnumerator GameLoop()
    {
        Chips.Instance?.FlyToSide();
        yield return Wait.Seconds(1f);
        playerSlot!.AddCard(dealer!.Deal(), true);
        yield return Wait.Seconds(DealWait);
        playerSlot.AddCard(dealer.Deal(), true);
        yield return Wait.Seconds(DealWait);
        bankerSlot!.AddCard(dealer.Deal(), true);
        yield return Wait.Seconds(DealWait);
        bankerSlot.AddCard(dealer.Deal(), false);
        yield return Wait.Seconds(DealWait);
        if (!CheckResult(false))
        {
            State = RoundState.PlayerTurn;
            buttonsPanel?.ShowButtons(false, false);
        }
    }

    private IEnumerator HitProcess()
    {
        playerSlot!.AddCard(dealer!.Deal(), true);
        yield return Wait.Seconds(DealWait);
        int p = playerSlot.Point;
        ShowScore(2, true, p);
        if (p >= 21)
        {
            State = RoundState.BankerTurn;
            yield return BankerProcess();
            CheckResult(true);
        }
        else if (!CheckResult(false))
        {
            State = RoundState.PlayerTurn;
        }
    }

    private IEnumerator StandProcess()
    {
        yield return BankerProcess();
        CheckResult(true);
    }

    private IEnumerator BankerProcess()
    {
        while (true)
        {
            bankerSlot!.FlipAll();
            int b = bankerSlot.Point;
            ShowScore(1, true, b);
            int p = playerSlot!.Point;
            if (p > 21 || b > 20 || b > p) yield break;

            float probability = DrawProbability(b);
            float r = Runtime.Random.Range(0f, 1f);
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Point: {0} : Rnd:{1} < {2}", b, r, probability));
            if (!(probability > r)) yield break;
            yield return BankerHit();
        }
    }

    private IEnumerator BankerHit()
    {
        bankerSlot!.AddCard(dealer!.Deal(), true);
        yield return Wait.Seconds(DealWait);
    }

    /// <summary>How likely the banker is to draw on a total: always up to 16, rarely on 18 or 19, never on 20.</summary>
    public static float DrawProbability(int bankerPoint) => bankerPoint switch
    {
        <= 16 => 1f,
        17 => 0.7f,
        18 or 19 => 0.05f,
        _ => 0f,
    };

    /// <summary>Decides the round when it can be; a 21 of either side decides at once. False while undecided.</summary>
    public bool CheckResult(bool final)
    {
        if (State == RoundState.Settling || playerSlot is null || bankerSlot is null) return false;
        int b = bankerSlot.Point;
        int p = playerSlot.Point;
        ShowScore(2, true, p);
        var decision = Decide(b, p, final);
        if (decision is not { } d) return false;
        ShowResult(d.Result, d.Point);
        return true;
    }

    /// <summary>The rule table of the round: the first matching row decides; null when nothing does yet.</summary>
    public static (RESULT Result, int Point)? Decide(int b, int p, bool final)
    {
        if (b == 21 && p == 21) return (RESULT.NONE, 0);
        if (b == 21) return (RESULT.BANKER_WIN, 21);
        if (p == 21) return (RESULT.PLAYER_WIN, 21);
        if (b > 21 && p > 21) return (RESULT.BANKER_WIN, b);
        if (b > 21) return (RESULT.PLAYER_WIN, p);
        if (p > 21) return (RESULT.BANKER_WIN, b);
        if (!final) return null;
        if (b == p) return (RESULT.NONE, 0);
        if (b > p) return (RESULT.BANKER_WIN, b);
        return (RESULT.PLAYER_WIN, p);
    }

    /// <summary>What a won round adds on top of the returned stake: the stake again, or one and a half times it (truncated) on a 21.</summary>
    public static int WinAmount(int stake, int point) => point == 21 ? (int)Math.Min(stake * 3L / 2L, int.MaxValue) : stake;

    public void ShowResult(RESULT result, int point)
    {
        if (State == RoundState.Settling) return;
        State = RoundState.Settling;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "{0},{1}", result, point));
        StartRoutine(ResultProcess(result, point));
    }

    private IEnumerator ResultProcess(RESULT result, int point)
    {
        bankerSlot?.FlipAll();
        if (bankerSlot is not null) ShowScore(1, true, bankerSlot.Point);
        if (playerSlot is not null) ShowScore(2, true, playerSlot.Point);
        buttonsPanel?.HideButtons();
        yield return Wait.Seconds(1f);

        // From here the stake is settled: each branch pays (or keeps) it in the save that clears it.
        int stake = chips;
        var sound = SoundManager.Instance;
        if (result == RESULT.BANKER_WIN)
        {
            sound?.PlayFailed();
            Chips.Instance?.FlyToBanker();
            SetMoneyAndStake(money, 0);
        }
        else
        {
            Chips.Instance?.FlyToPlayer();
            if (result == RESULT.PLAYER_WIN)
            {
                sound?.PlayWin();
                int win = WinAmount(stake, point);
                SetMoneyAndStake(MoneyFormat.Add(money, (long)win + stake), 0);
                if (win > 0)
                {
                    ShowWinChips(win, point == 21);
                    yield return Wait.Seconds(2f);
                }
            }
            else
            {
                // A push gives the stake back; it stays the stake to replay.
                SetMoneyAndStake(MoneyFormat.Add(money, stake), 0);
            }
        }

        lastChips = stake > money ? 0 : stake;
        playerSlot?.RemoveAll();
        bankerSlot?.RemoveAll();
        chipsPanel?.ShowPanel();
        ShowScore(0, false, 0);

        if (money == 0)
        {
            yield return Wait.Seconds(2f);
            ShowRewards(REWARD_MONEY);
            yield return Wait.Seconds(2f);
        }

        if (lastChips > 0)
        {
            yield return Wait.Seconds(1f);
            // The money only grows after the stake is remembered, but check again rather than go below 0.
            if (lastChips <= money)
            {
                Chips.Instance?.ShowChips(null, ReplayFrom);
                SetMoneyAndStake(money - lastChips, MoneyFormat.Add(chips, lastChips));
                ShowDealButtons(true);
            }
        }

        yield return null;
        State = RoundState.Betting;
    }

    // ---- what the player sees ----

    /// <summary>Side 1 is the banker, 2 the player, 0 both: writes the score and fades the badge in or out.</summary>
    public void ShowScore(int side, bool show, int score)
    {
        if (show && side == 1 && bankerScore is not null) bankerScore.Text = score.ToString(CultureInfo.InvariantCulture);
        if (show && side == 2 && playerScore is not null) playerScore.Text = score.ToString(CultureInfo.InvariantCulture);
        float alpha = show ? 1f : 0f;
        if (side is 0 or 1) Fade(bankerScorePanel, alpha);
        if (side is 0 or 2) Fade(playerScorePanel, alpha);
    }

    private static void Fade(UiGroup? panel, float alpha)
    {
        if (panel is null || (panel.Alpha == alpha && !Tweens.IsTweening(panel))) return;
        Tweens.Kill(panel);
        panel.FadeTo(alpha, ScoreFadeSeconds);
    }

    /// <summary>Pops up the win panel with the amount, and the blackjack badge on a 21.</summary>
    public void ShowWinChips(int chip, bool blackjack)
    {
        if (winPanel is null) return;
        if (winMoney is not null) winMoney.Text = "+" + MoneyFormat.Format(chip);
        winBJ?.SetActive(blackjack);
        PopPanel(winPanel, null);
    }

    /// <summary>Pops up the top-up panel; the money is added as it closes.</summary>
    public void ShowRewards(int money)
    {
        if (rewardMoney is not null) rewardMoney.Text = MoneyFormat.Format(money);
        if (rewardPanel is null)
        {
            Money = MoneyFormat.Add(this.money, money);
            return;
        }
        PopPanel(rewardPanel, () => Money = MoneyFormat.Add(this.money, money));
    }

    private static void PopPanel(GameObject panel, Action? onClose)
    {
        Tweens.Kill(panel.Transform);
        Tweens.Kill(panel);
        panel.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        panel.SetActive(true);
        panel.Transform.ScaleTo(1f, PanelPopSeconds).SetEase(Ease.InBack).OnComplete(() =>
            Tweens.DelayedCall(PanelHoldSeconds, () =>
            {
                panel.Transform.ScaleTo(0f, PanelPopSeconds).SetEase(Ease.InBack);
                onClose?.Invoke();
            }).SetTarget(panel));
    }

    private void ShowMoney()
    {
        if (totalMonty is not null) totalMonty.Text = MoneyFormat.Format(money);
    }

    private void ReturnStake()
    {
        if (chips > 0) SetMoneyAndStake(MoneyFormat.Add(money, chips), 0);
    }

    /// <summary>Gives back the stake a game that ended mid-round left on the table; runs before the empty-purse top-up.</summary>
    private void ReturnStakeLeftOnTable()
    {
        var store = Runtime.Store;
        // A damaged entry holds no coin: the reader clears it.
        int left = StoredMoney.ReadInt(Runtime, STAKE_KEY, 0);
        if (left > 0)
        {
            SetMoneyAndStake(MoneyFormat.Add(money, left), 0);
            Log.Info("Returned " + MoneyFormat.Format(left) + " left on the table.");
        }
    }

    /// <summary>
    /// The money and the stake on the table change together, in one save, so a kill between a
    /// placement (or a payout) and its record cannot happen.
    /// </summary>
    private void SetMoneyAndStake(int newMoney, int stake)
    {
        SaveMoneyAndStake(newMoney, stake);
        chipsPanel?.RefreshChips();
        ShowMoney();
    }

    private void SaveMoneyAndStake(int newMoney, int stake)
    {
        money = Math.Max(0, newMoney);
        chips = Math.Max(0, stake);
        var store = Runtime.Store;
        store.SetInt(MONEY_KEY, money);
        store.SetInt(STAKE_KEY, chips);
        store.Save();
    }

    protected override void OnDestroy()
    {
        // Leaving mid-round (the back key, another screen, closing the game) gives the undecided stake back.
        if (chips > 0) SaveMoneyAndStake(MoneyFormat.Add(money, chips), 0);
        base.OnDestroy();
    }

    private IEnumerator StartTopUp()
    {
        State = RoundState.Settling;
        ShowRewards(REWARD_MONEY);
        yield return Wait.Seconds(2f);
        State = RoundState.Betting;
    }

    private bool HasTable()
    {
        if (dealer is not null && playerSlot is not null && bankerSlot is not null) return true;
        Log.Warning("Game: the dealer or a hand is missing; the round cannot be dealt.");
        return false;
    }
}

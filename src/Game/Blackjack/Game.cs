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
    private const float DealBackWait = 0.25f;
    // The decided hands stay up under their banner this long, long enough to read both; then both clear together.
    private const float OutcomeHoldSeconds = 2.5f;

    /// <summary>Where a replayed stake flies in from: the bottom middle of the table.</summary>
    public static readonly Vector3 ReplayFrom = new(640f, 720f, 0f);

    private int money;

    /// <summary>The stake of the round, already taken out of the money.</summary>
    public int chips;
    /// <summary>The stake of the last round, offered again by the rebet button; 0 for none.</summary>
    public int lastChips;

    public UiText? totalMonty;
    public UiButton? btnCancel;
    public UiButton? btnDeal;
    /// <summary>Places the last round's stake again; shown between rounds while no stake is placed and the money covers it.</summary>
    public UiButton? btnRebet;
    public UiText? rebetLabel;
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
    /// <summary>The banner that names the outcome of each round (title and a line of words).</summary>
    public GameObject? outcomePanel;
    public UiText? outcomeTitle;
    public UiText? outcomeText;

    private BlackjackRoundInPlay? round;
    // While a decided round is still being shown, the money on screen waits for the result.
    private bool holdShownMoney;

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
            Ledger.Enter(LedgerGames.Blackjack, LedgerKind.Start, DEFAULT_MONEY, 0, DEFAULT_MONEY, "Money of a new player");
            store.Save();
        }
        Money = StoredMoney.ReadInt(Runtime, MONEY_KEY, DEFAULT_MONEY);
        var stored = TakeStoredRound();
        if (stored is null) ReturnStakeLeftOnTable();
        ShowMoney();
        chipsPanel?.RefreshChips();

        Chips.Instance?.GameObject.SetActive(false);
        ShowDealButtons(false);
        winPanel?.SetActive(false);
        rewardPanel?.SetActive(false);
        outcomePanel?.SetActive(false);

        if (stored is not null)
        {
            StartRoutine(DealBack(stored));
            return;
        }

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
        HideOutcome();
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
        ShowRebet();
    }

    /// <summary>Whether the rebet button would place the last stake now.</summary>
    public bool CanRebet => State == RoundState.Betting && chips == 0 && lastChips > 0 && lastChips <= money;

    /// <summary>Places the last round's stake again, as the chips that made it would.</summary>
    public void Rebet()
    {
        if (!CanRebet) return;
        SoundManager.Instance?.PlayClick();
        Chips.Instance?.ShowChips(null, ReplayFrom);
        SetMoneyAndStake(money - lastChips, lastChips);
        ShowDealButtons(true);
    }

    private void ShowRebet()
    {
        bool show = CanRebet;
        if (show && rebetLabel is not null) rebetLabel.Text = "REBET " + MoneyFormat.Format(lastChips);
        btnRebet?.GameObject.SetActive(show);
    }

    /// <summary>
    /// Deal. The shoe's order for the round is drawn now and stored with the stake; a round the
    /// four cards already decide is settled in the same step.
    /// </summary>
    public void GameStart()
    {
        if (State != RoundState.Betting) return;
        if (!HasTable()) return;
        State = RoundState.Dealing;
        SoundManager.Instance?.PlayButton();
        SoundManager.Instance?.PlayDeal();
        ShowDealButtons(false);
        HideOutcome();
        chipsPanel?.HidePanel();

        var r = new BlackjackRoundInPlay { Round = Ledger.NextRound(LedgerGames.Blackjack), Stake = chips, Order = dealer!.DrawOrder() };
        r.Player.Add(r.Next());
        r.Player.Add(r.Next());
        r.Banker.Add(r.Next());
        r.Banker.Add(r.Next());
        round = r;
        holdShownMoney = true;
        var outcome = Decide(r, false);
        if (outcome is not null) Settle(outcome);
        else SaveRound();
        StartRoutine(GameLoop(r, outcome));
    }

    public void RecycleCard(Card card) => dealer?.Recycle(card);

    /// <summary>
    /// Back to the blackjack menu. A stake placed but not yet dealt goes back to the money first;
    /// a dealt round stays on the table, stored, and is dealt back when the table opens again.
    /// </summary>
    public void Exit()
    {
        if (round is null) ReturnStake();
        Runtime.Screens.Load(MenuScreenIndex);
    }

    // ---- the player's turn ----

    public void Hit()
    {
        if (State != RoundState.PlayerTurn || round is not { } r) return;
        State = RoundState.PlayerHitting;
        SoundManager.Instance?.PlayButton();
        int id = r.Next();
        r.Player.Add(id);
        r.Decisions.Add(BlackjackRoundInPlay.Hit);
        bool bankerPlays = HandValue(r.Player) >= 21;
        if (bankerPlays) PlayBanker(r);
        var outcome = Decide(r, bankerPlays);
        if (outcome is not null) Settle(outcome);
        else SaveRound();
        StartRoutine(HitProcess(id, bankerPlays, outcome));
    }

    public void Stand()
    {
        if (State != RoundState.PlayerTurn || round is not { } r) return;
        State = RoundState.BankerTurn;
        SoundManager.Instance?.PlayButton();
        PlayBanker(r);
        var outcome = Decide(r, true)!;
        Settle(outcome);
        StartRoutine(StandProcess(outcome));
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

    private RoundLedger Ledger => RoundLedger.Of(Runtime);

    /// <summary>The dealt round not yet decided, as stored with its stake; null between rounds.</summary>
    public BlackjackRoundInPlay? InPlay => round;

    /// <summary>The last decided round, as settled (shown on the table while its cards clear).</summary>
    public Outcome? LastOutcome { get; private set; }

    /// <summary>The value of a hand of card ids: aces count 11 until the total passes 21, then 1, one at a time.</summary>
    public static int HandValue(IEnumerable<int> ids)
    {
        int total = 0, aces = 0;
        foreach (int id in ids)
        {
            int rank = (id - 1) % 13 + 1;
            total += Card.PointOf(rank);
            if (rank == 1) aces++;
        }
        while (total > 21 && aces-- > 0) total -= 10;
        return total;
    }

    /// <summary>The banker's turn, played on the stored round: the hole card counts, each draw asks the shared generator.</summary>
    private void PlayBanker(BlackjackRoundInPlay r)
    {
        while (true)
        {
            int b = HandValue(r.Banker);
            int p = HandValue(r.Player);
            if (p > 21 || b > 20 || b > p) return;
            float probability = DrawProbability(b);
            float roll = Runtime.Random.Range(0f, 1f);
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Point: {0} : Rnd:{1} < {2}", b, roll, probability));
            if (!(probability > roll)) return;
            int id = r.Next();
            if (id == 0) return;
            r.Banker.Add(id);
        }
    }

    private Outcome? Decide(BlackjackRoundInPlay r, bool final)
    {
        var d = Decide(HandValue(r.Banker), HandValue(r.Player), final);
        return d is { } x ? Outcome.Of(x.Result, x.Point, r.Stake, r.Player, r.Banker) : null;
    }

    /// <summary>
    /// Pays (or keeps) the stake of the decided round, records it in the ledger and forgets the
    /// stored round, all in one save; only then is the result logged and, later, shown.
    /// </summary>
    private void Settle(Outcome o)
    {
        var r = round!;
        int newMoney = MoneyFormat.Add(money, o.Paid);
        Ledger.Record(LedgerGames.Blackjack, r.Round, r.Stake, o.Words, o.Paid, newMoney, RoundReplays.Write(new BlackjackRoundReplay
        {
            Player = r.Player.ToArray(),
            Banker = r.Banker.ToArray(),
            Stake = r.Stake,
            Result = o.Result.ToString(),
        }));
        round = null;
        BlackjackRoundInPlay.Remove(Runtime.Store);
        LastOutcome = o;
        SetMoneyAndStake(newMoney, 0);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "{0},{1}", o.Result, o.Point));
    }

    private void SaveRound()
    {
        if (round is not { Stake: > 0 } r) return;
        r.Put(Runtime.Store);
        Runtime.Store.Save();
    }

    private IEnumerator GameLoop(BlackjackRoundInPlay r, Outcome? outcome)
    {
        Chips.Instance?.FlyToSide();
        yield return Wait.Seconds(1f);
        playerSlot!.AddCard(dealer!.Deal(r.Player[0]), true);
        yield return Wait.Seconds(DealWait);
        playerSlot.AddCard(dealer.Deal(r.Player[1]), true);
        yield return Wait.Seconds(DealWait);
        bankerSlot!.AddCard(dealer.Deal(r.Banker[0]), true);
        yield return Wait.Seconds(DealWait);
        bankerSlot.AddCard(dealer.Deal(r.Banker[1]), false);
        yield return Wait.Seconds(DealWait);
        ShowScore(2, true, playerSlot.Point);
        if (outcome is not null) ShowResult(outcome);
        else
        {
            State = RoundState.PlayerTurn;
            buttonsPanel?.ShowButtons(false, false);
        }
    }

    private IEnumerator HitProcess(int id, bool bankerPlays, Outcome? outcome)
    {
        playerSlot!.AddCard(dealer!.Deal(id), true);
        yield return Wait.Seconds(DealWait);
        ShowScore(2, true, playerSlot.Point);
        if (bankerPlays)
        {
            State = RoundState.BankerTurn;
            yield return BankerProcess(outcome!);
        }
        if (outcome is not null) ShowResult(outcome);
        else State = RoundState.PlayerTurn;
    }

    private IEnumerator StandProcess(Outcome outcome)
    {
        yield return BankerProcess(outcome);
        ShowResult(outcome);
    }

    /// <summary>Shows the banker's turn as it was played: the hole card turned, then each card drawn.</summary>
    private IEnumerator BankerProcess(Outcome outcome)
    {
        while (true)
        {
            bankerSlot!.FlipAll();
            ShowScore(1, true, bankerSlot.Point);
            int shown = bankerSlot.cards.Count;
            if (shown >= outcome.Banker.Count) yield break;
            bankerSlot.AddCard(dealer!.Deal(outcome.Banker[shown]), true);
            yield return Wait.Seconds(DealWait);
        }
    }

    /// <summary>How likely the banker is to draw on a total: always up to 16, rarely on 18 or 19, never on 20.</summary>
    public static float DrawProbability(int bankerPoint) => bankerPoint switch
    {
        <= 16 => 1f,
        17 => 0.7f,
        18 or 19 => 0.05f,
        _ => 0f,
    };

    /// <summary>Decides the round when it can be, settling it at once; a 21 of either side decides at once. False while undecided.</summary>
    public bool CheckResult(bool final)
    {
        if (State == RoundState.Settling || round is not { } r) return false;
        ShowScore(2, true, HandValue(r.Player));
        var outcome = Decide(r, final);
        if (outcome is null) return false;
        Settle(outcome);
        ShowResult(outcome);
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

    /// <summary>Shows a round that is already settled.</summary>
    private void ShowResult(Outcome outcome)
    {
        if (State == RoundState.Settling) return;
        State = RoundState.Settling;
        StartRoutine(ResultProcess(outcome));
    }

    private IEnumerator ResultProcess(Outcome o)
    {
        bankerSlot?.FlipAll();
        if (bankerSlot is not null) ShowScore(1, true, bankerSlot.Point);
        if (playerSlot is not null) ShowScore(2, true, playerSlot.Point);
        buttonsPanel?.HideButtons();
        yield return Wait.Seconds(1f);

        // The round was paid when it was decided; this only shows it.
        int stake = o.Stake;
        var sound = SoundManager.Instance;
        ShowOutcome(o);
        holdShownMoney = false;
        ShowMoney();
        if (o.Result == RESULT.PLAYER_WIN)
        {
            Chips.Instance?.FlyToPlayer();
            sound?.PlayWin();
            if (o.Win > 0) ShowWinChips(o.Win, o.Point == 21);
        }
        else if (o.Result == RESULT.BANKER_WIN)
        {
            sound?.PlayFailed();
            Chips.Instance?.FlyToBanker();
        }
        else Chips.Instance?.FlyToPlayer();
        // The hands stay up under the named outcome long enough to read both, then clear with it.
        yield return Wait.Seconds(OutcomeHoldSeconds);

        lastChips = stake;
        playerSlot?.RemoveAll();
        bankerSlot?.RemoveAll();
        HideOutcome();
        chipsPanel?.ShowPanel();
        ShowScore(0, false, 0);

        if (money == 0)
        {
            yield return Wait.Seconds(2f);
            ShowRewards(REWARD_MONEY);
            yield return Wait.Seconds(2f);
        }

        yield return null;
        // The stake is not placed again by itself: the money stays as the round left it, and REBET offers the stake.
        State = RoundState.Betting;
        ShowRebet();
    }

    /// <summary>Names the round's outcome on the table while its hands are up.</summary>
    private void ShowOutcome(Outcome o)
    {
        if (outcomeTitle is not null) outcomeTitle.Text = o.Title;
        if (outcomeText is not null) outcomeText.Text = o.Words;
        if (outcomePanel is null) return;
        Tweens.Kill(outcomePanel);
        outcomePanel.SetActive(true);
    }

    private void HideOutcome()
    {
        if (outcomePanel is null) return;
        Tweens.Kill(outcomePanel);
        outcomePanel.SetActive(false);
    }

    /// <summary>Deals back the stored round as it was when the table was left; the player plays on.</summary>
    private IEnumerator DealBack(BlackjackRoundInPlay r)
    {
        State = RoundState.Dealing;
        holdShownMoney = true;
        chipsPanel?.HidePanel();
        Chips.Instance?.ShowChips(null, ReplayFrom);
        yield return Wait.Seconds(0.4f);
        Chips.Instance?.FlyToSide();
        for (int i = 0; i < r.Player.Count; i++)
        {
            playerSlot!.AddCard(dealer!.Deal(r.Player[i]), true);
            if (i == 1)
            {
                bankerSlot!.AddCard(dealer.Deal(r.Banker[0]), true);
                bankerSlot.AddCard(dealer.Deal(r.Banker[1]), false);
            }
            yield return Wait.Seconds(DealBackWait);
        }
        yield return Wait.Seconds(DealWait);
        ShowScore(2, true, playerSlot!.Point);
        State = RoundState.PlayerTurn;
        buttonsPanel?.ShowButtons(false, false);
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
            TopUp(money);
            return;
        }
        PopPanel(rewardPanel, () => TopUp(money));
    }

    /// <summary>Free money for an empty purse, with its ledger entry in the same save; the log says so too.</summary>
    private void TopUp(int amount)
    {
        int after = MoneyFormat.Add(money, amount);
        if (after == money) return;
        Ledger.Enter(LedgerGames.Blackjack, LedgerKind.TopUp, after - money, 0, after, TopUpWords);
        Log.Info("Blackjack top-up: " + MoneyFormat.Format(after - money) + " free for an empty purse.");
        Money = after;
    }

    /// <summary>What the top-up panel and the history say of it.</summary>
    public const string TopUpWords = "Your purse was empty: free chips to play on";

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
        if (holdShownMoney) return;
        if (totalMonty is not null) totalMonty.Text = MoneyFormat.Format(money);
    }

    private void ReturnStake()
    {
        if (chips > 0) SetMoneyAndStake(MoneyFormat.Add(money, chips), 0);
    }

    /// <summary>
    /// The stake on the table as stored beside <paramref name="money"/>: it came out of the same
    /// purse, so the two together never pass the cap; more than that is damaged (cleared with a
    /// warning naming the key) and returns nothing.
    /// </summary>
    public static int StoredStake(Runtime runtime, int money) =>
        StoredMoney.ReadInt(runtime, STAKE_KEY, 0, StoredMoney.WholeCoinsCap - Math.Max(0, money), "stake on the table");

    /// <summary>Gives back the stake a game that ended mid-round left on the table; runs before the empty-purse top-up.</summary>
    private void ReturnStakeLeftOnTable()
    {
        // A damaged entry holds no coin: the reader clears it.
        int left = StoredStake(Runtime, money);
        if (left > 0)
        {
            int after = MoneyFormat.Add(money, left);
            Ledger.Enter(LedgerGames.Blackjack, LedgerKind.Refund, left, left, after, "Stake of a round never dealt");
            SetMoneyAndStake(after, 0);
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

    /// <summary>
    /// The round a game that ended mid-round left stored with its stake, to be dealt back; null when
    /// none is stored, or when the stored one cannot be played on (then its stake is returned).
    /// </summary>
    private BlackjackRoundInPlay? TakeStoredRound()
    {
        var r = BlackjackRoundInPlay.Read(Runtime.Store, Log);
        if (r is null) return null;
        int stake = StoredStake(Runtime, money);
        if (stake != r.Stake || Ledger.IsSettled(LedgerGames.Blackjack, r.Round) || !HasTable())
        {
            Log.Warning("The round in play (round " + r.Round.ToString(CultureInfo.InvariantCulture)
                + ") does not match the stake on the table or is settled already; it is dropped.");
            BlackjackRoundInPlay.Remove(Runtime.Store);
            Runtime.Store.Save();
            return null;
        }
        chips = stake;
        round = r;
        Log.Info("The round in play (round " + r.Round.ToString(CultureInfo.InvariantCulture) + ", stake "
            + MoneyFormat.Format(stake) + ") is dealt back.");
        return r;
    }

    protected override void OnDestroy()
    {
        // Leaving before the deal (the back key, another screen, closing the game) gives the stake back;
        // a dealt round stays stored with its stake and is played on when the table opens again.
        if (chips > 0 && round is null) SaveMoneyAndStake(MoneyFormat.Add(money, chips), 0);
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

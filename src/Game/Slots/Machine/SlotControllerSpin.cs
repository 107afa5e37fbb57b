using System.Collections;
using Engine.Core;
using Engine.Timing;

namespace Vexo;

/// <summary>
/// The spin cycle: checks and payment, the turning reels, the win search, jackpots, coins, free
/// spins, the pay rows' bonus events and level progress, the waits for windows and bonus games,
/// the win presentation and the automatic next spin.
/// </summary>
public sealed partial class SlotController
{
    public const string NoLinesMessage = "Please select a any line.";
    public const string NoMoneyMessage = "You have no money.";
    public const float MessageTime = 1.5f;
    public const float BigWinTime = 3f;
    public const float JackPotShowTime = 3f;
    public const float JackPotAutoShowTime = 5f;
    public const float FreeSpinSoundDelay = 1.5f;
    /// <summary>The longest an automatic or free spin waits for the wins of the last spin to be shown.</summary>
    public const float AutoWinShowTime = 3f;

    public Template? BigWinPrefab;
    public bool useLineBetMultiplier = true;
    public bool useLineBetFreeSpinMultiplier = true;
    public bool useLineBetProgressMultiplier = true;
    public float loseSpinLevelProgress = 0.5f;
    public float winSpinLevelProgress = 2f;
    private float bigWinTotalBets;

    public const float ReelsPollTime = 0.2f;
    public const float PopUpPollTime = 0.1f;

    private uint spinCount;
    private bool slotsRunned;
    private bool playFreeSpins;
    private JackPotType jackPotType = JackPotType.None;
    private int jackPotWinCoins;
    // Each spin gets a number; a routine whose presentation was cancelled by a newer spin ends
    // instead of polling for a first pass that will never come.
    private int spinSerial;
    private Routine? cycle;

    public event Action? SpinPressEvent;
    public event Action? StartSpinEvent;
    public event Action? EndSpinEvent;
    public event Action? BeginWinCalcEvent;
    public event Action? StartFreeGames;
    public event Action? EndFreeGames;

    /// <summary>A spin without any win has come to rest.</summary>
    public event Action? SpinLooseEvent;
    /// <summary>Coins were won that do not call for the big-win window.</summary>
    public event Action<int>? SpinWinCoinsEvent;
    /// <summary>Free spins were won; the sound that tells it waits the given seconds for a coin win's sound.</summary>
    public event Action<int, float>? SpinWinFreeSpinsEvent;
    /// <summary>What one spin cost and paid, raised once its wins are credited.</summary>
    public event Action<SpinResult>? SpinResultEvent;

    /// <summary>How many total bets a win must reach to open the big-win window; 0 leaves it to the player's <see cref="SlotPlayer.MinWin"/>.</summary>
    public float BigWinTotalBets { get => bigWinTotalBets; set => bigWinTotalBets = float.IsNaN(value) ? 0f : Math.Max(0f, value); }

    /// <summary>The coins a win must reach for the big-win window at the current bet.</summary>
    public int BigWinThreshold(SlotControls c, SlotPlayer player) => bigWinTotalBets > 0
        ? Math.Max(1, SlotPlayerMath.Saturate(MathF.Ceiling(bigWinTotalBets * Math.Max(1, c.TotalBet))))
        : player.MinWin;

    public int JackPotIncValue { get => jackPotIncValue; set => jackPotIncValue = Math.Max(0, value); }
    public bool SlotsRunned => slotsRunned;
    /// <summary>The spin routine is still at work: turning, paying, waiting for windows or showing the wins' first pass.</summary>
    public bool CycleRunning => cycle is { IsDone: false };
    public bool PlayFreeSpins => playFreeSpins;
    public uint SpinCount => spinCount;
    public SpinResult? LastSpin { get; private set; }

    public static SlotPlayer? MPlayer => SlotPlayer.Instance;
    public static SlotGuiController? MGUI => SlotGuiController.Instance;
    public static SlotSoundController? MSound => SlotSoundController.Instance;

    public void SpinPress() => RunSlots();

    /// <summary>
    /// Starts a spin when the controls allow it: lines in play, auto-spins left, and a free spin
    /// or the total bet to pay with. A request while a spin runs is ignored.
    /// </summary>
    public void RunSlots()
    {
        if (slotsRunned || resuming) return;
        var c = controls;
        if (c is null)
        {
            Log.Warning("SlotController: no slot controls to take the bet from");
            return;
        }
        SpinPressEvent?.Invoke();

        var win = winController;
        if (win is not null)
        {
            win.WinEffectsShow(false, false);
            win.WinShowCancel();
            win.ResetLineWinning();
        }
        c.JPWinCancel();
        spinSerial++;

        if (c.SelectedLinesCount <= 0)
        {
            MGUI?.ShowMessage("", NoLinesMessage, MessageTime, null);
            c.ResetAutoSpinsMode(AutoSpinsStop.NoLines);
            return;
        }
        if (c.Auto && c.AutoHasLimit && c.AutoSpinsCounter >= c.AutoSpinCount)
        {
            c.ResetAutoSpinsMode(AutoSpinsStop.Done);
            return;
        }

        bool free = c.ApllyFreeSpin();
        int bet = free ? 0 : c.TotalBet;
        if (!free && !c.ApplyBet())
        {
            RefuseForMoney(c.TotalBet);
            c.ResetAutoSpinsMode(AutoSpinsStop.NoMoney);
            return;
        }
        var spin = DrawSpin(c, bet, free);
        cycle = StartRoutine(RunSlotsAsync(c, spin, spinSerial, false));
    }

    /// <summary>
    /// While free spins remain the menu and the bet and line controls stay locked; during a spin
    /// only an automatic run can be stopped.
    /// </summary>
    public void SetInputActivity(bool activity)
    {
        var c = controls;
        if (c is null) return;
        bool free = activity && c.FreeSpins <= 0;
        if (menuController is { IsDestroyed: false } menu) menu.SetControlActivity(free);
        if (activity) c.SetControlActivity(free, true);
        else c.SetControlActivity(false, c.Auto);
    }

    /// <summary>
    /// The spin routine; <paramref name="recovered"/> for a stored spin finished when the machine
    /// opens, whose reels are put at rest on its window instead of turning.
    /// </summary>
    private IEnumerator RunSlotsAsync(SlotControls c, SlotSpinInPlay spin, int serial, bool recovered)
    {
        int bet = spin.Bet;
        bool free = spin.Free;
        jackPotType = JackPotType.None;
        jackPotWinCoins = 0;
        slotsRunned = true;
        if (c.Auto && !recovered) c.IncAutoSpinsCounter();
        spinCount++;
        Log.Info("Spins count from game start: " + spinCount);

        MPlayer?.SetWinCoinsCount(0);
        SetInputActivity(false);
        winController?.HideAllLines();

        if (recovered)
        {
            ShowStops(spin.Stops);
            yield return Wait.EndOfFrame();
        }
        else
        {
            bool stopped = false;
            MSound?.StopAllClip(false);
            MSound?.SoundPlayRotation(0f, null);
            StartSpinEvent?.Invoke();
            RotateSlots(spin.Stops, spin.Held, () =>
            {
                MSound?.StopLoopClip();
                stopped = true;
            });
            while (!stopped) yield return Wait.Seconds(ReelsPollTime);
        }

        BeginWinCalcEvent?.Invoke();
        var win = winController;
        bool hasWin = false;
        if (win is not null) win.SearchWinSymbols();
        IncreaseJackPots();
        if (win is not null) hasWin = win.HasAnyWinn(out _, out _, out jackPotType);
        if (spin.JackPot is var forced and not JackPotType.None)
        {
            jackPotType = forced;
            hasWin = win is not null;
            // Shown as if every symbol of the window had made it.
            if (win is not null)
                win.jackPotWinSymbols = slotGroupsBeh.SelectMany(r => r.rayCasters).Select(rc => rc?.GetSymbol()).OfType<SlotSymbol>().ToList();
        }

        if (!hasWin)
        {
            MSound?.SoundPlaySlotLoose(0f, null);
            SpinLooseEvent?.Invoke();
            SettleSpin(c, spin, win, 0, 0, 0, loseSpinLevelProgress);
            Settle(new SpinResult(bet, free, 0, 0, 0, 0));
            playFreeSpins = c.autoPlayFreeSpins && c.FreeSpins > 0;
            EndSpin(c, free);
            SetInputActivity(true);
            MSound?.PlayCurrentMusic();
        }
        else
        {
            NoteLinePays(win!);
            win!.WinEffectsShow(winLineFlashing == WinLineFlashing.All, winSymbolParticles);

            while (!NoPopUp) yield return Wait.Seconds(PopUpPollTime);
            jackPotWinCoins = c.GetJackPotAward(jackPotType);
            var (lineCoins, scatterCoins) = WinCoinParts(win, c);
            int winCoins = SlotPlayerMath.Sum(lineCoins, scatterCoins);
            long spinsWon = (long)win.GetWinSpins() * win.GetFreeSpinsMultiplier();
            if (useLineBetFreeSpinMultiplier) spinsWon *= c.LineBet;
            int spins = SlotPlayerMath.Saturate(spinsWon);
            int winLines = win.GetWinLinesCount();
            bool hadFreeSpins = c.FreeSpins > 0;
            float progress = winSpinLevelProgress * winLines;
            if (useLineBetProgressMultiplier) progress *= c.LineBet;
            // The jackpot, the line and scatter coins, the free spins won, the level progress and
            // what the bonuses this spin opens will pay are settled in one step with the bet
            // leaving play, the won pot emptied and the stored spin removed, so whatever ends the
            // game during the windows that follow, nothing is lost or paid twice.
            SettleSpin(c, spin, win, lineCoins, scatterCoins, spins, progress);
            if (jackPotWinCoins >= 1)
            {
                c.JPWinShow(jackPotWinCoins, jackPotType);
                // The free spins that count are those left before this spin's own are added: the
                // jackpot comes first, and one won by hand waits for the player to close it.
                if (hadFreeSpins || c.Auto)
                {
                    yield return Wait.Seconds(SlotPace.Show(Runtime, JackPotAutoShowTime));
                    c.JPWinCancel();
                }
                else
                {
                    yield return Wait.Seconds(SlotPace.Show(Runtime, JackPotShowTime));
                }
            }

            MPlayer?.SetWinCoinsCount(winCoins);

            if (winCoins > 0)
            {
                var player = MPlayer;
                if (player is not null && winCoins >= BigWinThreshold(c, player) && player.UseBigWinCongratulation)
                {
                    while (!NoPopUp) yield return Wait.Seconds(PopUpPollTime);
                    MGUI?.ShowMessage(BigWinPrefab, winCoins.ToString(System.Globalization.CultureInfo.InvariantCulture), "",
                        // Quick spin shortens the window, never below the time its figure counts up in.
                        MathF.Max(SlotPace.Show(Runtime, BigWinTime), SlotControls.CountMaxTime + 0.2f), null);
                }
                else
                {
                    MSound?.SoundPlayWinCoins(0f, null);
                    SpinWinCoinsEvent?.Invoke(winCoins);
                }
            }

            if (spins > 0)
            {
                float delay = winCoins > 0 || jackPotWinCoins > 0 ? FreeSpinSoundDelay : 0f;
                MSound?.SoundPlayWinFreeSpin(delay, null);
                SpinWinFreeSpinsEvent?.Invoke(spins, delay);
            }
            if (!hadFreeSpins && c.FreeSpins > 0) StartFreeGames?.Invoke();
            Settle(new SpinResult(bet, free, winCoins, Math.Max(0, jackPotWinCoins), spins, winLines));
            if (c.Auto && c.AutoStopsOnWin && (winCoins > 0 || jackPotWinCoins > 0 || spins > 0)) c.ResetAutoSpinsMode(AutoSpinsStop.Won);

            playFreeSpins = c.autoPlayFreeSpins && c.FreeSpins > 0;
            win.scatterWin?.WinEvent?.Invoke();

            while (!NoPopUp) yield return Wait.Seconds(PopUpPollTime);

            win.StartLineEvents();
            while (SlotEvents.Instance is { MiniGameStarted: true }) yield return Wait.Seconds(PopUpPollTime);
            while (!NoPopUp) yield return Wait.Seconds(PopUpPollTime);

            EndSpin(c, free);
            if (!playFreeSpins) SetInputActivity(true);
            MSound?.PlayCurrentMusic();

            bool firstPassDone = false;
            win.WinSymbolShow(winLineFlashing == WinLineFlashing.Sequenced,
                null, null, null,
                () => firstPassDone = true);
            // A run of spins (automatic or free) waits for the wins' show only so long: with many
            // winning lines or ways a whole pass would hold it for many seconds.
            float shown = 0f, longest = SlotPace.Show(Runtime, AutoWinShowTime);
            while (!firstPassDone && !(shown >= longest && (c.Auto || playFreeSpins)))
            {
                if (serial != spinSerial || IsDestroyed) yield break;
                yield return Wait.Seconds(ReelsPollTime);
                shown += ReelsPollTime;
            }
        }

        while (!NoPopUp) yield return Wait.Seconds(PopUpPollTime);
        if (serial != spinSerial) yield break;
        if (!(c.Auto || playFreeSpins)) yield break;
        // A reality check holds the run until it is answered; the time limit ends an automatic run.
        var session = PlaySession.Of(Runtime);
        while (session.Paused)
        {
            if (session.LimitReached && c.Auto) c.ResetAutoSpinsMode(AutoSpinsStop.Stopped);
            yield return Wait.Seconds(PopUpPollTime);
            if (serial != spinSerial || IsDestroyed) yield break;
        }
        if (c.Auto || playFreeSpins) RunSlots();
    }

    private static bool NoPopUp => MGUI is not { HasNoPopUp: false };

    private void Settle(SpinResult result)
    {
        LastSpin = result;
        SpinResultEvent?.Invoke(result);
    }

    private void EndSpin(SlotControls c, bool free)
    {
        slotsRunned = false;
        EndSpinEvent?.Invoke();
        if (free && c.FreeSpins <= 0) EndFreeGames?.Invoke();
    }
}

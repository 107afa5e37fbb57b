using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Timing;

namespace Vexo;

/// <summary>
/// Recovery of an interrupted spin. The outcome (stops, held reels, an armed jackpot) is drawn at
/// the press and stored in the frame the bet is taken; the spin is settled in one frame (coins,
/// emptied pot, free spins won, the round in the ledger, the stored spin removed). A spin cut off
/// in between (the game killed or closed, the machine left) is finished when the machine opens
/// next: the reels show the stored window at rest and it is paid, with nothing returned.
/// </summary>
public sealed partial class SlotController
{
    // Set while a stored spin waits for the controls to load; a press then would draw a second outcome.
    private bool resuming;

    /// <summary>The name the machine's spins in play and rounds are kept under.</summary>
    public string Machine => MachineName(controls?.Prefix ?? "");

    /// <summary>The name a machine on <paramref name="screen"/> keeps its spins and rounds under.</summary>
    public static string MachineName(string screen)
    {
        // Letters, digits and _ only, as the round ledger names its games.
        string name = new(screen.Where(ch => char.IsAsciiLetterOrDigit(ch) || ch == '_').ToArray());
        return name.Length > 0 ? name : "Slot";
    }

    /// <summary>A stored spin of this machine is being finished (or waits to be).</summary>
    public bool Resuming => resuming;

    /// <summary>A stored spin is being finished: its window shows at rest and is paid next.</summary>
    public event Action? ResumeSpinEvent;

    private RoundLedger Ledger => RoundLedger.Of(Runtime);

    private static bool Keeps => MPlayer is { SaveData: true };

    /// <summary>Draws the spin's outcome and stores it with the bet just taken.</summary>
    private SlotSpinInPlay DrawSpin(SlotControls c, int bet, bool free)
    {
        var stops = DrawStops(out var held);
        var spin = new SlotSpinInPlay
        {
            Round = Ledger.NextRound(Machine),
            Bet = bet,
            Free = free,
            LineBet = c.LineBet,
            Lines = c.SelectedLinesCount,
            Stops = stops,
            Held = held is null ? new bool[stops.Length] : (bool[])held.Clone(),
            JackPot = Runtime.Shared<SlotDebugHooks>().TakeJackPot(),
            BonusSeed = Runtime.Random.Range(int.MinValue, int.MaxValue),
        };
        if (Keeps && stops.Length > 0) SlotSpinsInPlay.Put(Runtime.Store, Machine, spin, Log);
        LogDrawn(spin);
        return spin;
    }

    private void BeginResume()
    {
        resuming = Keeps && controls is not null && SlotSpinsInPlay.Of(Runtime.Store, Machine, Log) is not null;
        StartRoutine(ResumeSpinInPlay());
    }

    /// <summary>Once the controls hold the stored bet and lines, finishes this machine's stored spin, if any.</summary>
    private IEnumerator ResumeSpinInPlay()
    {
        var c = controls;
        if (c is null) yield break;
        while (!c.StoredBetsLoaded) yield return Wait.EndOfFrame();
        yield return Wait.EndOfFrame();
        var spin = Keeps ? SlotSpinsInPlay.Of(Runtime.Store, Machine, Log) : null;
        if (spin is null || slotsRunned)
        {
            resuming = false;
            // Free spins kept from the last visit lock the bet controls as they do during free games.
            if (!slotsRunned) SetInputActivity(true);
            yield break;
        }
        if (spin.Stops.Length != ReelsCount || Ledger.IsSettled(Machine, spin.Round))
        {
            Log.Warning("The spin in play of " + Machine + " (round " + spin.Round.ToString(CultureInfo.InvariantCulture)
                + ") does not fit the machine or is settled already; it is dropped and its bet counts as never drawn.");
            SlotSpinsInPlay.Remove(Runtime.Store, Machine, Log);
            resuming = false;
            SetInputActivity(true);
            yield break;
        }
        c.SetLineBet(spin.LineBet);
        c.SetSelectedLinesCount(spin.Lines, false);
        Log.Info("Finishing the interrupted spin of " + Machine + ", round " + spin.Round.ToString(CultureInfo.InvariantCulture) + ".");
        spinSerial++;
        resuming = false;
        ResumeSpinEvent?.Invoke();
        cycle = StartRoutine(RunSlotsAsync(c, spin, spinSerial, true));
    }

    /// <summary>The reels at rest on the stored window at once.</summary>
    private void ShowStops(int[] stops)
    {
        for (int i = 0; i < ReelsCount && i < stops.Length; i++)
            slotGroupsBeh[i].ShowStop(stops[i]);
    }

    /// <summary>
    /// Settles the spin in one frame: the win to the coins and the bet out of play, the won pot
    /// emptied, the free spins won added, the wins and the round logged, the stored spin removed,
    /// the level progress added and what the bonuses it opens will pay drawn and stored.
    /// </summary>
    private void SettleSpin(SlotControls c, SlotSpinInPlay spin, WinController? win, int lineCoins, int scatterCoins, int spins, float levelProgress)
    {
        int paid = SlotPlayerMath.Sum(Math.Max(0, jackPotWinCoins), SlotPlayerMath.Sum(lineCoins, scatterCoins));
        var player = MPlayer;
        player?.SettleBet(paid, spin.Bet);
        if (jackPotWinCoins >= 1) c.SetJackPotCount(0, jackPotType);
        if (spins != 0) c.SetFreeSpinsCount(SlotPlayerMath.Sum(c.FreeSpins, spins));
        if (win is not null)
        {
            NoteLinePays(win);
            LogLineWins(c, win);
        }
        int winLines = win?.GetWinLinesCount() ?? 0;
        // The pot is the jackpot's own entry beside the round's, both in this frame: the round pays its lines and scatter.
        int coins = player?.Coins ?? 0;
        int pot = Math.Clamp(paid - SlotPlayerMath.Sum(lineCoins, scatterCoins), 0, coins);
        Ledger.Record(Machine, spin.Round, spin.Bet, Outcome(c, spin, winLines, lineCoins, scatterCoins, spins), paid - pot, coins - pot,
            RoundReplays.Write(ReplayOf(c, spin, win, scatterCoins, spins)));
        if (pot > 0) Ledger.Enter(Machine, LedgerKind.Jackpot, pot, 0, coins, jackPotType + " jackpot", spin.Round);
        if (Keeps) SlotSpinsInPlay.Remove(Runtime.Store, Machine, Log);
        player?.AddLevelProgress(levelProgress);
        if (win?.scatterWin is { } scatter) SlotEvents.Instance?.SettleBonuses(scatter.WinEvent, this, spin.BonusSeed);
    }

    /// <summary>The spin as it fell, for its replay: the window at rest and what each win paid.</summary>
    private SlotRoundReplay ReplayOf(SlotControls c, SlotSpinInPlay spin, WinController? win, int scatterCoins, int spins)
    {
        var replay = new SlotRoundReplay
        {
            Stops = (int[])spin.Stops.Clone(),
            Held = (bool[])spin.Held.Clone(),
            LineBet = spin.LineBet,
            Lines = spin.Lines,
            Free = spin.Free,
            Ways = c.PlaysAllWays,
            Scatter = scatterCoins,
            JackPot = Math.Max(0, jackPotWinCoins),
            JackPotKind = jackPotWinCoins > 0 ? jackPotType.ToString() : "",
            FreeSpinsWon = Math.Max(0, spins),
        };
        replay.Window = new int[ReelsCount][];
        for (int i = 0; i < ReelsCount; i++)
        {
            var casters = slotGroupsBeh[i].RayCasters;
            replay.Window[i] = casters.Select(rc => rc.GetSymbol()?.IconID ?? -1).ToArray();
        }
        if (win is null) return replay;
        long mult = win.GetPayMultiplier();
        foreach (var line in win.WinningLines)
        {
            var data = line.win!;
            var rows = new List<int>();
            for (int i = 0; i < line.rayCasters.Length && i < ReelsCount && i < data.Symbols.Count; i++)
            {
                var rc = line.rayCasters[i];
                int row = -1;
                var casters = slotGroupsBeh[i].RayCasters;
                for (int k = 0; k < casters.Count; k++) if (ReferenceEquals(casters[k], rc)) row = k;
                rows.Add(row);
            }
            replay.Wins.Add(new SlotRoundReplay.LineWin
            {
                Line = line.number,
                Symbol = data.Symbols.Count > 0 ? data.Symbols[0].IconID : -1,
                Count = data.Symbols.Count,
                Paid = Saturate((Int128)data.Pay * mult * (useLineBetMultiplier ? c.LineBet : 1)),
                Rows = rows.ToArray(),
            });
        }
        return replay;
    }

    /// <summary>One line per winning line (or way) with the coins it paid: its pay at the line bet and the spin's pay multiplier.</summary>
    private void LogLineWins(SlotControls c, WinController win)
    {
        string kind = c.PlaysAllWays ? "way" : "line";
        foreach (var line in win.WinningLines)
            Log.Info("lineWin : " + kind + " " + line.number.ToString(CultureInfo.InvariantCulture)
                + ", paid " + line.PaidCoins.ToString(CultureInfo.InvariantCulture) + " ; " + line.win);
    }

    /// <summary>Each winning line keeps the coins it pays at this spin's bet, for its win badge and the log.</summary>
    private void NoteLinePays(WinController win)
    {
        foreach (var line in win.WinningLines) line.PaidCoins = LinePaidCoins(line);
    }

    /// <summary>
    /// The coins one winning line (or way) of the last search paid: its pay at the line bet and the
    /// spin's compounded pay multiplier; 0 for a line without a win.
    /// </summary>
    private int LinePaidCoins(LineBehavior line)
    {
        if (line.win is not { } w || w.Pay <= 0) return 0;
        var c = controls;
        Int128 mult = winController?.GetPayMultiplier() ?? 1;
        return Saturate((Int128)w.Pay * mult * (useLineBetMultiplier && c is not null ? c.LineBet : 1));
    }

    /// <summary>
    /// The round in words for the history, then its coins by kind for the log: "No win; line 0,
    /// scatter 0, jackpot 0" or "Free spin, 2 lines + scatter won, 5 free spins; line 30, scatter 10, jackpot 0".
    /// </summary>
    private string Outcome(SlotControls c, SlotSpinInPlay spin, int winLines, int lineCoins, int scatterCoins, int spins)
    {
        var won = new List<string>();
        if (winLines > 0) won.Add(Count(winLines, c.PlaysAllWays ? "way" : "line"));
        if (scatterCoins > 0 || winController?.scatterWin is not null) won.Add("scatter");
        if (jackPotWinCoins > 0) won.Add(jackPotType + " jackpot");
        string words = won.Count == 0 ? "No win" : string.Join(" + ", won) + " won";
        if (spins > 0) words += ", " + Count(spins, "free spin");
        if (spin.Free) words = "Free spin, " + (won.Count == 0 && spins <= 0 ? "no win" : words);
        return string.Create(CultureInfo.InvariantCulture,
            $"{words}; line {lineCoins}, scatter {scatterCoins}, jackpot {Math.Max(0, jackPotWinCoins)}");
    }

    private static string Count(int n, string what) => n.ToString(CultureInfo.InvariantCulture) + " " + what + (n == 1 ? "" : "s");

    /// <summary>The drawn outcome goes to the log at the press, before anything of it shows.</summary>
    private void LogDrawn(SlotSpinInPlay spin)
    {
        var held = Enumerable.Range(0, spin.Held.Length).Where(i => spin.Held[i]).Select(i => (i + 1).ToString(CultureInfo.InvariantCulture)).ToList();
        Log.Info(DrawnLine(Machine, spin.Round, spin.Stops) + (held.Count > 0 ? ", held reels " + string.Join(' ', held) : ""));
    }

    /// <summary>The log line of a drawn spin (held reels follow when there are any).</summary>
    public static string DrawnLine(string machine, long round, IEnumerable<int> stops) =>
        "Spin drawn: game " + machine + ", round " + round.ToString(CultureInfo.InvariantCulture) + ", stops " + string.Join(' ', stops);

    /// <summary>
    /// The coins of a spin: line pays per line bet and the scatter pay per total bet (all lines in
    /// play at the line bet, the hold's price aside), so that a scatter is worth the same share of
    /// the stake whatever the number of lines; each times the compounded pay multiplier.
    /// </summary>
    private (int Lines, int Scatter) WinCoinParts(WinController win, SlotControls c)
    {
        Int128 mult = win.GetPayMultiplier();
        Int128 lines = win.GetLineWinCoins(), scatter = win.GetScatterWinCoins();
        if (useLineBetMultiplier)
        {
            lines *= c.LineBet;
            scatter *= (Int128)Math.Max(0, c.StakeLines) * c.LineBet;
        }
        return (Saturate(lines * mult), Saturate(scatter * mult));
    }

    private static int Saturate(Int128 v) => v <= 0 ? 0 : v >= int.MaxValue ? int.MaxValue : (int)v;
}

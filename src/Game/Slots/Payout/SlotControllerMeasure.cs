using System.Globalization;

namespace Vexo;

/// <summary>
/// The author's measuring instruments: the symbol probabilities per reel, every combination of the
/// reels' windows evaluated through the win controller's simulated search, and a random run with
/// free-spin accounting. None of it runs during play; results go to the log.
/// </summary>
public sealed partial class SlotController
{
    /// <summary>Every combination of one triple per reel, in odometer order.</summary>
    public List<List<Triple>> tripleCombos = new();

    /// <summary>The line bet the random run assumes.</summary>
    public double linebet = 0.004;

    /// <summary>One name per symbol in identifier order (its sprite, or its number), "any" first when asked; none without symbols.</summary>
    public string[]? GetIconNames(bool addAny)
    {
        if (slotIcons is null || slotIcons.Length == 0) return null;
        var names = new List<string>();
        if (addAny) names.Add("any");
        for (int i = 0; i < slotIcons.Length; i++)
            names.Add(slotIcons[i]?.iconSprite ?? i.ToString(CultureInfo.InvariantCulture));
        return names.ToArray();
    }

    /// <summary>A grid of the reels' symbol hit probabilities: a header row of names, then one row per reel.</summary>
    public string[,] CreatePropabilityTable()
    {
        var names = GetIconNames(false) ?? Array.Empty<string>();
        int n = names.Length, r = ReelsCount;
        var table = new string[r + 1, n + 1];
        var header = new List<string> { "reel / icon" };
        header.AddRange(names);
        SetRow(table, header, 0, 0);
        for (int a = 1; a <= r; a++)
        {
            var row = new List<string> { "reel #" + a };
            var p = slotGroupsBeh[a - 1].GetReelSymbHitPropabilities(slotIcons);
            if (p is not null) row.AddRange(p.Select(v => v.ToString(CultureInfo.InvariantCulture)));
            SetRow(table, row, 0, a);
        }
        return table;
    }

    /// <summary>Collects every combination of the reels' triples; every reel's triples must have been made.</summary>
    public void CreatTripleCombos() => Measure("triples time", () =>
    {
        var counter = new ComboCounterT(slotGroupsBeh);
        var digits = new List<int[]> { counter.combo.ToArray() };
        while (counter.Next()) digits.Add(counter.combo.ToArray());
        Log.Info(digits.Count.ToString(CultureInfo.InvariantCulture));
        tripleCombos = new List<List<Triple>>(digits.Count);
        foreach (var d in digits)
        {
            var list = new List<Triple>(d.Length);
            for (int i = 0; i < d.Length; i++) list.Add(slotGroupsBeh[i].triples[d[i]]);
            tripleCombos.Add(list);
        }
        Log.Info("tripleCombos.Count " + tripleCombos.Count.ToString(CultureInfo.InvariantCulture));
    });

    /// <summary>Writes each reel's window into its reading points 0, 1, 2 (top, middle, bottom).</summary>
    public void SetTriples(List<Triple> trList)
    {
        for (int i = 0; i < trList.Count && i < slotGroupsBeh.Length; i++)
        {
            var rcs = slotGroupsBeh[i].rayCasters;
            var o = trList[i].ordering;
            if (rcs.Length > 0 && rcs[0] is { } top) top.ID = o[2];
            if (rcs.Length > 1 && rcs[1] is { } middle) middle.ID = o[1];
            if (rcs.Length > 2 && rcs[2] is { } bottom) bottom.ID = o[0];
        }
    }

    /// <summary>Evaluates one combination through the win controller's simulated search.</summary>
    public void CalcWin(List<Triple> trList, LineBehavior[]? lbs, out int freeSpins, out int pay, out int payMult,
        out int freeSpinsScat, out int payScat, out int payMultScat)
    {
        SetTriples(trList);
        var w = winController!;
        w.SearchWinCalc();
        freeSpins = w.GetLineWinSpinsCalc();
        pay = w.GetLineWinCoinsCalc();
        payMult = w.GetLinePayMultiplierCalc();
        freeSpinsScat = w.GetScatterWinSpinsCalc();
        payScat = w.GetScatterWinCoinsCalc();
        payMultScat = w.GetScatterPayMultiplierCalc();
    }

    /// <summary>
    /// The expected return in percent of the total bet with every line played, over every collected
    /// combination: line pays in line bets, scatter pays in total bets; free spins counted, not valued.
    /// </summary>
    public double CalcWin()
    {
        double result = 0;
        Measure("calc time", () =>
        {
            var lines = ActiveLines();
            int L = lines.Length;
            winController!.InitCalc();
            Log.Info("lines count: " + L.ToString(CultureInfo.InvariantCulture));
            int S = tripleCombos.Count;
            double sum = 0;
            int wins = 0, calcs = 0;
            foreach (var combo in tripleCombos)
            {
                CalcWin(combo, lines, out int freeSpins, out int pay, out int payMult, out _, out int payScat, out int payMultScat);
                long linePay = (long)pay * payMult * payMultScat;
                if (linePay > 0 || payScat > 0 || freeSpins >= 1) wins++;
                // Without any line in play the lines add nothing (instead of a division by zero).
                sum += (L > 0 ? (double)linePay / S / L : 0) + (double)payScat / S;
                calcs++;
            }
            sum = S > 0 ? sum * 100 : 0;
            Log.Info("calcs: " + calcs.ToString(CultureInfo.InvariantCulture) + " ; wins: " + wins.ToString(CultureInfo.InvariantCulture)
                + " ;payout %: " + sum.ToString(CultureInfo.InvariantCulture));
            result = sum;
        });
        return result;
    }

    /// <summary>A random run of 10 000 spins over the collected combinations; line free spins are played out for free.</summary>
    public float TestWin()
    {
        float result = 0;
        Measure("test time", () =>
        {
            int L = ActiveLines().Length;
            double totalBet = linebet * L;
            Log.Info("totalBet: " + totalBet.ToString(CultureInfo.InvariantCulture));
            int S = tripleCombos.Count;
            double freeLeft = 0, payout = 0, sumBets = 0;
            int wins = 0, calcs = 0;
            for (int k = 0; k < 10_000 && S > 0; k++)
            {
                var combo = tripleCombos[Runtime.Random.Range(0, S)];
                if (freeLeft > 0) freeLeft -= 1;
                else sumBets += totalBet;
                CalcWin(combo, null, out int freeSpins, out int pay, out _, out _, out int payScat, out _);
                payout += linebet * pay + totalBet * payScat;
                if (pay > 0 || payScat > 0 || freeSpins >= 1) wins++;
                calcs++;
                freeLeft += freeSpins;
            }
            // The percentage is worked out in single precision; without any bet taken it is 0.
            result = sumBets > 0 ? (float)payout / (float)sumBets * 100f : 0f;
            Log.Info("calcs: " + calcs.ToString(CultureInfo.InvariantCulture) + " ;payout: " + payout.ToString(CultureInfo.InvariantCulture)
                + " ; sumBets: " + sumBets.ToString(CultureInfo.InvariantCulture) + "; wins: " + wins.ToString(CultureInfo.InvariantCulture)
                + " ;pOUt," + "%" + result.ToString(CultureInfo.InvariantCulture));
        });
        return result;
    }

    /// <summary>Runs <paramref name="measProc"/> and logs how long it took as "message- elapsed time: 00:00:01.25".</summary>
    public static TimeSpan Measure(string message, Action? measProc)
    {
        var clock = Engine.Core.Runtime.Current?.Clock ?? TimeProvider.System;
        long start = clock.GetTimestamp();
        measProc?.Invoke();
        var t = clock.GetElapsedTime(start);
        Engine.Core.Runtime.Current?.Log.Info(message + "- elapsed time: " + string.Format(CultureInfo.InvariantCulture,
            "{0:00}:{1:00}:{2:00}.{3:00}", t.Hours, t.Minutes, t.Seconds, t.Milliseconds / 10));
        return t;
    }

    private LineBehavior[] ActiveLines() =>
        winController?.linesController?.Lines.Where(l => !l.IsDestroyed && l.GameObject.ActiveInHierarchy).ToArray() ?? Array.Empty<LineBehavior>();
}

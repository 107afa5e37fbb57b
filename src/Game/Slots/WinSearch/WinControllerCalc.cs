/*
 * Evaluates a simulated window from symbol identifiers and keeps only numbers. SearchWinCalc
 * stores a result on the active lines and one for the scatter; the getters then reduce those
 * stored results to coins, spins and multipliers, so they have to be called after it.
 */
namespace Vexo;

/// <summary>The search of a simulated window: symbol identifiers written into the reading points, plain numbers out.</summary>
public sealed partial class WinController
{
    public void SearchWinCalc()
    {
        foreach (var l in LinesList)
            if (l.GameObject.ActiveInHierarchy) l.FindWinCalc(payTable);

        // Cleared before the early return, so a window without scatter play keeps no earlier
        // result.
        scatterWinCalc = null;
        int count = 0;
        foreach (var reel in slotGroupsBeh)
            foreach (var rc in reel.rayCasters)
                if (rc is not null && rc.ID == scatter_id) count++;

        if (!useScatter || scatterPayTable is null) return;
        // The count must match exactly: 3 scatters do not take a row for 2. With duplicate rows
        // the last one wins.
        foreach (var row in scatterPayTable)
            if (row is not null && row.scattersCount > 0 && row.scattersCount == count)
                scatterWinCalc = new WinDataCalc(count, row.freeSpins, row.pay, row.payMult);
    }

    public int GetLineWinCoinsCalc()
    {
        long sum = 0;
        foreach (var l in LinesList)
            if (l.IsWinningLineCalc) sum += l.winCalc!.Pay;
        return SlotPlayerMath.Saturate(sum);
    }

    public int GetLineWinSpinsCalc()
    {
        long sum = 0;
        foreach (var l in LinesList)
            if (l.IsWinningLineCalc) sum += l.winCalc!.FreeSpins;
        return SlotPlayerMath.Saturate(sum);
    }

    public int GetLinePayMultiplierCalc()
    {
        long m = 1;
        // A multiplier of 0 counts as 1, so one such line cannot zero the product of the others.
        foreach (var l in LinesList)
            if (l.IsWinningLineCalc) m = Multiply(m, l.winCalc!.PayMult == 0 ? 1 : l.winCalc.PayMult);
        return SlotPlayerMath.Saturate(m);
    }

    public int GetWinLinesCountCalc() => LinesList.Count(l => l.IsWinningLineCalc);

    public int GetScatterWinCoinsCalc() => scatterWinCalc?.Pay ?? 0;

    public int GetScatterWinSpinsCalc() => scatterWinCalc?.FreeSpins ?? 0;

    public int GetScatterPayMultiplierCalc() => scatterWinCalc is null ? 1 : scatterWinCalc.PayMult == 0 ? 1 : scatterWinCalc.PayMult;
}

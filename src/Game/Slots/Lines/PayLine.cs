using System.Text;

namespace Vexo;

/// <summary>
/// One row of the pay table: for each reel the symbol that must lie on the line there, or -1 for
/// any symbol, with the coins and free spins the row pays.
/// </summary>
public sealed class PayLine
{
    public const int maxLength = 5;

    public int[] line;
    public int pay;
    public int freeSpins;
    public bool showEvent;
    public Action? LineEvent;
    public int payMult = 1;
    public int freeSpinsMult = 1;
    public bool useWildInFirstPosition;

    public PayLine() => line = Enumerable.Repeat(-1, maxLength).ToArray();

    /// <summary>A variant copy for the wild rows: the pattern and pay of the source, free-spin multiplier 1.</summary>
    public PayLine(PayLine pLine)
    {
        line = Rebuilt(pLine.line);
        pay = pLine.pay;
        freeSpins = pLine.freeSpins;
        LineEvent = pLine.LineEvent;
        payMult = pLine.payMult;
        freeSpinsMult = 1;
        showEvent = false;
        useWildInFirstPosition = false;
    }

    public PayLine(int[]? newLine, int pay, int freeSpins)
    {
        line = newLine ?? Array.Empty<int>();
        if (newLine is not null)
        {
            this.pay = pay;
            this.freeSpins = freeSpins;
        }
        RebuildLine();
    }

    /// <summary>Makes <see cref="line"/> exactly five entries, padding with -1.</summary>
    public void RebuildLine() => line = Rebuilt(line);

    /// <summary>Five entries, those at <paramref name="workLength"/> and beyond set to any.</summary>
    public void ClampLine(int workLength)
    {
        RebuildLine();
        for (int i = Math.Max(0, workLength); i < line.Length; i++) line[i] = -1;
    }

    /// <summary>The positions whose symbol the wild may replace, in reel order.</summary>
    public List<int> GetPositionsForWild(int wild_id, SlotController? sC)
    {
        var positions = new List<int>();
        if (sC is null || line is null) return positions;
        int reels = Math.Min(sC.ReelsCount, line.Length);
        bool firstSkipped = useWildInFirstPosition;
        for (int i = 0; i < reels; i++)
        {
            int e = line[i];
            if (e == -1 || e == wild_id) continue;
            if (!firstSkipped)
            {
                firstSkipped = true;
                continue;
            }
            var icons = sC.slotIcons;
            if (icons is not null && e >= 0 && e < icons.Length && icons[e] is { useWildSubstitute: true })
                positions.Add(i);
        }
        return positions;
    }

    /// <summary>The rows in which the wild stands in for one or more of this row's symbols, in odometer order.</summary>
    public List<PayLine> GetWildLines(SlotController? sC)
    {
        var result = new List<PayLine>();
        if (sC is null || sC.ReelsCount == 0 || !sC.useWild) return result;
        useWildInFirstPosition = sC.useWildInFirstPosition;
        var positions = GetPositionsForWild(sC.wild_id, sC);
        int n = positions.Count;
        int maxSet = n - (useWildInFirstPosition ? 1 : 0);
        if (n == 0) return result;

        var counter = new ComboCounter(positions);
        while (counter.Next())
        {
            int k = counter.combo.Count(d => d == 1);
            if (k < 1 || k > maxSet) continue;
            var variant = new PayLine(this);
            for (int i = 0; i < n; i++)
                if (counter.combo[i] == 1) variant.line[positions[i]] = sC.wild_id;
            if (variant.IsEqual(this, 0) || ContainEqualLine(result, variant, 0)) continue;
            result.Add(variant);
        }
        return result;
    }

    /// <summary>Same length and the same entry at every index; the whole line is compared.</summary>
    public bool IsEqual(PayLine? pLine, int workLength)
    {
        if (pLine?.line is null || line is null) return false;
        if (pLine.line.Length != line.Length) return false;
        for (int i = 0; i < line.Length; i++)
            if (line[i] != pLine.line[i]) return false;
        return true;
    }

    public static bool ContainEqualLine(List<PayLine>? pList, PayLine? pLine, int workLength)
    {
        if (pList is null || pLine?.line is null) return false;
        foreach (var p in pList)
            if (p is not null && p.IsEqual(pLine, workLength)) return true;
        return false;
    }

    /// <summary>One text per reel below <paramref name="length"/>: "any", the symbol's image name, or "failed".</summary>
    public string[] Names(SlotIcon[]? sprites, int length)
    {
        int n = Math.Clamp(length, 0, line.Length);
        var names = new string[n];
        for (int i = 0; i < n; i++)
        {
            int e = line[i];
            if (e == -1) names[i] = "any";
            else if (sprites is null || e < 0 || e >= sprites.Length || sprites[e]?.iconSprite is null) names[i] = "failed";
            else names[i] = sprites[e].iconSprite!;
        }
        return names;
    }

    /// <summary>The entries below <paramref name="length"/> as image names, each but the line's last followed by ";".</summary>
    public string ToString(string?[]? sprites, int length)
    {
        var sb = new StringBuilder();
        int n = Math.Clamp(length, 0, line.Length);
        for (int i = 0; i < n; i++)
        {
            int e = line[i];
            if (e == -1) sb.Append("any");
            else if (sprites is not null && e >= 0 && e < sprites.Length) sb.Append(sprites[e]);
            else sb.Append("failed");
            if (i < line.Length - 1) sb.Append(';');
        }
        return sb.ToString();
    }

    /// <summary>How likely a line shows this pattern: the product over the reels of each symbol's window share; "any" counts as certain.</summary>
    public float GetProbability(SlotController? sC)
    {
        if (sC is null || line is null) return 0;
        var reels = sC.slotGroupsBeh;
        if (reels is null || reels.Length == 0 || line.Length < reels.Length) return 0;
        float p = 1;
        for (int i = 0; i < reels.Length; i++)
        {
            int e = line[i];
            if (e == -1) continue;
            var probs = reels[i].GetReelSymbHitPropabilities(sC.slotIcons);
            p *= probs is not null && e >= 0 && e < probs.Length ? probs[e] : 0;
        }
        return p;
    }

    public float GetPayOutProb(SlotController? sC) => GetProbability(sC) * 100f * pay;

    public override string ToString() => string.Join(";", line);

    private static int[] Rebuilt(int[]? old)
    {
        var l = new int[maxLength];
        for (int i = 0; i < maxLength; i++)
            l[i] = old is not null && i < old.Length ? old[i] : -1;
        return l;
    }
}

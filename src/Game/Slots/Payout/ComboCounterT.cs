namespace Vexo;

/// <summary>An odometer over the reels' windows, one digit per reel, the last reel turning fastest.</summary>
public sealed class ComboCounterT
{
    public readonly List<int> combo;
    public readonly List<int> positions = new();
    /// <summary>Per reel the number of its triples, modulo 256: strips longer than 255 entries are not counted in full.</summary>
    public readonly List<byte> counterSizes;

    public ComboCounterT(SlotGroupBehavior[] sgb)
    {
        sgb ??= Array.Empty<SlotGroupBehavior>();
        counterSizes = sgb.Select(r => unchecked((byte)(r?.triples?.Count ?? 0))).ToList();
        combo = new List<int>(new int[sgb.Length]);
    }

    /// <summary>Advances to the next combination; false, with the digits unchanged, after the last one.</summary>
    public bool Next()
    {
        for (int i = combo.Count - 1; i >= 0; i--)
        {
            if (combo[i] < counterSizes[i] - 1)
            {
                combo[i]++;
                for (int j = i + 1; j < combo.Count; j++) combo[j] = 0;
                return true;
            }
        }
        return false;
    }

    public void NextCombo() => Next();
}

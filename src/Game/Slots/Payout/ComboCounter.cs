namespace Vexo;

/// <summary>An odometer over a list of positions whose last digit turns fastest; every digit runs from 0 to its maximum.</summary>
public sealed class ComboCounter
{
    public readonly List<int> combo;
    public readonly List<int> positions;
    public readonly List<byte> counterSizes;

    public ComboCounter(List<int> positions)
    {
        this.positions = positions ?? new List<int>();
        counterSizes = GetComboCountsForSymbols();
        combo = new List<int>(new int[this.positions.Count]);
    }

    /// <summary>Advances to the next combination; false, with the digits unchanged, after the last one.</summary>
    public bool Next()
    {
        for (int i = combo.Count - 1; i >= 0; i--)
        {
            if (combo[i] < counterSizes[i])
            {
                combo[i]++;
                for (int j = i + 1; j < combo.Count; j++) combo[j] = 0;
                return true;
            }
        }
        return false;
    }

    public void NextCombo() => Next();

    /// <summary>Each position is either kept or replaced, so every digit is 0 or 1.</summary>
    private List<byte> GetComboCountsForSymbols() => Enumerable.Repeat((byte)1, positions.Count).ToList();
}

namespace Vexo;

/// <summary>An authoring container of pay rows for a number of reels.</summary>
public sealed class PayTable
{
    public int reelsCount;
    public List<PayLine> payLines = new();

    public void Rebuild()
    {
        foreach (var p in payLines) p?.RebuildLine();
    }
}

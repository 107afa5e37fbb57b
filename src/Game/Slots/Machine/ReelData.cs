namespace Vexo;

/// <summary>What the stop generator sees of a reel: its strip, the very list the reel turns by.</summary>
public sealed class ReelData
{
    public ReelData(List<int>? symbOrder) => this.symbOrder = symbOrder;

    public readonly List<int>? symbOrder;

    public int Length => symbOrder?.Count ?? 0;
}

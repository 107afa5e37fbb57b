namespace Vexo;

/// <summary>The drawing-order counter the win effects of one running game share.</summary>
public sealed class WinSortingCounter
{
    public const int Max = 100;

    /// <summary>The last value handed out.</summary>
    public int AddSortingOrder { get; private set; }

    public int Next()
    {
        AddSortingOrder = AddSortingOrder < Max ? AddSortingOrder + 1 : 0;
        return AddSortingOrder;
    }
}

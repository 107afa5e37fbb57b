namespace Screens.Common;

/// <summary>The round history window's pieces, by name; the program paints them (Desktop/Art/HistoryArt.cs).</summary>
public static partial class CommonSprites
{
    /// <summary>The round button that opens a game's history: a ledger page on a dark badge.</summary>
    public const string History = "common/history";
    public const string HistoryPanel = "common/history_panel";
    public const string HistoryClose = "common/history_close";
    public const string HistoryPrevious = "common/history_previous";
    public const string HistoryNext = "common/history_next";
}

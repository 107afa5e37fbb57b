namespace Screens.Common;

/// <summary>The record's pieces by name; the program paints them (Desktop/Art/RecordArt.cs).</summary>
public static class RecordSprites
{
    /// <summary>The session pill's back: a dark rounded bar with a gold rim.</summary>
    public const string Pill = "common/record_pill";
    public const string Clock = "common/record_clock";
    /// <summary>The round button that opens the statistics: three gold bars on a dark badge.</summary>
    public const string Statistics = "common/record_statistics";
    /// <summary>The round button that opens the day's missions: a flag on a dark badge.</summary>
    public const string Missions = "common/record_missions";
    /// <summary>A history row's replay button: a play mark.</summary>
    public const string Replay = "common/record_replay";
    /// <summary>The reality check's panel.</summary>
    public const string SmallPanel = "common/record_small_panel";
}

namespace Screens.Common;

/// <summary>
/// What a screen adds to the settings panel for itself, under its own heading: rows that step
/// through its own choices (the felt of a table) and buttons (its history), and what to do once
/// the panel closes.
/// </summary>
public sealed class SettingsExtras
{
    public string Heading { get; init; } = "";
    public IReadOnlyList<ExtraRow> Rows { get; init; } = [];
    public IReadOnlyList<ExtraButton> Buttons { get; init; } = [];
    public Action? Closed { get; init; }

    /// <summary>A row: its label, what it shows, what a step does, a note beside its heading (empty for none), and whether it has anything to step to.</summary>
    public sealed record ExtraRow(string Label, Func<string> Value, Action<int> Step, Func<string>? Note = null, Func<bool>? CanStep = null);

    public sealed record ExtraButton(string Caption, Action Click);
}

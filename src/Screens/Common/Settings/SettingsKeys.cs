/*
 * Holds the key help as plain text, which SettingsPanel lays out on its keys page. Nothing is
 * bound through it: SettingsKey, for one, tests for O itself, so a changed key has to be changed
 * here as well.
 */
namespace Screens.Common;

/// <summary>The keys of the casino as the settings panel lists them, by where they work.</summary>
public static class SettingsKeys
{
    public sealed record Entry(string Keys, string Does);

    /// <summary>
    /// The order of the groups matters: BuildKeys puts the group at index 1 in the right column and
    /// stacks the others in the left. The left column is nearly full, so a new entry there needs
    /// the row spacing in SettingsPanel checked.
    /// </summary>
    public static readonly IReadOnlyList<(string Heading, IReadOnlyList<Entry> Keys)> Groups =
    [
        ("EVERYWHERE", [
            new("Tab, Shift+Tab", "the next or the last control"),
            new("Arrow keys", "the nearest control that way"),
            new("Enter", "press the focused control"),
            new("Escape", "close a window, or go back"),
            new("O", "open or close these settings"),
            new("M", "mute and unmute everything"),
            new("F11", "full screen on and off"),
        ]),
        ("IN THE GAMES", [
            new("Space", "spin, roll or deal; hurry a roll"),
            new("Hold SPIN", "start an automatic run"),
            new("- / + and [ / ]", "slots: bet and lines down and up"),
            new("B / A", "slots: max bet, auto spin"),
            new("C / U / R", "roulette: clear, undo, rebet"),
            new("- / +", "roulette: a smaller or a larger chip"),
            new("D / H / S", "blackjack: deal, hit, stand"),
            new("R / C", "blackjack: stake again, or clear"),
            new("1 to 5", "blackjack: lay a chip"),
            new("F1", "blackjack: the rules"),
        ]),
        ("GAMEPAD", [
            new("D-pad / stick", "move the focus"),
            new("A", "press"),
            new("B", "close a window, or go back"),
            new("Start", "open or close these settings"),
            new("LB / RB", "move the focus back and on"),
        ]),
    ];
}

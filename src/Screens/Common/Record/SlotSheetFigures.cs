using System.Collections.Concurrent;
using Screens.Slots;

namespace Screens.Common;

/// <summary>
/// A machine's published return and the spread of one spin, read once from its return sheet (the
/// machine found by its screen in the lobby's list). A machine without a sheet that holds has none.
/// </summary>
public static class SlotSheetFigures
{
    private static readonly ConcurrentDictionary<string, (double, double)?> Cache = new(StringComparer.Ordinal);

    public static (double Return, double Deviation)? Of(string machine) => Cache.GetOrAdd(machine, Read);

    /// <summary>The machine file of the lobby's machine on <paramref name="screen"/>, or null.</summary>
    public static string? FileOf(string screen) =>
        SlotLobbyContent.Load(out _)?.Machines.FirstOrDefault(m => m.Screen == screen)?.File;

    private static (double, double)? Read(string machine)
    {
        if (FileOf(machine) is not { } file) return null;
        return SlotRulesFigures.Load(file, out _) is { } f ? (f.ReturnPercent / 100.0, f.Volatility) : null;
    }
}

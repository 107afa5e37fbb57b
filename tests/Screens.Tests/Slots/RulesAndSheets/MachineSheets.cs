using Screens.Slots;
using Vexo;

namespace Screens.Tests.Slots;

/// <summary>
/// The exact return sheets of the shipped machines, computed once for the tests that need them
/// (every stop combination on every core: a second or two a machine).
/// </summary>
public sealed class MachineSheets
{
    public static readonly string[] Files = { "classic.json", "gems.json", "blazing-sevens/machine.json", "koi-pond/machine.json" };

    private readonly Dictionary<string, Lazy<Entry>> entries = Files.ToDictionary(f => f, f => new Lazy<Entry>(() => Compute(f)));

    public sealed record Entry(string Path, SlotReturnSheet Sheet, PayoutModel Model, PayoutTotals Totals, SlotMachine Machine, PayoutRules Rules);

    private readonly Dictionary<string, Lazy<HeldBins>> held;

    public MachineSheets() =>
        held = Files.ToDictionary(f => f, f => new Lazy<HeldBins>(() => ExhaustivePayout.EvaluateHeld(this[f].Model, this[f].Rules.ScatterInTotalBets, maxHeld: 2)));

    public Entry this[string file] => entries[file].Value;

    /// <summary>Every combination summed by held window, for every set of one or two held reels.</summary>
    public HeldBins Held(string file) => held[file].Value;

    private static Entry Compute(string file)
    {
        string path = System.IO.Path.Combine(SlotMachineLoader.ContentFolder, file);
        using var m = SlotMachineMeasure.Start(path);
        var sheet = SlotReturnSheet.Compute(m, path, out var model, out var totals);
        return new Entry(path, sheet, model, totals, m.Machine, sheet.Rules);
    }
}

[CollectionDefinition(Name)]
public sealed class MachineSheetsCollection : ICollectionFixture<MachineSheets>
{
    public const string Name = "Machine return sheets";
}

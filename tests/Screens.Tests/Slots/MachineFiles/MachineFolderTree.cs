using System.Text.Json;
using Screens.Common;
using Screens.Slots;

namespace Screens.Tests.Slots;

/// <summary>
/// A content tree of its own for a test: a lobby file naming a machine folder, the folder with a
/// machine file (the shipped Blazing Sevens under another name), a small SVG for every picture it
/// names and its return sheet. It goes away with the test.
/// </summary>
internal sealed class MachineFolderTree : IDisposable
{
    public const string Id = "tiny";
    public const string Screen = "TinySlot";
    private const string Shipped = "slots/blazing-sevens/machine.json";

    public string Slots { get; } = Path.Combine(Path.GetTempPath(), "vexo-slots-" + Guid.NewGuid().ToString("N"));

    public MachineFolderTree(Func<string, string>? change = null, bool sheet = true)
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Lobby, """{ "title": "Test Lobby", "subtitle": "One machine", "machines": [ { "folder": "tiny" } ] }""");
        string text = File.ReadAllText(ContentLoader.PathOf(Shipped)).Replace("\"Blazing Sevens\"", "\"Tiny Sevens\"");
        File.WriteAllText(MachineFile, change is null ? text : change(text));
        var machine = SlotMachineLoader.LoadFrom(ContentLoader.PathOf(Shipped), out string? error) ?? throw new InvalidOperationException(error);
        // One picture for each file the machine names, each of its own colour.
        int hue = 0;
        foreach (var (_, file) in machine.Pictures.DistinctBy(p => p.File))
            File.WriteAllText(Path.Combine(Folder, file),
                $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64"><circle cx="32" cy="32" r="28" fill="hsl({hue += 37}, 80%, 50%)"/></svg>""");
        if (sheet) WriteSheet();
    }

    public string Folder => Path.Combine(Slots, Id);
    public string Lobby => Path.Combine(Slots, "lobby.json");
    public string MachineFile => Path.Combine(Folder, SlotMachineFolder.MachineFile);

    /// <summary>The return sheet of the machine file as it is now, as the sheet tool writes it.</summary>
    public SlotReturnSheet WriteSheet()
    {
        using var m = SlotMachineMeasure.Start(MachineFile);
        var sheet = SlotReturnSheet.Compute(m, MachineFile, out _, out _);
        File.WriteAllText(SlotReturnSheet.SheetPathOf(MachineFile), JsonSerializer.Serialize(sheet, SlotReturnSheet.Json));
        return sheet;
    }

    /// <summary>The lobby of the tree, or a failure with its refusal.</summary>
    public SlotLobbyContent LoadLobby() => SlotLobbyContent.Load(out var refusal, Lobby) ?? throw refusal!;

    public void Dispose() => Directory.Delete(Slots, true);
}

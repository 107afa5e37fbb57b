using Screens.Common;
using static Screens.Common.ContentLoader;

namespace Screens.Slots;

/// <summary>The slot lobby as authored in content/slots/lobby.json: its texts and the machines it offers.</summary>
public sealed record SlotLobbyContent(string Title, string Subtitle, IReadOnlyList<SlotLobbyContent.Machine> Machines)
{
    public const string File = "slots/lobby.json";

    /// <summary>A machine of the lobby: its screen, its file in content/slots and the folder of its art ("slots/classic").</summary>
    public sealed record Machine(string Screen, string File, string Theme)
    {
        /// <summary>The picture on the machine's lobby card.</summary>
        public string Card => SlotSprites.Machine.Card(Theme);

        /// <summary>The title of the machine's file; a machine whose file is refused shows its file's name.</summary>
        public string Title => SlotMachineLoader.Load(File, out _)?.Title ?? Path.GetFileNameWithoutExtension(File);
    }

    /// <summary>The lobby of <paramref name="file"/>, or null with <paramref name="refusal"/> set.</summary>
    public static SlotLobbyContent? Load(out ContentRefusal? refusal, string file = File) =>
        ContentLoader.Load(file, (LobbyFile f) => Build(f), out refusal);

    private static SlotLobbyContent Build(LobbyFile f)
    {
        var entries = NonEmpty(f.Machines, "machines", "at least one machine is needed");
        UniqueNames(entries, "machines", m => m.Screen, "screen");
        var machines = entries.Select((m, i) => new Machine(m!.Screen!, Required(m.File, $"machines[{i}].file"), Required(m.Theme, $"machines[{i}].theme")));
        return new SlotLobbyContent(Required(f.Title, "title"), Required(f.Subtitle, "subtitle"), machines.ToArray());
    }

    internal sealed record LobbyFile(string? Title, string? Subtitle, List<MachineEntry?>? Machines);

    internal sealed record MachineEntry(string? Screen, string? File, string? Theme);
}

using Screens.Common;
using static Screens.Common.ContentLoader;

namespace Screens.Slots;

/// <summary>
/// The slot lobby as authored in content/slots/lobby.json: its texts and the machines it offers,
/// in the order the file gives them, then every machine folder beside it that the file does not
/// name, by the folder's name.
/// </summary>
public sealed record SlotLobbyContent(string Title, string Subtitle, IReadOnlyList<SlotLobbyContent.Machine> Machines)
{
    public const string File = "slots/lobby.json";

    /// <summary>
    /// A machine of the lobby: its screen, its file (a full path) and the folder of its art
    /// ("slots/classic"); for a machine folder, the folder's name, and why its screen cannot be
    /// offered when another machine has taken it.
    /// </summary>
    public sealed record Machine(string Screen, string File, string Theme, string? Folder = null, string? Clash = null)
    {
        /// <summary>The machine as the file reads, without certifying it (the rules window, the screen's backdrop).</summary>
        public SlotMachine? Read(out string? problem) => SlotMachineLoader.LoadFrom(File, out problem, Theme);

        /// <summary>
        /// The machine a player may play: a machine folder certified by its pictures and its sheet,
        /// a machine file as it reads; null with <paramref name="problem"/> set otherwise.
        /// </summary>
        public SlotMachine? Load(out string? problem)
        {
            if (Clash is not null)
            {
                problem = Clash;
                return null;
            }
            return Folder is null ? Read(out problem) : SlotMachineFolder.Certify(File, Theme, out problem);
        }

        /// <summary>The picture on the machine's lobby card.</summary>
        public string Card => Folder is null ? SlotSprites.Machine.Card(Theme) : Read(out _)?.Art.Card ?? SlotSprites.Machine.Card(SlotSprites.ClassicTheme);

        /// <summary>The title of the machine's file; a machine whose file is refused shows its file's (or folder's) name.</summary>
        public string Title => Read(out _)?.Title ?? Folder ?? Path.GetFileNameWithoutExtension(File);
    }

    /// <summary>The lobby of <paramref name="file"/>, or null with <paramref name="refusal"/> set; the machines' files are beside it.</summary>
    public static SlotLobbyContent? Load(out ContentRefusal? refusal, string file = File) =>
        ContentLoader.Load(file, (LobbyFile f) => Build(f, Path.GetDirectoryName(PathOf(file))!), out refusal);

    private static SlotLobbyContent Build(LobbyFile f, string folder)
    {
        var entries = NonEmpty(f.Machines, "machines", "at least one machine is needed");
        var machines = new List<Machine>();
        for (int i = 0; i < entries.Count; i++)
        {
            var m = Required(entries[i], $"machines[{i}]");
            if (m.Folder is { } id)
            {
                if (m.Screen is not null || m.File is not null || m.Theme is not null)
                    throw Fail($"machines[{i}]", "names either a folder or a screen, a file and a theme");
                if (!SlotMachineFolder.IsId(id)) throw Fail($"machines[{i}].folder", $"\"{id}\" must be lower-case letters, digits, '-' or '_'");
                machines.Add(FolderMachine(folder, id));
            }
            else
            {
                machines.Add(new Machine(Required(m.Screen, $"machines[{i}].screen"), Path.Combine(folder, Required(m.File, $"machines[{i}].file")),
                    Required(m.Theme, $"machines[{i}].theme")));
            }
            if (machines.Take(i).Any(o => o.Screen == machines[i].Screen))
                throw m.Folder is null ? Fail($"machines[{i}].screen", $"\"{m.Screen}\" is listed twice")
                    : Fail($"machines[{i}].folder", $"\"{m.Folder}\" plays on {machines[i].Screen}, which is listed twice");
        }
        foreach (var id in SlotMachineFolder.Find(folder))
        {
            if (machines.Any(m => m.Folder == id)) continue;
            var found = FolderMachine(folder, id);
            machines.Add(machines.Any(m => m.Screen == found.Screen)
                ? found with { Clash = $"its screen {found.Screen} is another machine's; rename the folder" }
                : found);
        }
        return new SlotLobbyContent(Required(f.Title, "title"), Required(f.Subtitle, "subtitle"), machines.ToArray());
    }

    private static Machine FolderMachine(string slotsFolder, string id) =>
        new(SlotMachineFolder.ScreenOf(id), Path.Combine(slotsFolder, id, SlotMachineFolder.MachineFile), "slots/" + id, id);

    internal sealed record LobbyFile(string? Title, string? Subtitle, List<MachineEntry?>? Machines);

    internal sealed record MachineEntry(string? Screen, string? File, string? Theme, string? Folder);
}

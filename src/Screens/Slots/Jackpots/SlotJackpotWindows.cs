using Screens.Common;
using static Screens.Common.ContentLoader;

namespace Screens.Slots;

/// <summary>The titles and texts of the windows a won jackpot opens, as authored in content/slots/jackpot_windows.json.</summary>
public sealed record SlotJackpotWindows(SlotJackpotWindows.Window Mini, SlotJackpotWindows.Window Maxi, SlotJackpotWindows.Window Mega)
{
    public const string File = "slots/jackpot_windows.json";

    public sealed record Window(string Title, string Text);

    /// <summary>The windows of <paramref name="file"/>, or null with <paramref name="refusal"/> set.</summary>
    public static SlotJackpotWindows? Load(out ContentRefusal? refusal, string file = File) =>
        ContentLoader.Load(file, (WindowsFile f) => new SlotJackpotWindows(Build(f.Mini, "mini"), Build(f.Maxi, "maxi"), Build(f.Mega, "mega")), out refusal);

    private static Window Build(WindowEntry? entry, string field)
    {
        var e = Required(entry, field);
        return new Window(Required(e.Title, field + ".title"), Required(e.Text, field + ".text"));
    }

    internal sealed record WindowsFile(WindowEntry? Mini, WindowEntry? Maxi, WindowEntry? Mega);

    internal sealed record WindowEntry(string? Title, string? Text);
}

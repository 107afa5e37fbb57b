namespace Engine.Screens;

/// <summary>
/// The screens of the program, grouped by side (hub, slots, roulette, blackjack). An index is
/// meaningful within a side: loading by index looks in the side of the screen that is showing.
/// </summary>
public sealed class ScreenList
{
    private readonly List<ScreenEntry> entries = new();

    public IReadOnlyList<ScreenEntry> Entries => entries;

    /// <summary>Adds a screen at the next index of its side.</summary>
    public ScreenEntry Add(string side, string name, Action<ScreenContext> build, string? backdrop = null, Func<IEnumerable<string>>? ahead = null)
    {
        if (Find(name) is not null)
            throw new InvalidOperationException($"Screen {name} is listed twice.");
        int index = entries.Count(e => e.Side == side);
        var e = new ScreenEntry(side, index, name, build) { Backdrop = backdrop, Ahead = ahead };
        entries.Add(e);
        return e;
    }

    public ScreenEntry? Find(string name) => entries.FirstOrDefault(e => e.Name == name);

    public ScreenEntry? Find(string side, int index) => entries.FirstOrDefault(e => e.Side == side && e.Index == index);
}

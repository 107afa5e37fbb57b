namespace Engine.Screens;

/// <summary>
/// One screen of the list: its side, its index within the side, its name and how it is built;
/// <see cref="Backdrop"/> names the sprite that fills the screen behind everything, when it is
/// the same every time, so a host can paint it before the screen is built; <see cref="Ahead"/>
/// gives other sprites the screen shows at once (the slot lobby's machine cards), painted early too.
/// </summary>
public sealed record ScreenEntry(string Side, int Index, string Name, Action<ScreenContext> Build)
{
    public string? Backdrop { get; init; }

    /// <summary>More sprites the screen shows as it opens, found when asked (on any thread); null when there are none to name.</summary>
    public Func<IEnumerable<string>>? Ahead { get; init; }
}

namespace Engine.Screens;

/// <summary>One screen of the list: its side, its index within the side, its name and how it is built.</summary>
public sealed record ScreenEntry(string Side, int Index, string Name, Action<ScreenContext> Build);

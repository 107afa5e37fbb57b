namespace Desktop.Rendering;

/// <summary>
/// A text as it was drawn: its line height in pixels of the window, and whether it stayed inside
/// its rectangle. <paramref name="World"/> marks a text of the scene rather than of the interface.
/// </summary>
public readonly record struct DrawnText(string Text, string Name, float Pixels, bool Inside, bool World);

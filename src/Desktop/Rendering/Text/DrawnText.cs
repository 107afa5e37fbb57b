namespace Desktop.Rendering;

/// <summary>
/// A text as it was drawn: its line height in pixels of the window, and whether it stayed inside
/// its rectangle. <paramref name="World"/> marks a text of the scene rather than of the interface.
/// <paramref name="Box"/> is the rectangle it was laid out in and <paramref name="Ink"/> the one its
/// lines cover (cut to the mask it is seen through), both in pixels of the window;
/// <paramref name="Layer"/> names the canvas it belongs to.
/// </summary>
public readonly record struct DrawnText(string Text, string Name, float Pixels, bool Inside, bool World)
{
    public TextRect Box { get; init; }
    public TextRect Ink { get; init; }
    public string Layer { get; init; } = "";

    /// <summary>The opacity of the groups it is in: below 1 while a window fades in or out.</summary>
    public float Opacity { get; init; } = 1f;

    /// <summary>Whether something opaque drawn after it covers it: a window over the screen it is on.</summary>
    public bool Covered { get; init; }
}

/// <summary>
/// An image of the interface drawn mostly opaque, in window pixels: the texts drawn before it that
/// it covers lie under it. <paramref name="After"/> is how many texts had been drawn before it.
/// </summary>
public readonly record struct DrawnCover(TextRect Rect, int After);

/// <summary>An upright rectangle by its corners.</summary>
public readonly record struct TextRect(float MinX, float MinY, float MaxX, float MaxY)
{
    public float Width => MaxX - MinX;
    public float Height => MaxY - MinY;
    public bool IsEmpty => MaxX <= MinX || MaxY <= MinY;
}

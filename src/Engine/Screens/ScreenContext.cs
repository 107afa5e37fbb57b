using Engine.Core;

namespace Engine.Screens;

/// <summary>Handed to a screen's builder while it makes the screen's objects.</summary>
public sealed class ScreenContext
{
    internal ScreenContext(Runtime runtime, Screen screen)
    {
        Runtime = runtime;
        Screen = screen;
    }

    public Runtime Runtime { get; }
    public Screen Screen { get; }
}

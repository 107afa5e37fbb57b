using Engine.Screens;

namespace Screens;

/// <summary>The screens of the roulette side, in their index order.</summary>
public static class RouletteScreens
{
    public static void Register(ScreenList list)
    {
    }
}

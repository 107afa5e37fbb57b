using Engine.Screens;

namespace Screens;

/// <summary>The screens of the blackjack side, in their index order.</summary>
public static class BlackjackScreens
{
    public static void Register(ScreenList list)
    {
    }
}

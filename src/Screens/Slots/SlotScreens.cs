using Engine.Screens;

namespace Screens;

/// <summary>The screens of the slot side, in their index order.</summary>
public static class SlotScreens
{
    public static void Register(ScreenList list)
    {
    }
}

using Engine.Screens;

namespace Screens;

/// <summary>The hub side: the home screen and its shop and character screens.</summary>
public static class HubScreens
{
    public static void Register(ScreenList list)
    {
        list.Add(ScreenCatalog.HubSide, "Hub", HubHomeBuilder.Build);
    }
}

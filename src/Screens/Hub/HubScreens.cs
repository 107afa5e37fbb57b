using Engine.Screens;

namespace Screens.Hub;

/// <summary>The hub side: the home screen and its shop and character screens.</summary>
public static class HubScreens
{
    public const string Home = "Hub";
    public const string Shop = "HubShop";
    public const string Character = "Character";

    public static void Register(ScreenList list)
    {
        list.Add(ScreenCatalog.HubSide, Home, HubHomeBuilder.Build, HubSprites.Background);
        list.Add(ScreenCatalog.HubSide, Shop, HubShopBuilder.Build);
        list.Add(ScreenCatalog.HubSide, Character, CharacterBuilder.Build);
    }
}

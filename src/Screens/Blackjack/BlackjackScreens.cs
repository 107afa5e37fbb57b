using Engine.Screens;

namespace Screens.Blackjack;

/// <summary>The screens of the blackjack side, in their index order: the menu (0), then the table (1).</summary>
public static class BlackjackScreens
{
    public const string Menu = "BlackjackMenu";
    public const string Table = "BlackjackTable";

    public static void Register(ScreenList list)
    {
        list.Add(ScreenCatalog.BlackjackSide, Menu, BlackjackMenuBuilder.Build, BlackjackSprites.MenuBackground);
        list.Add(ScreenCatalog.BlackjackSide, Table, BlackjackTableBuilder.Build);
    }
}

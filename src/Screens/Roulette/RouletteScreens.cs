using Engine.Screens;

namespace Screens.Roulette;

/// <summary>The screens of the roulette side, in their index order: the single-zero room, then the double-zero room.</summary>
public static class RouletteScreens
{
    public const string European = "RouletteEuropean";
    public const string American = "RouletteAmerican";

    public static void Register(ScreenList list)
    {
        list.Add(ScreenCatalog.RouletteSide, European, context => RouletteTableBuilder.Build(context, european: true), RouletteSprites.Backdrop);
        list.Add(ScreenCatalog.RouletteSide, American, context => RouletteTableBuilder.Build(context, european: false), RouletteSprites.Backdrop);
    }
}

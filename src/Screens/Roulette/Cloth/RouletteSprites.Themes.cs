namespace Screens.Roulette;

/// <summary>The cloths of the table themes the hub shop unlocks.</summary>
public static partial class RouletteSprites
{
    /// <summary>The cloth of a wheel in a theme; the classic theme is the table's own cloth.</summary>
    public static string Cloth(bool european, string theme)
    {
        string own = european ? ClothEuropean : ClothAmerican;
        return theme == TableThemes.Classic || !TableThemes.IsKnown(theme) ? own : own + "_" + ThemeSuffix(theme);
    }

    /// <summary>Every themed cloth (both wheels, every shop theme).</summary>
    public static IEnumerable<string> ThemedCloths =>
        TableThemes.ShopThemes.SelectMany(theme => new[] { Cloth(true, theme), Cloth(false, theme) });

    private static string ThemeSuffix(string theme) => theme.ToLowerInvariant().Replace(' ', '_');
}

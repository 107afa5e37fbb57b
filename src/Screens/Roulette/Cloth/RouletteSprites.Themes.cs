namespace Screens.Roulette;

/// <summary>The cloths of the table themes the hub shop unlocks, each also with the colour aid's marks on red.</summary>
public static partial class RouletteSprites
{
    /// <summary>The cloth of a wheel in a theme, marked for the colour aid when asked; the classic theme unmarked is the table's own cloth.</summary>
    public static string Cloth(bool european, string theme, bool marked = false)
    {
        string own = european ? ClothEuropean : ClothAmerican;
        string name = theme == TableThemes.Classic || !TableThemes.IsKnown(theme) ? own : own + "_" + ThemeSuffix(theme);
        return marked ? name + "_marked" : name;
    }

    /// <summary>Every cloth besides the table's own two (both wheels, every theme, marked or not).</summary>
    public static IEnumerable<string> ThemedCloths =>
        from theme in TableThemes.All
        from marked in new[] { false, true }
        from european in new[] { true, false }
        let name = Cloth(european, theme, marked)
        where name != ClothEuropean && name != ClothAmerican
        select name;

    /// <summary>The wheel's picture, with the colour aid's marks in its red pockets when asked.</summary>
    public static string Wheel(bool european, bool marked) =>
        (european ? WheelEuropean : WheelAmerican) + (marked ? "_marked" : "");

    private static string ThemeSuffix(string theme) => theme.ToLowerInvariant().Replace(' ', '_');
}

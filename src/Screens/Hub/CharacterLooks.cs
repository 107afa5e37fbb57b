/*
 * Fixed tables of style names and colours, with a helper that lists a layer's sprites. A style is
 * known by its index alone, so reordering names pairs them with other sprites.
 */
using Engine.Drawing;

namespace Screens.Hub;

/// <summary>The styles and colours the character screen offers, with the names shown for them.</summary>
public static class CharacterLooks
{
    public static readonly string[] HairNames = { "Short Crop", "Long Waves", "Curly Puff", "Top Bun" };
    public static readonly string[] TopNames = { "Teal Tee", "Cosy Hoodie", "Dealer Vest", "Gold Blazer" };
    public static readonly string[] BottomNames = { "Blue Jeans", "Black Trousers", "Cargo Shorts" };
    public static readonly string[] ShoeNames = { "Sneakers", "Loafers", "Boots" };

    public static readonly Color[] HairColors =
    {
        Color.Hex("#3A2618"), Color.Hex("#8A4B26"), Color.Hex("#E2B34E"), Color.Hex("#B0402A"), Color.Hex("#2C2F48"), Color.Hex("#9A6ADE"),
    };

    public static readonly Color[] SkinColors =
    {
        Color.Hex("#F8DCC8"), Color.Hex("#EBBE98"), Color.Hex("#CE9468"), Color.Hex("#A06844"), Color.Hex("#6E4530"),
    };

    /// <summary>
    /// Asks for indices 0 to count - 1, so four names give sprites 0, 1, 2 and 3. A count of 0
    /// gives an empty array.
    /// </summary>
    public static string[] Sprites(string layer, int count) =>
        Enumerable.Range(0, count).Select(i => HubSprites.Character.Layer(layer, i)).ToArray();
}

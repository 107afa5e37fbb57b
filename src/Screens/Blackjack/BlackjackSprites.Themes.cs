namespace Screens.Blackjack;

public static partial class BlackjackSprites
{
    public const string FeltEmerald = "blackjack/felt_emerald";
    public const string FeltRuby = "blackjack/felt_ruby";
    public const string FeltGolden = "blackjack/felt_golden";

    /// <summary>The felt a table theme paints; the table's own felt for the classic theme or one not known.</summary>
    public static string FeltOf(string theme) => theme switch
    {
        TableThemes.Emerald => FeltEmerald,
        TableThemes.Ruby => FeltRuby,
        TableThemes.Golden => FeltGolden,
        _ => Felt,
    };

    /// <summary>The ink of the words that lie on the felt itself (under the score badges): light on the dark felts, dark on the golden one.</summary>
    public static Engine.Drawing.Color FeltInk(string theme) =>
        theme == TableThemes.Golden ? Engine.Drawing.Color.Hex("#2A1604") : BlackjackUi.Cream;

    /// <summary>Where the captions under the two score badges lie on the table (their centres; each about 110 × 22).</summary>
    public static IReadOnlyList<System.Numerics.Vector2> FeltCaptions =>
        [BlackjackTableBuilder.BankerHand + new System.Numerics.Vector2(-120, 10), BlackjackTableBuilder.PlayerHand + new System.Numerics.Vector2(-120, 10)];
}

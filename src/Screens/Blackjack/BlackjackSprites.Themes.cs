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
}

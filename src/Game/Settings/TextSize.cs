/// <summary>The steps of the text-size setting.</summary>
public enum TextSize
{
    Standard = 0,
    Large = 1,
    Largest = 2,
}

/// <summary>What each text size means, and how it is named in the settings.</summary>
public static class TextSizes
{
    public const TextSize Largest = TextSize.Largest;

    /// <summary>How much larger than at the standard size every text is drawn.</summary>
    public static float Scale(TextSize size) => size switch
    {
        TextSize.Large => 1.15f,
        TextSize.Largest => 1.3f,
        _ => 1f,
    };

    public static string Name(TextSize size) => size switch
    {
        TextSize.Large => "Large",
        TextSize.Largest => "Largest",
        _ => "Standard",
    };
}

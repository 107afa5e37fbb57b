namespace Desktop.Rendering;

/// <summary>
/// One weight of the font at two atlas sizes: the large one keeps big numbers crisp, the small
/// one keeps small print sharp where the large one would be shrunk many times over.
/// </summary>
public sealed class FontWeight : IDisposable
{
    /// <summary>Texts up to this size use the small atlas.</summary>
    public const float SmallUpTo = 36f;

    public FontWeight(FontFace large, FontFace small)
    {
        Large = large;
        Small = small;
    }

    public FontFace Large { get; }
    public FontFace Small { get; }

    public FontFace For(float size) => size <= SmallUpTo ? Small : Large;

    public void Dispose()
    {
        Large.Dispose();
        if (!ReferenceEquals(Small, Large)) Small.Dispose();
    }
}

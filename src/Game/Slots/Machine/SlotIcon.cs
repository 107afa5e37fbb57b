namespace Vexo;

/// <summary>
/// One symbol of a slot: its sharp image, its motion-blurred image, whether the wild may stand in
/// for it, and its own win effects. Images are sprite names; the index of the record in the
/// slot's list is the symbol identifier.
/// </summary>
public sealed class SlotIcon
{
    private string name = "eee";
    public string? iconSprite;
    public bool useWildSubstitute = true;
    public string? iconBlur;
    public List<WinSymbolPrefab> privateWinBehaviors = new();

    public SlotIcon()
    {
    }

    public SlotIcon(string? iconSprite, List<WinSymbolPrefab>? privateWinBehaviors, bool useWildSubstitute)
    {
        this.iconSprite = iconSprite;
        this.privateWinBehaviors = privateWinBehaviors ?? new List<WinSymbolPrefab>();
        this.useWildSubstitute = useWildSubstitute;
        RefreshName();
    }

    /// <summary>The name of the sharp image as of the last time the record was written out.</summary>
    public string Name => name;

    /// <summary>Brings <see cref="Name"/> up to date with the image; done whenever the record is written or read.</summary>
    public void RefreshName() => name = iconSprite ?? "null";

    /// <summary>The first own win effect whose tag contains <paramref name="tag"/>, or none.</summary>
    public WinSymbolPrefab? GetWinPrefab(string tag) => WinSymbolPrefab.FindByTag(privateWinBehaviors, tag);
}

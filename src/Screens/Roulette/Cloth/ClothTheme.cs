using Engine.Core;
using Engine.Drawing;

namespace Screens.Roulette;

/// <summary>
/// Dresses the cloth in the table theme chosen in the room's settings (a theme unlocked in the
/// hub shop). The choice is kept in the store under the roulette's theme key, for both rooms.
/// </summary>
public sealed class ClothTheme : Component
{
    public const string Table = "roulette";

    public bool european = true;
    public List<SpriteRenderer> tiles = new();

    /// <summary>The theme the cloth wears now.</summary>
    public string Theme { get; private set; } = TableThemes.Classic;

    /// <summary>Whether the red fields carry the colour aid's marks now.</summary>
    public bool Marked { get; private set; }

    private CasinoSettings? settings;

    protected override void Awake()
    {
        settings = CasinoSettings.Of(Runtime);
        settings.ChangedEvent += OnSettingChanged;
    }

    protected override void OnDestroy()
    {
        if (settings is not null) settings.ChangedEvent -= OnSettingChanged;
    }

    private void OnSettingChanged(CasinoSetting which)
    {
        if (which == CasinoSetting.ColourAid) Apply(Theme);
    }

    /// <summary>Paints the cloth in <paramref name="theme"/>, with the colour aid's marks while it is on; a theme not unlocked paints the classic cloth.</summary>
    public void Apply(string theme)
    {
        Theme = TableThemes.IsUnlocked(Runtime.Store, theme) ? theme : TableThemes.Classic;
        Marked = CasinoSettings.Of(Runtime).ColourAid;
        string picture = RouletteSprites.Cloth(european, Theme, Marked);
        var grid = RouletteResources.Tiled[picture];
        for (int i = 0; i < tiles.Count; i++)
            tiles[i].Sprite = TiledSprite.TileName(picture, i % grid.Columns, i / grid.Columns);
    }

    /// <summary>Moves to the next unlocked theme, keeps the choice and paints it; returns the theme now worn.</summary>
    public string Next()
    {
        var themes = TableThemes.Unlocked(Runtime.Store);
        int at = themes.ToList().IndexOf(Theme);
        string next = themes[(at + 1) % themes.Count];
        TableThemes.Choose(Runtime.Store, Table, next);
        Apply(next);
        return Theme;
    }

    /// <summary>The name a player reads for a theme.</summary>
    public static string Title(string theme) => TableThemes.Title(theme);
}

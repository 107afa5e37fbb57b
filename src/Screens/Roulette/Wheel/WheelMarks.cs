using Engine.Core;
using Engine.Drawing;

namespace Screens.Roulette;

/// <summary>
/// Shows the wheel's picture with the colour aid's marks in its red pockets while the colour aid is
/// on, and the plain picture otherwise, changing the moment the player changes it.
/// </summary>
public sealed class WheelMarks : Component
{
    public bool european = true;
    public List<SpriteRenderer> tiles = new();

    private CasinoSettings? settings;

    /// <summary>Whether the red pockets carry the marks now.</summary>
    public bool Marked { get; private set; }

    protected override void Start()
    {
        settings = CasinoSettings.Of(Runtime);
        settings.ChangedEvent += OnSettingChanged;
        Show();
    }

    protected override void OnDestroy()
    {
        if (settings is not null) settings.ChangedEvent -= OnSettingChanged;
    }

    private void OnSettingChanged(CasinoSetting which)
    {
        if (which == CasinoSetting.ColourAid) Show();
    }

    private void Show()
    {
        Marked = settings?.ColourAid ?? false;
        string picture = RouletteSprites.Wheel(european, Marked);
        var grid = RouletteResources.Tiled[picture];
        for (int i = 0; i < tiles.Count; i++)
            tiles[i].Sprite = TiledSprite.TileName(picture, i % grid.Columns, i / grid.Columns);
    }
}

using Engine.Drawing;

namespace Screens.Roulette;

/// <summary>The colours of the roulette room: night-time navy, green felt and gold.</summary>
public static class RoulettePalette
{
    public static readonly Color Gold = Color.Hex("#F2C14E");
    public static readonly Color SoftGold = Color.Hex("#E8D9A8");
    public static readonly Color ButtonText = Color.Hex("#FFF8E6");
    public static readonly Color Panel = Color.Hex("#101A33E6");
    public static readonly Color PanelLine = Color.Hex("#F2C14E80");
    public static readonly Color Shade = Color.Hex("#000000B0");
    public static readonly Color Muted = Color.Hex("#A9B4D0");
}

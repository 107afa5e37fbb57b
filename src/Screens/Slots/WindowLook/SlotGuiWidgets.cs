using Screens.Common;
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Screens.Slots;

/// <summary>Small makers of canvas pieces for the slot windows.</summary>
internal static class SlotGuiWidgets
{
    /// <summary>A window piece that takes the pointer, so a tap on a window stays on it.</summary>
    public static UiImage Image(Transform parent, string name, string sprite, Vector2 position, Vector2 size) =>
        CanvasParts.Image(parent, name, sprite, position, size, raycastTarget: true);

    public static UiText Text(Transform parent, string name, string text, Vector2 position, Vector2 size, float fontSize, Color color,
        bool bold = false, Color? outline = null, Color? shadow = null, bool wrap = false)
    {
        var t = CanvasParts.Text(parent, name, text, position, size, fontSize, color, bold, outline, shadow);
        t.Wrap = wrap;
        t.ShrinkToFit = !wrap;
        return t;
    }

    /// <summary>
    /// A window's heading: the ribbon centred at <paramref name="y"/>, and on it a bold white text
    /// with the plum outline, <paramref name="drop"/> higher than the ribbon's middle.
    /// </summary>
    public static UiText RibbonTitle(Transform panel, string name, string text, float y, Vector2 ribbon, float drop, Vector2 size, float fontSize)
    {
        Image(panel, "Ribbon", SlotSprites.Gui.Ribbon, new Vector2(0, y), ribbon);
        return Text(panel, name, text, new Vector2(0, y - drop), size, fontSize, Color.White, bold: true,
            outline: SlotGuiLook.Plum, shadow: SlotGuiLook.Shadow);
    }

    /// <summary>A sprite button with a bold label.</summary>
    public static UiButton Button(Transform parent, string name, string sprite, string label, Vector2 position, Vector2 size, float fontSize = 26)
    {
        var button = CanvasParts.Button(parent, name, sprite, position, size);
        if (label.Length > 0)
            Text(button.Transform, "Label", label, new Vector2(0, -3), size - new Vector2(24, 12), fontSize, Color.White, bold: true,
                shadow: SlotGuiLook.Shadow);
        return button;
    }
}

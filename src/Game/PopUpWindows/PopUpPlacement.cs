using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Vexo;

/// <summary>
/// Where a window's panel stands for each named place. Windows live on the canvas, where y grows
/// downwards: the bottom of a window is its largest y.
/// </summary>
public static class PopUpPlacement
{
    /// <summary>The window's rectangle on the canvas; a window without a rectangle of its own covers the screen.</summary>
    public static (Vector2 Min, Vector2 Max) WindowRect(GameObject window)
    {
        var e = window.GetComponent<UiElement>();
        return e is null ? (Vector2.Zero, new Vector2(Camera.ReferenceWidth, Camera.ReferenceHeight)) : e.CanvasRect();
    }

    /// <summary>The panel's size on the canvas, scale included.</summary>
    public static Vector2 PanelSize(GameObject panel)
    {
        var e = panel.GetComponent<UiElement>();
        if (e is null) return Vector2.Zero;
        var (min, max) = e.CanvasRect();
        return max - min;
    }

    /// <summary>
    /// The panel's position for <paramref name="place"/>, or null when the place leaves it as it is.
    /// The places name where the panel's centre goes; its pivot is kept where it sits in the panel.
    /// </summary>
    public static Vector3? PanelPosition(Position place, GameObject window, GameObject panel, Vector2 point)
    {
        var (min, max) = WindowRect(window);
        var size = PanelSize(panel);
        float w = size.X, h = size.Y;
        float midX = (min.X + max.X) / 2, midY = (min.Y + max.Y) / 2;
        Vector2 centre;
        switch (place)
        {
            case Position.LeftMiddleOut: centre = new(min.X - w / 2, midY); break;
            case Position.RightMiddleOut: centre = new(max.X + w / 2, midY); break;
            case Position.MiddleBottomOut: centre = new(midX, max.Y + h / 2); break;
            case Position.MiddleTopOut: centre = new(midX, min.Y - h / 2); break;
            case Position.LeftMiddleIn: centre = new(min.X + w / 2, midY); break;
            case Position.RightMiddleIn: centre = new(max.X - w / 2, midY); break;
            case Position.MiddleBottomIn: centre = new(midX, max.Y - h / 2); break;
            case Position.MiddleTopIn: centre = new(midX, min.Y + h / 2); break;
            case Position.Center: centre = new(midX, midY); break;
            case Position.CustomPosition: return new Vector3(point, 0);
            default: return null;
        }
        var z = panel.Transform.Position.Z;
        var pivot = panel.GetComponent<UiElement>()?.Pivot ?? new Vector2(0.5f, 0.5f);
        var pos = centre + (pivot - new Vector2(0.5f, 0.5f)) * size;
        return new Vector3(pos, z);
    }
}

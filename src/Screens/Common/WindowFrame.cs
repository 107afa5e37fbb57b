using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Screens.Common;

/// <summary>
/// The frame of the casino's own windows (the round history, the statistics, the missions): a
/// canvas of its own at <c>order</c>, the shade over the screen, the night-blue panel, its title
/// and its close button, which Enter presses.
/// </summary>
internal static class WindowFrame
{
    public const float Width = 940, Height = 610;
    public const float Top = -Height / 2;

    /// <summary>Makes the frame with its window component <typeparamref name="T"/> on the root; the panel is where the window's pieces go.</summary>
    public static (T Window, Transform Panel, UiText Title) Build<T>(string name, int order, string title, Func<T, Action> close)
        where T : Component, new()
    {
        var root = new GameObject(name);
        root.AddComponent<Canvas>().SortOrder = order;
        var window = root.AddComponent<T>();
        var shade = CanvasParts.Image(root.Transform, "Shade", null, new Vector2(640, 360), new Vector2(1280, 720), raycastTarget: true);
        shade.Color = new Color(0.01f, 0.01f, 0.05f, 0.72f);
        var panel = CanvasParts.Image(root.Transform, "Panel", CommonSprites.HistoryPanel, new Vector2(640, 360), new Vector2(Width, Height),
            raycastTarget: true).Transform;
        var text = CanvasParts.Text(panel, "Title", title, new Vector2(0, Top + 44), new Vector2(700, 48), 34, RecordLook.Gold, bold: true,
            shadow: new Color(0, 0, 0, 0.6f));
        var closeButton = CanvasParts.Button(panel, "Close", CommonSprites.HistoryClose, new Vector2(Width / 2 - 44, Top + 44), new Vector2(50, 50));
        closeButton.Click += close(window);
        closeButton.GameObject.AddComponent<Engine.UI.Focus.FocusDefault>();
        return (window, panel, text);
    }

    /// <summary>The screen's window of kind <typeparamref name="T"/>, if one has been made.</summary>
    public static T? Existing<T>(Runtime runtime) where T : Component =>
        runtime.Components.OfType<T>().FirstOrDefault(w => !w.IsDestroyed);
}

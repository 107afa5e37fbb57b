/*
 * Supplies LampsBase with lamps drawn as canvas images. The base class calls MakeOverlays at its
 * start when Count is 0, then drives the flashing through SetLamp, whose index is a position in
 * lampsOn.
 */
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace VexoFW;

/// <summary>The wheel's lamps as images of the canvas: each image child gets a lit overlay of <see cref="LampsBase.lampOn"/>.</summary>
public sealed class LampsControllerGUI : LampsBase
{
    public readonly List<UiImage> lampsOn = new();

    public override int Count => lampsOn.Count;

    protected override void MakeOverlays()
    {
        foreach (var child in Transform.Children.ToArray())
        {
            var lamp = child.GameObject.GetComponent<UiImage>();
            if (lamp is null) continue;
            // The overlay is a child of its lamp, so it moves and scales with it.
            var overlay = new GameObject(Name + "On", child).AddComponent<UiImage>();
            overlay.Sprite = lampOn;
            overlay.Size = lamp.Size;
            // Keeps the overlay from catching taps meant for what lies beneath.
            overlay.RaycastTarget = false;
            lampsOn.Add(overlay);
        }
    }

    protected override void SetLamp(int i, float alpha, bool white = false)
    {
        var image = lampsOn[i];
        image.Color = (white ? Color.White : image.Color).WithAlpha(Math.Max(0f, alpha));
        // An opacity of exactly 0 keeps the image enabled, ready to fade in; only a negative value
        // switches it off.
        image.Enabled = alpha >= 0;
    }
}

using Engine.Core;
using Engine.Drawing;

namespace VexoFW;

/// <summary>The wheel's lamps as sprites of the scene: each sprite child gets a lit overlay one step above it.</summary>
public sealed class LampsController : LampsBase
{
    public readonly List<SpriteRenderer> lampsOn = new();

    public override int Count => lampsOn.Count;

    protected override void MakeOverlays()
    {
        foreach (var child in Transform.Children.ToArray())
        {
            var lamp = child.GameObject.GetComponent<SpriteRenderer>();
            if (lamp is null) continue;
            var go = new GameObject(Name + "On", Transform);
            go.Transform.Position = child.Position;
            // The same world size as the lamp, whatever the row's own scale.
            var row = Transform.LossyScale;
            var lampScale = child.LossyScale;
            go.Transform.LocalScale = new System.Numerics.Vector3(
                row.X != 0 ? lampScale.X / row.X : lampScale.X,
                row.Y != 0 ? lampScale.Y / row.Y : lampScale.Y,
                row.Z != 0 ? lampScale.Z / row.Z : lampScale.Z);
            var overlay = go.AddComponent<SpriteRenderer>();
            overlay.Sprite = lampOn;
            overlay.Size = lamp.Size;
            overlay.SortingLayer = lamp.SortingLayer;
            overlay.SortingOrder = lamp.SortingOrder + 1;
            lampsOn.Add(overlay);
        }
    }

    protected override void SetLamp(int i, float alpha, bool white = false)
    {
        var sprite = lampsOn[i];
        sprite.Color = (white ? Color.White : sprite.Color).WithAlpha(Math.Max(0f, alpha));
        sprite.Enabled = alpha >= 0;
    }
}

using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Screens.Roulette;

/// <summary>
/// Brings the pointer to the betting fields: the ray through the pointer meets the table plane,
/// and the smallest field there (a split on a line before the numbers beside it) gets the
/// enter, leave and release. The interface on top takes the pointer first.
/// </summary>
public sealed class ClothPointer : Component
{
    private readonly List<(ClothHitArea Area, BetSpace Space)> fields = new();
    private BetSpace? hovered;
    private BetSpace? pressed;

    public float TableHeight { get; set; }

    public BetSpace? Hovered => hovered;

    protected override void Start()
    {
        foreach (var area in FindAll<ClothHitArea>())
        {
            var space = area.GetComponent<BetSpace>();
            if (space is null) continue;
            fields.Add((area, space));
            // The keys reach every field the pointer reaches.
            (area.GetComponent<ClothFieldFocus>() ?? area.GameObject.AddComponent<ClothFieldFocus>()).Pointer = this;
        }
    }

    protected override void Update()
    {
        var input = Runtime.Input;
        var over = input.PointerInside ? FieldAt(input.PointerPosition) : null;
        if (over != hovered)
        {
            var left = hovered;
            hovered = over;
            if (left is not null && !left.IsDestroyed) left.PointerExit();
            if (over is not null) over.PointerEnter();
        }
        if (input.PointerPressed) pressed = over;
        if (input.PointerReleased)
        {
            if (pressed is not null && pressed == over) over.PointerRelease();
            pressed = null;
        }
    }

    /// <summary>The field under a screen point, or null when the interface or nothing is there.</summary>
    public BetSpace? FieldAt(Vector2 screen)
    {
        var hit = Runtime.Pointer.HitTest(screen);
        if (hit is not null && hit.GetComponent<UiElement>() is not null) return null;
        var camera = Runtime.MainCamera;
        if (camera is null) return null;
        if (TablePoint(camera, screen, TableHeight) is not { } p) return null;
        BetSpace? best = null;
        float bestArea = float.MaxValue;
        foreach (var (area, space) in fields)
        {
            if (area.IsDestroyed || !area.IsActiveAndEnabled || !area.Contains(p)) continue;
            if (area.Area < bestArea)
            {
                best = space;
                bestArea = area.Area;
            }
        }
        return best;
    }

    /// <summary>Where the ray from the camera through a screen point meets the plane y = height, as (x, z).</summary>
    public static Vector2? TablePoint(Engine.Drawing.Camera camera, Vector2 screen, float height)
    {
        var origin = camera.Transform.Position;
        var through = camera.ScreenToWorldPoint(screen, 1f);
        if (camera.Orthographic)
        {
            origin = camera.ScreenToWorldPoint(screen, 0f);
            through = origin + camera.Transform.Forward;
        }
        var d = through - origin;
        if (MathF.Abs(d.Y) < 1e-6f) return null;
        float s = (height - origin.Y) / d.Y;
        if (s <= 0f) return null;
        var hit = origin + d * s;
        return new Vector2(hit.X, hit.Z);
    }
}

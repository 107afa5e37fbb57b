using System.Numerics;
using Engine.Core;
using Engine.UI.Focus;

namespace Screens.Roulette;

/// <summary>
/// A betting field as the keys reach it: the ring goes round the field where the camera shows it,
/// the stake shows as under the pointer, and Enter lays the selected chip as a tap would.
/// </summary>
public sealed class ClothFieldFocus : Component, IFocusable
{
    public ClothPointer? Pointer { get; set; }

    private BetSpace? Space => GetComponent<BetSpace>();

    public bool CanFocus
    {
        get
        {
            if (!IsActiveAndEnabled || Pointer is null || Space is null) return false;
            var (min, max) = FocusArea;
            return Pointer.FieldAt((min + max) / 2) == Space;
        }
    }

    public (Vector2 Min, Vector2 Max) FocusArea
    {
        get
        {
            var cam = Runtime.MainCamera;
            var area = GetComponent<ClothHitArea>();
            if (cam is null || area is null || Pointer is null) return default;
            var p = Transform.Position;
            float h = Pointer.TableHeight, dx = area.Size.X / 2, dz = area.Size.Y / 2;
            Span<Vector3> corners = [new(p.X - dx, h, p.Z - dz), new(p.X + dx, h, p.Z - dz), new(p.X - dx, h, p.Z + dz), new(p.X + dx, h, p.Z + dz)];
            return FocusReach.Bounds(cam, Matrix4x4.Identity, corners);
        }
    }

    public void FocusPress() => Space?.PointerRelease();

    public void FocusEnter() => Space?.PointerEnter();

    public void FocusLeave()
    {
        if (Space is { IsDestroyed: false } space) space.PointerExit();
    }
}

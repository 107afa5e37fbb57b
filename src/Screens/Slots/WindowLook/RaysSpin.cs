using Engine.Core;

namespace Screens.Slots;

/// <summary>Turns the big-win rays slowly, on real time so a paused game still shines.</summary>
public sealed class RaysSpin : Component
{
    public float DegreesPerSecond { get; set; } = 24f;

    protected override void Update() => Transform.Rotate(new System.Numerics.Vector3(0, 0, DegreesPerSecond * Time.UnscaledDeltaTime));
}

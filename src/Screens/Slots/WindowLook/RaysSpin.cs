using Engine.Core;

namespace Screens.Slots;

/// <summary>Turns the big-win rays slowly, on real time so a paused game still shines; slower still in calm mode.</summary>
public sealed class RaysSpin : Component
{
    public float DegreesPerSecond { get; set; } = 24f;

    /// <summary>How much slower the rays turn in calm mode.</summary>
    public const float CalmSlowdown = 4f;

    protected override void Update()
    {
        float speed = Calm.On(this) ? DegreesPerSecond / CalmSlowdown : DegreesPerSecond;
        Transform.Rotate(new System.Numerics.Vector3(0, 0, speed * Time.UnscaledDeltaTime));
    }
}

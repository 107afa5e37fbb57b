using Engine.Core;

namespace Screens.Roulette;

/// <summary>
/// Runs the physics step of a roulette room at its own rate and gives the old rate back when the
/// room goes. The wheel turns 0.3 degrees and the ball its speed per step, so the rate sets how
/// lively they look; at 100 steps a second the ball starts at 500 degrees a second.
/// </summary>
public sealed class FixedStepRate : Component
{
    public const float RoomStep = 0.01f;

    private float previous;

    protected override void Awake()
    {
        previous = Time.FixedDeltaTime;
        Time.FixedDeltaTime = RoomStep;
    }

    protected override void OnDestroy() => Time.FixedDeltaTime = previous;
}

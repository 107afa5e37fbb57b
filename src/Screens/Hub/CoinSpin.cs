using Engine.Core;
using Engine.Drawing;

namespace Screens.Hub;

/// <summary>Turns the hub's lucky coin about its upright axis and lets its glow breathe; a tap makes it whirl for a moment.</summary>
public sealed class CoinSpin : Component
{
    private const float RestingSpeed = 70f;
    private float speed = RestingSpeed;
    private float angle;

    public SpriteRenderer? Glow { get; set; }

    /// <summary>Spins the coin fast, slowing back to its resting turn.</summary>
    public void Whirl() => speed = 900f;

    protected override void Update()
    {
        speed += (RestingSpeed - speed) * Math.Min(1f, Time.DeltaTime * 1.6f);
        angle = (angle + speed * Time.DeltaTime) % 360f;
        Transform.LocalEulerAngles = new System.Numerics.Vector3(0, angle, 0);
        if (Glow is not null)
        {
            float pulse = 0.75f + 0.25f * MathF.Sin((float)Time.Time * 2.2f);
            Glow.Color = Color.White.WithAlpha(pulse);
        }
    }
}

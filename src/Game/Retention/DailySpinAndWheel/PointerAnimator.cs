using Engine.Core;

namespace VexoFW;

/// <summary>
/// The pointer's flap: while enabled it counts the degrees the wheel turns, flaps once for
/// every sector that passes under it (calling the pointer's tick), and swings back to rest.
/// </summary>
public sealed class PointerAnimator : Component
{
    public const float FlapAngle = 22f;
    public const float ReturnPerSecond = 240f;

    /// <summary>The degrees between two pegs; one flap each.</summary>
    public float pegAngle = 30f;
    public PointerBehavior? pointer;

    private float travelled;
    private float angle;

    /// <summary>Degrees the wheel turned in the latest frame; the flaps follow it.</summary>
    public float speed;

    public float Angle => angle;

    /// <summary>Back to rest: no speed, no swing.</summary>
    public void ResetAngles()
    {
        speed = 0;
        travelled = 0;
        angle = 0;
        Transform.LocalEulerAngles = System.Numerics.Vector3.Zero;
    }

    protected override void Update()
    {
        if (pegAngle > 0)
        {
            travelled += speed;
            while (travelled >= pegAngle)
            {
                travelled -= pegAngle;
                angle = FlapAngle;
                pointer?.Hithandler();
            }
        }
        angle = Math.Max(0f, angle - ReturnPerSecond * Time.DeltaTime);
        Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, -angle);
    }
}

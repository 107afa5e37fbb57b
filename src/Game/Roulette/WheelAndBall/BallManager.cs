/*
 * Runs one roll as a chain of flags checked on the fixed step. StartSpin puts the ball on the rim
 * and resets the flags; FindNumber later sets Target and starts the slowdown, whose end sets
 * stopping. From then on FixedUpdate compares the carrier's heading with the target marker, starts
 * the drop once and, when the ball is nearly aligned, settles through ResultManager.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tweening;

/// <summary>
/// The ball's carrier: it turns about the wheel's axis holding the ball at the rim, slows once the
/// number is drawn, steers the ball to the drawn pocket on the fixed step, drops it in with five
/// bounces and then settles the round.
/// </summary>
public sealed class BallManager : Component
{
    public bool spinning;
    public Rigidbody? ball;
    public Transform? resultPoint;
    public Transform? originPoint;
    public Transform? pivotTransform;
    public Transform? pivotWheelTransform;
    public float ballTimeSpeed = 1.3f;
    public Wheel? wheel;
    public Transform? Target;
    public static readonly Vector3 axis = new(0, 1, 0);
    public float angularSpeed = 5f;
    public bool stopping;
    public Vector3 deltaAngularCross = Vector3.Zero;
    public bool trigger_animateBall = true;
    /// <summary>
    /// Marker index of the drawn pocket, handed to ResultManager on settling; a double zero given
    /// as -1 is stored as 37.
    /// </summary>
    public int res = -1;
    public bool bouncing;

    private Tween? slowDown;
    private Tween? drop;

    protected override void Start()
    {
        if (ball is not null) ball.IsKinematic = true;
    }

    public void StartSpin()
    {
        if (ball is not null)
        {
            ball.IsKinematic = true;
            if (originPoint is not null)
            {
                ball.Transform.SetParent(originPoint, false);
                ball.Transform.LocalPosition = Vector3.Zero;
            }
        }
        if (pivotTransform is not null)
        {
            Transform.SetParent(pivotTransform, true);
            Transform.LocalRotation = Quaternion.Identity;
        }
        // Tweens of the previous roll go first: a live slowdown would keep writing angularSpeed
        // and could set stopping during the new roll.
        slowDown?.Kill();
        drop?.Kill();
        stopping = false;
        bouncing = false;
        angularSpeed = 5f;
        spinning = true;
        trigger_animateBall = true;
    }

    public void FindNumber(int result, bool isEuropean)
    {
        // Markers are indexed by pocket number, not by position round the wheel. A result of -1
        // maps to 37 only on the double-zero wheel; on the other it fails the range check, and no
        // slowdown starts.
        int index = result == -1 && !isEuropean ? 37 : result;
        var markers = wheel?.resultCheckerObject ?? [];
        if (index < 0 || index >= markers.Length || markers[index] is null)
        {
            Log.Warning($"{Name}: no result marker for {result}.");
            return;
        }
        Target = markers[index]!.Transform;
        res = index;
        // Eases angularSpeed down to 1.5; steering waits for the tween to complete.
        slowDown = Tweens.To(() => angularSpeed, v => angularSpeed = v, 1.5f, 5f)
            .SetLink(GameObject)
            .OnComplete(() => stopping = true);
    }

    protected override void FixedUpdate()
    {
        if (!spinning) return;
        Transform.Rotate(axis * angularSpeed);
        if (!stopping || Target is null) return;

        var forward = Transform.Forward;
        var toTarget = Target.Position - Transform.Position;
        var dir = toTarget.Length() > 0.00001f ? Vector3.Normalize(toTarget) : Vector3.Zero;
        var cross = Vector3.Cross(forward, dir);
        float signed = SignedAngle(forward, toTarget, Transform.Up);
        float ratio = CalculateAngleRatio(cross);

        if (deltaAngularCross.Y > 0f)
        {
            // Speed now shrinks with the remaining angle: a ratio of 0.1, or 18 degrees, gives
            // 0.2.
            if (signed > 0f && signed < 35f) angularSpeed = 2f * ratio;
            // The drop starts within 36 degrees (0.2 of 180) and only once. Settling needs the
            // flag already cleared, so it comes on a later step, within 1.8 degrees.
            if (ratio <= 0.2f && signed > 5f && trigger_animateBall)
            {
                // Cleared before the call, so the round can still settle if PlaceToResult returns
                // early without a resultPoint.
                trigger_animateBall = false;
                PlaceToResult(ratio);
            }
            else if (ratio <= 0.01f && !trigger_animateBall)
            {
                Settle();
            }
        }
    }

    /// <summary>
    /// Returns the horizontal angle between ball and target, seen from the carrier, as 0 (aligned)
    /// to 1 (opposite). It also updates deltaAngularCross, so an extra call in a step changes the
    /// steering test.
    /// </summary>
    public float CalculateAngleRatio(Vector3 angularCross)
    {
        deltaAngularCross = angularCross - deltaAngularCross;
        // A ratio of 1 is too wide to start the drop or settle.
        if (Target is null || ball is null) return 1f;
        var a = Target.Position - Transform.Position;
        var b = ball.Transform.Position - Transform.Position;
        a.Y = 0;
        b.Y = 0;
        double root = Math.Sqrt((double)a.LengthSquared() * b.LengthSquared());
        if (root < 1e-15) return 0f;
        double cos = Math.Clamp(Vector3.Dot(a, b) / root, -1.0, 1.0);
        return (float)(Math.Acos(cos) * 180.0 / Math.PI) / 180f;
    }

    public void PlaceToResult(float angleRatio)
    {
        if (ball is null || resultPoint is null) return;
        ball.Transform.SetParent(resultPoint, true);
        bouncing = true;
        AudioManager.Instance?.StopAuxiliar();
        StartRoutine(BounceSounds());
        drop = ball.Transform.LocalJumpTo(Vector3.Zero, 0.04f, 5, ballTimeSpeed)
            .SetEase(Ease.Linear)
            .OnComplete(() => bouncing = false);
    }

    private void Settle()
    {
        spinning = false;
        // The carrier no longer turns itself and follows this parent until StartSpin moves it back
        // under pivotTransform.
        if (pivotWheelTransform is not null) Transform.SetParent(pivotWheelTransform, true);
        if (ball is not null) ball.IsKinematic = false;
        stopping = false;
        var results = ResultManager.Instance;
        if (results is null) Log.Warning($"{Name}: no table to settle the round.");
        else results.SetResult(res);
    }

    private IEnumerator BounceSounds()
    {
        // The flag is tested before the wait, so one last sound can follow the end of the drop.
        while (bouncing)
        {
            yield return Engine.Timing.Wait.Seconds(0.3f);
            AudioManager.Play(1);
        }
    }

    /// <summary>
    /// Positive when the turn from one vector to the other is right-handed about up: (0,0,1) to
    /// (1,0,0) about (0,1,0) gives +90, the reverse -90. A near-zero vector gives 0, and the clamp
    /// keeps rounding from making Acos return NaN.
    /// </summary>
    private static float SignedAngle(Vector3 from, Vector3 to, Vector3 up)
    {
        float lf = from.Length(), lt = to.Length();
        if (lf < 1e-15f || lt < 1e-15f) return 0f;
        float cos = Math.Clamp(Vector3.Dot(from, to) / (lf * lt), -1f, 1f);
        float angle = MathF.Acos(cos) * 180f / MathF.PI;
        return Vector3.Dot(Vector3.Cross(from, to), up) >= 0f ? angle : -angle;
    }
}

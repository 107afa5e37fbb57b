using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A 3D body moved on the fixed step. Kinematic bodies are moved only by code; a dynamic body
/// integrates its velocity, and one that is asleep (the ball in its pocket) rests where it is.
/// </summary>
public sealed class Rigidbody : Component
{
    public bool IsKinematic { get; set; }
    public Vector3 Velocity { get; set; }
    public Vector3 AngularVelocity { get; set; }
    public bool UseGravity { get; set; }
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);
    public float Drag { get; set; }
    /// <summary>A resting body keeps its place relative to its parent until woken.</summary>
    public bool IsSleeping { get; set; } = true;

    public void WakeUp() => IsSleeping = false;
    public void Sleep()
    {
        IsSleeping = true;
        Velocity = Vector3.Zero;
        AngularVelocity = Vector3.Zero;
    }

    public void MovePosition(Vector3 worldPosition) => Transform.Position = worldPosition;
    public void MoveRotation(Quaternion worldRotation) => Transform.Rotation = worldRotation;

    protected override void FixedUpdate()
    {
        if (IsKinematic || IsSleeping) return;
        float dt = Time.FixedDeltaTime;
        if (UseGravity) Velocity += Gravity * dt;
        if (Drag > 0) Velocity *= MathF.Max(0, 1 - Drag * dt);
        Transform.Position += Velocity * dt;
        if (AngularVelocity != Vector3.Zero)
            Transform.Rotate(AngularVelocity * dt * (180f / MathF.PI));
    }
}

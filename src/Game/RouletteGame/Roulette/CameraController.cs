using System.Numerics;
using Engine.Core;

/// <summary>Moves the camera to its close-up over the wheel at the spin and back to the overview at the result.</summary>
public sealed class CameraController : Component
{
    public Transform? target;
    public Vector3 originPosition;
    public Quaternion originRotation = Quaternion.Identity;
    public float animationTime = 1f;
    internal TableEase animationStyle = TableEase.InOutSine;

    private TableTween? move;

    protected override void Start()
    {
        originPosition = Transform.Position;
        originRotation = Transform.Rotation;
    }

    public void GoToTarget()
    {
        if (target is null) return;
        MoveTo(target.Position, target.Rotation, 0f);
    }

    public void GoToOrigin()
    {
        if (target is null) return;
        MoveTo(originPosition, originRotation, 0.45f);
    }

    private void MoveTo(Vector3 position, Quaternion rotation, float delay)
    {
        move?.Kill();
        Vector3 fromPosition = Vector3.Zero;
        Quaternion fromRotation = Quaternion.Identity;
        bool begun = false;
        move = TableTween.Run(this, animationTime, animationStyle, t =>
        {
            if (!begun)
            {
                // The move starts from wherever the camera is when the delay ends.
                begun = true;
                fromPosition = Transform.Position;
                fromRotation = Transform.Rotation;
            }
            Transform.Position = Vector3.Lerp(fromPosition, position, t);
            Transform.Rotation = Quaternion.Slerp(fromRotation, rotation, t);
        }, delay: delay);
    }
}

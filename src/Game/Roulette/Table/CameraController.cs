using System.Numerics;
using Engine.Core;
using Engine.Tweening;

/// <summary>
/// Moves the camera to its close-up over the wheel at the spin and back to the overview at the
/// result. In calm mode the camera stays over the table (the wheel is in sight there too).
/// </summary>
public sealed class CameraController : Component
{
    public Transform? target;
    public Vector3 originPosition;
    public Quaternion originRotation = Quaternion.Identity;
    public float animationTime = 1f;
    public Ease animationStyle = Ease.InOutSine;

    private Sequence? move;

    protected override void Start()
    {
        originPosition = Transform.Position;
        originRotation = Transform.Rotation;
    }

    public void GoToTarget()
    {
        if (target is null || Calm.On(this)) return;
        MoveTo(target.Position, target.EulerAngles, 0f);
    }

    public void GoToOrigin()
    {
        if (target is null) return;
        MoveTo(originPosition, Engine.Core.EulerMath.ToEuler(originRotation), 0.45f);
    }

    private void MoveTo(Vector3 position, Vector3 eulerAngles, float delay)
    {
        move?.Kill();
        move = Tweens.Sequence()
            .Append(Transform.MoveTo(position, animationTime).SetEase(animationStyle))
            .Join(Transform.RotateTo(eulerAngles, animationTime).SetEase(animationStyle))
            .SetDelay(delay)
            .SetLink(GameObject);
    }
}

using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>Tweens of a transform's place, turn and size.</summary>
public static class TransformTweens
{
    /// <summary>Moves to a world position.</summary>
    public static PropertyTween<Vector3> MoveTo(this Transform transform, Vector3 position, float duration) =>
        Own(new PropertyTween<Vector3>(transform.GameObject.Runtime, () => transform.Position, v => transform.Position = v, position, duration, Vector3.Lerp), transform);

    public static PropertyTween<Vector3> LocalMoveTo(this Transform transform, Vector3 localPosition, float duration) =>
        Own(new PropertyTween<Vector3>(transform.GameObject.Runtime, () => transform.LocalPosition, v => transform.LocalPosition = v, localPosition, duration, Vector3.Lerp), transform);

    /// <summary>Turns to world angles in degrees, each axis the shortest way.</summary>
    public static RotateTween RotateTo(this Transform transform, Vector3 eulerAngles, float duration) =>
        Own(new RotateTween(transform.GameObject.Runtime, () => transform.EulerAngles, v => transform.EulerAngles = v, eulerAngles, duration), transform);

    public static RotateTween LocalRotateTo(this Transform transform, Vector3 localEulerAngles, float duration) =>
        Own(new RotateTween(transform.GameObject.Runtime, () => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, localEulerAngles, duration), transform);

    /// <summary>Scales every axis to <paramref name="scale"/>.</summary>
    public static PropertyTween<Vector3> ScaleTo(this Transform transform, float scale, float duration) =>
        transform.ScaleTo(new Vector3(scale), duration);

    public static PropertyTween<Vector3> ScaleTo(this Transform transform, Vector3 scale, float duration) =>
        Own(new PropertyTween<Vector3>(transform.GameObject.Runtime, () => transform.LocalScale, v => transform.LocalScale = v, scale, duration, Vector3.Lerp), transform);

    /// <summary>Scales the width only (a card turning over).</summary>
    public static PropertyTween<float> ScaleXTo(this Transform transform, float scaleX, float duration) =>
        Own(new PropertyTween<float>(transform.GameObject.Runtime, () => transform.LocalScale.X,
            x => transform.LocalScale = transform.LocalScale with { X = x }, scaleX, duration, Tweens.Lerp), transform);

    /// <summary>Hops to a world position: <paramref name="jumps"/> hops rising <paramref name="height"/> above the path.</summary>
    public static JumpTween JumpTo(this Transform transform, Vector3 position, float height, int jumps, float duration) =>
        Own(new JumpTween(transform.GameObject.Runtime, () => transform.Position, v => transform.Position = v, position, height, jumps, duration), transform);

    public static JumpTween LocalJumpTo(this Transform transform, Vector3 localPosition, float height, int jumps, float duration) =>
        Own(new JumpTween(transform.GameObject.Runtime, () => transform.LocalPosition, v => transform.LocalPosition = v, localPosition, height, jumps, duration), transform);

    /// <summary>Wobbles the scale by up to <paramref name="strength"/> and comes back to where it was.</summary>
    public static ShakeScaleTween ShakeScale(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        transform.ShakeScale(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static ShakeScaleTween ShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Own(new ShakeScaleTween(transform.GameObject.Runtime, transform, duration, strength, vibrato, randomness, fadeOut), transform);

    /// <summary>Kills the transform's tweens; the count killed.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) =>
        TweenManager.For(transform.GameObject.Runtime).Kill(transform, complete);

    /// <summary>Finishes the transform's tweens at once; the count finished.</summary>
    public static int CompleteTweens(this Transform transform) =>
        TweenManager.For(transform.GameObject.Runtime).Complete(transform);

    private static T Own<T>(T tween, Transform transform) where T : Tween => tween.SetTarget(transform);
}

using System.Numerics;
using Engine.Core;
using Engine.Drawing;

namespace Engine.Tweening;

/// <summary>The entry points of the tweening library, on the runtime of the calling thread.</summary>
public static class Tweens
{
    /// <summary>The easing of every tween that is not given one.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    public static TweenManager Manager => TweenManager.For(Runtime.Require);

    public static Sequence Sequence() => new(Runtime.Require);

    public static PropertyTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new(Runtime.Require, getter, setter, end, duration, Lerp);

    public static PropertyTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new(Runtime.Require, getter, setter, end, duration, Vector3.Lerp);

    public static PropertyTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new(Runtime.Require, getter, setter, end, duration, Color.Lerp);

    /// <summary>Counts from <paramref name="from"/> to <paramref name="to"/>, handing every step to <paramref name="onValue"/>.</summary>
    public static PropertyTween<float> Value(float from, float to, float duration, Action<float> onValue) =>
        To(() => from, onValue, to, duration);

    /// <summary>A callback after <paramref name="seconds"/> of game time (real time with SetUpdate(true)).</summary>
    public static Tween DelayedCall(float seconds, Action callback) =>
        new CallbackTween(Runtime.Require, callback).SetDelay(seconds);

    /// <summary>Kills every tween of <paramref name="target"/>; the count killed.</summary>
    public static int Kill(object target, bool complete = false) =>
        Runtime.Current is { } rt ? TweenManager.For(rt).Kill(target, complete) : 0;

    /// <summary>Finishes every tween of <paramref name="target"/> at once, completion callbacks included.</summary>
    public static int Complete(object target) =>
        Runtime.Current is { } rt ? TweenManager.For(rt).Complete(target) : 0;

    public static bool IsTweening(object target) =>
        Runtime.Current is { } rt && TweenManager.For(rt).IsTweening(target);

    internal static float Lerp(float a, float b, float t) => a + (b - a) * t;
}

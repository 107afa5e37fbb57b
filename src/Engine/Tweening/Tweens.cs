using System.Numerics;
using Engine.Core;
using Engine.Drawing;

namespace Engine.Tweening;

/// <summary>
/// The entry points of the tweening library, on the runtime of the calling thread. Transforms and
/// colour carriers have their own starters (<see cref="TransformTweens"/>, <see cref="FadeTweens"/>):
/// <code>
/// pile.MoveTo(collectPosition, 1f).SetDelay(1.5f).SetEase(Ease.InSine).OnComplete(Clear);
/// Tweens.Sequence().Append(plate.FadeTo(1f, 0.3f).SetEase(Ease.OutBounce)).Append(plate.FadeTo(0f, 0.3f));
/// Tweens.To(() => angularSpeed, v => angularSpeed = v, 1.5f, 5f).SetTarget(this).OnComplete(() => stopping = true);
/// </code>
/// A value tween knows no object: give it a target (a component, a transform) so that it ends
/// with that object and can be found by <see cref="Kill"/>.
/// </summary>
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

    /// <summary>
    /// Kills every tween of <paramref name="target"/> (given an object: also those of its transform
    /// and components); the count killed. Tweens inside sequences go with their sequence.
    /// </summary>
    public static int Kill(object target, bool complete = false) =>
        ManagerOf(target) is { } m ? m.Kill(target, complete) : 0;

    /// <summary>Finishes every tween of <paramref name="target"/> at once, completion callbacks included; the count finished.</summary>
    public static int Complete(object target) =>
        ManagerOf(target) is { } m ? m.Complete(target) : 0;

    public static bool IsTweening(object target) =>
        ManagerOf(target) is { } m && m.IsTweening(target);

    /// <summary>The manager of the runtime the target lives in, else of this thread's runtime.</summary>
    private static TweenManager? ManagerOf(object target)
    {
        var runtime = target switch
        {
            Transform t => t.GameObject.Runtime,
            GameObject g => g.Runtime,
            _ => Runtime.Current,
        };
        return runtime?.GetSystem<TweenManager>();
    }

    internal static float Lerp(float a, float b, float t) => a + (b - a) * t;
}

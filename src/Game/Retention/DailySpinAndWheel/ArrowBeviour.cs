/*
 * Blinks an arrow by changing the opacity of the image or sprite on its own object. Show queues
 * every wait and fade in one TweenSeq, where each step starts the next through its completion
 * callback. The tweens are all tied to this GameObject, which lets CancelTween stop them together,
 * also on destruction.
 */
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using Vexo;

namespace VexoFW;

/// <summary>The arrow that blinks beside the spin button to invite a tap.</summary>
public sealed class ArrowBeviour : Component
{
    public bool showArrow = true;
    public EaseAnim ease = EaseAnim.EaseInElastic;
    public float fadeTime = 0.25f;
    public float stayTime = 0.8f;

    private TweenSeq? blink;
    private UiImage? image;
    private SpriteRenderer? sprite;

    public bool IsBlinking => blink is { IsComplete: false };

    protected override void Awake()
    {
        image = GetComponent<UiImage>();
        sprite = GetComponent<SpriteRenderer>();
        SetAlpha(0);
    }

    protected override void OnDestroy() => CancelTween();

    /// <summary>Blinks <paramref name="count"/> times, each after <paramref name="delay"/> seconds.</summary>
    public void Show(int count, float delay)
    {
        // A call made while a blink is running is dropped, not queued.
        if (!showArrow || IsBlinking) return;
        SetAlpha(0);
        // The elastic fade flickers as it comes in; calm mode fades smoothly instead.
        var fade = Calm.On(this) ? EaseAnim.EaseInOutSine : ease;
        var seq = new TweenSeq();
        for (int i = 0; i < count; i++)
        {
            // This tween and the stay below have no update callback and serve only as waits. With
            // a delay of 0.5 and the default times, one blink takes 0.5 + 0.25 + 0.8 + 0.25 = 1.8
            // seconds.
            seq.Add(next => SimpleTween.Value(GameObject, 0, 1, delay).AddCompleteCallBack(next));
            seq.Add(next => SimpleTween.Value(GameObject, 0, 1, fadeTime).SetEase(fade).SetOnUpdate(SetAlpha).AddCompleteCallBack(next));
            seq.Add(next => SimpleTween.Value(GameObject, 0, 1, stayTime).AddCompleteCallBack(next));
            seq.Add(next => SimpleTween.Value(GameObject, 1, 0, fadeTime).SetEase(fade).SetOnUpdate(SetAlpha).AddCompleteCallBack(next));
        }
        seq.Add(next =>
        {
            SetAlpha(0);
            next();
        });
        blink = seq;
        seq.Start();
    }

    public void CancelTween()
    {
        // The sequence and its running tween are stopped separately; the opacity is then reset, as
        // a fade cut short would leave the arrow partly visible.
        blink?.Break();
        blink = null;
        SimpleTween.Cancel(GameObject, false);
        SetAlpha(0);
    }

    private void SetAlpha(float a)
    {
        // Elastic easing swings outside 0 to 1, so the value is clamped before it becomes an
        // opacity.
        a = Math.Clamp(a, 0f, 1f);
        if (image is not null) image.Color = image.Color.WithAlpha(a);
        if (sprite is not null) sprite.Color = sprite.Color.WithAlpha(a);
    }
}

/*
 * Builds opacity and colour tweens for sprites and UI elements from a getter and a setter passed
 * to Tweens.To. Each tween gets the object it changes as its target, so it can be killed or
 * completed through that object. The alpha versions share Fade, which does the clamping; the
 * colour versions write unclamped.
 */
using Engine.Drawing;
using Engine.UI;

namespace Engine.Tweening;

/// <summary>Opacity tweens of what carries a colour or an alpha; only the alpha changes, clamped to [0, 1].</summary>
public static class FadeTweens
{
    /// <summary>
    /// The setter takes the current colour at each step, so red, green and blue changed elsewhere
    /// during the fade are kept.
    /// </summary>
    public static PropertyTween<float> FadeTo(this SpriteRenderer renderer, float alpha, float duration) =>
        Fade(renderer, () => renderer.Color.A, a => renderer.Color = renderer.Color.WithAlpha(a), alpha, duration);

    public static PropertyTween<float> FadeTo(this UiImage image, float alpha, float duration) =>
        Fade(image, () => image.Color.A, a => image.Color = image.Color.WithAlpha(a), alpha, duration);

    public static PropertyTween<float> FadeTo(this UiText text, float alpha, float duration) =>
        Fade(text, () => text.Color.A, a => text.Color = text.Color.WithAlpha(a), alpha, duration);

    public static PropertyTween<float> FadeTo(this UiGroup group, float alpha, float duration) =>
        Fade(group, () => group.Alpha, a => group.Alpha = a, alpha, duration);

    /// <summary>Tweens the whole colour of a sprite.</summary>
    public static PropertyTween<Color> ColorTo(this SpriteRenderer renderer, Color color, float duration) =>
        Tweens.To(() => renderer.Color, c => renderer.Color = c, color, duration).SetTarget(renderer);

    public static PropertyTween<Color> ColorTo(this UiImage image, Color color, float duration) =>
        Tweens.To(() => image.Color, c => image.Color = c, color, duration).SetTarget(image);

    /// <summary>
    /// Clamping the end value alone is not enough: a fade from 0 to 1 with OutBack passes 1 on the
    /// way.
    /// </summary>
    private static PropertyTween<float> Fade(object target, Func<float> getter, Action<float> setter, float alpha, float duration) =>
        Tweens.To(getter, a => setter(Math.Clamp(a, 0f, 1f)), Math.Clamp(alpha, 0f, 1f), duration).SetTarget(target);
}

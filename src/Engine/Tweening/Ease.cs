namespace Engine.Tweening;

/// <summary>
/// The shape of a tween's progress over its duration. A tween that is given none uses
/// <see cref="Tweens.DefaultEase"/>, which is <see cref="OutQuad"/>: fast at first, gently into place.
/// Sequences play their timeline linearly.
/// </summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InBack,
    OutBack,
    OutBounce,
}

using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Tweening;
using Engine.UI;

/// <summary>A chip of the chip bar: clicking selects it (with a shake), hovering lifts it.</summary>
public sealed class Chip : Component, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public float value;
    public GameObject? ring;

    public void Select()
    {
        ChipManager.selected = this;
        ring?.SetActive(true);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (BarInteractable) OnClick();
    }

    public void OnPointerEnter(PointerEventData e)
    {
        if (BarInteractable) OnPointEnter();
    }

    public void OnPointerExit(PointerEventData e) => OnPointExit();

    public void OnClick()
    {
        if (!BetSpace.BetsEnabled) return;
        FinishAnimations();
        var previous = ChipManager.selected;
        if (previous is not null && !previous.IsDestroyed)
        {
            AudioManager.Play(3);
            previous.ScaleTo(1f, 0.2f);
            previous.ring?.SetActive(false);
        }
        Shake();
        Select();
    }

    public void OnPointEnter()
    {
        if (!BetSpace.BetsEnabled) return;
        FinishAnimations();
        ScaleTo(1.2f, 0.3f);
    }

    public void OnPointExit()
    {
        if (!BetSpace.BetsEnabled) return;
        FinishAnimations();
        ScaleTo(1f, 0.2f);
    }

    private bool BarInteractable => GetComponent<UiElement>()?.GroupInteractable ?? true;

    private void FinishAnimations() => Transform.CompleteTweens();

    private void ScaleTo(float to, float duration) => Transform.ScaleTo(to, duration);

    /// <summary>A sideways shake, the chip's "no": it is too big for the balance (none in calm mode; the sound and the notice say it).</summary>
    public void ShakeRefused()
    {
        if (IsDestroyed || Calm.On(this)) return;
        FinishAnimations();
        var home = Transform.LocalPosition;
        var t = Transform;
        // Three swings side to side, dying away, back to where it sits.
        Tweens.Value(0f, 1f, 0.36f, v => t.LocalPosition = home + new Vector3(MathF.Sin(v * MathF.PI * 6f) * 9f * (1f - v), 0f, 0f))
            .SetTarget(t)
            .OnComplete(() => t.LocalPosition = home);
    }

    /// <summary>A fading scale shake: 0.3 s, strength 0.2, 10 vibrations, no randomness; none in calm mode.</summary>
    private void Shake()
    {
        if (!Calm.On(this)) Transform.ShakeScale(0.3f, 0.2f, 10, 0f, fadeOut: true);
    }
}

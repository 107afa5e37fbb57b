/*
 * Handles the pointer for one chip and animates its scale. Clicks and entries need an interactable
 * bar, exits do not, and all three do nothing while bets are closed. The choice is held in
 * ChipManager.selected, so a click can reset the chip chosen before. Scale changes share one
 * tween, and starting another kills the one still running.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

/// <summary>A chip of the chip bar: clicking selects it (with a shake), hovering lifts it.</summary>
public sealed class Chip : Component, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public float value;
    public GameObject? ring;

    private TableTween? scaling;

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
        // Completing the running tween first gives Shake a settled scale to rest on, such as 1.2
        // after a hover cut short.
        FinishAnimations();
        var previous = ChipManager.selected;
        if (previous is not null && !previous.IsDestroyed)
        {
            AudioManager.Play(3);
            previous.ScaleTo(1f, 0.2f);
            previous.ring?.SetActive(false);
        }
        Shake();
        // Follows the reset above because the previous chip may be this one: its ring then goes
        // off and on again.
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

    private void FinishAnimations() => scaling?.Complete();

    private void ScaleTo(float to, float duration)
    {
        scaling?.Kill();
        float from = Transform.LocalScale.X;
        scaling = TableTween.Run(this, duration, TableEase.Default, t => Transform.LocalScale = Vector3.One * (from + (to - from) * t));
    }

    /// <summary>A fading scale shake: 0.3 s, strength 0.2, 10 vibrations, no randomness.</summary>
    private void Shake()
    {
        scaling?.Kill();
        var rest = Transform.LocalScale;
        scaling = TableTween.Run(this, 0.3f, TableEase.Linear, t =>
        {
            // The factor 1 - t fades the swing: at t = 0.05 the sine is 1 and s is 0.19.
            float s = t >= 1f ? 0f : 0.2f * (1f - t) * MathF.Sin(t * 10f * MathF.PI);
            Transform.LocalScale = rest + Vector3.One * s;
        });
    }
}

using Engine.Drawing;
using Engine.Input;
using Engine.UI.Focus;

namespace Engine.UI;

/// <summary>
/// A button of the canvas. It tints its image as the pointer enters, presses and leaves, and
/// raises <see cref="Click"/> when pressed and released over it while interactable.
/// </summary>
public sealed class UiButton : UiImage, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler, IFocusable
{
    public bool Interactable { get; set; } = true;
    public Color NormalTint { get; set; } = Color.White;
    public Color HighlightedTint { get; set; } = new(1.12f, 1.12f, 1.12f);
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledTint { get; set; } = new(0.55f, 0.55f, 0.6f, 0.7f);

    public bool IsHovered { get; private set; }
    public bool IsPressed { get; private set; }

    /// <summary>Callbacks run on a click, in the order they were added.</summary>
    public event Action? Click;
    /// <summary>Raised when the pointer goes down on the button (before any click).</summary>
    public event Action? Pressed;
    public event Action? Released;

    public bool IsInteractable => Interactable && GroupInteractable && IsActiveAndEnabled;

    /// <summary>The tint the program multiplies into the image's colour now.</summary>
    public Color CurrentTint => !IsInteractable ? DisabledTint : IsPressed ? PressedTint : IsHovered ? HighlightedTint : NormalTint;

    public bool CanFocus => IsInteractable && FocusReach.Interface(this);

    public (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) FocusArea => CanvasRect();

    /// <summary>A press from the keys: down, up and click, to every handler on the button, as a tap would send them.</summary>
    public void FocusPress()
    {
        var (min, max) = CanvasRect();
        Runtime.Pointer.Press(GameObject, (min + max) / 2);
    }

    /// <summary>Clicks the button from code, as a tap would, if it is interactable.</summary>
    public void PerformClick()
    {
        if (IsInteractable) Click?.Invoke();
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable) return;
        IsPressed = true;
        Pressed?.Invoke();
    }

    public void OnPointerUp(PointerEventData e)
    {
        bool was = IsPressed;
        IsPressed = false;
        if (was) Released?.Invoke();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable) Click?.Invoke();
    }

    public void OnPointerEnter(PointerEventData e) => IsHovered = true;

    public void OnPointerExit(PointerEventData e)
    {
        IsHovered = false;
    }

    protected override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
    }
}

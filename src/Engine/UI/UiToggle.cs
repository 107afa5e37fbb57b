using Engine.Core;
using Engine.Input;
using Engine.UI.Focus;

namespace Engine.UI;

/// <summary>A switch of the canvas: a click flips <see cref="IsOn"/>; its check mark object shows while on.</summary>
public sealed class UiToggle : UiImage, IPointerClickHandler, IFocusable
{
    private bool isOn;

    public bool Interactable { get; set; } = true;
    public GameObject? CheckMark { get; set; }
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            CheckMark?.SetActive(value);
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Sets the state without raising <see cref="ValueChanged"/>.</summary>
    public void SetWithoutNotify(bool value)
    {
        isOn = value;
        CheckMark?.SetActive(value);
    }

    public bool CanFocus => Interactable && FocusReach.Interface(this);

    public (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) FocusArea => CanvasRect();

    public void FocusPress()
    {
        var (min, max) = CanvasRect();
        Runtime.Pointer.Press(GameObject, (min + max) / 2);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (Interactable && GroupInteractable) IsOn = !IsOn;
    }
}

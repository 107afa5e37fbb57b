using System.Numerics;
using Engine.Input;
using Engine.UI.Focus;

namespace Engine.UI;

/// <summary>A horizontal slider of the canvas; pressing or dragging sets the value from the pointer's x.</summary>
public sealed class UiSlider : UiImage, IPointerDownHandler, IDragHandler, IBeginDragHandler, IFocusable
{
    private float value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }
    public bool Interactable { get; set; } = true;
    public event Action<float>? ValueChanged;

    public float Value
    {
        get => value;
        set
        {
            float v = Clamp(value);
            if (WholeNumbers) v = MathF.Round(v);
            if (v == this.value) return;
            this.value = v;
            ValueChanged?.Invoke(v);
        }
    }

    /// <summary>The value as a fraction of the range, for drawing the fill and the handle.</summary>
    public float Normalized => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;

    public void SetWithoutNotify(float v) => value = Clamp(v);

    // A range authored upside down clamps to its lower end instead of throwing.
    private float Clamp(float v) => float.IsNaN(v) ? MinValue : Math.Max(MinValue, Math.Min(v, MaxValue));

    /// <summary>How far one press of an arrow key moves the value: a tenth of the range, at least one whole step.</summary>
    public float KeyStep => WholeNumbers ? MathF.Max(1f, MathF.Round((MaxValue - MinValue) / 10f)) : (MaxValue - MinValue) / 10f;

    public bool CanFocus => Interactable && FocusReach.Interface(this);

    public (Vector2 Min, Vector2 Max) FocusArea => CanvasRect();

    // The value is set with left and right; a press has nothing more to do.
    public void FocusPress()
    {
    }

    public bool FocusStep(int direction)
    {
        if (Interactable && GroupInteractable) Value += direction * KeyStep;
        return true;
    }

    public void OnPointerDown(PointerEventData e) => SetFrom(e.Position);
    public void OnBeginDrag(PointerEventData e) => SetFrom(e.Position);
    public void OnDrag(PointerEventData e) => SetFrom(e.Position);

    private void SetFrom(Vector2 point)
    {
        if (!Interactable || !GroupInteractable) return;
        var (min, max) = CanvasRect();
        float t = max.X > min.X ? Math.Clamp((point.X - min.X) / (max.X - min.X), 0f, 1f) : 0f;
        Value = MinValue + t * (MaxValue - MinValue);
    }
}

using Engine.Core;
using Engine.Drawing;
using Engine.Input;
using Engine.UI;
using Vexo;

namespace VexoFW;

/// <summary>
/// A tap area of the wheel: a pointer that goes down on it runs <see cref="clickEvent"/> while
/// it is interactable, and the button flashes as it is pressed.
/// </summary>
public sealed class SpinButton : Component, IPointerDownHandler
{
    public const float PressTime = 0.3f;

    public bool interactable = true;

    /// <summary>Authored actions of a press.</summary>
    public event Action? clickEvent;

    private UiImage? image;
    private SpriteRenderer? sprite;

    protected override void Awake()
    {
        image = GetComponent<UiImage>();
        sprite = GetComponent<SpriteRenderer>();
    }

    public void OnPointerDown(PointerEventData eventData) => OnClickEvent();

    public void OnClickEvent()
    {
        Log.Info(Name);
        if (!interactable) return;
        clickEvent?.Invoke();
        SimpleTween.Cancel(GameObject, false);
        SimpleTween.Value(GameObject, -0.2f, 0.2f, PressTime)
            .SetOnUpdate(v => Tint(0.8f + MathF.Abs(v)))
            .AddCompleteCallBack(() => Tint(1f));
    }

    private void Tint(float brightness)
    {
        var c = new Color(brightness, brightness, brightness, 1f);
        if (image is not null) image.Color = c;
        if (sprite is not null) sprite.Color = c;
    }
}

using Engine.Drawing;

namespace Vexo;

/// <summary>
/// A button standing in the scene as a sprite (spin, auto spin, hold). A press that began on it
/// clicks when the touch ends on it; a latching button keeps its pressed look until the next
/// press or <see cref="Release"/>.
/// </summary>
public sealed class SceneButton : TouchPadMessageTarget
{
    public string? normalSprite;
    public string? pressedSprite;
    public bool canFixed;
    public bool interactable = true;

    protected override bool TakesTaps => interactable;
    public SpriteRenderer? spriteRenderer;
    public bool pDown;

    /// <summary>The authored click actions, run on every completed press.</summary>
    public event Action? clickEvent;
    /// <summary>Raised on every completed press, after <see cref="clickEvent"/>.</summary>
    public event Action<SceneButton>? clickEventAction;

    public bool Pressed { get; set; }

    protected override void Start()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        PointerDownEvent += PressHandler;
        PointerUpEvent += ReleaseHandler;
    }

    public void Release()
    {
        Log.Info("release");
        Pressed = false;
        if (spriteRenderer is not null && normalSprite is not null && pressedSprite is not null)
            spriteRenderer.Sprite = normalSprite;
    }

    private void PressHandler(TouchPadEventArgs tpea)
    {
        if (!interactable) return;
        pDown = true;
        if (canFixed) Pressed = !Pressed;
        else Pressed = true;
        ShowPressed();
    }

    /// <summary>Shows the button's pressed sprite (a latched button stays so until released).</summary>
    public void ShowPressed()
    {
        if (spriteRenderer is not null && pressedSprite is not null)
            spriteRenderer.Sprite = pressedSprite;
    }

    private void ReleaseHandler(TouchPadEventArgs tpea)
    {
        if (!interactable || !pDown) return;
        pDown = false;
        if (!canFixed) Pressed = false;
        if (spriteRenderer is not null && normalSprite is not null && pressedSprite is not null)
            spriteRenderer.Sprite = Pressed ? pressedSprite : normalSprite;
        clickEvent?.Invoke();
        clickEventAction?.Invoke(this);
    }
}

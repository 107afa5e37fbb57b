using Engine.Drawing;

namespace Vexo;

/// <summary>A pay line's button beside the reel window: pressed while the line is in play.</summary>
public sealed class LineButtonBehavior : TouchPadMessageTarget
{
    public string? normalSprite;
    public string? pressedSprite;
    public SpriteRenderer? spriteRenderer;
    public bool interactable = true;

    protected override bool TakesTaps => interactable;

    protected override void Awake() => spriteRenderer ??= GetComponent<SpriteRenderer>();

    /// <summary>Shows the pressed sprite exactly while the line is in play.</summary>
    public void Refresh(bool lineSelected)
    {
        if (spriteRenderer is null) return;
        var sprite = lineSelected ? pressedSprite : normalSprite;
        if (sprite is not null) spriteRenderer.Sprite = sprite;
    }
}

namespace Engine.UI;

/// <summary>Clips the drawing and the pointer hits of everything below it to its rectangle.</summary>
public sealed class UiMask : UiElement
{
    public UiMask() => RaycastTarget = false;
}

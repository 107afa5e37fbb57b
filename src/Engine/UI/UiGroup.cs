using Engine.Core;

namespace Engine.UI;

/// <summary>A control group: opacity and interaction for everything below it.</summary>
public sealed class UiGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
}

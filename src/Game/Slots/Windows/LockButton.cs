using Engine.Core;
using Engine.UI;

namespace Vexo;

/// <summary>Leaves its button usable only from a level on; decided once, before the first frame.</summary>
public sealed class LockButton : Component
{
    public int level;

    protected override void Start()
    {
        if (GetComponent<UiButton>() is not { } button) return;
        button.Interactable = SlotPlayer.Instance is { } player && player.Level >= level;
    }
}

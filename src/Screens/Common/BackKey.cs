using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Screens.Common;

/// <summary>Escape takes a screen's back button, so the key and the button always lead to the same place.</summary>
public sealed class BackKey : Component
{
    public UiButton? Back { get; set; }

    protected override void Update()
    {
        if (Back is { IsInteractable: true } && Runtime.Input.GetKeyDown(Key.Escape)) Back.PerformClick();
    }
}

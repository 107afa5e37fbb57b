using Engine.Core;
using Engine.Input;
using Engine.UI;
using Vexo;

namespace Screens.Slots;

/// <summary>Escape in the lobby closes the topmost window first; with none open it takes the back button, unless a screen change runs.</summary>
public sealed class SlotLobbyBackKey : Component
{
    public UiButton? Back { get; set; }

    protected override void Update()
    {
        if (SlotEscape.TakeTopmost(Runtime)) return;
        if (Back is not { IsInteractable: true } || !Runtime.Input.GetKeyDown(Key.Escape)) return;
        if (SlotGuiController.Instance is { HasNoPopUp: false } || SceneLoader.Instance is { IsLoading: true }) return;
        Back.PerformClick();
    }
}

using Engine.Core;
using Engine.Input;
using Vexo;

namespace Screens.Slots;

/// <summary>Escape on a machine leads back to the lobby, unless a window is open (Escape is then the window's).</summary>
public sealed class SlotLobbyKey : Component
{
    protected override void Update()
    {
        if (Runtime.Input.GetKeyDown(Key.Escape) && SlotGuiController.Instance is not { HasNoPopUp: false })
            SlotSceneChange.Go(Runtime, SlotScreens.Lobby);
    }
}

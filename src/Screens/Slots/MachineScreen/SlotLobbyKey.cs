using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Vexo;

namespace Screens.Slots;

/// <summary>Escape on a machine leads back to the lobby once nothing stands over the machine (Escape closes the topmost window first).</summary>
public sealed class SlotLobbyKey : Component
{
    public AudioClip? Click { get; set; }

    protected override void Update()
    {
        if (SlotEscape.TakeTopmost(Runtime)) return;
        if (Runtime.Input.GetKeyDown(Key.Escape) && SlotGuiController.Instance is not { HasNoPopUp: false })
        {
            // The click of the menu's way to the lobby.
            if (Click is not null) (GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>()).PlayOneShot(Click);
            SlotSceneChange.Go(Runtime, SlotScreens.Lobby);
        }
    }
}

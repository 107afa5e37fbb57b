using Engine.Core;

namespace Vexo;

/// <summary>Lets a button open a window through the slot's window manager.</summary>
public sealed class ShowGuiPopUp : Component
{
    public void ShowPopUp(Template? popup_prefab)
    {
        var gui = SlotGuiController.Instance;
        if (gui is null)
        {
            Log.Warning("ShowGuiPopUp: no SlotGuiController on the screen");
            return;
        }
        gui.ShowPopUp(popup_prefab);
    }
}

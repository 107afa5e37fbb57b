/*
 * Sets Interactable on the buttons, toggles and sliders below a root, overwriting what each had,
 * so unlocking also enables one disabled on its own.
 */
using Engine.Core;
using Engine.UI;

namespace Vexo;

/// <summary>Locks and unlocks the controls below an object.</summary>
internal static class GuiControls
{
    public static void SetActivity(GameObject root, bool activity)
    {
        foreach (var b in root.GetComponentsInChildren<UiButton>(true)) b.Interactable = activity;
        foreach (var t in root.GetComponentsInChildren<UiToggle>(true)) t.Interactable = activity;
        foreach (var s in root.GetComponentsInChildren<UiSlider>(true)) s.Interactable = activity;
    }
}

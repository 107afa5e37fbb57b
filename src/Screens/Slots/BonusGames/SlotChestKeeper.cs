using Engine.Core;
using Vexo;

namespace Screens.Slots;

/// <summary>Opens again, once the machine has started, a chest pick that a closed game left unpaid.</summary>
public sealed class SlotChestKeeper : Component
{
    private bool checkedOnce;

    public Template? Window { get; set; }

    protected override void Update()
    {
        if (checkedOnce) return;
        checkedOnce = true;
        if (Window is not null && ChestMiniGamePU.IsOwed(Runtime.Store))
        {
            Log.Info("A chest pick left unpaid opens again.");
            SlotGuiController.Instance?.ShowPopUp(Window);
        }
    }
}

using Engine.Core;

namespace Screens.Slots;

/// <summary>
/// The coin shop on a machine screen, installed once the screen's window manager is there, and
/// offered to a player short of coins.
/// </summary>
public sealed class SlotMachineShop : Component
{
    public Transform? Canvas { get; set; }

    protected override void Start()
    {
        if (Canvas is null || SlotShop.Install(Runtime, Canvas) is null) return;
        Runtime.Shared<SlotCoinWays>().Add(this, "OPEN THE COIN SHOP", () => true, () => SlotShop.OpenShop());
    }
}

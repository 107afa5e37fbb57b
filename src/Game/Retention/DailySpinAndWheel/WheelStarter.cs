using Engine.Core;
using Vexo;

namespace VexoFW;

/// <summary>Keeps a wheel spinnable for ever: unblocked at the start and again after every result, each paid to the slot player.</summary>
public sealed class WheelStarter : Component
{
    public WheelController? wheel;

    protected override void Start()
    {
        if (wheel is null) return;
        wheel.SetBlocked(false, false);
        wheel.SpinResultEvent += ResultHandler;
    }

    protected override void OnDestroy()
    {
        if (wheel is not null) wheel.SpinResultEvent -= ResultHandler;
    }

    private void ResultHandler(int coins, bool isBigWin)
    {
        SlotPlayer.Instance?.Credit(coins, LedgerKind.Wheel, "Fortune wheel");
        wheel?.SetBlocked(false, false);
    }
}

using Engine.Core;
using Vexo;

namespace Screens.Slots;

/// <summary>
/// A machine's spin cycle as the screen sees it: the spin button's action, whether the reels are
/// turning, and the coins each spin paid. Its sounds, its words and its way back to the lobby are
/// the <see cref="SlotSpinnerSound"/>, <see cref="SlotSpinnerInfo"/> and <see cref="SlotLobbyKey"/> beside it.
/// </summary>
public sealed class SlotSpinner : Component
{
    public SlotController? Slot { get; set; }
    public SlotControls? Controls { get; set; }

    /// <summary>Raised when a spin's wins are credited, with the coins its lines and scatters paid.</summary>
    public event Action<int>? SpinEnded;

    public bool IsSpinning => Slot is { SlotsRunned: true };

    /// <summary>What the spin button does: a spin, or the end of an automatic run.</summary>
    public void Spin()
    {
        if (Controls is not null) Controls.Spin_Click();
        else Slot?.RunSlots();
    }

    protected override void Start()
    {
        if (Slot is { } slot) slot.SpinResultEvent += result => SpinEnded?.Invoke(result.WinCoins);
    }
}

/*
 * Turns the events of a slot's spin cycle into one line of text. Slot must be set before Start,
 * which reads it once and subscribes nothing when it is null; Controls and Info are read anew at
 * each event, so they may be set later or stay null.
 */
using Engine.Core;
using Engine.UI;
using Vexo;

namespace Screens.Slots;

/// <summary>The info line of a machine: what the reels are doing, and what the spin won.</summary>
public sealed class SlotSpinnerInfo : Component
{
    public SlotController? Slot { get; set; }
    public SlotControls? Controls { get; set; }
    public UiText? Info { get; set; }

    protected override void Start()
    {
        var slot = Slot;
        if (slot is null) return;
        slot.StartSpinEvent += () => Say(Controls is { FreeSpins: > 0 } ? "Free spin! Good luck..." : "The reels are turning...");
        slot.SpinLooseEvent += () =>
            Say(Controls is { Auto: true } ? "No luck this time. Auto spin goes on..." : "No luck this time. Press SPACE or SPIN again");
        slot.SpinResultEvent += Tell;
    }

    /// <summary>
    /// The order of the tests matters: a jackpot hides the other wins, and coins with free spins
    /// must come before coins alone. With no prize at all the line keeps its text.
    /// </summary>
    private void Tell(SpinResult result)
    {
        string coins = SlotControlsFormat.Amount(result.TotalWin, SlotControlsFormat.DefaultCoinsFormat).Trim();
        if (result.JackPotCoins > 0) Say("JACKPOT! " + coins + " coins!");
        else if (result.WinCoins > 0 && result.FreeSpinsWon > 0) Say("WIN " + coins + " and " + result.FreeSpinsWon + " free spins!");
        else if (result.WinCoins > 0) Say("WIN " + coins + "!");
        else if (result.FreeSpinsWon > 0) Say(result.FreeSpinsWon + " free spins won!");
    }

    private void Say(string text)
    {
        if (Info is not null) Info.Text = text;
    }
}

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
        slot.ResumeSpinEvent += () => resumed = true;
        slot.SpinLooseEvent += () => Say(AutoGoesOn() ? GoesOnText : resumed ? ResumedLossText : StoppedMidSpin(LossText));
        slot.SpinResultEvent += Tell;
        if (Controls is { } controls)
        {
            controls.AutoSpinsEndedEvent += Ended;
            controls.ChangeTotalBetEvent += _ => ClearNoMoney();
        }
        player = SlotPlayer.Instance;
        if (player is not null) player.ChangeCoinsEvent += CoinsChanged;
    }

    protected override void OnDestroy()
    {
        if (player is not null) player.ChangeCoinsEvent -= CoinsChanged;
        player = null;
    }

    private SlotPlayer? player;

    private void CoinsChanged(int coins) => ClearNoMoney();

    /// <summary>Once the balance pays the bet again (a top-up, a gift, a lower bet), the line stops saying it does not.</summary>
    private void ClearNoMoney()
    {
        if (Info is null || Info.Text != NoMoneyText || Controls is not { } c) return;
        if (SlotPlayer.Instance is { } p && p.HasMoneyForBet(c.TotalBet)) Say(c.TotalBet < 1 ? SlotControls.SelectLineInfo : SlotControls.ClickToSpinInfo);
    }

    public const string GoesOnText = "No luck this time. Auto spin goes on...";
    public const string LossText = "No luck this time. Press SPACE or SPIN again.";
    public const string ResumedText = "Your last spin is finished: ";
    public const string ResumedLossText = ResumedText + "no luck this time.";
    public const string NoMoneyText = "Not enough coins for the bet: auto spin stopped.";

    /// <summary>Whether the run will really make another spin: it is on, has spins left and the coins for the bet (or a free spin).</summary>
    private bool AutoGoesOn()
    {
        if (Controls is not { Auto: true } c) return false;
        if (c.AutoHasLimit && c.AutoSpinsCounter >= c.AutoSpinCount) return false;
        return c.FreeSpins > 0 || SlotPlayer.Instance is not { } player || player.HasMoneyForBet(c.TotalBet);
    }

    // A run stopped while its last spin turns: that spin's result still comes, and says the run is over.
    private bool stoppedMidSpin;
    // The spin being told is one the game was closed or left during, finished as it was drawn.
    private bool resumed;

    private string StoppedMidSpin(string text)
    {
        if (!stoppedMidSpin) return text;
        stoppedMidSpin = false;
        return text == LossText ? "No luck this time. " + StoppedText : text + " " + StoppedText;
    }

    public const string StoppedText = "Auto spin stopped.";
    public const string WonStopText = "Auto spin stopped on the win.";
    // What the line said of the last result, for a run that ends on it.
    private string told = "";

    private void Ended(AutoSpinsStop reason, int spins)
    {
        stoppedMidSpin = reason == AutoSpinsStop.Stopped && Slot is { SlotsRunned: true };
        string made = spins == 1 ? "1 spin" : spins + " spins";
        Say(reason switch
        {
            AutoSpinsStop.NoMoney => NoMoneyText,
            AutoSpinsStop.Done => "Auto spin done: " + made + ".",
            AutoSpinsStop.NoLines => SlotControls.SelectLineInfo,
            AutoSpinsStop.Won => told + " " + WonStopText,
            _ => "Auto spin stopped after " + made + ".",
        });
    }

    private void Tell(SpinResult result)
    {
        string coins = SlotControlsFormat.Amount(result.TotalWin, SlotControlsFormat.DefaultCoinsFormat).Trim();
        string? text = result.JackPotCoins > 0 ? "JACKPOT! " + coins + " coins!"
            : result.WinCoins > 0 && result.FreeSpinsWon > 0 ? "WIN " + coins + " and " + result.FreeSpinsWon + " free spins!"
            : result.WinCoins > 0 ? "WIN " + coins + "!"
            : result.FreeSpinsWon > 0 ? result.FreeSpinsWon + " free spins won!"
            : null;
        if (text is not null) Say(resumed ? ResumedText + text : StoppedMidSpin(text));
        resumed = false;
    }

    private void Say(string text)
    {
        told = text;
        if (Info is not null) Info.Text = text;
    }
}

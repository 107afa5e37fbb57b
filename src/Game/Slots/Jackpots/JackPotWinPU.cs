using Engine.UI;

namespace Vexo;

/// <summary>The window of a won jackpot: its title and text as authored, and what this bet won.</summary>
public sealed class JackPotWinPU : PopUpsController
{
    public UiText? amountText;
    public string coinsFormat = SlotControlsFormat.DefaultCoinsFormat;

    /// <summary>The coins this bet won of the pot.</summary>
    public int Coins { get; private set; }

    public void SetCoins(int coins)
    {
        Coins = Math.Max(0, coins);
        RefreshWindow();
    }

    public override void RefreshWindow()
    {
        if (amountText is not null) amountText.Text = SlotControlsFormat.Amount(Coins, coinsFormat).Trim();
    }
}

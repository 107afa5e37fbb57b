/*
 * Writes the state of the controls and the player into the panel's texts. The Refresh methods
 * rewrite a group of texts from the current values, while the Change handlers each take one new
 * value and write the text it belongs to. Balance and win changes count up or down through their
 * tweens; a loaded balance stops its tween and is written at once. Amounts of coins are laid out
 * by coinsFormat, bets and counts are plain integers.
 */
namespace Vexo;

/// <summary>The panel texts of the controls; every write is skipped when its text is not there.</summary>
public sealed partial class SlotControls
{
    public const string TotalBetPrefix = "TOTAL BET ";
    public const string FreeSpinsCaption = "Free Spins";
    public const string SelectLineInfo = "Select any slot line!";

    // One count for a win on the machine: both balances and the WIN box run at this pace within
    // these times, so whatever frame the player looks at, they tell the same story.
    public const float CountPerSecond = 100f;
    public const float CountMinTime = 1.0f;
    public const float CountMaxTime = 2.0f;
    public const string ClickToSpinInfo = "Press SPIN or SPACE to start.";

    public void Refresh()
    {
        // RefreshInfo is not part of this, so the info line keeps its text until it is called.
        RefreshBalance();
        RefreshJackPots();
        RefreshBetLines();
        RefreshSpins();
        if (WinAmountText is not null) WinAmountText.Text = "0";
    }

    public void RefreshBalance()
    {
        var player = MPlayer;
        if (player is null || balanceAmountText is null) return;
        // An empty balance reads "0" here too, not as the pattern's bare separators.
        balanceAmountText.Text = SlotControlsFormat.Amount(player.Coins, coinsFormat);
    }

    public void RefreshJackPots()
    {
        if (MiniJackpotAmountText is not null) MiniJackpotAmountText.Text = Coins(MiniJackPot);
        if (MaxiJackpotAmountText is not null) MaxiJackpotAmountText.Text = Coins(MaxiJackPot);
        if (MegaJackpotAmountText is not null) MegaJackpotAmountText.Text = Coins(MegaJackPot);
    }

    public void RefreshBetLines()
    {
        // The player only gates this refresh; the three values below come from the controls
        // themselves.
        if (MPlayer is null) return;
        // On a ways machine with a stake of 30 and a line bet of 2 this reads 60, the bet per
        // spin, not 2.
        if (LineBetSumText is not null) LineBetSumText.Text = SlotControlsFormat.Plain(LineBetShown);
        if (TotalBetSumText is not null) TotalBetSumText.Text = TotalBetPrefix + SlotControlsFormat.Plain(TotalBet);
        if (LinesCountText is not null) LinesCountText.Text = SlotControlsFormat.Plain(SelectedLinesCount);
    }

    public void RefreshSpins()
    {
        // Shows the run's progress together with its limit, such as 0/50 before the first spin.
        if (AutoSpinsCountText is not null) AutoSpinsCountText.Text = AutoSpinsCounterText(AutoSpinsCounter);
        if (FreeSpinText is not null) FreeSpinText.Text = FreeSpins > 0 ? FreeSpinsCaption : "";
        if (FreeSpinCountText is not null) FreeSpinCountText.Text = FreeSpins > 0 ? SlotControlsFormat.Plain(FreeSpins) : "";
    }

    public void RefreshInfo()
    {
        var player = MPlayer;
        if (player is null || InfoText is null) return;
        // With no win to show, a total bet below 1 asks for a line, since pressing spin would
        // stake nothing.
        if (player.WinCoins == 0)
            InfoText.Text = TotalBet < 1 ? SelectLineInfo : ClickToSpinInfo;
        else
            InfoText.Text = Coins(player.WinCoins);
    }

    /// <summary>The win is shown by the win counter; nothing to write here.</summary>
    public void SetWinInfo(int coins)
    {
    }

    public void ChangeFreeSpinsHandler(int count)
    {
        // The caption follows the FreeSpins property and the number follows the argument; they
        // agree because SetFreeSpinsCount assigns the property before it raises its event.
        if (FreeSpinText is not null) FreeSpinText.Text = FreeSpins > 0 ? FreeSpinsCaption : "";
        if (FreeSpinCountText is not null) FreeSpinCountText.Text = count < 1 ? "" : SlotControlsFormat.Plain(count);
    }

    public void ChangeAutoSpinsHandler(int count)
    {
        // Writes the bare count, 50 and not 0/50; SetAutoChoice calls RefreshSpins after setting
        // the count, which puts the counter form back.
        if (AutoSpinsCountText is not null) AutoSpinsCountText.Text = SlotControlsFormat.Plain(count);
    }

    public void ChangeTotalBetHandler(int totalBet)
    {
        // Reads the property, which AnnounceTotalBet has just passed as the argument.
        if (TotalBetSumText is not null) TotalBetSumText.Text = TotalBetPrefix + SlotControlsFormat.Plain(TotalBet);
    }

    public void ChangeLineBetHandler(int lineBet)
    {
        // On a ways machine the argument is only the multiplier of the fixed stake, so the bet per
        // spin is shown in its place.
        if (LineBetSumText is not null) LineBetSumText.Text = SlotControlsFormat.Plain(PlaysAllWays ? LineBetShown : lineBet);
    }

    public void ChangeSelectedLinesHandler(int count, bool burn)
    {
        if (LinesCountText is not null) LinesCountText.Text = SlotControlsFormat.Plain(count);
    }

    public void ChangeMiniJackPotHandler(int count)
    {
        if (MiniJackpotAmountText is not null) MiniJackpotAmountText.Text = SlotControlsFormat.Plain(count);
    }

    public void ChangeMaxiJackPotHandler(int count)
    {
        if (MaxiJackpotAmountText is not null) MaxiJackpotAmountText.Text = SlotControlsFormat.Plain(count);
    }

    public void ChangeMegaJackPotHandler(int count)
    {
        if (MegaJackpotAmountText is not null) MegaJackpotAmountText.Text = Coins(count);
    }

    public void ChangeBalanceHandler(int coins)
    {
        // Without a tween the new balance is written in one step.
        if (balanceTween is not null) balanceTween.Tween(coins, CountPerSecond);
        else if (balanceAmountText is not null) balanceAmountText.Text = SlotControlsFormat.Amount(coins, coinsFormat);
    }

    public void LoadBalanceHandler(int coins)
    {
        if (balanceAmountText is null) return;
        // A load replaces the balance outright; the counter starts over from it.
        if (balanceTween is not null)
        {
            // Cancelled before the new value is set, or a count still running could write its old
            // figures over the loaded balance.
            SimpleTween.Cancel(balanceTween.tweenId, false);
            balanceTween.value = coins;
        }
        balanceAmountText.Text = SlotControlsFormat.Amount(coins, coinsFormat);
    }

    public void ChangeWinCoinsHandler(int coins) => winCoinsTween?.Tween(coins, CountPerSecond);

    /// <summary>
    /// Below 1 this gives "0"; with the pattern "# ###", 1234 becomes "1 234" and 50 becomes "50",
    /// its empty leading place trimmed.
    /// </summary>
    private string Coins(int value) => SlotControlsFormat.Amount(value, coinsFormat);
}

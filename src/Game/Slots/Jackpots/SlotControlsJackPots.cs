namespace Vexo;

/// <summary>The jackpot pots by kind, and the windows that announce a won jackpot.</summary>
public sealed partial class SlotControls
{
    public int GetJackPotCoins(JackPotType jackPotType) => jackPotType switch
    {
        JackPotType.Mega => MegaJackPot,
        JackPotType.Maxi => MaxiJackPot,
        JackPotType.Mini => MiniJackPot,
        _ => 0,
    };

    /// <summary>The stake a jackpot is shared out by: the lines in play times the line bet (a hold's price buys no bigger share).</summary>
    public int JackPotBet => BetPerSpin;

    /// <summary>The largest stake a jackpot is shared out by: every line at the largest line bet. It wins the whole pot.</summary>
    public int MaxJackPotBet => SlotPlayerMath.Saturate(Math.Max(0L, (long)(PlaysAllWays ? waysStake : LineListCount()) * Math.Max(1, maxLineBet)));

    /// <summary>What the current bet wins of the pot of a kind: its share by <see cref="JackPotAward"/>.</summary>
    public int GetJackPotAward(JackPotType jackPotType) => JackPotAward(GetJackPotCoins(jackPotType), JackPotBet, MaxJackPotBet);

    /// <summary>
    /// A won pot is paid in proportion to the bet, so the jackpots add the same return to every
    /// bet: floor(pot × totalBet / maxTotalBet), the whole pot at the largest bet (or above it) and
    /// nothing for no bet or an empty pot.
    /// </summary>
    public static int JackPotAward(long pot, long totalBet, long maxTotalBet)
    {
        if (pot <= 0 || totalBet <= 0) return 0;
        if (totalBet >= maxTotalBet) return SlotPlayerMath.Saturate(pot);
        // Here 0 < totalBet < maxTotalBet, so the share is below the pot; the product is taken wide.
        return SlotPlayerMath.Saturate((long)((Int128)pot * totalBet / maxTotalBet));
    }

    /// <summary>Sets the pot of a kind; its floor and its storage apply as for every change.</summary>
    public void SetJackPotCount(int count, JackPotType jackPotType)
    {
        switch (jackPotType)
        {
            case JackPotType.Mega: SetMegaJackPotCount(count); break;
            case JackPotType.Maxi: SetMaxiJackPotCount(count); break;
            case JackPotType.Mini: SetMiniJackPotCount(count); break;
        }
    }

    /// <summary>
    /// Puts the won kind's celebration on the board and opens its window: the window says what this
    /// bet won, <paramref name="jackPotCoins"/>; the plate reads the pot, which started over as it was paid.
    /// </summary>
    public void JPWinShow(int jackPotCoins, JackPotType jackPotType)
    {
        bool modest = IsModestJackPot(jackPotCoins);
        switch (jackPotType)
        {
            case JackPotType.Mega:
                megaJackPotWinGO = Celebrate(megaJackPotWinPrefab, jackPotCoins, jackPotType) ?? megaJackPotWinGO;
                megaJackPotWinPu = ShowJackPotWindow(Pick(modest, megaJackPotModestPuPrefab, megaJackPotWinPuPrefab), jackPotCoins) ?? megaJackPotWinPu;
                break;
            case JackPotType.Maxi:
                maxiJackPotWinGO = Celebrate(maxiJackPotWinPrefab, jackPotCoins, jackPotType) ?? maxiJackPotWinGO;
                maxiJackPotWinPu = ShowJackPotWindow(Pick(modest, maxiJackPotModestPuPrefab, maxiJackPotWinPuPrefab), jackPotCoins) ?? maxiJackPotWinPu;
                break;
            case JackPotType.Mini:
                miniJackPotWinGO = Celebrate(miniJackPotWinPrefab, jackPotCoins, jackPotType) ?? miniJackPotWinGO;
                miniJackPotWinPu = ShowJackPotWindow(Pick(modest, miniJackPotModestPuPrefab, miniJackPotWinPuPrefab), jackPotCoins) ?? miniJackPotWinPu;
                break;
        }
    }

    /// <summary>
    /// A jackpot share below what opens the big-win window at this bet is told quietly: a coin
    /// shower for a few bets' worth would promise more than it pays.
    /// </summary>
    public bool IsModestJackPot(int jackPotCoins) =>
        slot is { } s && MPlayer is { } player && jackPotCoins < s.BigWinThreshold(this, player);

    private static Engine.Core.Template? Pick(bool modest, Engine.Core.Template? quiet, Engine.Core.Template? full) =>
        modest && quiet is not null ? quiet : full;

    private Engine.Core.GameObject? Celebrate(Engine.Core.Template? template, int coins, JackPotType kind)
    {
        var board = jackPotController ?? slot?.jpController;
        if (template is null || board is null || board.IsDestroyed) return null;
        var go = template.Instantiate(board.Transform);
        if (go.GetComponent<JackPotWin>() is { } win)
        {
            win.jackPotType = kind;
            win.potCoins = GetJackPotCoins(kind);
            win.coinsFormat = coinsFormat;
        }
        return go;
    }

    /// <summary>Closes what a jackpot opened and is still there; calling it again is harmless.</summary>
    public void JPWinCancel()
    {
        Close(ref megaJackPotWinPu);
        Close(ref maxiJackPotWinPu);
        Close(ref miniJackPotWinPu);
        Destroy(ref megaJackPotWinGO);
        Destroy(ref maxiJackPotWinGO);
        Destroy(ref miniJackPotWinGO);
    }

    private PopUpsController? ShowJackPotWindow(Engine.Core.Template? template, int coins)
    {
        if (template is null) return null;
        var go = SlotGuiController.Instance?.ShowPopUp(template);
        var window = go?.GetComponent<PopUpsController>() ?? go?.GetComponentInChildren<PopUpsController>();
        if (window is JackPotWinPU won)
        {
            won.coinsFormat = coinsFormat;
            won.SetCoins(coins);
        }
        return window;
    }

    private static void Close(ref PopUpsController? window)
    {
        if (window is { IsDestroyed: false } && !window.GameObject.IsDestroyed) window.CloseWindow();
        window = null;
    }

    private static void Destroy(ref Engine.Core.GameObject? go)
    {
        if (go is { IsDestroyed: false }) go.Destroy();
        go = null;
    }
}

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

    /// <summary>Opens the won kind's window; the amount is already on the window's board.</summary>
    public void JPWinShow(int jackPotCoins, JackPotType jackPotType)
    {
        switch (jackPotType)
        {
            case JackPotType.Mega: megaJackPotWinPu = ShowJackPotWindow(megaJackPotWinPuPrefab) ?? megaJackPotWinPu; break;
            case JackPotType.Maxi: maxiJackPotWinPu = ShowJackPotWindow(maxiJackPotWinPuPrefab) ?? maxiJackPotWinPu; break;
            case JackPotType.Mini: miniJackPotWinPu = ShowJackPotWindow(miniJackPotWinPuPrefab) ?? miniJackPotWinPu; break;
        }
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

    private static PopUpsController? ShowJackPotWindow(Engine.Core.Template? template)
    {
        if (template is null) return null;
        var go = SlotGuiController.Instance?.ShowPopUp(template);
        return go?.GetComponent<PopUpsController>() ?? go?.GetComponentInChildren<PopUpsController>();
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

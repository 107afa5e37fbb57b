using System.Collections;
using Engine.Core;
using Engine.Timing;
using Engine.UI;

namespace Vexo;

/// <summary>
/// The player's balance on a menu: a gain counts up at 100 coins a second within one to three
/// seconds, a bet shows at once, and a load shows the stored balance outright.
/// </summary>
public sealed class BalanceGUIController : Component
{
    public const float CountPerSecond = 100f;

    public UiText? balanceAmountText;
    public TweenIntValue? balanceTween;
    /// <summary>The shortest and longest count of a gain; a machine sets its own, so its balances count as one.</summary>
    public float minCountTime = 1f;
    public float maxCountTime = 3f;

    private SlotPlayer? player;

    protected override void Start() => StartRoutine(WaitForPlayer());

    protected override void OnDestroy()
    {
        if (player is null) return;
        player.ChangeCoinsEvent -= ChangeBalanceHandler;
        player.LoadCoinsEvent -= LoadBalanceHandler;
        player = null;
    }

    public void RefreshBalance()
    {
        if (SlotPlayer.Instance is { } p) Show(p.Coins);
    }

    public void ChangeBalanceHandler(int newBalance)
    {
        if (balanceTween is not null) balanceTween.Tween(newBalance, CountPerSecond);
        else Show(newBalance);
    }

    public void LoadBalanceHandler(int newBalance)
    {
        if (balanceTween is not null)
        {
            SimpleTween.Cancel(balanceTween.tweenId, false);
            balanceTween.value = newBalance;
        }
        Show(newBalance);
    }

    private IEnumerator WaitForPlayer()
    {
        while (SlotPlayer.Instance is null)
        {
            yield return Wait.EndOfFrame();
            yield return Wait.EndOfFrame();
        }
        player = SlotPlayer.Instance;
        player.ChangeCoinsEvent += ChangeBalanceHandler;
        player.LoadCoinsEvent += LoadBalanceHandler;
        if (balanceAmountText is not null)
            balanceTween = new TweenIntValue(balanceAmountText.GameObject, player.Coins, minCountTime, maxCountTime, true, Show);
        RefreshBalance();
    }

    private void Show(int coins)
    {
        if (balanceAmountText is not null) balanceAmountText.Text = SlotMenuController.CoinsText(coins);
    }
}

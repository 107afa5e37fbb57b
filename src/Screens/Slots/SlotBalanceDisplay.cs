/*
 * Keeps a balance text in step with the current slot player. Update looks for the player each
 * frame, because it or the text may be set late and the player may be replaced; on a new one it
 * moves its event handlers over and writes the balance at once. After that the events drive the
 * text: a change runs the counter, a load sets it outright.
 */
using Engine.Core;
using Engine.UI;
using Vexo;

namespace Screens.Slots;

/// <summary>The balance in the top bar: it counts up to a win and drops straight to a bet.</summary>
public sealed class SlotBalanceDisplay : Component
{
    private TweenIntValue? tween;
    private SlotPlayer? player;

    public UiText? Amount { get; set; }

    protected override void Update()
    {
        var current = SlotPlayer.Instance;
        if (current is null || Amount is null) return;
        if (!ReferenceEquals(current, player))
        {
            // Must run before the field is overwritten, since it detaches the handlers from the
            // player still held there.
            Unsubscribe();
            player = current;
            var text = Amount;
            tween = new TweenIntValue(GameObject, current.Coins, 1.0f, 2.0f, true,
                v => text.Text = SlotControlsFormat.Amount(v, SlotControlsFormat.DefaultCoinsFormat));
            text.Text = SlotControlsFormat.Amount(current.Coins, SlotControlsFormat.DefaultCoinsFormat);
            current.ChangeCoinsEvent += Follow;
            current.LoadCoinsEvent += Load;
        }
    }

    protected override void OnDestroy() => Unsubscribe();

    private void Follow(int coins) => tween?.Tween(coins, 100);

    /// <summary>A load replaces the balance outright; the counter starts over from it.</summary>
    private void Load(int coins)
    {
        if (tween is not null)
        {
            // A count still running would go on writing its own values over the loaded balance, so
            // it is stopped before the value is set.
            SimpleTween.Cancel(tween.tweenId, false);
            tween.value = coins;
        }
        if (Amount is not null) Amount.Text = SlotControlsFormat.Amount(coins, SlotControlsFormat.DefaultCoinsFormat);
    }

    private void Unsubscribe()
    {
        // Clearing the player below makes a second call do nothing.
        if (player is null) return;
        player.ChangeCoinsEvent -= Follow;
        player.LoadCoinsEvent -= Load;
        player = null;
    }
}

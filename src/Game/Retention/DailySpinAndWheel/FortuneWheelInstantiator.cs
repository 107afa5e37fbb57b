/*
 * Runs the life of one fortune wheel at a time, held in MiniGame. Create instantiates it, grows it
 * from nothing and then raises CreateEvent; the wheel's drawn and result events are passed on to
 * this component's own listeners, such as DailySpinController. Close waits, shrinks the wheel,
 * destroys it and raises CloseEvent. Both work through tween callbacks, so they return before the
 * animation is over.
 */
using System.Numerics;
using Engine.Core;
using Vexo;

namespace VexoFW;

/// <summary>Makes a wheel from its template with a scale animation, passes its result on, and takes it away again.</summary>
public sealed class FortuneWheelInstantiator : Component
{
    public const float ScaleTime = 0.25f;
    public const float AutoStartDelay = 0.5f;

    public Template? wheelPrefab;
    public EaseAnim ease = EaseAnim.EaseOutBack;
    public bool autoClose;
    public float autoCloseTime = 5f;

    public event Action<int, bool>? SpinResultEvent;
    /// <summary>A spin has started towards a sector worth these coins.</summary>
    public event Action<int, bool>? SpinDrawnEvent;
    public event Action<WheelController>? CreateEvent;
    public event Action? CloseEvent;

    /// <summary>The live wheel, or none.</summary>
    public WheelController? MiniGame { get; set; }

    public void Create(bool autoStart)
    {
        if (wheelPrefab is null) return;
        // A wheel still alive is replaced at once, without the shrink and without CloseEvent.
        if (MiniGame is { IsDestroyed: false } old)
        {
            SimpleTween.Cancel(old.GameObject, false);
            old.GameObject.Destroy();
        }
        var go = wheelPrefab.Instantiate(Transform, Vector3.Zero);
        var wheel = go.GetComponent<WheelController>() ?? go.GetComponentInChildren<WheelController>();
        if (wheel is null)
        {
            Log.Warning(wheelPrefab.Name + " has no wheel controller");
            go.Destroy();
            return;
        }
        MiniGame = wheel;
        go.Transform.LocalScale = Vector3.Zero;
        wheel.SpinResultEvent += ResultEventHandler;
        wheel.SpinDrawnEvent += DrawnEventHandler;
        // The wheel is blocked while it grows; DailySpinController sets the block anew from
        // HaveDailySpin once CreateEvent arrives.
        wheel.SetBlocked(true, true);
        SimpleTween.Value(go, 0, 1, ScaleTime).SetEase(ease)
            .SetOnUpdate(s => go.Transform.LocalScale = new Vector3(s, s, 1))
            .AddCompleteCallBack(() => CreateEvent?.Invoke(wheel));
        // Counted from creation, not from the end of the growth: 0.5 against 0.25 seconds, so
        // CreateEvent's listeners have their turn before an automatic spin.
        SimpleTween.Value(go, 0, 1, AutoStartDelay).AddCompleteCallBack(() =>
        {
            if (autoStart && !wheel.IsDestroyed) wheel.StartSpin(null);
        });
    }

    public void Close() => Close(autoCloseTime, null);

    public void ForceClose() => Close(0, null);

    public void Close(float delay, Action? completeCallBack)
    {
        var wheel = MiniGame;
        if (wheel is null || wheel.IsDestroyed) return;
        // Blocked from the call on, not from the end of the delay, so no new spin is started on a
        // wheel about to go.
        wheel.SetBlocked(true, true);
        wheel.SetTouchActivity(false, false);
        var go = wheel.GameObject;
        // The first tween only waits; with a delay of 5 the wheel is gone after about 5.25
        // seconds.
        SimpleTween.Value(go, 0, 1, delay).AddCompleteCallBack(() =>
            SimpleTween.Value(go, 1, 0, ScaleTime)
                .SetOnUpdate(s => go.Transform.LocalScale = new Vector3(s, s, 1))
                .AddCompleteCallBack(() =>
                {
                    wheel.SpinResultEvent -= ResultEventHandler;
                    wheel.SpinDrawnEvent -= DrawnEventHandler;
                    go.Destroy();
                    // Create may have put a newer wheel here during the delay, and that one must
                    // stay. The field is cleared before the events, so listeners no longer find
                    // the closed wheel.
                    if (MiniGame == wheel) MiniGame = null;
                    CloseEvent?.Invoke();
                    completeCallBack?.Invoke();
                }));
    }

    public void ResultEventHandler(int coins, bool isBigWin)
    {
        // Listeners get the result before the closing starts, while MiniGame still holds the
        // wheel.
        SpinResultEvent?.Invoke(coins, isBigWin);
        if (autoClose) Close(autoCloseTime, null);
    }

    private void DrawnEventHandler(int coins, bool isBigWin) => SpinDrawnEvent?.Invoke(coins, isBigWin);
}

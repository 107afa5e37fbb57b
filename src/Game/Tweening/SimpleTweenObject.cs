/*
 * Holds one tween's state from Build until it ends. SimpleTween picks a free object, calls Build
 * and then SetValues or SetPositions; the caller chains the setters, and the manager calls Update
 * once per frame. Update computes the value, moves the owner for a move tween and reports to the
 * callback; when time is up it runs the completion callbacks, then restarts or frees the object.
 * Cancel ends it early by a similar path. IsFree decides whether the pool may hand the object out
 * again, so a caller that keeps a reference should compare ID.
 */
using System.Numerics;
using Engine.Core;

namespace Vexo;

/// <summary>
/// One pooled tween of a float or a 3-vector. A free object is rebuilt by the next
/// <see cref="SimpleTween.Value(GameObject?, float, float, float)"/> and gets a new id, so an id
/// names one tween for good while a reference names it only until it ends.
/// </summary>
public sealed class SimpleTweenObject
{
    public enum STT
    {
        FloatTween = 0,
        Vector3Tween = 1,
        Vector3TweenMove = 2,
    }

    internal GameObject? owner;
    internal EaseAnim easeAnim;
    internal float startValue, endValue, dValue, currValue;
    internal Vector3 startPosition, endPosition, dPosition, currPosition;
    internal float tweenTime;
    internal float currTime;
    internal float delay;
    internal readonly List<Action> completeCallBack = new();
    internal Action<float>? UpdateCallBack;
    internal Action<Vector3>? UpdateCallBackV3;
    internal Func<float, float, float, float> EaseFunc = EaseCurves.Linear;
    internal STT stt;
    /// <summary>
    /// True once the duration is used up, not while time remains.
    /// </summary>
    internal bool timeLeft;

    internal SimpleTweenObject() => IsFree = true;

    public int ID { get; private set; }
    public bool IsFree { get; private set; }
    public bool IsCycled { get; private set; }

    public GameObject? Owner => owner;
    public EaseAnim Ease => easeAnim;
    public STT Kind => stt;
    public float CurrentValue => currValue;
    public Vector3 CurrentPosition => currPosition;

    /// <summary>
    /// Clears the callbacks, ease, delay and cycling of the previous use, which would otherwise
    /// carry over to the new tween. The values are not reset, so SetValues or SetPositions must
    /// follow.
    /// </summary>
    internal void Build(int id, GameObject? owner, STT kind, float time)
    {
        this.owner = owner;
        ID = id;
        tweenTime = time;
        easeAnim = EaseAnim.EaseLinear;
        EaseFunc = EaseCurves.Linear;
        stt = kind;
        IsFree = false;
        IsCycled = false;
        currTime = 0;
        delay = 0;
        timeLeft = false;
        completeCallBack.Clear();
        UpdateCallBack = null;
        UpdateCallBackV3 = null;
    }

    internal void SetValues(float start, float end)
    {
        startValue = start;
        endValue = end;
        currValue = start;
        // The change handed to the ease function as c: from 2 to 10 it is 8, so linear at half
        // time gives 2 + 4 = 6.
        dValue = end - start;
    }

    internal void SetPositions(Vector3 start, Vector3 end)
    {
        startPosition = start;
        endPosition = end;
        currPosition = start;
        dPosition = end - start;
    }

    /// <summary>
    /// Holds one callback, replacing any set before, and is called for float tweens; the vector
    /// overload serves the other two kinds.
    /// </summary>
    public SimpleTweenObject SetOnUpdate(Action<float>? callback)
    {
        UpdateCallBack = callback;
        return this;
    }

    public SimpleTweenObject SetOnUpdate(Action<Vector3>? callback)
    {
        UpdateCallBackV3 = callback;
        return this;
    }

    public SimpleTweenObject AddCompleteCallBack(Action? callback)
    {
        // Unlike the update callback these add up, and run in the order added.
        if (callback is not null) completeCallBack.Add(callback);
        return this;
    }

    public SimpleTweenObject SetEase(EaseAnim ease)
    {
        easeAnim = ease;
        EaseFunc = EaseCurves.Get(ease);
        return this;
    }

    /// <summary>
    /// Delays the first run only, since Restart sets the delay to 0.
    /// </summary>
    public SimpleTweenObject SetDelay(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>
    /// Returns nothing, so it has to come last in a chain of setters.
    /// </summary>
    public void SetCycled() => IsCycled = true;

    /// <summary>Advances by <paramref name="dt"/> seconds of game time.</summary>
    internal void Update(float dt)
    {
        if (IsFree) return;
        if (delay > 0)
        {
            // A frame spent on the delay does not advance the tween, and its excess is dropped: a
            // delay of 0.05 with steps of 0.02 uses three whole frames.
            delay -= dt;
            return;
        }

        currTime += dt;
        timeLeft = tweenTime <= currTime;
        if (stt == STT.FloatTween)
        {
            // The last step takes the end value itself, so a long frame can't overshoot and a
            // duration of 0 never reaches the division in the ease function.
            currValue = timeLeft ? endValue : startValue + EaseFunc(currTime, dValue, tweenTime);
            UpdateCallBack?.Invoke(currValue);
        }
        else
        {
            currPosition = timeLeft
                ? endPosition
                : startPosition + new Vector3(
                    EaseFunc(currTime, dPosition.X, tweenTime),
                    EaseFunc(currTime, dPosition.Y, tweenTime),
                    EaseFunc(currTime, dPosition.Z, tweenTime));
            // Comes before the callback, so the callback sees the owner already moved.
            MoveOwner();
            UpdateCallBackV3?.Invoke(currPosition);
        }

        if (!timeLeft) return;

        // The completion may cancel this tween and start another one that takes this very
        // object; that new tween must not be finished off here.
        int id = ID;
        RaiseComplete();
        if (ID != id || IsFree) return;
        if (IsCycled) Restart();
        else IsFree = true;
    }

    /// <summary>
    /// Keeps the ID, ease and callbacks, so the same id can still cancel a cycled tween. Time
    /// beyond the end is dropped: a 1 second tween that reached 1.03 begins again at 0.
    /// </summary>
    private void Restart()
    {
        currTime = 0;
        delay = 0;
        timeLeft = false;
        currValue = startValue;
        dValue = endValue - startValue;
        currPosition = startPosition;
        dPosition = endPosition - startPosition;
        IsFree = false;
    }

    public void Cancel(bool OnComplete) => Cancel(OnComplete, SimpleTween.CancelCondition.AsIs);

    public void Cancel(bool OnComplete, float val)
    {
        if (IsFree) return;
        currValue = val;
        // Start and end take the value too, so they agree with the value that is reported last.
        startValue = val;
        endValue = val;
        Cancel(OnComplete, SimpleTween.CancelCondition.AsIs);
    }

    public void Cancel(bool OnComplete, Vector3 val)
    {
        if (IsFree) return;
        currPosition = val;
        Cancel(OnComplete, SimpleTween.CancelCondition.AsIs);
    }

    public void Cancel(bool OnComplete, SimpleTween.CancelCondition condition)
    {
        if (IsFree) return;
        // Set before the callbacks run, so a Cancel called from inside one returns at once instead
        // of recursing.
        IsFree = true;
        IsCycled = false;
        // AsIs has no case: the current value stays as the last Update, or the overload taking a
        // value, left it.
        switch (condition)
        {
            case SimpleTween.CancelCondition.SetEndValue:
                currValue = endValue;
                currPosition = endPosition;
                break;
            case SimpleTween.CancelCondition.SetStartValue:
                currValue = startValue;
                currPosition = startPosition;
                break;
        }

        // The final value is reported even when OnComplete is false; that flag governs just the
        // completion callbacks.
        if (stt == STT.FloatTween)
        {
            UpdateCallBack?.Invoke(currValue);
        }
        else
        {
            MoveOwner();
            UpdateCallBackV3?.Invoke(currPosition);
        }

        if (OnComplete) RaiseComplete();
    }

    private void MoveOwner()
    {
        // A tween whose owner was destroyed keeps running and reporting, but moves nothing.
        if (stt == STT.Vector3TweenMove && owner is { IsDestroyed: false })
            owner.Transform.Position = currPosition;
    }

    private void RaiseComplete()
    {
        // Subscribers may add to the list while it runs; they are heard from the next completion on.
        // A subscriber that ends this tween and starts another on the same object stops the rest.
        int id = ID;
        // Fixes the upper bound before the loop; the live count is checked as well because Build
        // empties this list when the object is reused.
        int n = completeCallBack.Count;
        for (int i = 0; i < n && i < completeCallBack.Count && ID == id; i++)
            completeCallBack[i]();
    }
}

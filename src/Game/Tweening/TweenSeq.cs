namespace Vexo;

/// <summary>
/// Runs steps one after another. A step receives a continuation and calls it once when it is
/// done; a broken sequence ignores every continuation that arrives later.
/// </summary>
public sealed class TweenSeq
{
    internal readonly List<Action<Action>> seqL = new();
    internal readonly List<Action> callBackL = new();
    internal Action? fullComplete;
    internal Action? complCallBack;
    internal bool breakSeq;

    public bool IsComplete { get; private set; }

    public void Add(Action<Action> step) => seqL.Add(step);

    /// <summary>Removes the first occurrence of this very step.</summary>
    public void Remove(Action<Action> step)
    {
        int i = seqL.FindIndex(s => ReferenceEquals(s, step));
        if (i >= 0) seqL.RemoveAt(i);
    }

    public void Clear()
    {
        seqL.Clear();
        callBackL.Clear();
    }

    public void OnComplete(Action? callback) => complCallBack = callback;

    public void Start()
    {
        breakSeq = false;
        IsComplete = false;
        fullComplete = () => IsComplete = true;
        if (seqL.Count == 0)
        {
            IsComplete = true;
            complCallBack?.Invoke();
            return;
        }
        BuildChain();
        RunStep(0);
    }

    /// <summary>Runs the steps over and over; an earlier break still holds.</summary>
    public void StartCycle()
    {
        BuildChain();
        fullComplete = () =>
        {
            if (!breakSeq) RunStep(0);
        };
        if (!breakSeq) RunStep(0);
    }

    public void Break()
    {
        breakSeq = true;
        Clear();
        IsComplete = true;
    }

    private void BuildChain()
    {
        callBackL.Clear();
        for (int k = 0; k < seqL.Count; k++)
        {
            int next = k + 1;
            callBackL.Add(() => Continue(next));
        }
    }

    private void Continue(int next)
    {
        if (breakSeq) return;
        if (next < seqL.Count)
        {
            RunStep(next);
            return;
        }
        fullComplete?.Invoke();
        if (!breakSeq) complCallBack?.Invoke();
    }

    private void RunStep(int k)
    {
        if (k >= seqL.Count) return;
        // Steps added after the chain was built get a continuation of their own.
        while (callBackL.Count <= k)
        {
            int next = callBackL.Count + 1;
            callBackL.Add(() => Continue(next));
        }
        seqL[k](callBackL[k]);
    }
}

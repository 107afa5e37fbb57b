namespace Vexo;

/// <summary>Runs steps together and reports once all of them are done. A group is started once.</summary>
public sealed class ParallelTween
{
    internal readonly List<Action<Action>> seqL = new();
    internal int count;
    internal int ended;

    public void Add(Action<Action> step)
    {
        seqL.Add(step);
        count++;
    }

    public void Start(Action? completeAction)
    {
        if (seqL.Count == 0)
        {
            completeAction?.Invoke();
            return;
        }

        void Done()
        {
            ended++;
            if (ended == count) completeAction?.Invoke();
        }

        int n = seqL.Count;
        for (int i = 0; i < n; i++)
            seqL[i](Done);
    }
}

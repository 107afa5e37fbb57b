namespace Vexo;

/// <summary>Chains whole sequences: each member starts when the one before it completes.</summary>
public sealed class TweenSeqGruop
{
    internal readonly List<TweenSeq> tSqL = new();
    internal Action? complCallBack;

    public void Add(TweenSeq seq) => tSqL.Add(seq);

    public void OnComplete(Action? callback) => complCallBack = callback;

    public void Start()
    {
        if (tSqL.Count == 0) return;
        for (int i = 0; i < tSqL.Count - 1; i++)
        {
            var next = tSqL[i + 1];
            tSqL[i].OnComplete(next.Start);
        }
        tSqL[^1].OnComplete(complCallBack);
        tSqL[0].Start();
    }
}

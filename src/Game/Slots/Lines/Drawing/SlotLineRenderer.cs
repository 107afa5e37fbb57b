using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Drawing;

namespace Vexo;

/// <summary>
/// Draws a pay line's path and gives it its three looks: flashing, a short burn that shows where
/// the line runs, and plain visibility. The styles differ only in the pieces they draw.
/// </summary>
public abstract class SlotLineRenderer : Component
{
    public LinesController? linesController;
    public LineBehavior? lineBehavior;
    public RayCaster?[] rayCasters = Array.Empty<RayCaster?>();
    public LineCreator? lineCreator;

    /// <summary>The pieces the line is drawn with, and their colours as built.</summary>
    protected readonly List<LineRenderer> pieces = new();
    private readonly List<(Color Start, Color End)> savedColors = new();
    private int burnRun;

    /// <summary>1, 2, ..., 10, then 0 and round again, so later lines draw above earlier ones.</summary>
    public static int GetNextAddSortingOrder() => Runtime.Require.Shared<DrawOrder>().Next();

    /// <summary>The running game's turn of line draw orders.</summary>
    private sealed class DrawOrder
    {
        private int last;
        public int Next() => last = last < 10 ? last + 1 : 0;
    }

    /// <summary>Whether any piece of the line is showing.</summary>
    public bool IsVisible => pieces.Any(p => p.Enabled);

    public IReadOnlyList<LineRenderer> Pieces => pieces;

    public virtual void Create(LinesController? linesController, LineBehavior lineBehavior)
    {
        this.linesController = linesController;
        this.lineBehavior = lineBehavior;
        rayCasters = lineBehavior.rayCasters ?? Array.Empty<RayCaster?>();
        lineCreator = lineBehavior.GetComponent<LineCreator>();
    }

    /// <summary>The path in world points: the authored handles when there are enough, else the reading points in reel order.</summary>
    protected List<Vector3> PathPoints()
    {
        var points = new List<Vector3>();
        if (lineCreator is { Enabled: true } lc && lc.handles.Count >= 2 && lineBehavior is not null)
        {
            foreach (var h in lc.handles) points.Add(lineBehavior.Transform.TransformPoint(h));
            return points;
        }
        foreach (var rc in rayCasters)
            if (rc is not null) points.Add(rc.Transform.Position);
        return points;
    }

    /// <summary>Remembers the pieces' colours, the ones flashing fades from.</summary>
    protected void SaveColors()
    {
        savedColors.Clear();
        foreach (var p in pieces) savedColors.Add((p.StartColor, p.EndColor));
    }

    public virtual void LineFlashing(bool flashing)
    {
        SimpleTween.Cancel(GameObject, false);
        RestoreColors(1f);
        if (!flashing) return;
        var t = SimpleTween.Value(GameObject, 0f, MathF.PI * 2f, 1f).SetOnUpdate((float v) => RestoreColors((MathF.Cos(v) + 1f) / 2f));
        t.SetCycled();
    }

    public virtual void LineBurn(bool burn, float burnDelay, Action? completeCallBack)
    {
        // A running burn sees the new run number, stops at its next step and reports its completion.
        burnRun++;
        SetLineVisible(false);
        if (!burn || !IsActiveAndEnabled) return;
        StartRoutine(BurnRoutine(burnRun, completeCallBack));
    }

    public virtual void SetLineVisible(bool visible)
    {
        foreach (var p in pieces) p.Enabled = visible;
    }

    public virtual void SetLineRenderOrder(int order)
    {
        foreach (var p in pieces) p.SortingOrder = order;
    }

    /// <summary>
    /// The style's own burn, after the first frame's wait: by default the line shows for fifteen
    /// frames. <paramref name="alive"/> turns false when the burn is cancelled or the line leaves
    /// play; the burn then touches nothing more.
    /// </summary>
    protected virtual IEnumerator Burn(Func<bool> alive)
    {
        SetLineVisible(true);
        for (int i = 0; i < 15; i++)
        {
            yield return null;
            if (!alive()) yield break;
        }
        SetLineVisible(false);
    }

    protected override void OnDestroy() => SimpleTween.Cancel(GameObject, false);

    private IEnumerator BurnRoutine(int run, Action? completeCallBack)
    {
        yield return null;
        bool Alive() => run == burnRun && lineBehavior is { IsSelected: true };
        if (Alive())
        {
            var steps = Burn(Alive);
            while (Alive() && steps.MoveNext())
                yield return steps.Current;
        }
        completeCallBack?.Invoke();
    }

    private void RestoreColors(float alpha)
    {
        for (int i = 0; i < pieces.Count && i < savedColors.Count; i++)
        {
            var (start, end) = savedColors[i];
            pieces[i].StartColor = start.WithAlpha(start.A * alpha);
            pieces[i].EndColor = end.WithAlpha(end.A * alpha);
        }
    }

    /// <summary>A new piece on its own child object, hidden until shown.</summary>
    protected LineRenderer AddPiece(string name)
    {
        var go = new GameObject(name, Transform);
        var lr = go.AddComponent<LineRenderer>();
        lr.UseWorldSpace = true;
        lr.Enabled = false;
        pieces.Add(lr);
        return lr;
    }
}

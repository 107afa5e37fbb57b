using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// A timeline of tweens, intervals and callbacks. <see cref="Append"/> places a tween at the end,
/// <see cref="Join"/> beside the one placed last, <see cref="Insert"/> at a given time. Whatever
/// falls due at the same moment plays in the order it was added, so a callback appended after a
/// tween runs after that tween's completion. The sequence's own delay, time mode (SetUpdate) and
/// pausing govern its tweens; each tween reads its start values when its turn comes.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> entries = new();
    private readonly List<double> marks = new();
    private double end;
    private double lastStart;
    private double cursor;

    internal Sequence(Runtime runtime) : base(runtime)
    {
    }

    public override double Span => end;

    /// <summary>Places a tween after everything so far.</summary>
    public Sequence Append(Tween tween)
    {
        if (Adopt(tween)) Place(tween, end);
        return this;
    }

    /// <summary>Places a tween to start together with the one appended (or joined) last.</summary>
    public Sequence Join(Tween tween)
    {
        if (Adopt(tween)) Place(tween, lastStart);
        return this;
    }

    /// <summary>Places a tween at <paramref name="seconds"/> into the sequence.</summary>
    public Sequence Insert(float seconds, Tween tween)
    {
        if (Adopt(tween)) Place(tween, Clean(seconds));
        return this;
    }

    /// <summary>A pause after everything so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        lastStart = end;
        end += Clean(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => Append(new CallbackTween(Runtime, callback));

    public Sequence InsertCallback(float seconds, Action callback) => Insert(seconds, new CallbackTween(Runtime, callback));

    internal override void KillQuietly()
    {
        base.KillQuietly();
        foreach (var e in entries) e.Tween.KillQuietly();
    }

    private bool Adopt(Tween tween)
    {
        bool cycle = false;
        for (var s = this; s is not null; s = s.Sequence)
            cycle |= ReferenceEquals(s, tween);
        if (cycle || tween.Sequence is not null || tween.HasStarted || !tween.IsActive || tween.Runtime != Runtime)
        {
            Runtime.Log.Warning("A tween joins one sequence only, before it has started.");
            return false;
        }
        tween.Sequence = this;
        return true;
    }

    private void Place(Tween tween, double at)
    {
        entries.Add(new Entry(tween, at));
        lastStart = at;
        end = Math.Max(end, at + tween.FullDuration);
    }

    private protected override void Render(double local, bool done)
    {
        if (local > cursor)
        {
            // Stop at every start and end on the way, so that a long frame still plays things in order.
            marks.Clear();
            foreach (var e in entries)
            {
                AddMark(e.Start);
                AddMark(e.Start + e.Tween.FullDuration);
            }
            marks.Sort();
            foreach (var m in marks)
                StepTo(m);
        }
        StepTo(local);
        cursor = Math.Max(cursor, local);
        if (!done) return;
        for (int i = 0; i < entries.Count && IsActive; i++)
            if (entries[i].Tween.IsActive) entries[i].Tween.GoTo(entries[i].Tween.FullDuration, forceDone: true);

        void AddMark(double m)
        {
            if (m > cursor && m < local) marks.Add(m);
        }
    }

    private void StepTo(double time)
    {
        // Entries can be added by callbacks while the sequence plays: index, not foreach.
        for (int i = 0; i < entries.Count && IsActive; i++)
        {
            var (tween, start) = entries[i];
            if (!tween.IsActive || time < start - Epsilon) continue;
            if (tween.IsTargetGone)
            {
                tween.KillQuietly();
                continue;
            }
            tween.GoTo(Math.Max(0, time - start), forceDone: false);
        }
    }

    private static double Clean(float seconds) => float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0;

    private readonly record struct Entry(Tween Tween, double Start);
}

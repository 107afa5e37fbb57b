/*
 * Checks how a sequence lays tweens, gaps and callbacks on one timeline and plays them back. The
 * tests build a sequence, step the fixture's driver by whole frames and compare a log of callback
 * names with the expected order. Frame rates are chosen so that the times fall on or between known
 * frames. Other tests finish a sequence early, from outside or from one of its own callbacks, and
 * check that nothing runs twice.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void AppendJoinIntervalAndCallbacksPlayInOrderAtTheirTimes()
    {
        using var f = new TweenFixture(10);
        var a = f.Object("a");
        var b = f.Object("b");
        var log = new List<string>();
        void Note(string what) => log.Add($"{what}@{f.Runtime.Time.Time:0.0}");

        // Join starts b together with a at 0, so only the appended parts add to the span: 0.5 +
        // 0.2 + 0 + 0.3 = 1.0.
        var seq = Tweens.Sequence()
            .Append(a.LocalMoveTo(new Vector3(1, 0, 0), 0.5f).SetEase(Ease.Linear).OnComplete(() => Note("a")))
            .Join(b.ScaleTo(2f, 0.3f).OnComplete(() => Note("b")))
            .AppendInterval(0.2f)
            .AppendCallback(() => Note("call"))
            .Append(a.LocalMoveTo(Vector3.Zero, 0.3f).OnStart(() => Note($"back from {a.LocalPosition.X}")));
        seq.OnComplete(() => Note("seq"));
        Assert.Equal(1.0, seq.Span, 6);

        f.Driver.Frames(3);
        // Three frames of 0.1 s are 0.3 of 0.5 s, which is 0.6 on a linear ease.
        Assert.Equal(0.6f, a.LocalPosition.X, 4);
        f.Driver.Frames(8);
        // The callback and the second move both fall at 0.7, and the order in which they were
        // appended decides which goes first.
        Assert.Equal(new[] { "b@0.3", "a@0.5", "call@0.7", "back from 1@0.7", "seq@1.0" }, log);
        Assert.Equal(Vector3.Zero, a.LocalPosition);
        Assert.Equal(new Vector3(2f), b.LocalScale);
    }

    [Fact]
    public void OneLongFrameStillPlaysEverythingInTimelineOrder()
    {
        using var f = new TweenFixture(1);
        var t = f.Object();
        var log = new List<string>();
        float x = 0;
        // On the timeline the inserted scale ends at 0.03, the first tween and "one" fall at 0.1,
        // the joined tween runs from 0.1 to 0.15 and "two" comes last. The joined tween must read
        // x only after the first has finished, or it would not start from 1.
        Tweens.Sequence()
            .Append(Tweens.To(() => x, v => x = v, 1f, 0.1f).OnComplete(() => log.Add($"first {x}")))
            .AppendCallback(() => log.Add("one"))
            .Join(Tweens.To(() => x, v => x = v, 5f, 0.05f).OnStart(() => log.Add($"joined from {x}")))
            .Insert(0.02f, t.ScaleTo(2f, 0.01f).OnComplete(() => log.Add("early")))
            .AppendCallback(() => log.Add("two"));
        // The single frame lasts a whole second, so the limit is raised to let all of it reach the
        // sequence.
        f.Runtime.Time.MaximumDeltaTime = 1f;

        f.Driver.Frame();
        Assert.Equal(new[] { "early", "first 1", "one", "joined from 1", "two" }, log);
        Assert.Equal(5f, x);
    }

    [Fact]
    public void ADelayedSequenceReadsItsStartValuesWhenItBegins()
    {
        using var f = new TweenFixture(10);
        var cam = f.Object("camera");
        var move = cam.MoveTo(new Vector3(0, 10, 0), 1f).SetEase(Ease.InOutSine);
        var seq = Tweens.Sequence()
            .Append(move)
            .Join(cam.RotateTo(new Vector3(60, 0, 0), 1f).SetEase(Ease.InOutSine))
            .SetDelay(0.45f);

        // Four frames reach 0.4 s, just short of the 0.45 s delay, so the camera can still be
        // moved before the fifth frame reads the start value.
        f.Driver.Frames(4);
        cam.Position = new Vector3(0, 5, 0);
        f.Driver.Frames(1);
        Assert.Equal(new Vector3(0, 5, 0), move.StartValue);
        f.Driver.Run(1.0);
        Assert.True(seq.IsComplete);
        Assert.Equal(new Vector3(0, 10, 0), cam.Position);
        Assert.Equal(60f, cam.EulerAngles.X, 3);
    }

    [Fact]
    public void CompletingASequenceRunsItsRemainingCallbacksInOrderOnce()
    {
        using var f = new TweenFixture();
        var t = f.Object();
        var log = new List<string>();
        var seq = Tweens.Sequence()
            .Append(t.ScaleTo(2f, 1f).OnComplete(() => log.Add("scaled")))
            .AppendCallback(() => log.Add("call"))
            .Append(t.LocalMoveTo(new Vector3(3, 0, 0), 1f))
            .OnComplete(() => log.Add("done"));

        f.Driver.Frames(3);
        // Only 0.05 s have passed, so the callback and the second move have not begun and must
        // still take effect, in order. The second call must add nothing to the log.
        seq.Complete();
        seq.Complete();
        f.Driver.Frames(3);
        Assert.Equal(new[] { "scaled", "call", "done" }, log);
        Assert.Equal(new Vector3(3, 0, 0), t.LocalPosition);
        Assert.Equal(new Vector3(2f), t.LocalScale);
    }

    [Fact]
    public void ACallbackThatCompletesItsOwnSequenceFinishesEverythingOnce()
    {
        using var f = new TweenFixture();
        var t = f.Object();
        var log = new List<string>();
        Sequence? seq = null;
        // The variable is declared first so that the lambda can capture it. Complete then runs
        // while the sequence is in the middle of playing, and the outer pass must not play the
        // remaining steps again.
        seq = Tweens.Sequence()
            .AppendCallback(() => { log.Add("first"); seq!.Complete(); })
            .Append(t.ScaleTo(2f, 1f).OnComplete(() => log.Add("scaled")))
            .AppendCallback(() => log.Add("last"))
            .OnComplete(() => log.Add("done"));

        f.Driver.Frames(5);
        Assert.Equal(new[] { "first", "scaled", "last", "done" }, log);
        Assert.Equal(new Vector3(2f), t.LocalScale);
    }

    [Fact]
    public void AnEmptySequenceCompletesOnItsFirstUpdate()
    {
        using var f = new TweenFixture();
        int done = 0;
        Tweens.Sequence().OnComplete(() => done++);
        // The second frame shows that the completion is not repeated.
        f.Driver.Frames(2);
        Assert.Equal(1, done);
    }

    [Fact]
    public void ATweenJoinsOneSequenceOnly()
    {
        using var f = new TweenFixture();
        var t = f.Object();
        var move = t.LocalMoveTo(Vector3.One, 0.1f);
        var first = Tweens.Sequence().Append(move);
        // The second sequence refuses the tween and keeps a span of 0. Appending a sequence to
        // itself is refused with the same message, hence the two log lines.
        var second = Tweens.Sequence().Append(move);
        first.Append(first);

        Assert.Same(first, move.Sequence);
        Assert.Equal(0, second.Span);
        Assert.Equal(2, f.Log.Count("A tween joins one sequence only, before it has started."));
        // A tween inside a sequence is not killed on its own, so it stays active after this call.
        move.Kill();
        Assert.True(move.IsActive);
    }
}

/*
 * Checks the helpers that chain steps, where a step is a method that receives a continuation and
 * calls it when its work is over. TweenSeq starts a step once the one before has continued,
 * ParallelTween starts them together and waits for all, and TweenSeqGruop does with whole
 * sequences what TweenSeq does with steps. Most tests use no runtime: ManualStep holds the
 * continuation until the test releases it, and a shared list of strings records the order. Only
 * the last test joins a sequence to real tweens and frames.
 */
using Engine.Core;
using Vexo;

namespace GameTests.VxUtils.Tween;

public class TweenSeqTests
{
    /// <summary>A step that keeps its continuation so the test decides when it is done.</summary>
    private sealed class ManualStep
    {
        private readonly List<string> log;
        private readonly string name;
        public Action? Continuation;

        public ManualStep(List<string> log, string name)
        {
            this.log = log;
            this.name = name;
        }

        /// <summary>
        /// Each run replaces the stored continuation, so in a cycle Finish always releases the
        /// latest pass.
        /// </summary>
        public void Run(Action next)
        {
            log.Add(name);
            Continuation = next;
        }

        /// <summary>
        /// Valid only after Run; before that the continuation is null and the call throws.
        /// </summary>
        public void Finish() => Continuation!();
    }

    [Fact]
    public void EmptySequenceAndEmptyGroupCompleteAtStart()
    {
        var seq = new TweenSeq();
        int seqDone = 0, groupDone = 0;
        seq.OnComplete(() => seqDone++);
        // With no step to call back, completion has to come from within Start itself, or a caller
        // waiting on an empty sequence would wait forever.
        seq.Start();
        new ParallelTween().Start(() => groupDone++);
        Assert.True(seq.IsComplete);
        Assert.Equal(1, seqDone);
        Assert.Equal(1, groupDone);
    }

    [Fact]
    public void StepsRunInOrderEachAfterThePreviousContinues()
    {
        var log = new List<string>();
        var a = new ManualStep(log, "a");
        var b = new ManualStep(log, "b");
        var seq = new TweenSeq();
        seq.Add(a.Run);
        seq.Add(b.Run);
        seq.OnComplete(() => log.Add("done"));

        seq.Start();
        Assert.Equal(new[] { "a" }, log);
        Assert.False(seq.IsComplete);
        a.Finish();
        Assert.Equal(new[] { "a", "b" }, log);
        b.Finish();
        Assert.Equal(new[] { "a", "b", "done" }, log);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void BreakDuringARunningStepSilencesItsLaterContinuation()
    {
        var log = new List<string>();
        var a = new ManualStep(log, "a");
        var b = new ManualStep(log, "b");
        var seq = new TweenSeq();
        seq.Add(a.Run);
        seq.Add(b.Run);
        seq.OnComplete(() => log.Add("done"));
        seq.Start();

        seq.Break();
        // The step still holds its continuation and calls it after the break. That call must
        // neither start b nor log "done", although IsComplete is already true.
        a.Finish();

        Assert.Equal(new[] { "a" }, log);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void ACycleStartsAgainAfterEveryPassAndNeverSetsComplete()
    {
        var log = new List<string>();
        var a = new ManualStep(log, "a");
        var seq = new TweenSeq();
        seq.Add(a.Run);
        seq.OnComplete(() => log.Add("pass"));

        seq.StartCycle();
        a.Finish();
        a.Finish();
        // The next pass starts before the completion callback of the last one, so each Finish logs
        // "a" and then "pass": one entry from the start and two from each of the two finishes.
        Assert.Equal(new[] { "a", "a", "pass", "a", "pass" }, log);
        Assert.False(seq.IsComplete);

        seq.Break();
        a.Finish();
        // A broken sequence cannot be started again as a cycle; the log stays at its five entries.
        seq.StartCycle();
        Assert.Equal(5, log.Count);
    }

    [Fact]
    public void ARemovedStepIsSkippedAndRemoveTakesOnlyTheFirstOccurrence()
    {
        var log = new List<string>();
        Action<Action> step = next => { log.Add("x"); next(); };
        var seq = new TweenSeq();
        seq.Add(step);
        seq.Add(step);
        seq.Add(next => { log.Add("y"); next(); });
        // Removal finds the step by delegate equality, so the same variable is used throughout; a
        // second lambda with the same text would not match.
        seq.Remove(step);
        seq.Start();
        Assert.Equal(new[] { "x", "y" }, log);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void AParallelGroupCompletesWhenItsLastStepDoes()
    {
        var log = new List<string>();
        var a = new ManualStep(log, "a");
        var b = new ManualStep(log, "b");
        var group = new ParallelTween();
        group.Add(a.Run);
        group.Add(b.Run);
        int done = 0;
        group.Start(() => done++);

        Assert.Equal(new[] { "a", "b" }, log);
        // Finishing in the reverse of the starting order shows that the group waits for all its
        // steps and not just for the one added last.
        b.Finish();
        Assert.Equal(0, done);
        a.Finish();
        Assert.Equal(1, done);
    }

    [Fact]
    public void AParallelGroupOfInstantStepsCompletesInsideTheLastStart()
    {
        var log = new List<string>();
        var group = new ParallelTween();
        group.Add(next => { log.Add("a"); next(); });
        group.Add(next => { log.Add("b"); next(); log.Add("after b"); });
        group.Start(() => log.Add("done"));
        // The first step continues before the second has started, and that must not complete the
        // group. "done" comes before "after b" because the completion runs inside the second
        // step's call to next.
        Assert.Equal(new[] { "a", "b", "done", "after b" }, log);
    }

    [Fact]
    public void AGroupOfSequencesRunsThemOneAfterAnother()
    {
        var log = new List<string>();
        var a = new ManualStep(log, "a");
        var b = new ManualStep(log, "b");
        var first = new TweenSeq();
        first.Add(a.Run);
        var second = new TweenSeq();
        second.Add(b.Run);
        var group = new TweenSeqGruop();
        group.Add(first);
        group.Add(second);
        group.OnComplete(() => log.Add("done"));

        // An empty group without a completion callback must start without throwing.
        new TweenSeqGruop().Start();
        group.Start();
        Assert.Equal(new[] { "a" }, log);
        a.Finish();
        b.Finish();
        Assert.Equal(new[] { "a", "b", "done" }, log);
    }

    [Fact]
    public void WaitsAreTweensWhoseCompletionContinues()
    {
        using var rt = new Runtime();
        var driver = new HeadlessDriver(rt, 10);
        var log = new List<string>();
        var seq = new TweenSeq();
        seq.Add(next => SimpleTween.Value(null, 0f, 1f, 0.5f).AddCompleteCallBack(next));
        seq.Add(next => { log.Add("after wait"); next(); });
        seq.Start();

        // The wait of 0.5 s is five frames at ten a second: nothing after four, and on the fifth
        // the tween's completion runs the next step within the same frame.
        driver.Frames(4);
        Assert.Empty(log);
        driver.Frames(1);
        Assert.Equal(new[] { "after wait" }, log);
        Assert.True(seq.IsComplete);
    }
}

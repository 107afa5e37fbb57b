/*
 * Checks when routines run, wait, stop and fail in relation to the frames of a Runtime. Tests
 * start iterator methods on a Host component, advance frames through a HeadlessDriver, and compare
 * a shared journal of notes with the expected order. StartRoutine runs the body at once up to its
 * first wait, so entries appear before any frame has been driven. After that, routines are resumed
 * after the components' Update.
 */
using System.Collections;
using Engine.Core;
using Engine.Logging;
using Engine.Timing;

namespace Engine.Tests.Timing;

public class RoutineTests : IDisposable
{
    private readonly CapturedLog log = new();
    private readonly Runtime rt;
    private readonly HeadlessDriver driver;
    private readonly List<string> journal = new();

    public RoutineTests()
    {
        rt = new Runtime(new RuntimeOptions { Log = new Logger(log) });
        // Ten frames a second make each frame 0.1 s, so a wait of one game second takes ten frames
        // at normal speed.
        driver = new HeadlessDriver(rt, 10);
    }

    public void Dispose() => rt.Dispose();

    /// <summary>Notes its per-frame moments so routine steps can be placed among them.</summary>
    private sealed class Host : Component
    {
        public List<string>? Journal { get; set; }
        public Action? OnUpdate { get; set; }
        protected override void Update() { Journal?.Add("update"); OnUpdate?.Invoke(); }
        protected override void LateUpdate() => Journal?.Add("late");
    }

    /// <summary>
    /// The parameter hides the field of the same name, hence this.journal. Without the flag the
    /// host writes nothing, and the journal holds only the routines' notes.
    /// </summary>
    private Host NewHost(string name = "host", bool journal = false) =>
        new GameObject(name).Add(new Host { Journal = journal ? this.journal : null });

    [Fact]
    public void RunsToItsFirstWaitAtOnceThenEachFrame()
    {
        var host = NewHost();
        IEnumerator Body()
        {
            for (int i = 0; ; i++)
            {
                journal.Add($"step{i}@{rt.Time.FrameCount}");
                yield return null;
            }
        }
        host.StartRoutine(Body());
        driver.Frames(2);
        // Frame 0 is the time before the first driven frame, so step0 was written inside
        // StartRoutine.
        Assert.Equal(["step0@0", "step1@1", "step2@2"], journal);
    }

    [Fact]
    public void StartedDuringUpdateResumesNextFrameAndEndOfFrameComesAfterLateUpdate()
    {
        var host = NewHost(journal: true);
        IEnumerator Body()
        {
            journal.Add("begin");
            yield return Wait.EndOfFrame();
            journal.Add("eof");
            yield return null;
            journal.Add("next");
        }
        // Clears itself before starting the routine, or the second frame's Update would start
        // another one.
        host.OnUpdate = () => { host.OnUpdate = null; host.StartRoutine(Body()); };
        driver.Frames(2);
        // The end-of-frame wait resumes in the same frame after LateUpdate, while the null wait
        // that follows lasts until after the next frame's Update.
        Assert.Equal(["update", "begin", "late", "eof", "update", "next", "late"], journal);
    }

    /// <summary>
    /// One game second lasts 1 / scale real seconds: 2.0 at half speed, 0.5 at double. At scale 0
    /// only the real-time case is tried, because game time stands still there.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0, false)]
    [InlineData(0.5f, 2.0, false)]
    [InlineData(2f, 0.5, false)]
    [InlineData(0.5f, 1.0, true)]
    [InlineData(0f, 1.0, true)]
    public void SecondsFollowGameTimeAndRealSecondsIgnoreTheScale(float timeScale, double realSecondsTaken, bool real)
    {
        var host = NewHost();
        rt.Time.TimeScale = timeScale;
        double? doneAt = null;
        IEnumerator Body()
        {
            yield return real ? Wait.RealSeconds(1f) : Wait.Seconds(1f);
            doneAt = rt.Time.RealTime;
        }
        host.StartRoutine(Body());
        // Well past the longest expected wait of 2 seconds, so a routine that has not finished by
        // then is stuck.
        driver.Run(5);
        Assert.NotNull(doneAt);
        Assert.Equal(realSecondsTaken, doneAt!.Value, 6);
    }

    [Fact]
    public void UntilAndWhileCheckOnceAFrame()
    {
        var host = NewHost();
        int counter = 0;
        // Update runs before the routines are checked, so the counter equals the frame number at
        // each check.
        host.OnUpdate = () => counter++;
        var marks = new List<long>();
        IEnumerator Body()
        {
            yield return Wait.Until(() => counter >= 3);
            marks.Add(rt.Time.FrameCount);
            yield return Wait.While(() => counter < 5);
            marks.Add(rt.Time.FrameCount);
            // A condition that is already true still waits for the next frame's check, which is
            // why the last mark is 6 and not 5.
            yield return Wait.Until(() => true);
            marks.Add(rt.Time.FrameCount);
        }
        host.StartRoutine(Body());
        driver.Frames(8);
        Assert.Equal([3L, 5L, 6L], marks);
    }

    [Fact]
    public void NestedEnumeratorsAndOtherRoutinesAreWaitedFor()
    {
        var host = NewHost();
        IEnumerator Inner()
        {
            journal.Add("inner");
            yield return Wait.Seconds(0.5f);
            journal.Add("inner done");
        }
        IEnumerator Other()
        {
            yield return Wait.Seconds(1f);
            journal.Add("other done");
        }
        IEnumerator Outer()
        {
            // An enumerator yielded directly is run to its end before the outer routine goes on;
            // it needs no StartRoutine of its own.
            yield return Inner();
            journal.Add("after inner");
            var other = host.StartRoutine(Other());
            yield return other;
            journal.Add("after other");
            // Waiting on a routine that has already ended must not hang the outer one, since
            // nothing is left that could wake it.
            yield return other;
            journal.Add("finished is no wait");
        }
        var outer = host.StartRoutine(Outer());
        // The waits add up to 0.5 s + 1 s, so 3 seconds leave ample room.
        driver.Run(3);
        Assert.True(outer.IsDone);
        Assert.Equal(["inner", "inner done", "after inner", "other done", "after other", "finished is no wait"], journal);
    }

    [Fact]
    public void StoppedRoutinesGoNoFurther()
    {
        var host = NewHost();
        IEnumerator Ticker(string name)
        {
            while (true)
            {
                journal.Add(name);
                yield return null;
            }
        }
        var a = host.StartRoutine(Ticker("a"));
        var b = host.StartRoutine(Ticker("b"));
        var c = host.StartRoutine(Ticker("c"));
        host.StopRoutine(b);
        // Stopping null has to be harmless, so callers may pass a handle they never filled.
        host.StopRoutine(null);
        driver.Frame();
        Assert.True(b.IsDone);
        // The first three entries come from the starts themselves, the last two from the driven
        // frame, in starting order and without "b".
        Assert.Equal(["a", "b", "c", "a", "c"], journal);

        host.StopAllRoutines();
        driver.Frame();
        Assert.True(a.IsDone && c.IsDone);
        Assert.Equal(5, journal.Count);
        // Stopped routines must also leave the runtime's list, not merely be skipped in it.
        Assert.Equal(0, rt.Routines.Count);
    }

    [Fact]
    public void ARoutineCanStopAnotherDuringThePass()
    {
        var host = NewHost();
        Routine? victim = null;
        IEnumerator Killer()
        {
            yield return null;
            host.StopRoutine(victim);
            journal.Add("killed");
        }
        IEnumerator Victim()
        {
            yield return null;
            journal.Add("victim ran");
        }
        // Started first, so it is resumed first. The victim is due in the same pass and has to be
        // skipped although its wait is over. The killer reads the variable only after its first
        // wait, when it has been set.
        host.StartRoutine(Killer());
        victim = host.StartRoutine(Victim());
        driver.Frames(3);
        Assert.Equal(["killed"], journal);
    }

    [Fact]
    public void EndsWhenItsObjectIsDeactivatedOrDestroyed()
    {
        var off = NewHost("off");
        var gone = NewHost("gone");
        var killer = NewHost("killer");
        IEnumerator Forever(string name)
        {
            while (true)
            {
                journal.Add(name);
                yield return null;
            }
        }
        var r1 = off.StartRoutine(Forever("off"));
        var r2 = gone.StartRoutine(Forever("gone"));
        // Drops the notes both routines made while starting, so that anything found later comes
        // from a resumed step.
        journal.Clear();
        off.GameObject.SetActive(false);
        // Destroyed during the frame, before the routines' pass: it is not resumed again.
        killer.OnUpdate = () => gone.GameObject.Destroy();
        driver.Frame();
        Assert.True(r1.IsDone);
        Assert.True(r2.IsDone);
        Assert.Empty(journal);

        // Switching the object back on does not revive the routine; it ended for good when the
        // object was switched off.
        off.GameObject.SetActive(true);
        driver.Frame();
        Assert.Empty(journal);
    }

    [Fact]
    public void ARoutineOnAnInactiveObjectDoesNotStart()
    {
        var host = NewHost("sleeper");
        host.GameObject.SetActive(false);
        // The yield break makes this an iterator, so "ran" would be noted only if the routine were
        // actually stepped.
        IEnumerator Body() { journal.Add("ran"); yield break; }
        var r = host.StartRoutine(Body());
        // The caller still gets a routine object, already done, so code that waits on it or stops
        // it needs no null check.
        Assert.True(r.IsDone);
        Assert.Empty(journal);
        Assert.Contains("Routine not started: sleeper is inactive.", log.Texts);
    }

    [Fact]
    public void RoutinesGoOnWhileTheirComponentIsSwitchedOff()
    {
        var host = NewHost();
        IEnumerator Body()
        {
            yield return null;
            journal.Add("ran");
        }
        host.StartRoutine(Body());
        // Only the component is switched off here; the object stays active, and it is the object's
        // state that ends routines.
        host.Enabled = false;
        driver.Frame();
        Assert.Equal(["ran"], journal);
    }

    [Fact]
    public void AnExceptionIsLoggedNotThrownAndOthersRunOn()
    {
        var host = NewHost("thrower");
        IEnumerator Bad()
        {
            yield return null;
            throw new InvalidOperationException("bad step");
        }
        IEnumerator BadCondition()
        {
            // This exception comes from the condition the runtime calls while waiting, not from a
            // step of the body, so it takes another way into the log.
            yield return Wait.Until(() => throw new InvalidOperationException("bad condition"));
        }
        IEnumerator Good()
        {
            yield return null;
            yield return null;
            journal.Add("good");
        }
        var bad = host.StartRoutine(Bad());
        var badCondition = host.StartRoutine(BadCondition());
        // Started last, so its turn comes after the failing ones and shows that they do not break
        // off the pass.
        host.StartRoutine(Good());
        driver.Frames(3);
        Assert.True(bad.IsDone);
        Assert.True(badCondition.IsDone);
        Assert.Equal(["good"], journal);
        // Three frames bring just one error per routine, so a routine that has failed is not tried
        // again.
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Error));
        Assert.Contains(log.Texts, t => t.StartsWith("Host routine on thrower: System.InvalidOperationException: bad step"));
        // The message for a condition names the component type only, while the one for a step also
        // names the object.
        Assert.Contains(log.Texts, t => t.StartsWith("Host routine: System.InvalidOperationException: bad condition"));
    }

    [Fact]
    public void ARoutineStartedByAnotherRunsToItsFirstWaitAndThenNextFrame()
    {
        var host = NewHost();
        IEnumerator Child()
        {
            journal.Add($"child@{rt.Time.FrameCount}");
            yield return null;
            journal.Add($"child again@{rt.Time.FrameCount}");
        }
        IEnumerator Parent()
        {
            yield return null;
            host.StartRoutine(Child());
            journal.Add($"parent@{rt.Time.FrameCount}");
        }
        host.StartRoutine(Parent());
        driver.Frames(3);
        // The child's first step runs inside the parent's StartRoutine call, hence before the
        // parent's own note. It must not be resumed again in the same pass, so its second step
        // falls in frame 2.
        Assert.Equal(["child@1", "parent@1", "child again@2"], journal);
    }
}

/*
 * Pins down the order in which components hear their lifecycle moments, and what happens when
 * objects are switched off, moved, destroyed or replaced in the middle of a frame. Recorder
 * components write each moment into a journal, the test drives the runtime with Frame calls, and
 * the journal is then compared. Awake and enable are heard as soon as a component joins an active
 * object; start, update, fixed steps and late follow in a frame, and destruction is completed by
 * one. New objects join the current runtime, so each test makes its runtime before its objects.
 */
using Engine.Core;
using Engine.Logging;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>Writes every moment it hears into a shared journal, tagged with its own name.</summary>
    private class Recorder : Component
    {
        /// <summary>
        /// Recorders in one test are handed the same list, so entries from different objects stand
        /// in the true order of the calls.
        /// </summary>
        public List<string> Journal { get; set; } = new();
        public string Tag { get; set; } = "";
        /// <summary>
        /// The hooks run after the moment is noted, so whatever a hook causes is journaled behind
        /// the moment that caused it.
        /// </summary>
        public Action<Recorder>? OnAwake { get; set; }
        public Action<Recorder>? OnStart { get; set; }
        public Action<Recorder>? OnUpdate { get; set; }

        /// <summary>
        /// With the tag "host" a start is written as "host.start", without a tag just as "start".
        /// </summary>
        private void Note(string moment) => Journal.Add(Tag.Length == 0 ? moment : $"{Tag}.{moment}");

        protected override void Awake() { Note("awake"); OnAwake?.Invoke(this); }
        protected override void OnEnable() => Note("enable");
        protected override void Start() { Note("start"); OnStart?.Invoke(this); }
        protected override void Update() { Note("update"); OnUpdate?.Invoke(this); }
        protected override void FixedUpdate() => Note("fixed");
        protected override void LateUpdate() => Note("late");
        protected override void OnDisable() => Note("disable");
        protected override void OnDestroy() => Note("destroy");
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// The recorder is filled in before it is added, because on an active object Awake and OnEnable
    /// run inside Add; a journal set afterwards would miss both.
    /// </summary>
    private static Recorder Add(GameObject go, List<string> journal, string tag = "")
    {
        var r = new Recorder { Journal = journal, Tag = tag };
        return go.Add(r);
    }

    [Fact]
    public void MomentsRunInFrameOrder()
    {
        using var rt = new Runtime();
        var journal = new List<string>();
        var r = Add(new GameObject("a"), journal);
        Assert.Equal(["awake", "enable"], journal);

        // The step equals the frame time, so each frame holds exactly one fixed step. Note that it
        // comes after Update, not before.
        rt.Time.FixedDeltaTime = 0.02f;
        rt.Frame(0.02);
        Assert.Equal(["awake", "enable", "start", "update", "fixed", "late"], journal);

        journal.Clear();
        rt.Frame(0.02);
        Assert.Equal(["update", "fixed", "late"], journal);
    }

    /// <summary>
    /// A frame of 0.05 holds two steps of 0.02 and leaves 0.01; a frame of 0.01 holds none. The
    /// exact multiples 0.04 and 0.10 must not lose a step to rounding.
    /// </summary>
    [Theory]
    [InlineData(0.05, 2)]
    [InlineData(0.01, 0)]
    [InlineData(0.04, 2)]
    [InlineData(0.10, 5)]
    public void FixedStepsAccumulateAcrossFrames(double frame, int stepsInFirstFrame)
    {
        using var rt = new Runtime();
        rt.Time.FixedDeltaTime = 0.02f;
        var journal = new List<string>();
        Add(new GameObject("a"), journal);
        rt.Frame(frame);
        Assert.Equal(stepsInFirstFrame, journal.Count(j => j == "fixed"));
    }

    [Fact]
    public void FixedStepCarriesTheRemainderToTheNextFrame()
    {
        using var rt = new Runtime();
        rt.Time.FixedDeltaTime = 0.02f;
        var journal = new List<string>();
        Add(new GameObject("a"), journal);
        var perFrame = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            journal.Clear();
            rt.Frame(0.05);
            perFrame.Add(journal.Count(j => j == "fixed"));
        }
        // 0.05 → 2 steps, 0.01 over; 0.06 → 3, 0.00 over; then again.
        Assert.Equal([2, 3, 2, 3], perFrame);
    }

    [Fact]
    public void InactiveObjectsWaitForAwakeAndSkipFrames()
    {
        using var rt = new Runtime();
        var journal = new List<string>();
        var parent = new GameObject("p");
        // Switched off before the child exists, so the child is inactive through its parent
        // although its own flag is on, and its Awake is held back.
        parent.SetActive(false);
        var child = new GameObject("c", parent.Transform);
        Add(child, journal);
        rt.Frame(0.016);
        Assert.Empty(journal);
        parent.SetActive(true);
        rt.Frame(0.02);
        Assert.Equal(["awake", "enable", "start", "update", "fixed", "late"], journal);
    }

    [Fact]
    public void EnableAndDisableFollowRealChangesOnly()
    {
        using var rt = new Runtime();
        var journal = new List<string>();
        var root = new GameObject("root");
        var mid = new GameObject("mid", root.Transform);
        var leaf = new GameObject("leaf", mid.Transform);
        var r = Add(leaf, journal);
        journal.Clear();

        mid.SetActive(false);
        root.SetActive(false);   // already off below: nothing new
        mid.SetActive(true);     // root still off: nothing
        Assert.Equal(["disable"], journal);

        // Mid is already on again, so root is the last thing that keeps the leaf off, and this one
        // change brings its enable.
        root.SetActive(true);
        Assert.Equal(["disable", "enable"], journal);

        r.Enabled = true;        // no change
        r.Enabled = false;
        r.Enabled = false;
        // Moments follow the combination of active object and enabled component. With the
        // component off, switching the object changes nothing, and only the last line below adds
        // an enable.
        leaf.SetActive(false);   // component is off already
        leaf.SetActive(true);
        r.Enabled = true;
        Assert.Equal(["disable", "enable", "disable", "enable"], journal);
    }

    [Fact]
    public void MovingUnderAnInactiveParentDisables()
    {
        using var rt = new Runtime();
        var journal = new List<string>();
        var off = new GameObject("off");
        off.SetActive(false);
        var go = new GameObject("go");
        Add(go, journal);
        journal.Clear();
        // Moving takes effect at once: both moments are journaled without a frame being run.
        go.Transform.SetParent(off.Transform);
        go.Transform.SetParent(null);
        Assert.Equal(["disable", "enable"], journal);
    }

    [Fact]
    public void AwakeThatTurnsItsObjectOffStopsTheWalk()
    {
        using var rt = new Runtime();
        var journal = new List<string>();
        var parent = new GameObject("p");
        parent.SetActive(false);
        // The hook can still be set after Add, because the parent is inactive and Awake has not
        // run yet. Once it turns the object off, the first recorder gets no enable, and the second
        // and the child get no awake.
        Add(parent, journal, "first").OnAwake = r => r.GameObject.SetActive(false);
        Add(parent, journal, "second");
        Add(new GameObject("child", parent.Transform), journal, "child");

        parent.SetActive(true);

        Assert.Equal(["first.awake"], journal);
        Assert.False(parent.ActiveSelf);
    }

    [Fact]
    public void StartRunsOnceBeforeTheFirstUpdateEvenForLateComers()
    {
        using var rt = new Runtime();
        var journal = new List<string>();
        var go = new GameObject("go");
        var host = Add(go, journal, "host");
        // Adding inside OnStart writes s.awake and s.enable right behind host.start, which is why
        // s.start is expected three entries after it.
        host.OnStart = r => Add(new GameObject("fromStart"), journal, "s");
        bool made = false;
        host.OnUpdate = r =>
        {
            // Without this guard each of the three frames would add another "u" recorder, and its
            // start would be counted more than once.
            if (made) return;
            made = true;
            Add(new GameObject("fromUpdate"), journal, "u");
        };

        rt.Frame(0.02);
        rt.Frame(0.02);
        rt.Frame(0.02);

        foreach (var tag in new[] { "host", "s", "u" })
        {
            var mine = journal.Where(j => j.StartsWith(tag + ".")).Select(j => j[(tag.Length + 1)..]).ToList();
            Assert.Equal(1, mine.Count(m => m == "start"));
            int start = mine.IndexOf("start");
            int firstUpdate = mine.IndexOf("update");
            Assert.True(start < firstUpdate, $"{tag}: {string.Join(",", mine)}");
            // A missing "fixed" gives index -1, which must not be read as a position before the
            // start. Update and late have no such exception, so a recorder that never heard them
            // fails.
            Assert.True(mine.IndexOf("fixed") < 0 || start < mine.IndexOf("fixed"), tag);
            Assert.True(start < mine.IndexOf("late"), tag);
        }
        // The one made during Start starts in the same pass and runs the same frame's update.
        Assert.Equal(journal.IndexOf("host.start") + 3, journal.IndexOf("s.start"));
    }

    [Fact]
    public void StartWaitsUntilTheComponentTakesPart()
    {
        using var rt = new Runtime();
        var journal = new List<string>();
        var go = new GameObject("go");
        var r = Add(go, journal);
        // Disabled before the first frame, so start is owed and must wait until the component is
        // enabled again.
        r.Enabled = false;
        rt.Frame(0.02);
        Assert.DoesNotContain("start", journal);
        r.Enabled = true;
        rt.Frame(0.02);
        // Switching off and on after start has run must not make it run again.
        r.Enabled = false;
        r.Enabled = true;
        rt.Frame(0.02);
        Assert.Equal(1, journal.Count(j => j == "start"));
    }

    [Fact]
    public void DestroyIsDeferredAndTheDestroyedHearNoMore()
    {
        using var rt = new Runtime();
        var journal = new List<string>();
        var a = new GameObject("a");
        var b = new GameObject("b");
        var child = new GameObject("child", b.Transform);
        var killer = Add(a, journal, "a");
        Add(b, journal, "b");
        Add(child, journal, "child");
        // A first frame gets the start moments out of the way, so the journal afterwards holds
        // only what the destruction causes.
        rt.Frame(0.02);
        journal.Clear();
        // The killer was made first and updates before b. From that call on, b and its child must
        // not hear update, fixed or late, even in the same frame.
        killer.OnUpdate = _ => b.Destroy();

        rt.Frame(0.02);

        Assert.True(b.IsDestroyed);
        Assert.True(child.IsDestroyed);
        // Disable and destroy are left out here and checked on their own below; what remains must
        // come from a alone.
        Assert.Equal(["a.update", "a.fixed", "a.late"], journal.Where(j => !j.EndsWith("destroy") && !j.EndsWith("disable")));
        Assert.Equal(1, journal.Count(j => j == "b.destroy"));
        Assert.Equal(1, journal.Count(j => j == "child.destroy"));
        Assert.True(journal.IndexOf("child.disable") < journal.IndexOf("child.destroy"));

        killer.OnUpdate = null;
        // Destroying an object that is already gone must do nothing, so b.destroy is still counted
        // once after another frame.
        b.Destroy();
        rt.Frame(0.02);
        Assert.Equal(1, journal.Count(j => j == "b.destroy"));
    }

    [Fact]
    public void DestroyedObjectStaysFindableUntilTheEndOfTheFrame()
    {
        using var rt = new Runtime();
        var journal = new List<string>();
        var go = new GameObject("go");
        var r = Add(go, journal);
        // This only marks the object: it can still be looked up, and IsDestroyed stays false until
        // a frame has run.
        go.Destroy();
        Assert.False(go.IsDestroyed);
        Assert.Same(r, go.GetComponent<Recorder>());
        rt.Frame(0.02);
        Assert.True(go.IsDestroyed);
        Assert.True(r.IsDestroyed);
        // No start or update appears although a frame ran: a component waiting for destruction
        // takes no part in it.
        Assert.Equal(["awake", "enable", "disable", "destroy"], journal);
        Assert.DoesNotContain(r, rt.Components);
    }

    [Fact]
    public void DestroyComponentIsDeferredToo()
    {
        using var rt = new Runtime();
        var journal = new List<string>();
        var go = new GameObject("go");
        var r = Add(go, journal);
        rt.Frame(0.02);
        journal.Clear();

        // Only the component goes; its object lives on and just stops finding it after the frame.
        r.DestroyComponent();
        Assert.Same(r, go.GetComponent<Recorder>());
        rt.Frame(0.02);

        Assert.Equal(["disable", "destroy"], journal);
        Assert.Null(go.GetComponent<Recorder>());
        Assert.False(go.IsDestroyed);
        // Toggling a destroyed component must bring no further enable or disable.
        r.Enabled = false;
        r.Enabled = true;
        Assert.Equal(["disable", "destroy"], journal);
    }

    [Fact]
    public void NeverAwokenComponentsHearNoDestroy()
    {
        using var rt = new Runtime();
        var journal = new List<string>();
        var go = new GameObject("go");
        // Off before the component is added, so it never awakes; what never heard awake hears
        // neither disable nor destroy.
        go.SetActive(false);
        Add(go, journal);
        go.Destroy();
        rt.Frame(0.02);
        Assert.Empty(journal);
    }

    [Fact]
    public void AnExceptionInAMomentIsLoggedAndTheFrameGoesOn()
    {
        var log = new CapturedLog();
        using var rt = new Runtime(new RuntimeOptions { Log = new Logger(log) });
        var journal = new List<string>();
        // The throwing component is added first, so an exception that escaped would keep the good
        // one from its update.
        new GameObject("bad").AddComponent<Thrower>();
        Add(new GameObject("good"), journal);
        rt.Frame(0.02);
        Assert.Contains("update", journal);
        Assert.Contains("late", journal);
        // One failed update makes one log line, which names the component type and the object it
        // sits on.
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith("Thrower on bad: System.InvalidOperationException: boom", line.Text);
    }

    [Fact]
    public void LoadingAScreenFromInsideUpdateKeepsTheFrameSound()
    {
        var list = new Engine.Screens.ScreenList();
        var journal = new List<string>();
        list.Add("Test", "one", _ => { });
        list.Add("Test", "two", _ => Add(new GameObject("fresh"), journal, "fresh"));
        using var rt = new Runtime(new RuntimeOptions { ScreenList = list });
        rt.Screens.LoadNow("one");
        // Made after screen one is loaded, so that loading screen two destroys them along with it.
        // The loader comes before the five others, which therefore have not had their update when
        // it switches.
        var loader = Add(new GameObject("loader"), journal, "loader");
        for (int i = 0; i < 5; i++) Add(new GameObject("other" + i), journal, "other");
        // This replaces the running objects while the update pass is still under way.
        loader.OnUpdate = _ => rt.Screens.LoadNow("two");

        rt.Frame(0.02);
        // The second frame makes sure that the fresh object gets an update, whether or not it took
        // part in the frame that created it.
        rt.Frame(0.02);

        Assert.DoesNotContain("other.update", journal);
        Assert.Equal(5, journal.Count(j => j == "other.destroy"));
        Assert.Contains("fresh.update", journal);
    }

    /// <summary>
    /// Reads the same Time property in each phase, so the list shows how its value changes within
    /// one frame.
    /// </summary>
    private sealed class DeltaReader : Component
    {
        public List<(string, float, bool)> Reads { get; } = new();
        protected override void Update() => Reads.Add(("update", Time.DeltaTime, Time.InFixedStep));
        protected override void FixedUpdate() => Reads.Add(("fixed", Time.DeltaTime, Time.InFixedStep));
        protected override void LateUpdate() => Reads.Add(("late", Time.DeltaTime, Time.InFixedStep));
    }

    [Fact]
    public void DeltaTimeReadsTheFixedStepOnlyInsideIt()
    {
        using var rt = new Runtime();
        rt.Time.FixedDeltaTime = 0.02f;
        var reader = new GameObject("r").AddComponent<DeltaReader>();
        // 0.05 holds two steps of 0.02. After them DeltaTime has to return to the frame's 0.05, or
        // LateUpdate would work with the wrong duration.
        rt.Frame(0.05);
        Assert.Equal([("update", 0.05f, false), ("fixed", 0.02f, true), ("fixed", 0.02f, true), ("late", 0.05f, false)], reader.Reads);
    }
}

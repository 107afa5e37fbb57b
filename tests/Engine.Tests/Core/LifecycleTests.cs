using System.Collections;
using Engine.Core;
using Engine.Timing;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public readonly List<string> Calls = new();
        protected override void Awake() => Calls.Add("awake");
        protected override void OnEnable() => Calls.Add("enable");
        protected override void Start() => Calls.Add("start");
        protected override void Update() => Calls.Add("update");
        protected override void FixedUpdate() => Calls.Add("fixed");
        protected override void LateUpdate() => Calls.Add("late");
        protected override void OnDisable() => Calls.Add("disable");
        protected override void OnDestroy() => Calls.Add("destroy");
    }

    [Fact]
    public void MomentsRunInFrameOrderAndDestroyIsDeferred()
    {
        using var rt = new Runtime();
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        Assert.Equal(new[] { "awake", "enable" }, r.Calls);

        rt.Time.FixedDeltaTime = 0.02f;
        rt.Frame(0.02);
        Assert.Equal(new[] { "awake", "enable", "start", "update", "fixed", "late" }, r.Calls);

        r.Calls.Clear();
        go.Destroy();
        Assert.False(go.IsDestroyed);
        rt.Frame(0.01);
        Assert.True(go.IsDestroyed);
        Assert.Equal(new[] { "update", "late", "disable", "destroy" }, r.Calls);
    }

    [Fact]
    public void InactiveObjectsWaitForAwakeAndSkipFrames()
    {
        using var rt = new Runtime();
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = new GameObject("c", parent.Transform);
        var r = child.AddComponent<Recorder>();
        rt.Frame(0.016);
        Assert.Empty(r.Calls);
        parent.SetActive(true);
        rt.Frame(0.016);
        Assert.Equal(new[] { "awake", "enable", "start", "update", "fixed", "late" }, r.Calls);
    }

    private sealed class Waiter : Component
    {
        public readonly List<(string, double)> Marks = new();
        public IEnumerator Body()
        {
            Marks.Add(("begin", Time.Time));
            yield return null;
            Marks.Add(("next", Time.Time));
            yield return Wait.Seconds(1f);
            Marks.Add(("second", Time.Time));
            yield return Nested();
            Marks.Add(("after", Time.Time));
        }

        private IEnumerator Nested()
        {
            yield return Wait.Until(() => Time.Time >= 2.0);
            Marks.Add(("until", Time.Time));
        }
    }

    [Fact]
    public void RoutinesWaitFramesSecondsAndConditions()
    {
        using var rt = new Runtime();
        var w = new GameObject("w").AddComponent<Waiter>();
        var driver = new HeadlessDriver(rt, 10);
        var routine = w.StartRoutine(w.Body());
        Assert.Single(w.Marks);
        driver.Frame();
        Assert.Equal("next", w.Marks[^1].Item1);
        driver.Run(3);
        Assert.True(routine.IsDone);
        var second = w.Marks.First(m => m.Item1 == "second").Item2;
        Assert.InRange(second, 1.1 - 1e-6, 1.1 + 1e-6);
        Assert.True(w.Marks.First(m => m.Item1 == "until").Item2 >= 2.0 - 1e-9);
    }

    [Fact]
    public void RoutineStopsWithItsObject()
    {
        using var rt = new Runtime();
        var go = new GameObject("w");
        var w = go.AddComponent<Waiter>();
        var routine = w.StartRoutine(w.Body());
        go.SetActive(false);
        Assert.True(routine.IsDone);
    }
}

/*
 * Checks how screens are listed, loaded, replaced and built. A ScreenList holds each screen under
 * a side and a name together with the builder that fills it, and rt.Screens loads from that list.
 * Load waits for the end of the frame, LoadNow acts inside the call, and LoadInBackground moves on
 * with the frames and returns an operation to watch. The builders here note their name in built
 * and make one root with one child, so tests can compare what was built and what is still alive.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Screens;

namespace Engine.Tests.Screens;

public class ScreenManagerTests : IDisposable
{
    private readonly CapturedLog log = new();
    private readonly Runtime rt;
    private readonly List<string> built = new();

    public ScreenManagerTests()
    {
        var list = new ScreenList();
        // Adding a screen does not build it: Build returns the builder, and built stays empty
        // until a screen loads.
        list.Add("Hub", "hub", Build("hub"));
        list.Add("Slots", "lobby", Build("lobby"));
        list.Add("Slots", "slot1", Build("slot1"));
        list.Add("Blackjack", "menu", Build("menu"));
        list.Add("Blackjack", "table", Build("table"));
        rt = new Runtime(new RuntimeOptions { Log = new Logger(log), ScreenList = list });
    }

    public void Dispose() => rt.Dispose();

    private Action<ScreenContext> Build(string name) => ctx =>
    {
        built.Add(name);
        var root = new GameObject(name + "-root");
        new GameObject(name + "-child", root.Transform);
    };

    private string[] LiveRootNames() => rt.Screens.AllRoots().Select(r => r.Name).ToArray();

    [Fact]
    public void IndicesCountWithinTheirSide()
    {
        var list = rt.Screens.List;
        Assert.Equal(0, list.Find("lobby")!.Index);
        Assert.Equal(1, list.Find("slot1")!.Index);
        Assert.Equal(0, list.Find("menu")!.Index);
        Assert.Equal(1, list.Find("table")!.Index);
        Assert.Same(list.Find("table"), list.Find("Blackjack", 1));
        // Names must be unique across sides, not just within one: "menu" already exists under
        // another side.
        Assert.Throws<InvalidOperationException>(() => list.Add("Hub", "menu", _ => { }));
    }

    [Fact]
    public void LoadByIndexStaysWithinTheSideAndTakesEffectAtTheEndOfTheFrame()
    {
        rt.Screens.LoadNow("menu");
        // Index 1 is looked up on the side of the active screen, so it means table here and not
        // slot1. True says that the load was accepted; Active changes when the frame runs.
        Assert.True(rt.Screens.Load(1));
        Assert.Equal("menu", rt.Screens.Active!.Name);
        rt.Frame(0.02);
        Assert.Equal("table", rt.Screens.Active!.Name);
        Assert.Equal("Blackjack", rt.Screens.Active.Side);

        rt.Screens.Load(0);
        rt.Frame(0.02);
        Assert.Equal("menu", rt.Screens.Active!.Name);
        // Going back to a screen builds it anew, so menu appears twice.
        Assert.Equal(["menu", "table", "menu"], built);
    }

    [Fact]
    public void LoadingDestroysThePreviousScreenButKeepsSurvivors()
    {
        rt.Screens.LoadNow("lobby");
        // Taken before keeper is made, because new roots join the active screen and Single would
        // then find two.
        var oldRoot = rt.Screens.Active!.RootObjects.Single();
        var oldChild = oldRoot.Transform.GetChild(0).GameObject;
        var keeper = new GameObject("keeper");
        var keeperChild = new GameObject("keeperChild", keeper.Transform);
        // Marking the root is enough: keeperChild is never marked itself and survives with its
        // parent.
        keeper.KeepAlive();
        // A survivor may start life as a child; it leaves its parent to live on.
        var nested = new GameObject("nested", oldRoot.Transform);
        nested.KeepAlive();

        rt.Screens.Load("slot1");
        rt.Frame(0.02);

        Assert.True(oldRoot.IsDestroyed);
        Assert.True(oldChild.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.False(keeperChild.IsDestroyed);
        Assert.False(nested.IsDestroyed);
        Assert.Null(nested.Transform.Parent);
        // The roots list holds survivors as well as the new screen, and nested appears in it
        // because it no longer has a parent.
        Assert.Equal(["keeper", "nested", "slot1-root"], LiveRootNames());
    }

    [Fact]
    public void ObjectsMadeAfterALoadBelongToTheNewScreen()
    {
        rt.Screens.LoadNow("lobby");
        var late = new GameObject("late");
        var lateChild = new GameObject("lateChild", late.Transform);
        Assert.Same(rt.Screens.Active, late.Screen);
        Assert.Same(rt.Screens.Active, lateChild.Screen);

        rt.Screens.LoadNow("slot1");
        // No frame is run here: LoadNow has destroyed the old objects by the time it returns.
        Assert.True(late.IsDestroyed);
        var fresh = new GameObject("fresh");
        Assert.Equal("slot1", fresh.Screen!.Name);
    }

    [Fact]
    public void UnknownScreensWarnAndChangeNothing()
    {
        rt.Screens.LoadNow("menu");
        Assert.False(rt.Screens.Load(7));
        Assert.False(rt.Screens.Load("nowhere"));
        Assert.False(rt.Screens.LoadNow("nowhere"));
        Assert.Null(rt.Screens.LoadInBackground(5));
        Assert.Null(rt.Screens.LoadInBackground("nowhere"));
        // Runs a frame to show that none of the refused calls left a load waiting.
        rt.Frame(0.02);
        Assert.Equal("menu", rt.Screens.Active!.Name);
        Assert.Equal(["menu"], built);
        // Five refused calls give five warnings in the order made; a call by index names the
        // index, a call by name the name.
        Assert.Equal(
            [
                "Screen index 7 is not in the screen list.",
                "Screen nowhere is not in the screen list.",
                "Screen nowhere is not in the screen list.",
                "Screen index 5 is not in the screen list.",
                "Screen nowhere is not in the screen list.",
            ],
            log.Texts);
        Assert.All(log.Lines, l => Assert.Equal(LogLevel.Warning, l.Level));
    }

    [Fact]
    public void BackgroundLoadHoldsAtNinetyPercentUntilActivationIsAllowed()
    {
        rt.Screens.LoadNow("lobby");
        rt.Screens.BackgroundLoadFrames = 4;
        // Index 1 counts within the side of lobby, so this loads slot1.
        var op = rt.Screens.LoadInBackground(1)!;
        op.AllowSceneActivation = false;
        var progress = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            rt.Frame(0.02);
            progress.Add(op.Progress);
        }
        // Loading covers the first 0.9 in equal steps, 0.9 / 4 = 0.225 a frame, and then waits
        // there while activation is not allowed. The tolerance absorbs float error in the sums.
        Assert.Equal([0.225f, 0.45f, 0.675f, 0.9f, 0.9f, 0.9f], progress, (a, b) => MathF.Abs(a - b) < 1e-5f);
        Assert.False(op.IsDone);
        Assert.Equal("lobby", rt.Screens.Active!.Name);

        LoadOperation? completed = null;
        // Subscribed before activation is allowed, so the handler is in place when the next frame
        // finishes the load.
        op.Completed += o => completed = o;
        op.AllowSceneActivation = true;
        rt.Frame(0.02);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Same(op, completed);
        Assert.Equal("slot1", rt.Screens.Active!.Name);
    }

    [Fact]
    public void LoadNowLeavesBackgroundLoadsAlone()
    {
        rt.Screens.LoadNow("lobby");
        rt.Screens.BackgroundLoadFrames = 2;
        var op = rt.Screens.LoadInBackground("table")!;
        op.AllowSceneActivation = false;
        rt.Screens.LoadNow("slot1");
        rt.Screens.LoadNow("lobby");
        // Two immediate loads have passed without moving the operation; the frame that follows
        // moves it one step of 0.9 / 2.
        Assert.Equal(0f, op.Progress);
        rt.Frame(0.02);
        Assert.Equal(0.45f, op.Progress);
    }

    [Fact]
    public void ABuilderThatThrowsIsLoggedAndTheGameGoesOn()
    {
        var list = new ScreenList();
        list.Add("Hub", "broken", _ => throw new InvalidOperationException("no data"));
        using var local = new Runtime(new RuntimeOptions { Log = new Logger(log), ScreenList = list });
        // True says that the screen was found and loaded, not that its builder succeeded; the
        // failure shows up in the log.
        Assert.True(local.Screens.LoadNow("broken"));
        local.Frame(0.02);
        // Compares just the start, since the text of a thrown exception goes on with its stack
        // trace.
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith("Screen broken failed to build: System.InvalidOperationException: no data"));
    }

    /// <summary>Leaves something behind when it goes, as effects spawned from OnDestroy do.</summary>
    private sealed class Litterer : Component
    {
        /// <summary>
        /// Keeps the new object within reach, so the test can ask about it after the component
        /// itself is gone.
        /// </summary>
        public GameObject? Left { get; private set; }
        protected override void OnDestroy() => Left = new GameObject("litter");
    }

    [Fact]
    public void WhatTheOldScreenMakesAsItGoesDoesNotOutliveIt()
    {
        rt.Screens.LoadNow("lobby");
        var litterer = new GameObject("litterer").AddComponent<Litterer>();
        rt.Screens.Load("slot1");
        rt.Frame(0.02);
        // Proves that OnDestroy ran and made something; otherwise the next check would have
        // nothing to look at.
        Assert.NotNull(litterer.Left);
        Assert.True(litterer.Left!.IsDestroyed);
        // Neither the litter nor the old root is left, so what is made during the teardown does
        // not slip into the new screen.
        Assert.Equal(["slot1-root"], LiveRootNames());
    }
}

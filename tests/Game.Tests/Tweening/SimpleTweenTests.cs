/*
 * Runs tweens inside a headless Runtime and checks what their callbacks report, frame by frame.
 * SimpleTween creates a tween and hands back a SimpleTweenObject, on which the ease, delay and
 * callbacks are set; nothing is reported until a frame advances the runtime. Finished objects go
 * back to a pool that later tweens draw from, so several tests look at object identity, IDs and
 * pool size. Each test needs its Runtime before its first tween and disposes it at the end.
 */
using System.Numerics;
using Engine.Core;
using Engine.Screens;
using Vexo;

namespace GameTests.VxUtils.Tween;

public class SimpleTweenTests
{
    [Fact]
    public void ALinearTweenReportsEveryFrameAndEndsExactlyOnTheEndValue()
    {
        using var rt = new Runtime();
        // Eight frames a second make a step of 0.125 s, so a change of 10 over 1 s moves 1.25 a
        // frame. Steps of 1/8 and 1/4 are exact in binary, which lets the lists be compared
        // without a tolerance.
        var driver = new HeadlessDriver(rt, 8);
        var seen = new List<float>();
        int completions = 0;
        var t = SimpleTween.Value(null, 0f, 10f, 1f).SetOnUpdate(v => seen.Add(v)).AddCompleteCallBack(() => completions++);

        Assert.Empty(seen);
        // Four frames more than the tween needs, to show that a finished tween neither reports nor
        // completes again.
        driver.Frames(12);

        Assert.Equal(new[] { 1.25f, 2.5f, 3.75f, 5f, 6.25f, 7.5f, 8.75f, 10f }, seen);
        Assert.Equal(1, completions);
        Assert.True(t.IsFree);
    }

    [Theory]
    [InlineData(31)]
    [InlineData(-1)]
    public void ATweenGivenAnEaseOutsideTheCurvesKeepsItAndRunsLinear(int ease)
    {
        using var rt = new Runtime();
        var driver = new HeadlessDriver(rt, 4);
        var seen = new List<float>();
        var t = SimpleTween.Value(null, 0f, 10f, 1f).SetEase((EaseAnim)ease).SetOnUpdate(v => seen.Add(v));

        driver.Frames(4);

        // The odd number is kept as given; the fall back to linear happens only when the curve is
        // evaluated.
        Assert.Equal((EaseAnim)ease, t.Ease);
        Assert.Equal(new[] { 2.5f, 5f, 7.5f, 10f }, seen);
    }

    [Fact]
    public void ADelayedTweenIsSilentUntilTheFrameAfterTheDelayIsUsedUp()
    {
        using var rt = new Runtime();
        var driver = new HeadlessDriver(rt, 4);
        var seen = new List<float>();
        SimpleTween.Value(null, 0f, 1f, 1f).SetDelay(0.5f).SetOnUpdate(v => seen.Add(v));

        // The 0.5 s delay takes exactly two frames of 0.25 s. The frame that uses it up does not
        // move the value, so the first report, 0.25, comes on the third frame and the last on the
        // sixth.
        driver.Frames(2);
        Assert.Empty(seen);
        driver.Frames(4);
        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f, 1f }, seen);
    }

    [Fact]
    public void AZeroDurationTweenCompletesOnItsFirstAdvanceWithTheEndValue()
    {
        using var rt = new Runtime();
        var seen = new List<float>();
        bool done = false;
        // With no duration there is no fraction to ease, so even a bounce must report the end
        // value 7 once and complete, though the frame lasts only 0.02 s.
        SimpleTween.Value(null, 3f, 7f, 0f).SetEase(EaseAnim.EaseInOutBounce).SetOnUpdate(v => seen.Add(v)).AddCompleteCallBack(() => done = true);
        rt.Frame(0.02);
        Assert.Equal(new[] { 7f }, seen);
        Assert.True(done);
    }

    [Fact]
    public void ACycledTweenCompletesEveryPassUntilCancelled()
    {
        using var rt = new Runtime();
        var driver = new HeadlessDriver(rt, 4);
        int passes = 0;
        var t = SimpleTween.Value(null, 0f, 1f, 0.5f).AddCompleteCallBack(() => passes++);
        t.SetCycled();

        // A pass of 0.5 s takes two frames at four a second, so eight frames make four
        // completions, and the object stays in use between passes.
        driver.Frames(8);
        Assert.Equal(4, passes);
        Assert.False(t.IsFree);

        // Passing false leaves out the completion callback, so the count stays at 4. The cycled
        // flag must be cleared too, or the next tween to use this object would loop.
        t.Cancel(false);
        driver.Frames(8);
        Assert.Equal(4, passes);
        Assert.True(t.IsFree);
        Assert.False(t.IsCycled);
    }

    [Fact]
    public void CancellingReportsTheChosenValueOnceAndASecondCancelDoesNothing()
    {
        using var rt = new Runtime();
        var driver = new HeadlessDriver(rt, 4);
        var seen = new List<float>();
        int completions = 0;
        var t = SimpleTween.Value(null, 0f, 10f, 1f).SetOnUpdate(v => seen.Add(v)).AddCompleteCallBack(() => completions++);
        driver.Frames(1);

        // The first cancel reports 10 at once and completes. If the later two had any effect,
        // another value would join the list or the completion count would pass 1.
        t.Cancel(true, SimpleTween.CancelCondition.SetEndValue);
        t.Cancel(true, SimpleTween.CancelCondition.SetStartValue);
        SimpleTween.Cancel(t.ID, true);
        driver.Frames(4);

        Assert.Equal(new[] { 2.5f, 10f }, seen);
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData(SimpleTween.CancelCondition.SetStartValue, 0f)]
    [InlineData(SimpleTween.CancelCondition.AsIs, 2.5f)]
    public void CancelConditionsChooseTheLastReport(SimpleTween.CancelCondition condition, float expected)
    {
        using var rt = new Runtime();
        // NaN equals neither expected value, so a missing report fails the test; starting at 0
        // would let the SetStartValue case pass without one.
        float last = float.NaN;
        var t = SimpleTween.Value(null, 0f, 10f, 1f).SetOnUpdate(v => last = v);
        rt.Frame(0.25);
        SimpleTween.Cancel(t.ID, false, condition);
        Assert.Equal(expected, last);
    }

    [Fact]
    public void CancellingByOwnerReachesOnlyThatOwnersTweensWithTheGivenValue()
    {
        using var rt = new Runtime();
        var a = new GameObject("a");
        var b = new GameObject("b");
        float lastA = 0, lastB = 0;
        Vector3 lastV = default;
        int doneA = 0;
        SimpleTween.Value(a, 0f, 10f, 1f).SetOnUpdate(v => lastA = v).AddCompleteCallBack(() => doneA++);
        SimpleTween.Value(a, Vector3.Zero, Vector3.One, 1f).SetOnUpdate(v => lastV = v).AddCompleteCallBack(() => doneA++);
        var other = SimpleTween.Value(b, 0f, 10f, 1f).SetOnUpdate(v => lastB = v);
        rt.Frame(0.25);

        // The float 42 goes to the owner's float tween only. The vector tween keeps its last value
        // of 0.25, yet it is cancelled as well, which is why two completions are counted.
        SimpleTween.Cancel(a, true, 42f);
        // A null owner, an owner without tweens and an ID not in use must all pass quietly and
        // leave the tween of b running; it reaches 5 after its second quarter second.
        SimpleTween.Cancel((GameObject?)null, true);
        SimpleTween.Cancel(new GameObject("nobody"), true);
        SimpleTween.Cancel(12345, true);

        Assert.Equal(42f, lastA);
        Assert.Equal(new Vector3(0.25f), lastV);
        Assert.Equal(2, doneA);
        Assert.False(other.IsFree);
        rt.Frame(0.25);
        Assert.Equal(5f, lastB);
    }

    [Fact]
    public void AMoveTweenPlacesItsOwnerAndGoesOnCallingBackAfterTheOwnerIsGone()
    {
        using var rt = new Runtime();
        var go = new GameObject("mover");
        var seen = new List<Vector3>();
        SimpleTween.Move(go, Vector3.Zero, new Vector3(4, 8, 0), 1f).SetOnUpdate(v => seen.Add(v));
        rt.Frame(0.25);
        Assert.Equal(new Vector3(1, 2, 0), go.Transform.Position);

        // The tween outlives its owner: the two frames after this still report, ending at 0.75 of
        // (4, 8, 0), which is (3, 6, 0). The callback must therefore not count on the owner being
        // there.
        go.Destroy();
        rt.Frame(0.25);
        rt.Frame(0.25);
        Assert.Equal(3, seen.Count);
        Assert.Equal(new Vector3(3, 6, 0), seen[^1]);
    }

    [Fact]
    public void IdsCountUpAndATweenStartedInACompletionTakesAnotherObject()
    {
        using var rt = new Runtime();
        SimpleTweenObject? second = null;
        var first = SimpleTween.Value(null, 0f, 1f, 0f);
        first.AddCompleteCallBack(() => second = SimpleTween.Value(null, 0f, 1f, 1f));
        // Expecting 1 means the count starts over with the runtime, since other tests create
        // tweens as well.
        Assert.Equal(1, first.ID);

        rt.Frame(0.1);

        Assert.NotNull(second);
        // While its completion callback runs, the first object is still taken, so the new tween
        // must get another one. Reusing it here would overwrite a tween that is still being
        // finished.
        Assert.NotSame(first, second);
        Assert.Equal(2, second!.ID);
        Assert.Equal(2, SimpleTween.lastID);
        var third = SimpleTween.Value(null, 0f, 1f, 1f);
        // Once the frame is over the first object is free and is used again under ID 3. An ID
        // stands for one run and not for the object, so a reference kept from an earlier run now
        // shows the new ID.
        Assert.Same(first, third);
        Assert.Equal(3, third.ID);
    }

    [Fact]
    public void ACompletionThatCancelsItsTweenAndStartsAnotherKeepsTheNewOneRunning()
    {
        using var rt = new Runtime();
        var owner = new GameObject("o");
        SimpleTweenObject? next = null;
        var seen = new List<float>();
        var first = SimpleTween.Value(owner, 0f, 1f, 0f);
        first.AddCompleteCallBack(() =>
        {
            // The forced cancel frees the object in the middle of its own completion, so the next
            // tween gets the same one. After the callback returns, the manager must not free it as
            // if the old run still owned it.
            SimpleTween.ForceCancel(owner);
            next = SimpleTween.Value(owner, 0f, 10f, 1f).SetOnUpdate(v => seen.Add(v));
        });

        rt.Frame(0.25);
        Assert.Same(first, next);
        Assert.False(next!.IsFree);
        rt.Frame(0.25);
        // A single value shows that the new tween was not advanced in the frame that created it;
        // its first step is the second frame, 0.25 * 10 = 2.5.
        Assert.Equal(new[] { 2.5f }, seen);
    }

    [Fact]
    public void AnIdlePoolAboveFiftyShrinksByOneObjectPerFrame()
    {
        using var rt = new Runtime();
        for (int i = 0; i < 60; i++)
            SimpleTween.Value(null, 0f, 1f, 0f);
        Assert.Equal(60, SimpleTween.tweenObjects.Count);

        var counts = new List<int>();
        for (int f = 0; f < 12; f++)
        {
            rt.Frame(0.02);
            counts.Add(SimpleTween.tweenObjects.Count);
        }
        // All sixty finish in the first frame, which already drops one object. The tenth frame
        // reaches 50, and the pool then stays at that size.
        Assert.Equal(new[] { 59, 58, 57, 56, 55, 54, 53, 52, 51, 50, 50, 50 }, counts);
    }

    [Fact]
    public void RemoveTakesATweenOutWithoutCallbacks()
    {
        using var rt = new Runtime();
        bool called = false;
        var t = SimpleTween.Value(null, 0f, 1f, 0.1f).SetOnUpdate((float _) => called = true).AddCompleteCallBack(() => called = true);
        SimpleTween.Remove(t.ID);
        // The frame is longer than the 0.1 s tween, so either callback would have run had the
        // tween still been there.
        rt.Frame(0.5);
        Assert.False(called);
        Assert.Empty(SimpleTween.tweenObjects);
    }

    [Fact]
    public void TheManagerSurvivesScreenChanges()
    {
        var list = new ScreenList();
        list.Add("S", "One", _ => new GameObject("one"));
        list.Add("S", "Two", _ => new GameObject("two"));
        using var rt = new Runtime(new RuntimeOptions { ScreenList = list });
        rt.Screens.LoadNow("One");
        var seen = new List<float>();
        SimpleTween.Value(null, 0f, 1f, 1f).SetOnUpdate(v => seen.Add(v));
        var manager = SimpleTween.Instance;

        rt.Screens.Load("Two");
        rt.Frame(0.25);
        rt.Frame(0.25);

        Assert.Same(manager, SimpleTween.Instance);
        // Both frames after the load are counted, so the change of screen neither restarts the
        // tween nor costs it a step.
        Assert.Equal(new[] { 0.25f, 0.5f }, seen);
    }

    [Fact]
    public void AThrowingCallbackIsLoggedAndOtherTweensGoOn()
    {
        var log = new Engine.Logging.CapturedLog();
        using var rt = new Runtime(new RuntimeOptions { Log = new Engine.Logging.Logger(log) });
        float other = 0;
        SimpleTween.Value(null, 0f, 1f, 1f).SetOnUpdate((float _) => throw new InvalidOperationException("boom"));
        SimpleTween.Value(null, 0f, 1f, 1f).SetOnUpdate(v => other = v);
        rt.Frame(0.25);
        // Both tweens are advanced in the same frame, so the exception has to be caught for each
        // tween and not around the whole loop.
        Assert.Equal(0.25f, other);
        Assert.Contains(log.Lines, l => l.Level == Engine.Logging.LogLevel.Error && l.Text.Contains("boom"));
    }
}

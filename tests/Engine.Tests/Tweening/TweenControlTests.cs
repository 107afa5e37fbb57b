/*
 * Checks how tweens are ended or held from outside: complete, kill, pause, a destroyed target and
 * a throwing callback. Most tests start tweens on fixture objects, interfere at a chosen point,
 * run further frames and count callbacks to show that nothing happens twice or too late. Tweens
 * can be addressed singly, or through the static Tweens calls by component or by game object. The
 * active count of the shared manager shows whether any tween was left behind.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Tweening;

public class TweenControlTests
{
    [Fact]
    public void CompleteJumpsToTheEndAndRunsTheCallbackOnce()
    {
        using var f = new TweenFixture();
        var t = f.Object();
        int completed = 0, updates = 0;
        var scale = t.ScaleTo(1.2f, 0.3f).SetDelay(1f).OnUpdate(() => updates++).OnComplete(() => completed++);

        // Completing skips the 1 s delay as well and still runs one update callback, which is why
        // updates ends at 1.
        scale.Complete();
        Assert.Equal(new Vector3(1.2f), t.LocalScale);
        Assert.Equal(1, completed);
        scale.Complete();
        scale.Kill(complete: true);
        // Two seconds go past the delay and the duration together, so a tween that was still
        // scheduled would show up in the counts.
        f.Driver.Run(2);
        Assert.Equal(1, completed);
        Assert.Equal(1, updates);
    }

    [Fact]
    public void CompleteFromInsideAnUpdateCallbackFinishesOnce()
    {
        using var f = new TweenFixture();
        var t = f.Object();
        int completed = 0;
        PropertyTween<Vector3>? move = null;
        // Complete itself runs the update callback, so this lambda can be entered again from its
        // own call. The tween has to end once all the same and not recurse.
        move = t.LocalMoveTo(Vector3.One, 1f).OnUpdate(() => move!.Complete()).OnComplete(() => completed++);

        f.Driver.Frames(3);
        Assert.Equal(1, completed);
        Assert.Equal(Vector3.One, t.LocalPosition);
    }

    [Fact]
    public void KillStopsWhereItIsWithoutCompleting()
    {
        using var f = new TweenFixture(10);
        var t = f.Object();
        bool completed = false;
        var move = t.LocalMoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completed = true);

        f.Driver.Frames(3);
        move.Kill();
        f.Driver.Frames(20);
        Assert.False(completed);
        Assert.True(move.IsKilled);
        // Three of ten linear steps towards 10 leave it at 3, and the twenty frames after the kill
        // add nothing.
        Assert.Equal(3f, t.LocalPosition.X, 4);
    }

    [Fact]
    public void KillAndCompleteByTargetReachOnlyThatTargetsTweens()
    {
        using var f = new TweenFixture();
        var chip = f.Object("chip");
        var other = f.Object("other");
        var image = chip.GameObject.AddComponent<UiImage>();
        int done = 0;
        chip.ScaleTo(1.2f, 0.3f).OnComplete(() => done++);
        chip.LocalMoveTo(Vector3.One, 0.3f).OnComplete(() => done++);
        var fade = image.FadeTo(0f, 0.3f);
        var untouched = other.ScaleTo(3f, 0.3f);

        // The target is the transform, so its scale and move are completed, while the fade on the
        // image of the same object goes on.
        Assert.Equal(2, Tweens.Complete(chip));
        Assert.Equal(2, done);
        Assert.Equal(new Vector3(1.2f), chip.LocalScale);
        Assert.True(fade.IsActive);
        Assert.Equal(1, Tweens.Kill(image));
        Assert.False(fade.IsActive);
        // Passing the game object reaches the tween that was made on its transform.
        Assert.Equal(1, Tweens.Kill(other.GameObject));
        Assert.True(untouched.IsKilled);
        Assert.Equal(0, Tweens.Manager.ActiveCount);
    }

    [Fact]
    public void ADestroyedTargetEndsItsTweensQuietly()
    {
        using var f = new TweenFixture();
        var t = f.Object();
        var sprite = f.Object("s").GameObject.AddComponent<Engine.Drawing.SpriteRenderer>();
        var calls = 0;
        var move = t.MoveTo(Vector3.One, 1f).OnUpdate(() => calls++).OnComplete(() => calls++);
        var fade = sprite.FadeTo(0f, 1f).OnComplete(() => calls++);
        // This sequence has a living target and acts as the control: its callback adds 100. The
        // other one loses its only tween's target but must still run on to its callback, which
        // adds 1000.
        var seq = Tweens.Sequence().Append(f.Object("c").ScaleTo(2f, 0.1f)).AppendCallback(() => calls += 100);
        var inSequence = Tweens.Sequence().Append(t.ScaleTo(2f, 1f).OnComplete(() => calls++)).AppendCallback(() => calls += 1000);

        t.GameObject.Destroy();
        sprite.GameObject.Destroy();
        f.Driver.Frame();
        // Clearing the count after the frame that follows the destruction leaves only later calls
        // to be counted. The total must then be exactly 1100, since any callback of a destroyed
        // target would add 1.
        calls = 0;
        f.Driver.Run(2);

        Assert.True(move.IsKilled && fade.IsKilled);
        Assert.True(seq.IsComplete);
        Assert.True(inSequence.IsComplete);
        Assert.Equal(100 + 1000, calls);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void AnObjectDestroyedDuringTheFrameGetsNoMoreStepsOrCallbacks()
    {
        using var f = new TweenFixture();
        var parent = f.Object("pile");
        var chip = f.Object("chip");
        chip.SetParent(parent, false);
        // The victim is not set yet, so the first frame destroys nothing and both tweens make one
        // update call each.
        var killer = f.Object("killer").GameObject.AddComponent<DestroysInUpdate>();
        int calls = 0;
        chip.ScaleTo(2f, 1f).OnUpdate(() => calls++);
        parent.LocalMoveTo(Vector3.One, 1f).OnUpdate(() => calls++);
        f.Driver.Frame();
        Assert.Equal(2, calls);

        killer.Victim = parent.GameObject;
        // The component destroys the parent during its Update, before the tweens take their step
        // in this frame. The child goes with it, so the count stays at 2 and no tween remains
        // active.
        f.Driver.Frame();
        Assert.Equal(2, calls);
        Assert.True(parent.GameObject.IsDestroyed && chip.GameObject.IsDestroyed);
        Assert.Equal(0, Tweens.Manager.ActiveCount);
    }

    [Fact]
    public void KillingAnObjectReachesTheTweensOfItsComponents()
    {
        using var f = new TweenFixture();
        var panel = f.Object("panel");
        var group = panel.GameObject.AddComponent<UiGroup>();
        var fade = group.FadeTo(0f, 0.2f);
        var scale = panel.ScaleTo(0f, 0.2f);

        Assert.True(Tweens.IsTweening(group));
        // The fade belongs to a component and the scale to the transform; killing by game object
        // gathers both.
        Assert.Equal(2, Tweens.Kill(panel.GameObject));
        Assert.True(fade.IsKilled && scale.IsKilled);
        Assert.False(Tweens.IsTweening(panel));
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheLoopGoesOn()
    {
        using var f = new TweenFixture();
        var t = f.Object();
        bool laterRan = false;
        // An exception in a callback is logged and the tween still reaches its end. One thrown by
        // a setter, as below, kills the tween, because its value cannot be applied.
        var failing = t.ScaleTo(2f, 0.1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        t.LocalMoveTo(Vector3.One, 0.1f).OnComplete(() => laterRan = true);
        float x = 0;
        var badSetter = Tweens.To(() => x, v => throw new InvalidOperationException("setter"), 1f, 0.1f);

        f.Driver.Run(0.5);
        Assert.True(laterRan);
        Assert.True(failing.IsComplete);
        Assert.Equal(new Vector3(2f), t.LocalScale);
        Assert.True(badSetter.IsKilled);
        Assert.Contains(f.Errors, l => l.Text.StartsWith("Tween callback: System.InvalidOperationException: boom"));
        Assert.Contains(f.Errors, l => l.Text.Contains("setter"));
    }

    private sealed class DestroysInUpdate : Engine.Core.Component
    {
        public Engine.Core.GameObject? Victim { get; set; }

        /// <summary>
        /// Does nothing while no victim is set, so a test can choose the frame of the destruction.
        /// </summary>
        protected override void Update() => Victim?.Destroy();
    }

    [Fact]
    public void PausedTweensHoldUntilPlayed()
    {
        using var f = new TweenFixture(10);
        var t = f.Object();
        var move = t.LocalMoveTo(new Vector3(1, 0, 0), 0.5f);
        move.Pause();
        // Ten frames are 1 s, twice the duration, so paused time must not count. After Play the
        // full five frames are still needed.
        f.Driver.Frames(10);
        Assert.Equal(Vector3.Zero, t.LocalPosition);
        move.Play();
        f.Driver.Frames(5);
        Assert.True(move.IsComplete);
    }
}

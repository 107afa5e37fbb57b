using Engine.Core;

namespace Engine.Tweening;

/// <summary>A moment on a timeline: runs its callback when reached (after its delay, if any).</summary>
internal sealed class CallbackTween : Tween
{
    private readonly Action callback;
    private bool called;

    internal CallbackTween(Runtime runtime, Action callback) : base(runtime) => this.callback = callback;

    public override double Span => 0;

    private protected override void Render(double local, bool done)
    {
        // The callback may finish its own sequence, which comes back here: it still runs once.
        if (!done || called) return;
        called = true;
        Invoke(callback);
    }
}

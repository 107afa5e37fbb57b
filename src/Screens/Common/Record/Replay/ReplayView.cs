using Engine.Core;

namespace Screens.Common;

/// <summary>One game's way of playing a kept round again: built on the replay window's stage, moved on by the time since it started.</summary>
public abstract class ReplayView
{
    protected ReplayView(Transform stage) => Stage = stage;

    protected Transform Stage { get; }

    /// <summary>Seconds from the start to the end of the replay.</summary>
    public abstract float Duration { get; }

    public bool Finished { get; private set; }

    /// <summary>Shows the round as it stands <paramref name="seconds"/> after the replay began.</summary>
    public void Advance(float seconds)
    {
        Show(Math.Min(seconds, Duration));
        Finished = seconds >= Duration;
    }

    /// <summary>What the round paid and why, in words.</summary>
    public abstract string Summary(LedgerEntry round);

    /// <summary>Takes the view's pieces off the stage.</summary>
    public void Clear()
    {
        foreach (var child in Stage.Children.ToArray()) child.GameObject.Destroy();
    }

    protected abstract void Show(float seconds);
}

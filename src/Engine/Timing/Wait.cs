using Engine.Core;

namespace Engine.Timing;

/// <summary>What a timed routine can wait for.</summary>
public abstract class Wait
{
    internal abstract bool Ready(Runtime runtime);
    internal virtual bool AtEndOfFrame => false;
    internal virtual void Begin(Runtime runtime) { }

    /// <summary>Waits this many seconds of game time.</summary>
    public static Wait Seconds(float seconds) => new GameSeconds(seconds);
    /// <summary>Waits this many seconds of real time, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new RealSecondsWait(seconds);
    /// <summary>Waits until the end of this frame, after every other moment of it.</summary>
    public static Wait EndOfFrame() => new EndOfFrameWait();
    /// <summary>Waits until the condition holds, checking once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition, true);
    /// <summary>Waits as long as the condition holds, checking once a frame.</summary>
    public static Wait While(Func<bool> condition) => new UntilWait(condition, false);

    private sealed class GameSeconds(float seconds) : Wait
    {
        private double until;
        internal override void Begin(Runtime runtime) => until = runtime.Time.Time + seconds;
        internal override bool Ready(Runtime runtime) => runtime.Time.Time >= until - 1e-9;
    }

    private sealed class RealSecondsWait(float seconds) : Wait
    {
        private double until;
        internal override void Begin(Runtime runtime) => until = runtime.Time.RealTime + seconds;
        internal override bool Ready(Runtime runtime) => runtime.Time.RealTime >= until - 1e-9;
    }

    private sealed class EndOfFrameWait : Wait
    {
        internal override bool AtEndOfFrame => true;
        internal override bool Ready(Runtime runtime) => true;
    }

    private sealed class UntilWait(Func<bool> condition, bool until) : Wait
    {
        internal override bool Ready(Runtime runtime) => condition() == until;
    }
}

namespace Engine.Timing;

/// <summary>
/// The clocks of the frame loop. Game time is real time times <see cref="TimeScale"/>; a single
/// frame counts at most <see cref="MaximumDeltaTime"/> of it, so a stall never jumps the game.
/// </summary>
public sealed class GameTime
{
    private double fixedAccumulator;
    private float fixedDeltaTime = 0.02f;
    private int targetFrameRate = -1;

    /// <summary>Game seconds since the start, scaled.</summary>
    public double Time { get; private set; }
    /// <summary>Real seconds since the start.</summary>
    public double RealTime { get; private set; }
    /// <summary>Game seconds of the last frame.</summary>
    public float DeltaTime { get; private set; }
    /// <summary>Real seconds of the last frame.</summary>
    public float UnscaledDeltaTime { get; private set; }
    private float timeScale = 1f;

    /// <summary>How fast game time runs against real time; never below 0 (0 pauses).</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsNaN(value) ? 0f : Math.Max(0f, value);
    }

    public float MaximumDeltaTime { get; set; } = 1f / 3f;
    public long FrameCount { get; internal set; }

    /// <summary>True while the fixed physics step is running (DeltaTime then reads the fixed step).</summary>
    public bool InFixedStep { get; private set; }
    private float frameDelta;

    /// <summary>Seconds of one fixed physics step (50 a second by default).</summary>
    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set => fixedDeltaTime = Math.Clamp(value, 0.0001f, 1f);
    }

    /// <summary>Frames a second the program aims for; -1 leaves it to the platform.</summary>
    public int TargetFrameRate
    {
        get => targetFrameRate;
        set => targetFrameRate = value <= 0 ? -1 : value;
    }

    public float FrameTime => (float)Time;
    public float RealTimeF => (float)RealTime;

    internal void Advance(double realDelta)
    {
        if (!(realDelta >= 0) || double.IsInfinity(realDelta)) realDelta = 0;
        UnscaledDeltaTime = (float)realDelta;
        RealTime += realDelta;
        double game = Math.Min(realDelta, MaximumDeltaTime) * timeScale;
        DeltaTime = (float)game;
        frameDelta = DeltaTime;
        Time += game;
        fixedAccumulator += game;
    }

    internal int TakeFixedSteps()
    {
        int n = 0;
        while (fixedAccumulator >= fixedDeltaTime - 1e-9 && n < 50)
        {
            fixedAccumulator -= fixedDeltaTime;
            n++;
        }
        if (n == 50) fixedAccumulator = 0;
        return n;
    }

    internal void BeginFixedStep(int index, int count)
    {
        InFixedStep = true;
        DeltaTime = fixedDeltaTime;
    }

    internal void EndFixedSteps()
    {
        InFixedStep = false;
        DeltaTime = frameDelta;
    }
}

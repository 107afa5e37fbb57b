namespace Engine.Screens;

/// <summary>A screen loading in the background. Progress climbs to 0.9 and holds there until activation is allowed.</summary>
public sealed class LoadOperation
{
    internal LoadOperation(ScreenEntry entry, int framesToLoad)
    {
        Entry = entry;
        FramesToLoad = Math.Max(1, framesToLoad);
    }

    public ScreenEntry Entry { get; }
    internal int FramesToLoad { get; }
    internal int FramesLoaded { get; set; }

    /// <summary>When false the loaded screen waits, at progress 0.9, until it is set.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }

    /// <summary>Raised once the screen has been activated.</summary>
    public event Action<LoadOperation>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}

namespace Vexo;

/// <summary>Where a touch is in its life, as the platform reports it.</summary>
public enum TouchPhase
{
    Began = 0,
    Moved = 1,
    Stationary = 2,
    Ended = 3,
    Canceled = 4,
}

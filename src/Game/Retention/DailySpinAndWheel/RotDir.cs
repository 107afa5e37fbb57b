namespace VexoFW;

/// <summary>Which way the wheel turns.</summary>
public enum RotDir
{
    Counter = 0,
    ClockWise = 1,
}

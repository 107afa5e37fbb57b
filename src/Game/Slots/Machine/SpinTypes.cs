namespace Vexo;

/// <summary>How the spin button behaves: one spin per press, or spinning on by itself.</summary>
public enum SpinTypes
{
    Single = 0,
    Auto = 1,
}

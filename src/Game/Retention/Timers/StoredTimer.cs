namespace Vexo;

/// <summary>What the store holds for a wall-clock timer's name.</summary>
public enum StoredTimer
{
    Absent = 0,
    Sound = 1,
    Damaged = 2,
}

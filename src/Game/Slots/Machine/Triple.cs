namespace Vexo;

/// <summary>The window of three consecutive strip entries that one stop shows, the lowest row first.</summary>
public sealed class Triple
{
    public List<int> ordering;
    public int number;

    public Triple(List<int> ordering, int number)
    {
        this.ordering = new List<int>(ordering ?? new List<int>());
        this.number = number;
    }

    public override string ToString() => string.Join(", ", ordering);
}

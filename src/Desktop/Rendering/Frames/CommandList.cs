namespace Desktop.Rendering.Frames;

/// <summary>A frame's draw commands in order, kept in one array that grows and is reused.</summary>
public sealed class CommandList
{
    private DrawCommand[] items = new DrawCommand[1024];

    public int Count { get; private set; }

    public ReadOnlySpan<DrawCommand> Span => items.AsSpan(0, Count);

    public ref DrawCommand this[int index] => ref items[index];

    public void Clear() => Count = 0;

    public void Add(in DrawCommand command)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count++] = command;
    }
}

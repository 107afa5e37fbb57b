using System.Collections;
using Engine.Core;

namespace Engine.Timing;

/// <summary>A running timed routine. Yield null for the next frame, a <see cref="Wait"/>, another routine or an enumerator to wait for it.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsDone { get; internal set; }
    internal Wait? Waiting { get; set; }
    internal Routine? WaitingFor { get; set; }
    internal long StartedFrame { get; set; }
}

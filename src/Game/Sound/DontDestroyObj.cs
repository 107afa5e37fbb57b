using Engine.Core;

namespace Vexo;

/// <summary>Marks its own object to survive screen changes.</summary>
public sealed class DontDestroyObj : Component
{
    protected override void Awake() => GameObject.KeepAlive();
}

using Engine.Core;

/// <summary>Keeps its object across screen changes.</summary>
public sealed class DontDestructableObj : Component
{
    protected override void Awake() => GameObject.KeepAlive();
}

using System.Numerics;
using Engine.Core;
using Engine.Drawing;

/// <summary>
/// A pile of the table's chips standing for an amount: rebuilt from scratch at every change, and
/// back at its own place whenever it is emptied.
/// </summary>
public abstract class ChipPileStack : Component
{
    public Vector3 initialPosition;
    public float value;
    public List<GameObject> chips = new();

    /// <summary>The tint of the pile's chips; null for the chips as painted.</summary>
    protected abstract Color? Tint { get; }

    protected override void Start() => initialPosition = Transform.Position;

    public void SetInitialPosition(Vector3 position)
    {
        Transform.Position = position;
        initialPosition = position;
    }

    public void SetValue(float v)
    {
        Empty();
        if (!(v > 0f)) return;
        value = v;
        chips = new List<GameObject>();
        ChipPile.Build(Transform, v, chips, Tint);
    }

    /// <summary>No chips and no amount, the pile at its place.</summary>
    protected virtual void Empty()
    {
        value = 0f;
        Transform.Position = initialPosition;
        foreach (var chip in chips) chip.Destroy();
        chips.Clear();
    }
}

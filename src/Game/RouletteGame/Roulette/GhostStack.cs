/*
 * Builds a see-through chip pile for a value through ChipPile and owns the chip objects,
 * destroying them before each rebuild.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;

/// <summary>A translucent pile with the same chips as <see cref="ChipStack"/>, for previews.</summary>
public sealed class GhostStack : Component
{
    public static readonly Color ghostColor = new(1, 1, 1, 0.7f);

    public Vector3 initialPosition;
    public float value;
    public List<GameObject> chips = new();

    protected override void Start() => initialPosition = Transform.Position;

    public void SetInitialPosition(Vector3 position)
    {
        Transform.Position = position;
        initialPosition = position;
    }

    public void SetValue(float v)
    {
        Clear();
        // The negated test also catches NaN, which leaves the pile empty just as zero or a
        // negative value does.
        if (!(v > 0f)) return;
        value = v;
        chips = new List<GameObject>();
        ChipPile.Build(Transform, v, chips, ghostColor);
    }

    public void Clear()
    {
        value = 0f;
        // Returns the pile to its base, so initialPosition must be set before this runs.
        Transform.Position = initialPosition;
        foreach (var chip in chips) chip.Destroy();
        chips.Clear();
    }
}

using Engine.Drawing;

/// <summary>A translucent pile with the same chips as <see cref="ChipStack"/>, for previews.</summary>
public sealed class GhostStack : ChipPileStack
{
    public static readonly Color ghostColor = new(1, 1, 1, 0.7f);

    protected override Color? Tint => ghostColor;

    public void Clear() => Empty();
}

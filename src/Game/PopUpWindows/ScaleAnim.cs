namespace Vexo;

/// <summary>A growth or shrink of a window's panel about one of its lines or sides.</summary>
public sealed class ScaleAnim
{
    public ScaleType scaleType = ScaleType.CenterXY;
    public float time = 0.2f;
}

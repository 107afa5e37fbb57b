namespace Vexo;

/// <summary>A fade of every image and text of a window.</summary>
public sealed class FadeAnim
{
    public float time = 0.2f;
}

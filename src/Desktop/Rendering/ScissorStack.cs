using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>The clip rectangle in force, in reference pixels; switching it flushes raylib's batch, so it only changes when it must.</summary>
public sealed class ScissorStack
{
    private ClipArea current = ClipArea.None;

    public void Apply(ClipArea area)
    {
        if (area == current) return;
        current = area;
        if (!area.Active)
        {
            Raylib.EndScissorMode();
            return;
        }
        int x = (int)MathF.Floor(area.MinX);
        int y = (int)MathF.Floor(area.MinY);
        int w = Math.Max(0, (int)MathF.Ceiling(area.MaxX) - x);
        int h = Math.Max(0, (int)MathF.Ceiling(area.MaxY) - y);
        Raylib.BeginScissorMode(x, y, w, h);
    }

    public void Reset() => Apply(ClipArea.None);
}

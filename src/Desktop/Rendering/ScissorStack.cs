using Desktop.Rendering.Frames;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>The clip rectangle in force, in reference pixels; switching it flushes raylib's batch, so it only changes when it must.</summary>
public sealed class ScissorStack
{
    private ClipArea current = ClipArea.None;

    /// <summary>Picture pixels per reference pixel, on each axis.</summary>
    public System.Numerics.Vector2 Scale { get; set; } = System.Numerics.Vector2.One;

    public void Apply(ClipArea area)
    {
        if (area == current) return;
        current = area;
        bool recording = QuadDrawer.IsRecording;
        if (!area.Active)
        {
            if (recording) QuadDrawer.ClipTo(PixelRect.None);
            else Raylib.EndScissorMode();
            return;
        }
        int x = (int)MathF.Floor(area.MinX * Scale.X);
        int y = (int)MathF.Floor(area.MinY * Scale.Y);
        int w = Math.Max(0, (int)MathF.Ceiling(area.MaxX * Scale.X) - x);
        int h = Math.Max(0, (int)MathF.Ceiling(area.MaxY * Scale.Y) - y);
        if (recording) QuadDrawer.ClipTo(PixelRect.FromSize(x, y, w, h));
        else Raylib.BeginScissorMode(x, y, w, h);
    }

    public void Reset() => Apply(ClipArea.None);
}

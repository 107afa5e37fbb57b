using System.Runtime.InteropServices;
using System.Numerics;
using Engine.Logging;
using Raylib_cs;

namespace Desktop.Rendering.Frames;

/// <summary>
/// Brings the picture up to date with a frame's recorded commands, drawing only what changed:
/// nothing when the frame is the same as the last one, only the changed regions (each cleared
/// and drawn again with every command that reaches into it, in order) when little changed, and
/// all of it otherwise. Every pixel comes out as drawing the whole frame would make it.
/// </summary>
public sealed class PictureUpdate : IDisposable
{
    /// <summary>With this set every frame is drawn whole, as a plain renderer does (for comparing).</summary>
    public const string WholeVariable = "VEXO_WHOLE_FRAMES";

    /// <summary>With this set every frame is also drawn whole beside the picture and the two compared pixel by pixel; differences are logged.</summary>
    public const string CheckVariable = "VEXO_CHECK_FRAMES";

    private readonly bool alwaysWhole = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(WholeVariable));
    private readonly bool check = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(CheckVariable));
    private CommandList shown = new(), next = new();
    private readonly List<PixelRect> regions = new();
    private readonly List<PixelRect> unshown = new();
    private bool unshownWhole = true;
    private PixelRect applied = PixelRect.None;
    private bool valid;
    private int epoch;
    private uint clear;
    private (int W, int H) size;
    private RenderTexture2D checkPicture;
    private readonly Logger log;
    private readonly UnderLayer layer = new();
    private readonly Action<RenderTexture2D, int> drawStart;
    private Raylib_cs.Color startBackground;
    private Vector2 startScale;

    public PictureUpdate(Logger log)
    {
        this.log = log;
        drawStart = DrawStart;
    }

    /// <summary>Frames drawn whole, in part and not at all, and the pixels drawn in part, since the last <see cref="TakeCounts"/>.</summary>
    public (int Whole, int Part, int None, long PartPixels, int Layered) Counts;

    /// <summary>Frames compared whole against the picture, and those that differed (with <see cref="CheckVariable"/>).</summary>
    public (int Compared, int Differed) Checked;

    /// <summary>Frames whose window was compared with the picture, and those where it differed (with <see cref="CheckVariable"/>).</summary>
    public (int Compared, int Differed) WindowChecked;

    /// <summary>Whether every frame is checked (<see cref="CheckVariable"/>).</summary>
    public bool Checking => check;

    /// <summary>Counts a comparison of the window with the picture: <paramref name="differing"/> pixels differed (-1: the window could not be read).</summary>
    public void CheckedWindow(long differing)
    {
        if (differing < 0) return;
        WindowChecked.Compared++;
        if (differing == 0) return;
        WindowChecked.Differed++;
        log.Warning($"Frame check: the window differs from the picture in {differing} pixels (frame {WindowChecked.Compared}).");
    }

    public (int Whole, int Part, int None, long PartPixels, int Layered) TakeCounts()
    {
        var c = Counts;
        Counts = default;
        return c;
    }

    /// <summary>The picture's size in pixels at the last frame.</summary>
    public long Pixels => Math.Max(1L, (long)size.W * size.H);

    /// <summary>The list the next frame is recorded into.</summary>
    public CommandList Begin()
    {
        next.Clear();
        return next;
    }

    /// <summary>
    /// Fills <paramref name="parts"/> with the regions of the picture drawn since the last call,
    /// that the window has not shown yet; true when that is the whole picture (then the list is empty).
    /// </summary>
    public bool TakeUnshown(List<PixelRect> parts)
    {
        parts.Clear();
        bool whole = unshownWhole;
        if (!whole) parts.AddRange(unshown);
        unshown.Clear();
        unshownWhole = false;
        return whole;
    }

    /// <summary>The picture must be drawn whole next time (it was made anew, or something outside the commands changed).</summary>
    public void Invalidate()
    {
        valid = false;
        layer.Forget();
    }

    /// <summary>Draws what the recorded frame changed into the picture; false when nothing needed drawing.</summary>
    public bool Finish(RenderTexture2D picture, Raylib_cs.Color background, Vector2 scale)
    {
        var pictureRect = PixelRect.FromSize(0, 0, picture.Texture.Width, picture.Texture.Height);
        uint bg = DrawCommand.Pack(background);
        int nowEpoch = TextureEpoch.Value;
        bool whole = alwaysWhole || !valid || bg != clear || nowEpoch != epoch || size != (picture.Texture.Width, picture.Texture.Height);
        regions.Clear();
        if (whole) regions.Add(pictureRect);
        else Damage.Find(shown.Span, next.Span, scale, pictureRect, regions);
        int shared = whole ? 0 : SharedStart(shown.Span, next.Span);
        (shown, next) = (next, shown);
        valid = true;
        clear = bg;
        epoch = nowEpoch;
        size = (picture.Texture.Width, picture.Texture.Height);
        if (regions.Count == 0)
        {
            Counts.None++;
            if (check) Compare(picture, background, scale);
            return false;
        }
        whole = whole || Damage.IsWhole(regions, pictureRect);
        if (whole)
        {
            Counts.Whole++;
            unshownWhole = true;
        }
        else
        {
            Counts.Part++;
            foreach (var r in regions) Counts.PartPixels += r.Area;
            unshown.AddRange(regions);
            if (unshown.Count > Damage.MaxRegions) unshownWhole = true;
        }
        int layered = 0;
        if (!alwaysWhole)
        {
            startBackground = background;
            startScale = scale;
            layered = layer.Follow(shown.Span, shared, bg, nowEpoch, size.W, size.H, drawStart);
        }
        if (layered > 0) Counts.Layered++;
        Draw(picture, background, scale, whole ? null : regions, layered);
        if (check) Compare(picture, background, scale);
        return true;
    }

    /// <summary>How many commands at the start of two frames are the same.</summary>
    private static int SharedStart(ReadOnlySpan<DrawCommand> before, ReadOnlySpan<DrawCommand> after) =>
        MemoryMarshal.AsBytes(before).CommonPrefixLength(MemoryMarshal.AsBytes(after)) / Marshal.SizeOf<DrawCommand>();

    /// <summary>Draws the first <paramref name="count"/> commands of the frame whole into the layer's picture.</summary>
    private void DrawStart(RenderTexture2D target, int count) => Draw(target, startBackground, startScale, null, 0, count);

    /// <summary>
    /// Draws the frame (or only <paramref name="parts"/> of it) into <paramref name="target"/>, up
    /// to command <paramref name="end"/> (all when -1), starting each part from the layer when its
    /// first <paramref name="layered"/> commands are the layer's, else from the background.
    /// </summary>
    private void Draw(RenderTexture2D target, Raylib_cs.Color background, Vector2 scale, List<PixelRect>? parts, int layered, int end = -1)
    {
        Raylib.BeginTextureMode(target);
        Rlgl.PushMatrix();
        Rlgl.Scalef(scale.X, scale.Y, 1f);
        applied = PixelRect.None;
        try
        {
            var commands = end < 0 ? shown.Span : shown.Span[..end];
            if (parts is null)
            {
                if (layered > 0) layer.CopyInto(target, PixelRect.FromSize(0, 0, target.Texture.Width, target.Texture.Height));
                else Raylib.ClearBackground(background);
                Rlgl.DisableBackfaceCulling();
                Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
                for (int i = layered; i < commands.Length; i++)
                {
                    if (!Scissor(commands[i].Clip)) continue;
                    QuadDrawer.Emit(commands[i]);
                }
            }
            else
            {
                Rlgl.DisableBackfaceCulling();
                Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
                foreach (var part in parts)
                {
                    Scissor(part);
                    if (layered > 0) layer.CopyInto(target, part);
                    else Raylib.ClearBackground(background);
                    for (int i = layered; i < commands.Length; i++)
                    {
                        ref readonly var c = ref commands[i];
                        if (!c.Bounds(scale).Overlaps(part)) continue;
                        if (!Scissor(c.Clip.IsNone ? part : c.Clip.Intersect(part))) continue;
                        QuadDrawer.Emit(c);
                    }
                }
            }
        }
        finally
        {
            Scissor(PixelRect.None);
            Rlgl.PopMatrix();
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
        }
    }

    /// <summary>Sets the clip rectangle when it changes (which flushes raylib's batch); false when it is empty and nothing can show.</summary>
    private bool Scissor(PixelRect rect)
    {
        if (rect != applied)
        {
            applied = rect;
            if (rect.IsNone) Raylib.EndScissorMode();
            else Raylib.BeginScissorMode(rect.X0, rect.Y0, rect.Width, rect.Height);
        }
        return !rect.IsEmpty;
    }

    /// <summary>Draws the frame whole beside the picture and counts it as differing when a single byte does.</summary>
    private unsafe void Compare(RenderTexture2D picture, Raylib_cs.Color background, Vector2 scale)
    {
        if (checkPicture.Id == 0 || checkPicture.Texture.Width != picture.Texture.Width || checkPicture.Texture.Height != picture.Texture.Height)
        {
            if (checkPicture.Id != 0) Raylib.UnloadRenderTexture(checkPicture);
            checkPicture = Raylib.LoadRenderTexture(picture.Texture.Width, picture.Texture.Height);
        }
        Draw(checkPicture, background, scale, null, 0);
        var a = Raylib.LoadImageFromTexture(picture.Texture);
        var b = Raylib.LoadImageFromTexture(checkPicture.Texture);
        long bytes = (long)a.Width * a.Height * 4;
        var same = new ReadOnlySpan<byte>(a.Data, (int)bytes).SequenceEqual(new ReadOnlySpan<byte>(b.Data, (int)bytes));
        Raylib.UnloadImage(a);
        Raylib.UnloadImage(b);
        Checked.Compared++;
        if (same) return;
        Checked.Differed++;
        log.Warning($"Frame check: the picture differs from the frame drawn whole (frame {Checked.Compared}, regions {string.Join(' ', regions)}).");
    }

    public void Dispose()
    {
        if (check)
        {
            log.Info($"Frame check: {Checked.Compared} frames compared with the frame drawn whole, {Checked.Differed} differed.");
            log.Info($"Frame check: {WindowChecked.Compared} windows compared with the picture, {WindowChecked.Differed} differed.");
        }
        if (checkPicture.Id != 0) Raylib.UnloadRenderTexture(checkPicture);
        layer.Dispose();
    }
}

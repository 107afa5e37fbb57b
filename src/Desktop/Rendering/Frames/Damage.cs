using System.Numerics;
using System.Runtime.InteropServices;

namespace Desktop.Rendering.Frames;

/// <summary>
/// Where two frames' pictures may differ, worked out from their draw lists alone: every pixel
/// outside the regions is covered by the same commands in the same order in both, so it needs no
/// drawing. Lists of the same length are compared command by command; otherwise everything
/// between their common start and their common end counts as changed. Close regions are joined,
/// and when they come to most of the picture the answer is the whole picture.
/// </summary>
public static class Damage
{
    /// <summary>Regions this close (in pixels) are drawn as one.</summary>
    public const int JoinGap = 8;

    /// <summary>At most this many regions are drawn one by one; more are joined into one.</summary>
    public const int MaxRegions = 12;

    /// <summary>Past this share of the picture, the whole picture is drawn.</summary>
    public const double WholeShare = 0.6;

    /// <summary>
    /// Fills <paramref name="regions"/> with the parts of <paramref name="picture"/> to draw again:
    /// none when the lists are the same, the picture itself when most of it changed.
    /// </summary>
    public static void Find(ReadOnlySpan<DrawCommand> before, ReadOnlySpan<DrawCommand> after, Vector2 scale, PixelRect picture,
        List<PixelRect> regions)
    {
        regions.Clear();
        if (DrawCommand.Same(before, after)) return;
        var a = MemoryMarshal.AsBytes(before);
        var b = MemoryMarshal.AsBytes(after);
        int size = Marshal.SizeOf<DrawCommand>();
        int prefix = a.CommonPrefixLength(b) / size;
        int suffix = 0;
        int most = Math.Min(before.Length, after.Length) - prefix;
        while (suffix < most && Equal(before[before.Length - 1 - suffix], after[after.Length - 1 - suffix])) suffix++;

        if (before.Length == after.Length)
        {
            for (int i = prefix; i < after.Length - suffix; i++)
            {
                if (Equal(before[i], after[i])) continue;
                Add(regions, before[i].Bounds(scale), picture);
                Add(regions, after[i].Bounds(scale), picture);
            }
        }
        else
        {
            for (int i = prefix; i < before.Length - suffix; i++) Add(regions, before[i].Bounds(scale), picture);
            for (int i = prefix; i < after.Length - suffix; i++) Add(regions, after[i].Bounds(scale), picture);
        }

        if (regions.Count > MaxRegions)
        {
            var all = regions[0];
            foreach (var r in regions) all = all.Union(r);
            regions.Clear();
            regions.Add(all);
        }
        long area = 0;
        foreach (var r in regions) area += r.Area;
        if (area > WholeShare * picture.Area)
        {
            regions.Clear();
            regions.Add(picture);
        }
    }

    /// <summary>Whether the regions are the whole picture.</summary>
    public static bool IsWhole(List<PixelRect> regions, PixelRect picture) => regions.Count == 1 && regions[0] == picture;

    private static bool Equal(in DrawCommand x, in DrawCommand y) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<DrawCommand>(in x)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<DrawCommand>(in y)));

    private static void Add(List<PixelRect> regions, PixelRect rect, PixelRect picture)
    {
        rect = rect.Intersect(picture);
        if (rect.IsEmpty) return;
        for (int i = 0; i < regions.Count; i++)
        {
            if (!regions[i].Near(rect, JoinGap)) continue;
            rect = rect.Union(regions[i]);
            regions.RemoveAt(i);
            i = -1;
        }
        regions.Add(rect);
    }
}

using Screens.Slots;
using SkiaSharp;
using Desktop.Rendering;
using Svg.Skia;
using Svg.Skia.TypefaceProviders;

namespace Desktop.Art;

/// <summary>
/// The pictures of the machine folders under content/slots: every SVG file of a folder is a
/// sprite named after it ("slots/pharaoh/wild.svg"), drawn at the size the file gives and painted,
/// like every sprite, at the window's scale when first shown and kept in the art cache (under the
/// file's length and time, so an edited picture is painted again). Each picture also has a blurred
/// form for a turning reel (its name and <see cref="SlotSprites.BlurSuffix"/>), smeared from it by
/// the program; so has every painted symbol, for a machine file that names one without its blur.
/// Only the files' sizes are read here (each from its root element): a picture is parsed when it is first painted.
/// </summary>
public static class SlotFolderArt
{
    public static void Register(ArtBook book) => Register(book, SlotMachineLoader.ContentFolder);

    public static void Register(ArtBook book, string slotsFolder)
    {
        foreach (var (name, painted) in book.Entries.ToArray())
        {
            if (name.EndsWith("_blur", StringComparison.Ordinal))
                book.Add(SlotSprites.Blurred(name[..^"_blur".Length]), painted.Width, painted.Height, painted.Paint);
        }
        foreach (var id in SlotMachineFolder.Find(slotsFolder))
        {
            string folder = Path.Combine(slotsFolder, id);
            foreach (var file in Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories))
            {
                // A picture that does not read keeps its folder out of the lobby, which says why.
                if (SlotMachineFolder.PictureSize(file) is not { } size) continue;
                string name = "slots/" + id + "/" + Path.GetRelativePath(folder, file).Replace('\\', '/');
                var info = new FileInfo(file);
                string version = $"~{info.Length:x}{info.LastWriteTimeUtc.Ticks:x}";
                var (w, h) = size;
                book.Add(name, w, h, c => Paint(c, file, picture => Draw(c, picture, w, h)), version);
                book.Add(SlotSprites.Blurred(name), w, h, c => Paint(c, file, picture => SlotArt.MotionBlurred(c, cc => Draw(cc, picture, w, h), w, h)), version);
            }
        }
    }

    /// <summary>The program's own faces, for the words of a picture (the painting library finds no system fonts by itself).</summary>
    private static readonly Lazy<string[]> Faces = new(() => new[] { FontFinder.Bold(), FontFinder.Regular() }.OfType<string>().ToArray());

    /// <summary>Reads the picture of <paramref name="file"/> and paints with it; a picture runs no script and fetches nothing.</summary>
    private static void Paint(SKCanvas c, string file, Action<SKPicture> paint)
    {
        using var svg = new SKSvg();
        svg.Settings.EnableJavaScript = false;
        svg.Settings.EnableExternalJavaScript = false;
        foreach (var face in Faces.Value) svg.Settings.TypefaceProviders?.Insert(0, new CustomTypefaceProvider(face, 0));
        paint(svg.Load(file) ?? throw new InvalidDataException(Path.GetFileName(file) + " is not a picture"));
    }

    /// <summary>The picture filling <paramref name="width"/> × <paramref name="height"/>.</summary>
    private static void Draw(SKCanvas c, SKPicture picture, float width, float height)
    {
        var box = picture.CullRect;
        c.Save();
        if (box.Width > 0 && box.Height > 0)
        {
            c.Scale(width / box.Width, height / box.Height);
            c.Translate(-box.Left, -box.Top);
        }
        c.DrawPicture(picture);
        c.Restore();
    }
}

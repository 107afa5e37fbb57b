/*
 * Checks how a folder of SVG files is registered in an art book, using real files in a temporary
 * folder. The tests write their pictures first, register the folder, then read the book's entries,
 * versions and painted pixels. A picture yields two entries: a sharp one keyed by its path under
 * "slots/", and a blurred one under the name SlotSprites.Blurred gives.
 */
using Desktop.Art;
using Desktop.Rendering;
using Screens.Slots;

namespace Desktop.Tests.Art;

/// <summary>The SVG pictures of a machine folder as sprites: sized by the file, painted from it, smeared for a turning reel.</summary>
public sealed class SlotFolderArtTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the random name gives each its own folder,
    /// deleted with its contents in Dispose.
    /// </summary>
    private readonly string slots = Path.Combine(Path.GetTempPath(), "vexo-folder-art-" + Guid.NewGuid().ToString("N"));

    public SlotFolderArtTests() => Directory.CreateDirectory(Path.Combine(slots, "tiny", "symbols"));

    public void Dispose() => Directory.Delete(slots, true);

    /// <summary>
    /// Only the left half of the 64 × 32 view is filled, so x = 16 reads red and x = 48 reads a
    /// transparent pixel.
    /// </summary>
    private const string RedSquare = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 32"><rect x="0" y="0" width="32" height="32" fill="#FF0000"/></svg>
        """;

    private static byte[] Pixel(PaintedImage image, int x, int y) => image.Pixels.Slice((y * image.Width + x) * 4, 4).ToArray();

    [Fact]
    public void EachPictureOfAFolderIsASpriteOfItsOwnSizeWithABlurredFormBeside()
    {
        File.WriteAllText(Path.Combine(slots, "tiny", "symbols", "red.svg"), RedSquare);
        // Neither this cut-off file nor the picture outside a machine folder may add an entry or
        // stop the registration; the comparison of keys below shows it.
        File.WriteAllText(Path.Combine(slots, "tiny", "broken.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\"><rect");
        File.WriteAllText(Path.Combine(slots, "Not A Machine.svg"), RedSquare);
        var book = new ArtBook();
        SlotFolderArt.Register(book, slots);

        var sharp = book.Entries["slots/tiny/symbols/red.svg"];
        Assert.Equal((64f, 32f), (sharp.Width, sharp.Height));
        Assert.Equal(new[] { "slots/tiny/symbols/red.svg", SlotSprites.Blurred("slots/tiny/symbols/red.svg") }.Order(), book.Entries.Keys.Order());

        using var image = ArtRasterizer.Paint(sharp, 1);
        Assert.Equal((64, 32), (image.Width, image.Height));
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, Pixel(image, 16, 16));
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, Pixel(image, 48, 16));

        // The smear keeps the colour, softened, and fades out at the tile's top and bottom.
        using var blur = ArtRasterizer.Paint(book.Entries[SlotSprites.Blurred(sharp.Name)], 1);
        var middle = Pixel(blur, 16, 16);
        Assert.True(middle[0] > 60 && middle[1] < 10 && middle[3] > 60, string.Join(",", middle));
        Assert.True(Pixel(blur, 16, 0)[3] < 16 && Pixel(blur, 16, 31)[3] < 16);
    }

    [Fact]
    public void AnEditedPictureIsFiledInTheCacheApartAndAPaintedSymbolGetsAProgramMadeBlur()
    {
        string file = Path.Combine(slots, "tiny", "symbols", "red.svg");
        File.WriteAllText(file, RedSquare);
        var book = new ArtBook();
        book.Add("slots/x/cherry", 8, 8, _ => { });
        book.Add("slots/x/cherry_blur", 8, 8, _ => { });
        SlotFolderArt.Register(book, slots);
        string before = book.Entries["slots/tiny/symbols/red.svg"].Version;

        File.WriteAllText(file, RedSquare.Replace("#FF0000", "#00FF00") + " ");
        var again = new ArtBook();
        SlotFolderArt.Register(again, slots);

        Assert.NotEqual(before, again.Entries["slots/tiny/symbols/red.svg"].Version);
        // The cherry_blur added before Register is reused under the name Blurred gives: both
        // entries hold the same Paint delegate.
        Assert.Same(book.Entries["slots/x/cherry_blur"].Paint, book.Entries[SlotSprites.Blurred("slots/x/cherry")].Paint);
    }
}

/*
 * Runs the program with different paint and cache settings and compares the screenshots, the log
 * and the cache files it leaves. Shot starts one run, with a data folder and a picture named after
 * it, and Pixels decodes a picture for comparison. The tests rely on a fixed seed, so that two
 * runs of a screen differ only in how their art was made. Each test first checks whether a window
 * could be opened and returns early if not.
 */
using Desktop.Caching;
using Desktop.Rendering;
using SkiaSharp;
using Xunit.Abstractions;

namespace Desktop.Tests.Rendering;

/// <summary>The real program painting its art as it is wanted, against painting all of it first, and with a damaged cache.</summary>
public sealed class ArtOnDemandTests : IDisposable
{
    private readonly ITestOutputHelper output;
    private readonly string dir = Path.Combine(Path.GetTempPath(), "vexo-art-" + Guid.NewGuid().ToString("N"));

    public ArtOnDemandTests(ITestOutputHelper output)
    {
        this.output = output;
        Directory.CreateDirectory(dir);
    }

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Runs one frame of a screen and saves its picture as the given name plus ".png". The name
    /// must be unique within a test, because it also names the data folder and runs may go on side
    /// by side. With a null cache folder the variable is not set here, so the child sees only what
    /// the test process itself has.
    /// </summary>
    private ProgramRunner.Result Shot(string screen, string name, string? cacheDir, bool paintAll)
    {
        var env = new Dictionary<string, string>();
        if (cacheDir is not null) env[DataCache.FolderVariable] = cacheDir;
        if (paintAll) env[TextureLibrary.PaintAllVariable] = "1";
        string data = Path.Combine(dir, name);
        return ProgramRunner.Run(env, "--screen", screen, "--frames", "1", "--seed", "11", "--data-dir", data,
            "--screenshot", Path.Combine(dir, name + ".png"));
    }

    /// <summary>
    /// Compares decoded pixels rather than PNG files, so only what is visible in the picture counts
    /// and not how it was compressed.
    /// </summary>
    private static byte[] Pixels(string path)
    {
        using var bitmap = SKBitmap.Decode(path);
        return bitmap.Bytes;
    }

    [DisplayFact]
    public void TheFirstFrameOfEveryScreenIsTheSameAsWithEveryPictureMadeFirst()
    {
        var screens = Screens.ScreenCatalog.Build().Entries.Select(e => e.Name).ToArray();
        // Everything painted up front: the first run fills a shared cache the others read.
        string shared = Path.Combine(dir, "shared-cache");
        // This run goes alone, before the parallel ones: it fills the shared cache once and
        // settles whether a window can be opened at all.
        var first = Shot(screens[0], "all-" + screens[0], shared, paintAll: true);
        if (first.NoWindow)
        {
            output.WriteLine("Skipped: the program could not open a window here: " + first.Errors);
            return;
        }
        Assert.True(first.ExitCode == 0, first.Errors + first.Output);
        // Filled from several threads at once, hence a concurrent collection. Gathering the
        // failures instead of asserting inside the loop lets every screen run and be reported
        // together.
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        // At most eight screens are worked on at a time, since each one starts whole processes;
        // within a screen the two runs follow one another.
        Parallel.ForEach(screens, new ParallelOptions { MaxDegreeOfParallelism = 8 }, screen =>
        {
            // The first screen already has its painted-first picture from the run above, and a
            // second run would reuse its name and data folder.
            if (screen != screens[0])
            {
                var all = Shot(screen, "all-" + screen, shared, paintAll: true);
                if (all.ExitCode != 0) failures.Add($"{screen} painted first: exit {all.ExitCode} {all.Errors}");
            }
            // As wanted, from a cold cache of its own.
            var wanted = Shot(screen, "wanted-" + screen, null, paintAll: false);
            if (wanted.ExitCode != 0) failures.Add($"{screen} painted as wanted: exit {wanted.ExitCode} {wanted.Errors}");
        });
        // Checked before the pictures are read, because a failed run may have left none and would
        // then show up as a decoding error instead of its own message.
        Assert.Empty(failures);
        Assert.All(screens, screen =>
            Assert.True(Pixels(Path.Combine(dir, "all-" + screen + ".png")).AsSpan().SequenceEqual(Pixels(Path.Combine(dir, "wanted-" + screen + ".png"))),
                $"the first frame of {screen} differs"));
    }

    /// <summary>
    /// Everything the first frame shows, what its first update puts on show included, is painted
    /// ahead on other threads: none of it is left to be painted inside the frame.
    /// </summary>
    [DisplayFact]
    public void TheFirstFramePaintsNothingItselfOnAColdCache()
    {
        foreach (string screen in new[] { Screens.ScreenCatalog.FirstScreen, "ClassicSlot", "GemsSlot" })
        {
            // A new data folder for each screen keeps the log to one run and leaves nothing
            // painted by the screen before it.
            string data = Path.Combine(dir, "profiled-" + screen);
            var run = ProgramRunner.Run(new Dictionary<string, string> { [Desktop.App.FrameProfile.Variable] = "1" },
                "--screen", screen, "--frames", "2", "--seed", "11", "--data-dir", data);
            if (run.NoWindow)
            {
                output.WriteLine("Skipped: the program could not open a window here: " + run.Errors);
                return;
            }
            Assert.True(run.ExitCode == 0, run.Errors + run.Output);
            // Single also checks that the line was written exactly once: it throws when the
            // profile line is missing or repeated.
            string firstFrame = File.ReadLines(Path.Combine(data, "vexo.log")).Single(l => l.Contains("First frame of "));
            Assert.Contains("ahead painted", firstFrame);
            Assert.DoesNotContain("painted in the frame", firstFrame);
        }
    }

    [DisplayFact]
    public void ADamagedCacheIsMadeAgainAndTheGameStarts()
    {
        string cache = Path.Combine(dir, "cache");
        var first = Shot("ClassicSlot", "first", cache, paintAll: false);
        if (first.NoWindow)
        {
            output.WriteLine("Skipped: the program could not open a window here: " + first.Errors);
            return;
        }
        Assert.True(first.ExitCode == 0, first.Errors + first.Output);
        // The first run must have finished and filled the cache before its files can be picked for
        // damage.
        var files = Directory.GetFiles(cache, "*.bin", SearchOption.AllDirectories);
        // The separators on both sides match a whole folder name, not a part of one. The three
        // largest files are taken, one for each kind of damage below.
        var art = files.Where(f => f.Contains($"{Path.DirectorySeparatorChar}art{Path.DirectorySeparatorChar}")).OrderByDescending(f => new FileInfo(f).Length).Take(3).ToArray();
        var fonts = files.Where(f => f.Contains($"{Path.DirectorySeparatorChar}font{Path.DirectorySeparatorChar}")).ToArray();
        Assert.Equal(3, art.Length);
        Assert.NotEmpty(fonts);

        // One cut short, one with a changed pixel, one with its header overwritten; a font atlas emptied.
        using (var f = File.OpenWrite(art[0])) f.SetLength(f.Length / 2);
        // XOR with a nonzero value is certain to change the byte while the file keeps its length,
        // so a check of the length alone would not notice this damage.
        var bytes = File.ReadAllBytes(art[1]);
        bytes[^5] ^= 0x5A;
        File.WriteAllBytes(art[1], bytes);
        bytes = File.ReadAllBytes(art[2]);
        bytes.AsSpan(0, 16).Fill(0xEE);
        File.WriteAllBytes(art[2], bytes);
        File.WriteAllBytes(fonts[0], []);
        // Keeps the bytes as they are after the damage, to be compared with what the second run
        // leaves.
        var damaged = art.Append(fonts[0]).ToDictionary(f => f, File.ReadAllBytes);

        // Same screen, seed and cache as the first run, so the damaged files are the only
        // difference and the picture must come out equal.
        var second = Shot("ClassicSlot", "second", cache, paintAll: false);
        Assert.True(second.ExitCode == 0, second.Errors + second.Output);
        Assert.True(Pixels(Path.Combine(dir, "first.png")).AsSpan().SequenceEqual(Pixels(Path.Combine(dir, "second.png"))), "the picture changed");
        // A damaged file may be replaced or removed; the one thing not allowed is that it is still
        // there with the same damaged bytes.
        foreach (var (file, was) in damaged)
            Assert.False(File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(was), $"{Path.GetFileName(file)} was not made again");
    }
}

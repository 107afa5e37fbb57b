/*
 * Launches the built program as a child process through ProgramRunner and judges it from outside:
 * by exit code, captured output and the files it leaves. Each test gets a temporary folder of its
 * own, made by the constructor and deleted by Dispose, since xunit builds a new instance for each
 * test. Tests that need a saved game seed it here with SqliteStore and close the store before the
 * program starts. The tests that need a display also end early when the program reports that it
 * could not open a window.
 */
using Desktop.App;
using Engine.Logging;
using Engine.Storage;
using SkiaSharp;
using Xunit.Abstractions;

namespace Desktop.Tests;

/// <summary>The real program, started as a player would start it.</summary>
public sealed class ProgramTests : IDisposable
{
    private readonly ITestOutputHelper output;
    /// <summary>
    /// The GUID keeps the folders of tests running at the same time apart, so none finds another's
    /// save file, lock or log.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "vexo-test-" + Guid.NewGuid().ToString("N"));

    public ProgramTests(ITestOutputHelper output)
    {
        this.output = output;
        Directory.CreateDirectory(dir);
    }

    public void Dispose()
    {
        // Clean-up is best effort: an IOException, such as a file still in use, leaves the folder
        // behind rather than failing the test. Other exceptions still surface.
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// The cases cover an unknown name, a value missing at the end of the line, and two values
    /// joined with '=' that do not fit. The usage is expected on the error stream here, while
    /// --help puts it on standard output.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "Unknown option '--bogus'")]
    [InlineData("--frames", "Option --frames needs a value")]
    [InlineData("--frames=abc", "--frames needs a whole number")]
    [InlineData("--screen=Nowhere", "Unknown screen 'Nowhere'")]
    public void ABadOptionExitsWithTwoAndPrintsTheUsage(string arg, string expected)
    {
        var r = ProgramRunner.Run(arg);
        Assert.Equal(2, r.ExitCode);
        Assert.Contains(expected, r.Errors);
        Assert.Contains("Usage: VexoCasino", r.Errors);
    }

    [Fact]
    public void ADataFolderThatIsAFileExitsWithTwoAndSaysSo()
    {
        string file = Path.Combine(dir, "not-a-folder");
        File.WriteAllText(file, "x");
        var r = ProgramRunner.Run("--data-dir", file, "--frames", "1");
        Assert.Equal(2, r.ExitCode);
        Assert.Contains($"Option --data-dir needs a folder, and '{file}' is a file", r.Errors);
        // The refused run must have left the file standing in the folder's place as it was.
        Assert.Equal("x", File.ReadAllText(file));
    }

    /// <summary>
    /// Here the folder itself does not exist, but one of its parents is a file, so it cannot be
    /// created. The message must name both the folder asked for and the file in its way.
    /// </summary>
    [Fact]
    public void ADataFolderUnderAFileExitsWithTwoAndSaysSo()
    {
        string file = Path.Combine(dir, "not-a-folder");
        File.WriteAllText(file, "x");
        string under = Path.Combine(file, "saves");
        var r = ProgramRunner.Run("--data-dir", under, "--frames", "1");
        Assert.Equal(2, r.ExitCode);
        Assert.Contains($"Option --data-dir names a folder that cannot be made ('{under}': '{file}' is a file)", r.Errors);
        Assert.Equal("x", File.ReadAllText(file));
    }

    [Fact]
    public void ASecondCopyOnADataFolderInUseIsRefusedAndTheSavedGameIsUnchanged()
    {
        // The store is closed at the end of this block, before its bytes are read, so the
        // comparison below starts from a finished file with no connection open on it.
        using (var store = SqliteStore.Open(DataFolder.StoreFile(dir), new Logger()))
        {
            store.SetInt("vx_slot_coins", 1234);
            store.Save();
        }
        var before = File.ReadAllBytes(DataFolder.StoreFile(dir));
        // This test holds the folder as the first copy would.
        using (var first = DataFolderLock.Take(dir))
        {
            // Without a lock really held here, the refusal checked below would prove nothing.
            Assert.Equal(LockState.Held, first.State);
            var r = ProgramRunner.Run("--data-dir", dir, "--frames", "5");
            // The code for a folder in use differs from 2 for bad options and from
            // ProgramRunner.NoWindowExitCode, 3, so a machine without a usable display cannot pass
            // for a refusal.
            Assert.Equal(4, r.ExitCode);
            Assert.Contains(GameHost.InUseMessage(dir), r.Errors);
        }
        Assert.Equal(before, File.ReadAllBytes(DataFolder.StoreFile(dir)));
        // A refused copy must not start a log in a folder that belongs to the running one.
        Assert.False(File.Exists(DataFolder.LogFile(dir)));
    }

    [Fact]
    public void HelpPrintsTheUsageAndExitsWithZero()
    {
        var r = ProgramRunner.Run("--help");
        Assert.Equal(0, r.ExitCode);
        Assert.Contains("--screenshot FILE", r.Output);
        Assert.Contains("--data-dir DIR", r.Output);
    }

    [DisplayFact]
    public void TheHubIsDrawnAndItsTotalIsKeptAcrossRuns()
    {
        string shot = Path.Combine(dir, "hub.png");
        using (var seeded = SqliteStore.Open(DataFolder.StoreFile(dir), new Logger()))
        {
            // A known balance makes the total at the end of the test predictable.
            seeded.SetInt("Money", 6500);
            seeded.Save();
        }
        var first = ProgramRunner.Run("--screen", "Hub", "--frames", "60", "--seed", "7", "--data-dir", dir, "--screenshot", shot);
        // A display variable may be set and the window still fail to open. The test then passes
        // with a note in its output, because xunit has already started it and a plain return
        // cannot mark it skipped.
        if (first.NoWindow)
        {
            output.WriteLine("Skipped: the program could not open a window here: " + first.Errors);
            return;
        }
        // Assert.True is used so that a failure shows what the child printed, which a bare
        // comparison of exit codes would hide.
        Assert.True(first.ExitCode == 0, $"exit code {first.ExitCode}: {first.Errors}{first.Output}");
        Assert.True(File.Exists(shot), "no screenshot was written");
        // The game's information lines go to the log file, not the terminal.
        Assert.DoesNotContain("Updating currency text", first.Output + first.Errors);
        Assert.Contains("Updating currency text", File.ReadAllText(DataFolder.LogFile(dir)));

        using (var bitmap = SKBitmap.Decode(shot))
        {
            Assert.Equal(1280, bitmap.Width);
            Assert.Equal(720, bitmap.Height);
            var colours = new HashSet<SKColor>();
            // Every third pixel each way gives 427 × 240 = 102,480 samples, enough to tell a drawn
            // screen from a blank one without reading all 921,600 pixels.
            for (int y = 0; y < bitmap.Height; y += 3)
                for (int x = 0; x < bitmap.Width; x += 3)
                    colours.Add(bitmap.GetPixel(x, y));
            Assert.True(colours.Count > 500, $"the picture looks blank: {colours.Count} colours");
            // The gold title at the top and the magenta shop button at the bottom.
            Assert.True(Count(bitmap, new SKRectI(420, 30, 860, 100), c => c.Red > 190 && c.Green > 130 && c.Blue < 120 && c.Red > c.Blue + 90) > 2000, "no gold title");
            // The area is 260 × 45 = 11,700 pixels, so a little over a quarter must be magenta.
            // The slack leaves room for the label and for shading.
            Assert.True(Count(bitmap, new SKRectI(200, 585, 460, 630), c => c.Red > 170 && c.Blue > 90 && c.Green < 110) > 3000, "no shop button");
        }

        // The second run names no screen and sets no money, so the total read afterwards has to
        // come from what the folder kept.
        var second = ProgramRunner.Run("--frames", "5", "--data-dir", dir);
        Assert.True(second.ExitCode == 0, $"exit code {second.ExitCode}: {second.Errors}{second.Output}");
        using var store = SqliteStore.Open(DataFolder.StoreFile(dir), new Logger());
        // The blackjack money with the slot's and the roulette's starting balances, games not yet opened.
        Assert.Equal(6500f + 500f + 1000f, store.GetFloat("MetaCurrency"));
        Assert.True(File.Exists(DataFolder.LogFile(dir)));
    }

    /// <summary>
    /// A path beneath a regular file cannot be created whatever the user's rights, so the save
    /// fails even for an administrator. The run must then end with 1, not report success without a
    /// picture.
    /// </summary>
    [DisplayFact]
    public void AScreenshotThatCannotBeWrittenFailsTheRun()
    {
        var blocker = Path.Combine(dir, "file");
        File.WriteAllText(blocker, "");
        var r = ProgramRunner.Run("--frames", "2", "--data-dir", dir, "--screenshot", Path.Combine(blocker, "shot.png"));
        if (r.NoWindow)
        {
            output.WriteLine("Skipped: the program could not open a window here: " + r.Errors);
            return;
        }
        Assert.Equal(1, r.ExitCode);
        Assert.Contains("Could not save the screenshot", r.Errors);
    }

    /// <summary>
    /// Counts the pixels that satisfy the test. Left and top are included, right and bottom are
    /// not, so an area from 420 to 860 covers 440 columns. The area must lie inside the bitmap,
    /// which the size checks made before the calls ensure.
    /// </summary>
    private static int Count(SKBitmap bitmap, SKRectI area, Func<SKColor, bool> wanted)
    {
        int n = 0;
        for (int y = area.Top; y < area.Bottom; y++)
            for (int x = area.Left; x < area.Right; x++)
                if (wanted(bitmap.GetPixel(x, y))) n++;
        return n;
    }
}

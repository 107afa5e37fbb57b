/*
 * Tests the save file and the data folder's lock against real child processes. RunAndKill starts a
 * child on the save file, collects the frame numbers it prints, kills it and returns where it
 * started and how far it got; the test then opens the same file here and compares. The rounds
 * share one folder, so each child carries on from what the last one left. The lock tests start
 * children from ChildInfo and take the lock themselves through DataFolderLock.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Engine.Logging;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>
/// A child process plays frames against a save file and is killed at random moments; every
/// reopened file must hold one whole frame, never a mix, and no frame whose save had returned
/// may be lost.
/// </summary>
public sealed class SqliteStoreCrashTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The path is read from assembly metadata. Single throws if the entry is missing or doubled,
    /// so a broken build setup fails at once.
    /// </summary>
    private static string ChildPath =>
        Path.GetFullPath(typeof(SqliteStoreCrashTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "StoreChild").Value!);

    [Fact]
    public void KillingTheGameMidSaveNeverTearsTheFile()
    {
        // Unseeded, so each run of the test kills at different moments.
        var random = new Random();
        var lastReported = 0;
        for (var round = 0; round < 6; round++)
        {
            var (started, reported) = RunAndKill(TimeSpan.FromMilliseconds(random.Next(20, 250)));
            var captured = new CapturedLog();
            // Disposed at the end of each round, which releases the file before the next child
            // opens it.
            using var store = SqliteStore.Open(folder.StoreFile, new Logger(captured));

            // A killed save must leave a file that opens without a single log line.
            Assert.Empty(captured.Lines);
            var counter = store.GetInt("counter");
            // The child must have found the same counter this test read a round earlier; in the
            // first round both are 0.
            Assert.Equal(lastReported, started);
            Assert.True(counter >= reported, $"frame {reported} was saved but the file holds {counter}");
            // The kill can fall after a save is complete but before its number is printed. With 41
            // reported, the file may hold 41 or 42, but nothing else.
            Assert.True(counter <= reported + 1, $"the file holds {counter} but only {reported} was reached");
            if (store.HasKey("counter"))
            {
                // The fallback of -1 can never equal the counter, so a missing key fails instead
                // of passing for a value.
                for (var i = 0; i < 4; i++) Assert.Equal(counter, store.GetInt("int" + i, -1));
                Assert.Equal(counter, store.GetFloat("float", -1f));
                Assert.Equal(counter.ToString(CultureInfo.InvariantCulture), store.GetString("text"));
                // The letter follows the frame: 27 % 26 = 1 gives 6000 times 'b'. Text longer than
                // SQLite's default page of 4096 bytes makes a save touch several pages, so a torn
                // one would show.
                if (counter > 0) Assert.Equal(new string((char)('a' + counter % 26), 6000), store.GetString("padding"));
            }
            else
            {
                // Killed before its first save: nothing of the frame may be there either.
                for (var i = 0; i < 4; i++) Assert.False(store.HasKey("int" + i));
                Assert.False(store.HasKey("float"));
                Assert.False(store.HasKey("text"));
            }
            lastReported = counter;
        }
        // Guards against a run in which every child died before its first save, which would leave
        // the loop with little to check.
        Assert.True(lastReported > 0, "the child never saved a frame");
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
    }

    [Fact]
    public void ASecondCopyOnAFolderInUseIsRefusedAndOneKilledBlocksNothing()
    {
        using var first = Process.Start(ChildInfo())!;
        try
        {
            // The ready line must be read first: it shows the child is up, so the attempts below
            // meet a lock already taken.
            Assert.StartsWith("ready ", first.StandardOutput.ReadLine());
            using (var held = DataFolderLock.Take(folder.Path)) Assert.Equal(LockState.InUse, held.State);

            using var second = Process.Start(ChildInfo())!;
            Assert.True(second.WaitForExit(60_000));
            Assert.Equal(4, second.ExitCode);
            Assert.Equal("in use", second.StandardOutput.ReadToEnd().Trim());
        }
        finally
        {
            // Runs even when an assertion fails, so no child outlives the test holding the folder.
            first.Kill();
            first.WaitForExit();
        }

        // The killed copy left its lock file behind; it holds nothing any more.
        Assert.True(File.Exists(folder.File(DataFolderLock.FileName)));
        using var next = DataFolderLock.Take(folder.Path);
        Assert.Equal(LockState.Held, next.State);
        // The lock also excludes a second holder within the same process, not just another
        // program.
        using var again = DataFolderLock.Take(folder.Path);
        Assert.True(again.InUse);
    }

    [Fact]
    public void AFolderWhereNoLockCanBeMadeIsUnavailableNotInUse()
    {
        using var missing = DataFolderLock.Take(folder.File("not-there"));
        Assert.Equal(LockState.Unavailable, missing.State);
    }

    private ProcessStartInfo ChildInfo()
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(ChildPath);
        info.ArgumentList.Add(folder.StoreFile);
        return info;
    }

    /// <summary>Runs the child until it has been playing for <paramref name="playFor"/>, then kills it.</summary>
    /// <returns>The counter it found at start and the last frame it reported saved.</returns>
    private (int Started, int Reported) RunAndKill(TimeSpan playFor)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(ChildPath);
        info.ArgumentList.Add(folder.StoreFile);

        using var child = Process.Start(info)!;
        try
        {
            // Read from the start, since a child that fills an undrained error pipe would block
            // and never get ready.
            var errors = child.StandardError.ReadToEndAsync();
            var readyLine = child.StandardOutput.ReadLineAsync();
            // Guards against a hung child only; the test takes well under a second per round.
            if (!readyLine.Wait(TimeSpan.FromSeconds(60)) || readyLine.Result is not { } ready || !ready.StartsWith("ready ", StringComparison.Ordinal))
            {
                child.Kill();
                child.WaitForExit();
                Assert.Fail("the child did not start: " + errors.Result);
                return default;
            }
            var started = int.Parse(ready["ready ".Length..], CultureInfo.InvariantCulture);

            // Starts from the counter found, so a child killed before printing any frame reports
            // no progress rather than 0.
            var reported = started;
            var reader = Task.Run(() =>
            {
                // The loop ends when the killed child's pipe closes. Lines that are not plain
                // digits are passed over.
                while (child.StandardOutput.ReadLine() is { } line)
                    if (int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out var n)) Volatile.Write(ref reported, n);
            });
            Thread.Sleep(playFor);
            child.Kill();
            child.WaitForExit();
            // Lines may still sit in the pipe after the kill. Returning before they are read could
            // report too low a frame and break the upper bound in the caller.
            reader.Wait();
            return (started, reported);
        }
        finally
        {
            if (!child.HasExited) child.Kill();
        }
    }
}

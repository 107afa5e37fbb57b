using Engine.Core;
using Engine.Logging;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>
/// Saves that fail. Tests run as root, where file modes stop nothing, so the faults are made
/// inside SQLite itself: a page limit is a full disk, query_only a read-only file.
/// </summary>
public sealed class SqliteStoreWriteFailureTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly CapturedLog captured = new();

    public void Dispose() => folder.Dispose();

    private SqliteStore Open() => SqliteStore.Open(folder.StoreFile, new Logger(captured));

    public enum Fault { DiskFull, ReadOnly }

    /// <summary>
    /// The disk counts as full at exactly its present size: pages already in the file can still be
    /// rewritten, but the file cannot grow. A test for this fault therefore has to write enough to
    /// need new pages.
    /// </summary>
    private static void Inflict(SqliteStore store, Fault fault) => Pragma(store, fault switch
    {
        Fault.DiskFull => "PRAGMA max_page_count = " + PageCount(store),
        _ => "PRAGMA query_only = ON",
    });

    /// <summary>
    /// Must undo the same fault that was inflicted; the raised page limit is simply far above what
    /// these tests write.
    /// </summary>
    private static void Lift(SqliteStore store, Fault fault) => Pragma(store, fault switch
    {
        Fault.DiskFull => "PRAGMA max_page_count = 1000000",
        _ => "PRAGMA query_only = OFF",
    });

    private static long PageCount(SqliteStore store)
    {
        using var cmd = store.Connection!.CreateCommand();
        cmd.CommandText = "PRAGMA page_count";
        // SQLite integers arrive as a boxed long, so this cast cannot be to int.
        return (long)cmd.ExecuteScalar()!;
    }

    private static void Pragma(SqliteStore store, string sql)
    {
        using var cmd = store.Connection!.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    [Theory]
    [InlineData(Fault.DiskFull)]
    [InlineData(Fault.ReadOnly)]
    public void AFailingSaveIsLoggedOnceAndTheGamePlaysOnFromMemory(Fault fault)
    {
        using (var store = Open())
        {
            store.SetInt("Money", 100);
            store.Save();
            Inflict(store, fault);

            for (var frame = 0; frame < 5; frame++)
            {
                store.SetInt("Money", 200 + frame);
                // 20,000 characters do not fit in the pages the file already has, so the page
                // limit is sure to be hit. A small int alone could still be saved.
                store.SetString("big" + frame, new string('z', 20_000));
                store.Save();
            }
            // A deletion made while saves fail must be remembered too, or "big0" could turn up in
            // the file after recovery.
            store.DeleteKey("big0");
            store.Save();

            Assert.Equal(204, store.GetInt("Money"));
            Assert.Equal(20_000, store.GetString("big4").Length);
            Assert.True(store.HasUnsavedChanges);
            // Six saves have failed by now, yet only the first may log, or a game saving each
            // frame would flood the log.
            var error = Assert.Single(captured.Lines);
            Assert.Equal(LogLevel.Error, error.Level);

            captured.Clear();
            Lift(store, fault);
            // Nothing is set again before this save, so it has to write what piled up during the
            // failures, and the recovery is reported by one Info line.
            store.Save();
            Assert.False(store.HasUnsavedChanges);
            Assert.Equal(LogLevel.Info, Assert.Single(captured.Lines).Level);
        }

        using var reopened = Open();
        Assert.Equal(204, reopened.GetInt("Money"));
        Assert.False(reopened.HasKey("big0"));
        Assert.Equal(20_000, reopened.GetString("big4").Length);
    }

    [Fact]
    public void ANewFailureStreakIsLoggedAgain()
    {
        using var store = Open();
        // Each round fails twice and logs once. The good save after Lift ends the streak, so the
        // next failure counts as new: two rounds, two errors.
        for (var streak = 0; streak < 2; streak++)
        {
            Inflict(store, Fault.ReadOnly);
            store.SetInt("Money", streak);
            store.Save();
            store.Save();
            Lift(store, Fault.ReadOnly);
            store.Save();
        }
        Assert.Equal(2, captured.Lines.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void AFailedSaveKeepsNothingHalfWritten()
    {
        using (var store = Open())
        {
            store.SetInt("a", 1);
            store.SetInt("b", 1);
            store.Save();
            Inflict(store, Fault.DiskFull);
            store.SetInt("a", 2);
            // Stands between the two small changes to make the save fail partway. Had "a" been
            // kept without "b", the file would hold 2 and 1, a state the game was never in.
            store.SetString("filler", new string('q', 50_000));
            store.SetInt("b", 2);
            store.Save();
        }
        using var reopened = Open();
        Assert.Equal(1, reopened.GetInt("a"));
        Assert.Equal(1, reopened.GetInt("b"));
        Assert.False(reopened.HasKey("filler"));
    }

    [Fact]
    public void TheFrameLoopKeepsRunningThroughAFailingSaveAndSavesAtShutdown()
    {
        var store = Open();
        var runtime = new Runtime(new RuntimeOptions { Store = store, Log = new Logger(captured) });
        var driver = new HeadlessDriver(runtime);
        Inflict(store, Fault.ReadOnly);
        for (var i = 0; i < 30; i++)
        {
            // The test does not call Save itself, so the one error in the log shows that the frame
            // loop does.
            store.SetInt("Money", i);
            driver.Frame();
        }
        Assert.Single(captured.Lines, l => l.Level == LogLevel.Error);
        Lift(store, Fault.ReadOnly);
        // Disposing the runtime has to make the final save. The last pass set 29, and that value
        // can reach the file only after the fault is lifted.
        runtime.Dispose();

        using var reopened = Open();
        Assert.Equal(29, reopened.GetInt("Money"));
    }

    [Theory]
    [InlineData(Fault.DiskFull, "the disk is full")]
    [InlineData(Fault.ReadOnly, "the saved game \"{0}\" is read-only")]
    public void AFailingSaveIsAProblemUntilSavingWorksAgain(Fault fault, string expected)
    {
        using var store = Open();
        store.SetInt("Money", 100);
        store.Save();
        Assert.Null(store.SaveProblem);
        Inflict(store, fault);
        store.SetString("filler", new string('x', 20000));
        store.Save();
        // string.Format puts the file path into the read-only message; the disk message has no
        // placeholder and passes through as it is.
        Assert.Equal(string.Format(expected, folder.StoreFile), store.SaveProblem);
        Lift(store, fault);
        store.Save();
        Assert.Null(store.SaveProblem);
    }

    [Fact]
    public void AStoreThatCannotBeOpenedSaysWhy()
    {
        string file = folder.File("plain-file");
        File.WriteAllText(file, "x");
        using (var under = SqliteStore.Open(System.IO.Path.Combine(file, "vexo.db"), new Logger(captured)))
            Assert.Equal($"the data folder \"{file}\" is a file", under.SaveProblem);
        // The missing folder is one level further down, but the message must still name the plain
        // file that blocks the path and not the folder that could not be made.
        using (var deeper = SqliteStore.Open(System.IO.Path.Combine(file, "more", "vexo.db"), new Logger(captured)))
            Assert.Equal($"the data folder \"{file}\" is a file", deeper.SaveProblem);
        Directory.CreateDirectory(folder.StoreFile);
        using (var folderDb = Open())
            Assert.Equal($"the saved game \"{folder.StoreFile}\" is a folder", folderDb.SaveProblem);
        // A store that lives in memory by design has no saving problem to report, unlike one that
        // fell back to memory.
        Assert.Null(new MemoryStore().SaveProblem);
    }
}

/*
 * Covers how SqliteStore.Open copes with a file it cannot use: it moves the file aside under a
 * timed .corrupt- name and starts fresh, or works in memory when that is impossible. Inflict
 * produces each kind of whole-file damage, and RunSql changes a file without going through the
 * store. Open hands every store the same fixed clock and captured log, so backup names and
 * warnings can be checked exactly. Because that log gathers lines from all opens in a test, it is
 * cleared before the step being judged.
 */
using Engine.Logging;
using Engine.Storage;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;

namespace Engine.Tests.Storage;

public sealed class SqliteStoreDamagedFileTests : IDisposable
{
    /// <summary>
    /// Backup and the folder names in the last test spell out this same instant, so they must
    /// change together.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2026, 12, 23, 4, 15, 0, TimeSpan.Zero);

    private readonly TempFolder folder = new();
    private readonly CapturedLog captured = new();
    private readonly FakeTimeProvider clock = new(Now) { };

    /// <summary>
    /// Pins local time to UTC, so the time in a backup's name does not depend on the machine's
    /// zone.
    /// </summary>
    public SqliteStoreDamagedFileTests() => clock.SetLocalTimeZone(TimeZoneInfo.Utc);

    public void Dispose() => folder.Dispose();

    private string Backup => folder.StoreFile + ".corrupt-20261223-041500";

    private SqliteStore Open() => SqliteStore.Open(folder.StoreFile, new Logger(captured), clock);

    /// <summary>A real save file with enough rows to span several pages.</summary>
    private byte[] WriteGoodFile()
    {
        // The store must be closed before the bytes are read, so that the copy is a complete file.
        using (var store = Open())
        {
            for (var i = 0; i < 400; i++) store.SetString("key" + i, new string('x', 50) + i);
            store.Save();
        }
        return File.ReadAllBytes(folder.StoreFile);
    }

    private static void RunSql(string path, string sql)
    {
        // With pooling on, disposing would keep the connection and its file handle open, and the
        // file could get in the way of the later move or read.
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    /// <summary>
    /// Each name must match a case in Inflict. A name without one writes no file, and the test then
    /// fails on reading it.
    /// </summary>
    public static TheoryData<string> Damage => new()
    {
        "garbage", "half a header", "cut in the middle", "pages overwritten", "table of the wrong shape", "someone else's database",
    };

    private void Inflict(string damage)
    {
        var path = folder.StoreFile;
        switch (damage)
        {
            case "garbage":
                // A repeating arithmetic pattern, 11, 48, 85 and so on modulo 256, gives the same
                // garbage on every run.
                File.WriteAllBytes(path, Enumerable.Range(0, 5000).Select(i => (byte)(i * 37 + 11)).ToArray());
                break;
            case "half a header":
                // An SQLite header is 100 bytes long, so 50 bytes cut it in two.
                File.WriteAllBytes(path, WriteGoodFile()[..50]);
                break;
            case "cut in the middle":
                var good = WriteGoodFile();
                // The header survives but describes more pages than the file still has.
                File.WriteAllBytes(path, good[..(good.Length / 2)]);
                break;
            case "pages overwritten":
                var bytes = WriteGoodFile();
                // The first 4096 bytes stay good, so the file still begins like a real database
                // and the damage lies further in.
                for (var i = 4096; i < bytes.Length; i++) bytes[i] = 0xA5;
                File.WriteAllBytes(path, bytes);
                break;
            case "table of the wrong shape":
                // A sound SQLite file whose entries table has other columns. Its 'Money' of 5 must
                // not be picked up: the test expects the default of 500.
                RunSql(path, "CREATE TABLE entries (name TEXT, amount REAL); INSERT INTO entries VALUES ('Money', 5)");
                break;
            case "someone else's database":
                // Also a sound database, but without an entries table. It must be kept as a
                // backup, not have the game's table added to it.
                RunSql(path, "CREATE TABLE photos (id INTEGER PRIMARY KEY, data BLOB); INSERT INTO photos (data) VALUES (x'00ff')");
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedFileIsKeptAsABackupAndTheGameStartsFromDefaults(string damage)
    {
        Inflict(damage);
        var original = File.ReadAllBytes(folder.StoreFile);
        // Some kinds of damage begin with WriteGoodFile, which logs to the same place; only lines
        // from the next open should count.
        captured.Clear();

        using (var store = Open())
        {
            Assert.True(store.IsOnDisk);
            Assert.Equal(500, store.GetInt("Money", 500));
            // The files made from a good save once held key1, so this shows that nothing was
            // salvaged into the fresh store.
            Assert.False(store.HasKey("key1"));
            // The player is told where the old saved game went, once.
            Assert.Contains(Backup, Assert.Single(store.TakeNotices()));
            Assert.Empty(store.TakeNotices());
            store.SetInt("Money", 750);
            store.Save();
        }

        // The backup must match the damaged file byte for byte, so that recovery can still be
        // tried on it.
        Assert.Equal(original, File.ReadAllBytes(Backup));
        var warning = Assert.Single(captured.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(Backup, warning.Text);

        captured.Clear();
        // A second open without a log line shows that the replacement is a sound file and is not
        // moved aside again.
        using (var reopened = Open())
            Assert.Equal(750, reopened.GetInt("Money"));
        Assert.Empty(captured.Lines);
    }

    [Fact]
    public void AnEmptyFileIsAFreshStoreNotDamage()
    {
        File.WriteAllBytes(folder.StoreFile, []);
        using (var store = Open())
        {
            store.SetInt("Money", 1);
            store.Save();
        }
        Assert.Empty(captured.Lines);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
    }

    /// <summary>
    /// The clock stands still, so both opens arrive at the same backup name and the second must
    /// take the suffix "-2".
    /// </summary>
    [Fact]
    public void ASecondBackupInTheSameSecondDoesNotOverwriteTheFirst()
    {
        File.WriteAllText(folder.StoreFile, "first broken file, and long enough to be more than a header ....................................................");
        Open().Dispose();
        File.WriteAllText(folder.StoreFile, "second broken file, and long enough to be more than a header ...................................................");
        Open().Dispose();

        Assert.StartsWith("first", File.ReadAllText(Backup));
        Assert.StartsWith("second", File.ReadAllText(Backup + "-2"));
    }

    /// <summary>
    /// SQLite finds a write-ahead log by the database's name plus "-wal". Left in place, the old
    /// log would sit beside a new database it does not belong to, so it has to move along with the
    /// broken file.
    /// </summary>
    [Fact]
    public void AStaleJournalGoesWithTheBackupAndNotIntoTheFreshFile()
    {
        File.WriteAllText(folder.StoreFile, "broken main file, and long enough to be more than a header .....................................................");
        File.WriteAllText(folder.StoreFile + "-wal", "its log");

        using (var store = Open())
        {
            store.SetInt("Money", 3);
            store.Save();
        }

        Assert.Equal("its log", File.ReadAllText(Backup + "-wal"));
        using var reopened = Open();
        Assert.Equal(3, reopened.GetInt("Money"));
    }

    [Fact]
    public void RowsOfTheWrongShapeAreKeptAsDamagedUnderTheirKeyAndNamedInTheLog()
    {
        using (var store = Open())
        {
            store.SetInt("Money", 250);
            store.Save();
        }
        // Each entry is the rest of a row after its key, giving rows such as ('textint', 1,
        // 'abc'). The value 9999999999 is above the int maximum of 2,147,483,647.
        var rows = new Dictionary<string, string>
        {
            ["badtype"] = "9, 1",
            ["textint"] = "1, 'abc'",
            ["bigint"] = "1, 9999999999",
            ["realint"] = "1, 2.5",
            ["blobstring"] = "3, x'00'",
            ["nullvalue"] = "2, NULL",
            ["texttype"] = "'one', 5",
        };
        RunSql(folder.StoreFile, "INSERT INTO entries VALUES " + string.Join(", ", rows.Select(r => $"('{r.Key}', {r.Value})")));
        captured.Clear();

        using (var store = Open())
        {
            Assert.Equal(250, store.GetInt("Money"));
            foreach (var key in rows.Keys)
            {
                // Never taken for a key that is not there (a first visit), never read as a number.
                Assert.True(store.HasKey(key));
                Assert.Equal(StoredType.Damaged, store.Peek(key)!.Value.Type);
                Assert.Equal(-1, store.GetInt(key, -1));
                Assert.Contains(captured.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains($"\"{key}\"", StringComparison.Ordinal));
            }
            // Writing a damaged key replaces its row with a good one, which the reopened store
            // reads as 8.
            store.SetInt("textint", 8);
            store.SetInt("Money", 251);
            store.Save();
        }

        // Single bad rows must not cost the player the whole file, so no backup is made.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
        using var reopened = Open();
        Assert.Equal(8, reopened.GetInt("textint"));
        // The raw rows the game did not write again stay as they were found.
        Assert.Equal(StoredType.Damaged, reopened.Peek("bigint")!.Value.Type);
    }

    [Fact]
    public void AFolderThatCannotBeMadeLeavesTheGameRunningInMemory()
    {
        var blocker = folder.File("plainfile");
        File.WriteAllText(blocker, "x");
        using var store = SqliteStore.Open(Path.Combine(blocker, "vexo.db"), new Logger(captured), clock);

        Assert.False(store.IsOnDisk);
        store.SetInt("Money", 10);
        store.Save();
        // The second save checks that the failure is logged once, not on each save.
        store.Save();
        Assert.Equal(10, store.GetInt("Money"));
        // Saving counts as done even in memory, so callers do not see changes pending for ever.
        Assert.False(store.HasUnsavedChanges);
        var error = Assert.Single(captured.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Equal("x", File.ReadAllText(blocker));
    }

    [Fact]
    public void AFileThatCannotBeMovedAsideIsNeverOverwritten()
    {
        // Every backup name of this second is taken, so the file cannot be moved aside.
        File.WriteAllText(folder.StoreFile, "the only copy, broken, and long enough to be more than a header ...............................................");
        var original = File.ReadAllBytes(folder.StoreFile);
        Directory.CreateDirectory(folder.StoreFile + ".corrupt-20261223-041500");
        // With the plain name above, suffixes 2 to 100 make 100 taken names. Directories are used
        // because a file cannot be moved onto one.
        for (var n = 2; n <= 100; n++) Directory.CreateDirectory($"{folder.StoreFile}.corrupt-20261223-041500-{n}");
        using (var store = Open())
        {
            store.SetInt("Money", 10);
            Assert.False(store.IsOnDisk);
            Assert.Equal(10, store.GetInt("Money"));
            store.Save();
        }
        // The store fell back to memory, so the save above must not have touched the broken file,
        // which is the only copy.
        Assert.Equal(original, File.ReadAllBytes(folder.StoreFile));
        Assert.Equal(LogLevel.Error, Assert.Single(captured.Lines).Level);
    }
}

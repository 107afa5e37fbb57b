using Engine.Logging;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// The store on disk: a SQLite file read whole at open and kept in memory, with the changed keys
/// written at each save as one transaction.
/// <para>
/// The file runs in WAL mode with synchronous=FULL: a commit is one append to the log, synced
/// before the save returns, and a process killed mid-write leaves a log tail that SQLite drops at
/// the next open. So a kill loses at most the frame in progress and never tears the file, and the
/// per-frame save costs a single sync.
/// </para>
/// <para>
/// Nothing here reaches the player: a file that cannot be read is moved aside and the game starts
/// from defaults; a folder or file that cannot be used, or a save that fails, is logged and the
/// game plays on from memory.
/// </para>
/// </summary>
public sealed class SqliteStore : MemoryStore
{
    private const int SqlitePermission = 3;
    private const int SqliteReadOnly = 8;
    private const int SqliteCorrupt = 11;
    private const int SqliteFull = 13;
    private const int SqliteCantOpen = 14;
    private const int SqliteNotADatabase = 26;

    private readonly Logger log;
    private SqliteConnection? connection;
    private bool tableReady;
    private bool failing;
    private string? problem;

    private SqliteStore(string filePath, Logger log)
    {
        FilePath = filePath;
        this.log = log;
    }

    /// <summary>The save file.</summary>
    public string FilePath { get; }

    public override string? SaveProblem => problem;

    /// <summary>Where an unreadable save file was moved at open, or null when none was.</summary>
    public string? MovedAsideTo { get; private set; }

    /// <summary>False when the file could not be used at all and this session lives in memory only.</summary>
    public bool IsOnDisk => connection is not null;

    /// <summary>Lets tests inflict real SQLite faults (a full disk, a read-only file) on the open file.</summary>
    internal SqliteConnection? Connection => connection;

    public static SqliteStore Open(string filePath, Logger log) => Open(filePath, log, TimeProvider.System);

    internal static SqliteStore Open(string filePath, Logger log, TimeProvider clock)
    {
        ArgumentNullException.ThrowIfNull(log);
        var store = new SqliteStore(Path.GetFullPath(filePath), log);
        store.Connect(clock);
        return store;
    }

    private void Connect(TimeProvider clock)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            NotSaving(ex);
            return;
        }

        var reason = Probe();
        if (reason is null)
        {
            try
            {
                OpenAndLoad();
                return;
            }
            catch (Exception ex) when (IsDamage(ex))
            {
                reason = Reason(ex);
            }
            catch (Exception ex)
            {
                NotSaving(ex);
                return;
            }
        }

        string backup;
        try
        {
            backup = CorruptFileBackup.MoveAside(FilePath, clock.GetLocalNow().DateTime);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Starting over on top of the only copy would lose it for good.
            log.Error($"Saved data in \"{FilePath}\" could not be read ({reason}) nor moved aside ({ex.Message}); this session is not saved.");
            problem = Describe(ex);
            return;
        }
        log.Warning($"Saved data in \"{FilePath}\" could not be read ({reason}); it was kept as \"{backup}\" and the game starts from defaults.");
        MovedAsideTo = backup;
        AddNotice($"Your saved game could not be read and was put aside as \"{backup}\"; the game starts afresh");

        try
        {
            OpenAndLoad();
        }
        catch (Exception ex)
        {
            NotSaving(ex);
        }
    }

    /// <summary>
    /// Looks at an existing file read-only first: a writer would replay or drop its journal on
    /// close, and a damaged file must go to its backup exactly as it was found.
    /// </summary>
    /// <returns>Why the file is unusable, or null when nothing speaks against opening it.</returns>
    private string? Probe()
    {
        if (!File.Exists(FilePath)) return null;
        try
        {
            using var c = new SqliteConnection(ConnectionString(SqliteOpenMode.ReadOnly));
            c.Open();
            CheckIntegrity(c);
            StoreTable.Exists(c);
            return null;
        }
        catch (Exception ex) when (IsDamage(ex))
        {
            return Reason(ex);
        }
        catch (Exception)
        {
            // Not a verdict on the file; the real open below reports what is wrong.
            return null;
        }
    }

    private string ConnectionString(SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = FilePath,
        Mode = mode,
        // A pooled connection would keep the file open after Dispose.
        Pooling = false,
    }.ToString();

    private void OpenAndLoad()
    {
        var c = new SqliteConnection(ConnectionString(SqliteOpenMode.ReadWriteCreate));
        try
        {
            c.Open();
            // Another copy of the game writing at the same moment is waited for briefly, not for long.
            Execute(c, "PRAGMA busy_timeout = 250");
            // Only reads until the file is known to be ours, so a backup keeps the bytes as they were.
            CheckIntegrity(c);
            tableReady = StoreTable.Exists(c);
            TrySetJournal(c);
            Execute(c, "PRAGMA synchronous = FULL");
            if (!tableReady) TryCreateTable(c);
            var loaded = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
            var damaged = new List<string>();
            var skipped = tableReady ? StoreTable.Load(c, loaded, damaged) : 0;
            foreach (var (key, value) in loaded) Values[key] = value;
            if (skipped > 0) log.Warning($"Skipped {skipped} entries without a key in \"{FilePath}\".");
            foreach (var key in damaged)
                log.Warning($"The saved \"{key}\" in \"{FilePath}\" is damaged ({loaded[key].Text}); the game treats it as damaged, not as missing.");
            connection = c;
        }
        catch
        {
            c.Dispose();
            throw;
        }
    }

    private static void CheckIntegrity(SqliteConnection c)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = "PRAGMA quick_check";
        var verdict = cmd.ExecuteScalar() as string;
        if (verdict != "ok") throw new StoreDamagedException(verdict ?? "integrity check failed");
    }

    /// <summary>A file or folder that is read-only cannot switch journals; it is still read, and saves report the failure.</summary>
    private void TrySetJournal(SqliteConnection c)
    {
        try
        {
            Execute(c, "PRAGMA journal_mode = WAL");
        }
        catch (SqliteException ex) when (!IsDamage(ex))
        {
        }
    }

    private void TryCreateTable(SqliteConnection c)
    {
        try
        {
            StoreTable.CreateTable(c);
            tableReady = true;
        }
        catch (SqliteException ex) when (!IsDamage(ex))
        {
            // Left to the first save, which reports the failure if it persists.
        }
    }

    protected override bool TryPersist()
    {
        if (connection is null) return true;
        try
        {
            using (var tx = connection.BeginTransaction())
            {
                if (!tableReady) StoreTable.CreateTable(connection, tx);
                StoreTable.Write(connection, tx, Values, Dirty);
                tx.Commit();
            }
            tableReady = true;
            problem = null;
            if (failing)
            {
                failing = false;
                log.Info($"Saving to \"{FilePath}\" works again.");
            }
            return true;
        }
        catch (Exception ex) when (ex is SqliteException or IOException or InvalidOperationException)
        {
            problem = Describe(ex);
            if (!failing)
            {
                failing = true;
                log.Error($"Could not save to \"{FilePath}\" ({Reason(ex)}); the game plays on and saves again later.");
            }
            return false;
        }
    }

    public override void Dispose()
    {
        connection?.Dispose();
        connection = null;
        base.Dispose();
    }

    private void NotSaving(Exception ex)
    {
        log.Error($"Saved data in \"{FilePath}\" could not be opened ({Reason(ex)}); this session is not saved.");
        problem = Describe(ex);
    }

    /// <summary>What stands in the way of saving, as the player can put it right.</summary>
    private string Describe(Exception ex)
    {
        string dir = Path.GetDirectoryName(FilePath)!;
        if (Directory.Exists(FilePath)) return $"the saved game \"{FilePath}\" is a folder";
        for (string? up = dir; !string.IsNullOrEmpty(up); up = Path.GetDirectoryName(up))
        {
            if (File.Exists(up)) return $"the data folder \"{up}\" is a file";
        }
        bool refused = ex is UnauthorizedAccessException || ex is SqliteException { SqliteErrorCode: var code } && (code & 0xFF) is SqliteReadOnly or SqliteCantOpen or SqlitePermission;
        if (ex is SqliteException { SqliteErrorCode: var full } && (full & 0xFF) == SqliteFull) return "the disk is full";
        if (refused) return File.Exists(FilePath) ? $"the saved game \"{FilePath}\" is read-only" : $"the folder \"{dir}\" is read-only";
        return ex.Message.TrimEnd('.');
    }

    private bool IsDamage(Exception ex) => ex switch
    {
        StoreDamagedException => true,
        SqliteException s => (s.SqliteErrorCode & 0xFF) switch
        {
            SqliteCorrupt or SqliteNotADatabase => true,
            // A file that is there but cannot be opened is as lost as a damaged one.
            SqliteCantOpen => File.Exists(FilePath),
            _ => false,
        },
        _ => false,
    };

    private static string Reason(Exception ex) => ex.Message;

    private static void Execute(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}

using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// The one table of the save file: a key, the value's type and the value. Floats are kept as
/// their 32-bit pattern so every float, -0 and NaN included, comes back bit for bit. The value
/// column has no declared type, so SQLite never converts what goes into it.
/// </summary>
internal static class StoreTable
{
    private const string Create =
        "CREATE TABLE IF NOT EXISTS entries (key TEXT NOT NULL PRIMARY KEY, type INTEGER NOT NULL, value)";

    private const string Upsert =
        "INSERT INTO entries (key, type, value) VALUES ($key, $type, $value) " +
        "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value";

    private const string Delete = "DELETE FROM entries WHERE key = $key";

    private static readonly string[] Columns = { "key", "type", "value" };

    /// <summary>True when the table is there with the right shape, false when the file holds no table at all.</summary>
    /// <exception cref="StoreDamagedException">The file holds something else.</exception>
    public static bool Exists(SqliteConnection connection)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT name, pk FROM pragma_table_info('entries') ORDER BY cid";
        var names = new List<string>();
        var keyIsPrimary = false;
        using (var reader = cmd.ExecuteReader())
        {
            while (reader.Read())
            {
                var name = reader.GetString(0);
                if (names.Count == 0) keyIsPrimary = reader.GetInt64(1) == 1;
                names.Add(name);
            }
        }
        if (names.Count == 0)
        {
            if (CountTables(connection) == 0) return false;
            throw new StoreDamagedException("the file holds other tables");
        }
        if (!names.SequenceEqual(Columns, StringComparer.OrdinalIgnoreCase) || !keyIsPrimary)
            throw new StoreDamagedException("the table has the wrong columns");
        return true;
    }

    private static long CountTables(SqliteConnection connection)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT count(*) FROM sqlite_schema";
        return (long)cmd.ExecuteScalar()!;
    }

    public static void CreateTable(SqliteConnection connection, SqliteTransaction? transaction = null)
    {
        using var cmd = connection.CreateCommand();
        cmd.Transaction = transaction;
        cmd.CommandText = Create;
        cmd.ExecuteNonQuery();
    }

    /// <summary>
    /// Reads every row. A row of a shape the game never writes (an integer outside 32 bits, a real,
    /// text or a blob where a number belongs, NULL, an unknown type) is kept as damaged under its
    /// key, so that the game can tell it from a key that is not there; its key is listed in
    /// <paramref name="damaged"/>. Rows without a key are counted and left out.
    /// </summary>
    public static int Load(SqliteConnection connection, IDictionary<string, StoredValue> into, ICollection<string>? damaged = null)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT key, type, value FROM entries";
        using var reader = cmd.ExecuteReader();
        var skipped = 0;
        while (reader.Read())
        {
            if (reader.GetValue(0) is not string key)
            {
                skipped++;
                continue;
            }
            var value = Read(reader.GetValue(1), reader.GetValue(2));
            into[key] = value;
            if (value.Type == StoredType.Damaged) damaged?.Add(key);
        }
        return skipped;
    }

    private static StoredValue Read(object type, object raw) => (type, raw) switch
    {
        (long t, long n) when t == (long)StoredType.Int && n is >= int.MinValue and <= int.MaxValue => StoredValue.Of((int)n),
        (long t, long n) when t == (long)StoredType.Float && n is >= int.MinValue and <= int.MaxValue => StoredValue.Of(BitConverter.Int32BitsToSingle((int)n)),
        (long t, string s) when t == (long)StoredType.String => StoredValue.Of(s),
        (long t, long n) when t is (long)StoredType.Int or (long)StoredType.Float => StoredValue.Damaged("an integer outside 32 bits: " + n.ToString(CultureInfo.InvariantCulture)),
        (long t, _) when t is (long)StoredType.Int or (long)StoredType.Float or (long)StoredType.String => StoredValue.Damaged(Shape(raw) + " in a row of type " + Name(t)),
        (long t, _) => StoredValue.Damaged("unknown type " + t.ToString(CultureInfo.InvariantCulture) + " holding " + Shape(raw)),
        _ => StoredValue.Damaged(Shape(type) + " as its type"),
    };

    private static string Name(long type) => type switch
    {
        (long)StoredType.Int => "integer",
        (long)StoredType.Float => "float",
        _ => "text",
    };

    /// <summary>What a raw value is, with the value itself (clipped), so that the warning keeps it.</summary>
    private static string Shape(object raw) => raw switch
    {
        DBNull => "NULL",
        long n => "the integer " + n.ToString(CultureInfo.InvariantCulture),
        double d => "the real " + d.ToString("R", CultureInfo.InvariantCulture),
        string s => "the text \"" + (s.Length <= 24 ? s : s[..24] + "...") + "\"",
        byte[] b => "a blob of " + b.Length.ToString(CultureInfo.InvariantCulture) + " bytes (" + Convert.ToHexString(b, 0, Math.Min(b.Length, 12)) + (b.Length > 12 ? "...)" : ")"),
        _ => "a value of another kind",
    };

    /// <summary>Writes or removes each key as it now stands in memory, inside the given transaction.</summary>
    public static void Write(SqliteConnection connection, SqliteTransaction transaction,
        IReadOnlyDictionary<string, StoredValue> values, IEnumerable<string> keys)
    {
        using var upsert = connection.CreateCommand();
        upsert.Transaction = transaction;
        upsert.CommandText = Upsert;
        var upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        var upsertType = upsert.Parameters.Add("$type", SqliteType.Integer);
        var upsertValue = upsert.Parameters.Add("$value", SqliteType.Integer);

        using var delete = connection.CreateCommand();
        delete.Transaction = transaction;
        delete.CommandText = Delete;
        var deleteKey = delete.Parameters.Add("$key", SqliteType.Text);

        foreach (var key in keys)
        {
            if (values.TryGetValue(key, out var v))
            {
                // A damaged row stays in the file as it was found until the game writes the key.
                if (v.Type == StoredType.Damaged) continue;
                upsertKey.Value = key;
                upsertType.Value = (long)v.Type;
                (upsertValue.SqliteType, upsertValue.Value) = v.Type switch
                {
                    StoredType.Int => (SqliteType.Integer, (object)(long)v.Int),
                    StoredType.Float => (SqliteType.Integer, (long)BitConverter.SingleToInt32Bits(v.Float)),
                    _ => (SqliteType.Text, v.Text ?? ""),
                };
                upsert.ExecuteNonQuery();
            }
            else
            {
                deleteKey.Value = key;
                delete.ExecuteNonQuery();
            }
        }
    }
}

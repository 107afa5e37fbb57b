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

    /// <summary>Reads every row; rows that make no sense are counted and left out.</summary>
    public static int Load(SqliteConnection connection, IDictionary<string, StoredValue> into)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT key, type, value FROM entries";
        using var reader = cmd.ExecuteReader();
        var skipped = 0;
        while (reader.Read())
        {
            if (!reader.IsDBNull(0) && TryRead(reader.GetValue(1), reader.GetValue(2), out var value))
                into[reader.GetString(0)] = value;
            else
                skipped++;
        }
        return skipped;
    }

    private static bool TryRead(object type, object raw, out StoredValue value)
    {
        value = default;
        switch (type, raw)
        {
            case (long t, long n) when t == (long)StoredType.Int && n is >= int.MinValue and <= int.MaxValue:
                value = StoredValue.Of((int)n);
                return true;
            case (long t, long n) when t == (long)StoredType.Float && n is >= int.MinValue and <= int.MaxValue:
                value = StoredValue.Of(BitConverter.Int32BitsToSingle((int)n));
                return true;
            case (long t, string s) when t == (long)StoredType.String:
                value = StoredValue.Of(s);
                return true;
            default:
                return false;
        }
    }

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

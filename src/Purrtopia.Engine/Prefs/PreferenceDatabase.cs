using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Purrtopia.Engine.Prefs;

/// <summary>The open SQLite file behind a <see cref="SqlitePreferenceStore"/>: checks it, reads it whole, and writes rows in transactions.</summary>
internal sealed class PreferenceDatabase : IDisposable
{
    private const string CreateTable =
        "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind TEXT NOT NULL CHECK (kind IN ('int', 'float', 'string')), value)";

    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteParameter upsertKey;
    private readonly SqliteParameter upsertKind;
    private readonly SqliteParameter upsertValue;
    private readonly SqliteCommand delete;
    private readonly SqliteParameter deleteKey;

    private PreferenceDatabase(SqliteConnection connection)
    {
        this.connection = connection;

        upsert = connection.CreateCommand();
        upsert.CommandText =
            "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) "
            + "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        upsertKind = upsert.Parameters.Add("$kind", SqliteType.Text);
        // No declared type: the value's own type picks INTEGER, REAL or TEXT at every write.
        upsertValue = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        upsert.Prepare();

        delete = connection.CreateCommand();
        delete.CommandText = "DELETE FROM prefs WHERE key = $key";
        deleteKey = delete.Parameters.Add("$key", SqliteType.Text);
        delete.Prepare();
    }

    /// <summary>Opens or creates the file, checks that it is a sound preference file, and hands every row to <paramref name="load"/>.</summary>
    /// <exception cref="SqliteException">The file cannot be opened or read.</exception>
    /// <exception cref="DamagedStoreException">The file is a database, but not a preference file.</exception>
    public static PreferenceDatabase Open(string path, Action<string, PreferenceValue> load)
    {
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Pooling would keep the file open after Dispose, which blocks setting a damaged file aside.
            Pooling = false,
            // Seconds a command waits for another process that holds the file, before it fails.
            DefaultTimeout = 2,
        }.ToString();

        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            CheckIntegrity(connection);
            EnsureSchema(connection);
            // Read everything before changing the journal mode: a file found damaged is kept exactly as it was.
            ReadAll(connection, load);
            Execute(connection, "PRAGMA journal_mode = WAL");
            // In WAL mode NORMAL keeps every committed write across a killed process; only a power cut may lose the last ones.
            Execute(connection, "PRAGMA synchronous = NORMAL");
            return new PreferenceDatabase(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Writes the current value of every key (removing those that have none) in one transaction.</summary>
    public void Save(IEnumerable<string> keys, Func<string, PreferenceValue?> current)
    {
        using var transaction = connection.BeginTransaction();
        upsert.Transaction = transaction;
        delete.Transaction = transaction;
        try
        {
            foreach (var key in keys)
            {
                if (current(key) is PreferenceValue value)
                {
                    Write(key, value);
                }
                else
                {
                    Delete(key);
                }
            }

            transaction.Commit();
        }
        finally
        {
            upsert.Transaction = null;
            delete.Transaction = null;
        }
    }

    private void Write(string key, PreferenceValue value)
    {
        upsertKey.Value = key;
        (upsertKind.Value, upsertValue.Value) = value.Kind switch
        {
            PreferenceKind.Int => ("int", (object)(long)value.Int),
            // A double holds every float exactly, so the file keeps the exact single value.
            // SQLite cannot hold a NaN; NULL stands for it and reads back as NaN.
            PreferenceKind.Float when float.IsNaN(value.Float) => ("float", DBNull.Value),
            PreferenceKind.Float => ("float", (double)value.Float),
            _ => ("string", value.String),
        };
        upsert.ExecuteNonQuery();
    }

    private void Delete(string key)
    {
        deleteKey.Value = key;
        delete.ExecuteNonQuery();
    }

    /// <summary>Folds the write-ahead log into the main file so that a closed store is a single file.</summary>
    public void Checkpoint() => Execute(connection, "PRAGMA wal_checkpoint(TRUNCATE)");

    /// <summary>Closes the file.</summary>
    public void Dispose()
    {
        upsert.Dispose();
        delete.Dispose();
        connection.Dispose();
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        var result = command.ExecuteScalar() as string;
        if (!string.Equals(result, "ok", StringComparison.Ordinal))
        {
            throw new DamagedStoreException($"integrity check failed: {result}");
        }
    }

    private static void EnsureSchema(SqliteConnection connection)
    {
        using var tables = connection.CreateCommand();
        tables.CommandText = "SELECT name FROM sqlite_schema WHERE type = 'table'";
        var names = new List<string>();
        using (var reader = tables.ExecuteReader())
        {
            while (reader.Read())
            {
                names.Add(reader.GetString(0));
            }
        }

        if (names.Count == 0)
        {
            Execute(connection, CreateTable);
            return;
        }

        if (!names.Contains("prefs"))
        {
            throw new DamagedStoreException("the file holds no prefs table");
        }

        CheckColumns(connection);
    }

    private static void CheckColumns(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, pk FROM pragma_table_info('prefs') ORDER BY cid";
        var columns = new List<string>();
        var primaryKey = "";
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                columns.Add(reader.GetString(0));
                if (reader.GetInt64(1) == 1)
                {
                    primaryKey = reader.GetString(0);
                }
            }
        }

        if (!columns.SequenceEqual(["key", "kind", "value"], StringComparer.OrdinalIgnoreCase)
            || !primaryKey.Equals("key", StringComparison.OrdinalIgnoreCase))
        {
            throw new DamagedStoreException($"the prefs table has the columns ({string.Join(", ", columns)})");
        }
    }

    private static void ReadAll(SqliteConnection connection, Action<string, PreferenceValue> load)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            load(key, ReadValue(key, reader.GetString(1), reader));
        }
    }

    private static PreferenceValue ReadValue(string key, string kind, SqliteDataReader reader)
    {
        var value = reader.GetValue(2);
        return (kind, value) switch
        {
            ("int", long number) when number is >= int.MinValue and <= int.MaxValue => PreferenceValue.Of((int)number),
            ("float", double number) => PreferenceValue.Of((float)number),
            ("float", DBNull) => PreferenceValue.Of(float.NaN),
            ("string", string text) => PreferenceValue.Of(text),
            _ => throw new DamagedStoreException(
                string.Create(CultureInfo.InvariantCulture, $"the key \"{key}\" holds {value} as kind {kind}")),
        };
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}

using System.Globalization;

namespace Purrtopia.Engine.Prefs;

/// <summary>The open SQLite file behind a <see cref="SqlitePreferenceStore"/>: checks it, reads it whole, and writes rows in transactions.</summary>
internal sealed class PreferenceDatabase : IDisposable
{
    private const string CreateTable =
        "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind TEXT NOT NULL CHECK (kind IN ('int', 'float', 'string')), value)";

    private readonly DatabaseConnection connection;

    // The writes go through statements prepared once and run again with their values bound afresh, so that saving the
    // coin total every few seconds allocates nothing: the driver's commands make a reader, boxed values and UTF-8 copies
    // of their text at every run.
    private readonly PreparedWrites writes;

    private PreferenceDatabase(DatabaseConnection connection)
    {
        this.connection = connection;
        writes = new PreparedWrites(connection.Handle);
    }

    /// <summary>The rows that could not be read when the file was opened; they read as missing.</summary>
    public IReadOnlyList<UnreadableRow> UnreadableRows { get; private init; } = [];

    /// <summary>Opens or creates the file, checks that it is a sound preference file, and hands every readable row to <paramref name="load"/>.</summary>
    /// <exception cref="SqliteErrorException">The file cannot be opened or read.</exception>
    /// <exception cref="DamagedStoreException">The file is a database, but not a preference file.</exception>
    public static PreferenceDatabase Open(string path, Action<string, PreferenceValue> load)
    {
        var connection = DatabaseConnection.Open(path, create: true);
        try
        {
            // Read everything before changing the journal mode: a file found damaged is kept exactly as it was.
            var unreadable = CheckAndRead(connection, load, createTable: true);
            connection.Execute("PRAGMA journal_mode = WAL");
            // In WAL mode NORMAL keeps every committed write across a killed process; only a power cut may lose the last ones.
            connection.Execute("PRAGMA synchronous = NORMAL");
            // A short log: folded into the file every 64 pages and cut back after it, so that it never grows into a
            // small disk's last free space, where the fold itself would find no room for the pages it moves.
            connection.Execute("PRAGMA wal_autocheckpoint = 64");
            connection.Execute("PRAGMA journal_size_limit = 262144");
            return new PreferenceDatabase(connection) { UnreadableRows = unreadable };
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Checks a file the way <see cref="Open"/> does, without creating anything, and leaves it a single file with no log.</summary>
    /// <exception cref="SqliteErrorException">The file cannot be opened or read.</exception>
    /// <exception cref="DamagedStoreException">The file is a database, but not a preference file.</exception>
    public static void Verify(string path)
    {
        using var connection = DatabaseConnection.Open(path, create: false);
        CheckAndRead(connection, (_, _) => { }, createTable: false);
        connection.Execute("PRAGMA journal_mode = DELETE");
    }

    /// <summary>True when the file holds no row at all, so that a copy of it would keep nothing.</summary>
    public bool IsEmpty
    {
        get => Convert.ToBoolean(connection.Scalar("SELECT NOT EXISTS (SELECT 1 FROM prefs)"), CultureInfo.InvariantCulture);
    }

    /// <summary>Removes the rows found unreadable, so that they are reported once; their keys read as missing either way.</summary>
    public void RemoveUnreadableRows()
    {
        using var delete = connection.Prepare("DELETE FROM prefs WHERE key IS ?1");
        foreach (var row in UnreadableRows)
        {
            delete.Bind(1, row.Key);
            delete.Step();
            delete.Reset();
        }
    }

    /// <summary>Writes a consistent copy of the file, as it is committed now, to <paramref name="target"/>: a single file with no log.</summary>
    public void CopyTo(string target) => Copy(connection, target);

    /// <summary>Writes a consistent copy of the file at <paramref name="source"/>, as it is committed now, to <paramref name="target"/>, through a connection of its own.</summary>
    /// <remarks>Safe on another thread while the file's own store writes: SQLite's online backup reads one committed state.</remarks>
    public static void CopyFile(string source, string target)
    {
        using var from = DatabaseConnection.Open(source, create: false);
        Copy(from, target);
    }

    /// <summary>Copies the readable rows of the preference file at <paramref name="source"/> into a new file of our own schema at <paramref name="target"/>; returns how many rows could not be read and were left out.</summary>
    /// <remarks>
    /// Only rows travel: triggers, views, constraints, collations and other tables of the source stay behind, and so does
    /// any log that is not the source's own, since the source is read through SQLite as one committed state.
    /// </remarks>
    /// <exception cref="SqliteErrorException">The source cannot be opened or read, or the copy not written.</exception>
    /// <exception cref="DamagedStoreException">The source is a database, but holds no readable prefs table.</exception>
    public static int Rebuild(string source, string target)
    {
        var rows = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        List<UnreadableRow> unreadable;
        using (var from = DatabaseConnection.Open(source, create: false))
        {
            CheckIntegrity(from);
            if (!SchemaObjects(from).Any(item => item is { Type: "table", Name: "prefs" }))
            {
                throw new DamagedStoreException("the file holds no prefs table");
            }

            CheckColumns(from);
            unreadable = ReadAll(from, (key, value) => rows[key] = value);
        }

        FolderEntry.CreateEmpty(target);
        var connection = DatabaseConnection.Open(target, create: false);
        connection.Execute(CreateTable);
        using var copy = new PreferenceDatabase(connection);
        copy.Save([.. rows.Keys], key => rows[key]);
        return unreadable.Count;
    }

    /// <summary>Writes the current value of every key (removing those that have none) in one transaction.</summary>
    /// <remarks>
    /// The write lock is asked for once and not waited on: while another process holds the file this fails at once
    /// with SQLITE_BUSY, and the caller keeps the values to try again later instead of stalling a frame.
    /// </remarks>
    /// <exception cref="SqliteErrorException">The transaction could not be made; nothing of it is in the file.</exception>
    public void Save(HashSet<string> keys, Func<string, PreferenceValue?> current)
    {
        writes.Begin();
        try
        {
            foreach (var key in keys)
            {
                if (current(key) is PreferenceValue value)
                {
                    writes.Write(key, value);
                }
                else
                {
                    writes.Delete(key);
                }
            }

            writes.Commit();
        }
        catch
        {
            writes.RollBack();
            throw;
        }
    }

    /// <summary>Folds the write-ahead log into the main file so that a closed store is a single file.</summary>
    public void Checkpoint() => connection.Execute("PRAGMA wal_checkpoint(TRUNCATE)");

    /// <summary>Closes the file.</summary>
    public void Dispose()
    {
        // Statements first: a connection closed under a live statement stays open, holding the file.
        writes.Dispose();
        connection.Dispose();
    }

    private static void Copy(DatabaseConnection from, string target)
    {
        FolderEntry.CreateEmpty(target);
        using var copy = DatabaseConnection.Open(target, create: false);
        from.BackUpTo(copy);
        copy.Execute("PRAGMA journal_mode = DELETE");
    }

    private static List<UnreadableRow> CheckAndRead(DatabaseConnection connection, Action<string, PreferenceValue> load, bool createTable)
    {
        CheckIntegrity(connection);
        EnsureSchema(connection, createTable);
        return ReadAll(connection, load);
    }

    private static void CheckIntegrity(DatabaseConnection connection)
    {
        var result = connection.Scalar("PRAGMA quick_check") as string;
        if (!string.Equals(result, "ok", StringComparison.Ordinal))
        {
            throw new DamagedStoreException($"integrity check failed: {result}");
        }
    }

    private static void EnsureSchema(DatabaseConnection connection, bool createTable)
    {
        var objects = SchemaObjects(connection);
        if (objects.Count == 0 && createTable)
        {
            connection.Execute(CreateTable);
            return;
        }

        if (!objects.Any(item => item is { Type: "table", Name: "prefs" }))
        {
            throw new DamagedStoreException("the file holds no prefs table");
        }

        CheckColumns(connection);
        // Exactly our table and its key's index: a trigger, view, constraint or collation of another's making would act on every later write.
        var foreign = objects.Where(item => !IsOwn(item)).Select(item => $"{item.Type} {item.Name}").ToList();
        if (foreign.Count > 0)
        {
            throw new ForeignSchemaException($"the file holds {string.Join(", ", foreign)} of another's making");
        }
    }

    // Our table as this store creates it, or as the first versions of the game did; the key's index SQLite makes itself.
    private static bool IsOwn(SchemaObject item) => item switch
    {
        { Type: "table", Name: "prefs" } => OwnTableForms.Contains(SchemaText.Normalized(item.Sql)),
        { Type: "index", Name: "sqlite_autoindex_prefs_1", Table: "prefs", Sql: null } => true,
        _ => false,
    };

    private static readonly string[] OwnTableForms =
        [SchemaText.Normalized(CreateTable), SchemaText.Normalized("CREATE TABLE prefs (key TEXT PRIMARY KEY, kind TEXT, value)")];

    private static List<SchemaObject> SchemaObjects(DatabaseConnection connection)
    {
        using var rows = connection.Prepare("SELECT type, name, tbl_name, sql FROM sqlite_schema");
        var objects = new List<SchemaObject>();
        while (rows.Step())
        {
            objects.Add(new SchemaObject(rows.Text(0) ?? "", rows.Text(1) ?? "", rows.Text(2) ?? "", rows.Text(3)));
        }

        return objects;
    }

    private static void CheckColumns(DatabaseConnection connection)
    {
        var columns = new List<string>();
        var primaryKey = "";
        using (var rows = connection.Prepare("SELECT name, pk FROM pragma_table_info('prefs') ORDER BY cid"))
        {
            while (rows.Step())
            {
                var name = rows.Text(0) ?? "";
                columns.Add(name);
                if (rows.Integer(1) == 1)
                {
                    primaryKey = name;
                }
            }
        }

        if (!columns.SequenceEqual(["key", "kind", "value"], StringComparer.OrdinalIgnoreCase)
            || !primaryKey.Equals("key", StringComparison.OrdinalIgnoreCase))
        {
            throw new DamagedStoreException($"the prefs table has the columns ({string.Join(", ", columns)})");
        }
    }

    private static List<UnreadableRow> ReadAll(DatabaseConnection connection, Action<string, PreferenceValue> load)
    {
        var unreadable = new List<UnreadableRow>();
        using var rows = connection.Prepare("SELECT key, kind, value FROM prefs");
        while (rows.Step())
        {
            object key = rows.Value(0), kind = rows.Value(1), value = rows.Value(2);
            if (key is string name && StoredRow.Read(kind, value) is PreferenceValue read)
            {
                load(name, read);
            }
            else
            {
                unreadable.Add(new UnreadableRow(key, StoredRow.Describe(key, kind, value)));
            }
        }

        return unreadable;
    }

}

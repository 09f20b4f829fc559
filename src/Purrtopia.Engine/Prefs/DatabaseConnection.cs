using SQLitePCL;
using static SQLitePCL.raw;

namespace Purrtopia.Engine.Prefs;

/// <summary>An open SQLite file, opened and queried through SQLite's own calls.</summary>
/// <remarks>
/// The ADO.NET connection parsed a connection string, which loaded the regular-expression and type-converter
/// libraries and the data-set framework (about 3 MB resident) for a file the store opens by path alone. Errors are
/// <see cref="SqliteErrorException"/>s worded as the driver worded them, and a statement that finds the file busy is tried again
/// for up to two seconds, as the driver's commands did.
/// </remarks>
internal sealed class DatabaseConnection : IDisposable
{
    /// <summary>How long a statement waits for another process that holds the file, as the driver's default timeout did.</summary>
    public static readonly TimeSpan BusyWait = TimeSpan.FromSeconds(2);

    static DatabaseConnection() => Batteries_V2.Init();

    private DatabaseConnection(sqlite3 handle) => Handle = handle;

    /// <summary>SQLite's handle of the open file.</summary>
    public sqlite3 Handle { get; }

    /// <summary>Opens the file at the path, taken as a plain path (never a URI), creating it when <paramref name="create"/> is set.</summary>
    /// <exception cref="SqliteErrorException">The file cannot be opened.</exception>
    public static DatabaseConnection Open(string path, bool create)
    {
        var flags = SQLITE_OPEN_READWRITE | (create ? SQLITE_OPEN_CREATE : 0);
        var result = sqlite3_open_v2(path, out var handle, flags, null);
        try
        {
            SqliteErrorException.ThrowForResult(result, handle);
            return new DatabaseConnection(handle);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>Prepares one statement on the file.</summary>
    /// <exception cref="SqliteErrorException">The statement is not valid SQL for this file, or the file stayed busy.</exception>
    public SqlStatement Prepare(string sql) => SqlStatement.Prepare(Handle, sql);

    /// <summary>Runs one statement to its first row, or to its end when it returns none.</summary>
    public void Execute(string sql)
    {
        using var statement = Prepare(sql);
        statement.Step();
    }

    /// <summary>The first column of the statement's first row, or null when it returns no row.</summary>
    public object? Scalar(string sql)
    {
        using var statement = Prepare(sql);
        return statement.Step() ? statement.Value(0) : null;
    }

    /// <summary>Copies the whole file, as it is committed now, into <paramref name="target"/> through SQLite's online backup.</summary>
    public void BackUpTo(DatabaseConnection target)
    {
        using var backup = sqlite3_backup_init(target.Handle, "main", Handle, "main");
        if (backup.IsInvalid)
        {
            SqliteErrorException.ThrowForResult(sqlite3_errcode(target.Handle), target.Handle);
        }

        SqliteErrorException.ThrowForResult(sqlite3_backup_step(backup, -1), target.Handle);
    }

    /// <summary>Closes the file; statements still open keep it open until they are disposed.</summary>
    public void Dispose() => Handle.Dispose();
}

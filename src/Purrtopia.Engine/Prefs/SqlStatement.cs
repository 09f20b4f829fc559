using System.Diagnostics;
using SQLitePCL;
using static SQLitePCL.raw;

namespace Purrtopia.Engine.Prefs;

/// <summary>One prepared statement of a <see cref="DatabaseConnection"/>: bound, stepped row by row, read column by column.</summary>
internal sealed class SqlStatement : IDisposable
{
    // Between tries on a busy file, as the driver's commands slept.
    private static readonly TimeSpan BusyPause = TimeSpan.FromMilliseconds(150);

    private readonly sqlite3 connection;
    private readonly sqlite3_stmt statement;
    private bool started;

    private SqlStatement(sqlite3 connection, sqlite3_stmt statement)
    {
        this.connection = connection;
        this.statement = statement;
    }

    /// <summary>Prepares the statement, trying again while the file is busy.</summary>
    public static SqlStatement Prepare(sqlite3 connection, string sql)
    {
        var waited = Stopwatch.StartNew();
        int result;
        sqlite3_stmt statement;
        while (IsBusy(result = sqlite3_prepare_v2(connection, sql, out statement)) && waited.Elapsed < DatabaseConnection.BusyWait)
        {
            statement.Dispose();
            Thread.Sleep(BusyPause);
        }

        try
        {
            SqliteErrorException.ThrowForResult(result, connection);
            return new SqlStatement(connection, statement);
        }
        catch
        {
            statement.Dispose();
            throw;
        }
    }

    /// <summary>Binds a value as read from a row (an integer, a double, text, a blob or NULL) to the 1-based parameter.</summary>
    public void Bind(int parameter, object value) => Check(value switch
    {
        long integer => sqlite3_bind_int64(statement, parameter, integer),
        double real when !double.IsNaN(real) => sqlite3_bind_double(statement, parameter, real),
        string text => sqlite3_bind_text(statement, parameter, text),
        byte[] blob => sqlite3_bind_blob(statement, parameter, blob),
        _ => sqlite3_bind_null(statement, parameter),
    });

    /// <summary>Moves to the next row; false at the end. The first step waits for a busy file, as the driver's did.</summary>
    public bool Step()
    {
        var result = sqlite3_step(statement);
        if (!started)
        {
            started = true;
            var waited = Stopwatch.StartNew();
            while (IsBusy(result) && waited.Elapsed < DatabaseConnection.BusyWait)
            {
                sqlite3_reset(statement);
                Thread.Sleep(BusyPause);
                result = sqlite3_step(statement);
            }
        }

        Check(result);
        return result == SQLITE_ROW;
    }

    /// <summary>Makes the statement ready to run again with new bindings.</summary>
    public void Reset()
    {
        sqlite3_reset(statement);
        started = false;
    }

    /// <summary>The column's value as SQLite holds it: a long, a double, a string, a byte array, or <see cref="DBNull"/>.</summary>
    public object Value(int column) => sqlite3_column_type(statement, column) switch
    {
        SQLITE_INTEGER => sqlite3_column_int64(statement, column),
        SQLITE_FLOAT => sqlite3_column_double(statement, column),
        SQLITE_TEXT => sqlite3_column_text(statement, column).utf8_to_string(),
        SQLITE_BLOB => sqlite3_column_blob(statement, column).ToArray(),
        _ => DBNull.Value,
    };

    /// <summary>The column as text, or null where it is NULL.</summary>
    public string? Text(int column) => sqlite3_column_text(statement, column).utf8_to_string();

    /// <summary>The column as a 64-bit integer.</summary>
    public long Integer(int column) => sqlite3_column_int64(statement, column);

    /// <summary>Finalises the statement.</summary>
    public void Dispose() => statement.Dispose();

    private void Check(int result) => SqliteErrorException.ThrowForResult(result, connection);

    // Busy or locked by another connection: worth trying again after a pause.
    private static bool IsBusy(int result) => result is SQLITE_BUSY or SQLITE_LOCKED or SQLITE_LOCKED_SHAREDCACHE;
}

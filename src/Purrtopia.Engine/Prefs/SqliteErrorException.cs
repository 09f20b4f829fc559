using System.Globalization;
using SQLitePCL;
using static SQLitePCL.raw;

namespace Purrtopia.Engine.Prefs;

/// <summary>SQLite answered a call with an error: its result code, and its message worded as the ADO.NET driver worded it.</summary>
/// <remarks>
/// The store's own type rather than the driver's exception: that one derives from the data-set framework's base class,
/// and naming it in a catch loaded that library (about 1 MB resident) into every game.
/// </remarks>
internal sealed class SqliteErrorException : Exception
{
    private SqliteErrorException(string message, int errorCode)
        : base(message) => SqliteErrorCode = errorCode;

    /// <summary>SQLite's result code, such as SQLITE_BUSY or SQLITE_FULL.</summary>
    public int SqliteErrorCode { get; }

    /// <summary>Throws for any result but SQLITE_OK, SQLITE_ROW and SQLITE_DONE, with the connection's message where it is about this result.</summary>
    public static void ThrowForResult(int result, sqlite3? connection)
    {
        if (result is SQLITE_OK or SQLITE_ROW or SQLITE_DONE)
        {
            return;
        }

        var message = connection is { IsInvalid: false } && sqlite3_errcode(connection) == result
            ? sqlite3_errmsg(connection).utf8_to_string()
            : $"{sqlite3_errstr(result).utf8_to_string()} For more information on this error code see https://www.sqlite.org/rescode.html";
        throw new SqliteErrorException(string.Create(CultureInfo.InvariantCulture, $"SQLite Error {result}: '{message}'."), result);
    }
}

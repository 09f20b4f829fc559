/*
 * Compares SqliteErrorException with the driver's own SqliteException by giving both the same
 * result code and connection handle. One test provokes real failures through the raw SQLite calls,
 * so the message comes from the connection; the other passes codes the connection never produced.
 * Expected texts are taken from the driver at run time, not written here.
 */
using Microsoft.Data.Sqlite;
using Purrtopia.Engine.Prefs;
using static SQLitePCL.raw;

namespace Purrtopia.Engine.Tests.Prefs;

public sealed class SqliteErrorExceptionTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    // The store's problems quote these messages to the player; they read as the driver's did.
    [Theory]
    [InlineData("not a database at all, but long enough to be read as a header of one......................................................", "SELECT * FROM sqlite_schema")]
    [InlineData(null, "SELECT * FROM no_such_table")]
    [InlineData(null, "THIS IS NOT SQL")]
    public void A_failed_statement_is_worded_as_the_driver_worded_it(string? content, string sql)
    {
        var path = folder.File("test.db");
        // With null content the file is absent, and the open call below creates an empty database,
        // so only the SQL itself can fail.
        if (content is not null)
        {
            File.WriteAllText(path, content);
        }

        // The raw calls need a native provider, which this registers; it must come before the
        // first of them.
        SQLitePCL.Batteries_V2.Init();
        Assert.Equal(SQLITE_OK, sqlite3_open_v2(path, out var connection, SQLITE_OPEN_READWRITE | SQLITE_OPEN_CREATE, null));
        using (connection)
        {
            // Opening does not read the file. The bad header is noticed only here, when preparing
            // the statement needs the schema.
            var result = sqlite3_prepare_v2(connection, sql, out var statement);
            statement.Dispose();

            // Both calls read the error last recorded on the connection, so no other statement may
            // run on it between the prepare and these two.
            var ours = Assert.Throws<SqliteErrorException>(() => SqliteErrorException.ThrowForResult(result, connection));
            var drivers = Assert.Throws<SqliteException>(() => SqliteException.ThrowExceptionForRC(result, connection));
            Assert.Equal(drivers.Message, ours.Message);
            Assert.Equal(drivers.SqliteErrorCode, ours.SqliteErrorCode);
        }
    }

    [Theory]
    [InlineData(SQLITE_BUSY)]
    [InlineData(SQLITE_FULL)]
    public void A_result_the_connection_did_not_give_is_worded_from_the_code_alone(int result)
    {
        SQLitePCL.Batteries_V2.Init();
        Assert.Equal(SQLITE_OK, sqlite3_open_v2(":memory:", out var connection, SQLITE_OPEN_READWRITE, null));
        using (connection)
        {
            // The fresh connection's last result is OK, which does not match the code passed in,
            // and null offers no connection at all. Both must lead to the generic text for the
            // code.
            foreach (var handle in new[] { connection, null })
            {
                var ours = Assert.Throws<SqliteErrorException>(() => SqliteErrorException.ThrowForResult(result, handle));
                var drivers = Assert.Throws<SqliteException>(() => SqliteException.ThrowExceptionForRC(result, handle));
                Assert.Equal(drivers.Message, ours.Message);
            }
        }
    }
}

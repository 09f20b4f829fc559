/*
 * Opens a separate connection for each call, so tests can prepare, damage or inspect a save
 * without going through the store.
 */
using Microsoft.Data.Sqlite;

namespace Purrtopia.Engine.Tests.Prefs;

/// <summary>Direct access to a SQLite file, the way another tool or a hand edit would reach it.</summary>
internal static class SqliteFile
{
    /// <summary>
    /// Key and kind must not be NULL here, since GetString throws on NULL. Integers come back as
    /// long and reals as double.
    /// </summary>
    public static List<(string Key, string Kind, string Type, object Value)> ReadRows(string path)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, typeof(value), value FROM prefs ORDER BY key";
        using var reader = command.ExecuteReader();
        var rows = new List<(string, string, string, object)>();
        while (reader.Read())
        {
            rows.Add((reader.GetString(0), reader.GetString(1), reader.GetString(2).ToUpperInvariant(), reader.GetValue(3)));
        }

        return rows;
    }

    /// <summary>
    /// Gives null when the query returns no row, but DBNull when the value found is NULL.
    /// </summary>
    public static object? QueryScalar(string path, string sql)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    public static void Execute(string path, string sql)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// The caller disposes the connection. With pooling off, that really closes the file, so it can
    /// then be deleted, cut or replaced.
    /// </summary>
    public static SqliteConnection Connect(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }
}

using System.Numerics;
using System.Text;
using SQLitePCL;

namespace Purrtopia.Engine.Prefs;

/// <summary>The statements that write a preference file, prepared once on its connection and run again with fresh values: a save allocates nothing once warm.</summary>
/// <remarks>
/// Values are bound as the driver bound them before: an int as a 64-bit integer, a float widened to a double (NULL for
/// NaN), text as UTF-8 made by <see cref="Encoding.UTF8"/>, so the file holds the same bytes. Each run resets its
/// statement, failed or not, so that none is left running inside or after a transaction.
/// </remarks>
internal sealed class PreparedWrites : IDisposable
{
    private const int KeyParameter = 1;
    private const int KindParameter = 2;
    private const int ValueParameter = 3;

    private readonly sqlite3 handle;
    private readonly List<sqlite3_stmt> prepared = [];
    private readonly sqlite3_stmt begin;
    private readonly sqlite3_stmt commit;
    private readonly sqlite3_stmt rollBack;
    private readonly sqlite3_stmt upsert;
    private readonly sqlite3_stmt delete;

    // UTF-8 of the text being bound; SQLite copies it at the bind, so one buffer serves the key and the value.
    private byte[] utf8 = new byte[256];

    /// <summary>Prepares the statements on the open file.</summary>
    /// <exception cref="SqliteErrorException">A statement could not be prepared.</exception>
    public PreparedWrites(sqlite3 handle)
    {
        this.handle = handle;
        try
        {
            // Asked for at the start, so that a file another process holds fails at once instead of part-way through.
            begin = Prepare("BEGIN IMMEDIATE");
            commit = Prepare("COMMIT");
            rollBack = Prepare("ROLLBACK");
            upsert = Prepare(
                "INSERT INTO prefs (key, kind, value) VALUES (?1, ?2, ?3) "
                + "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value");
            delete = Prepare("DELETE FROM prefs WHERE key = ?1");
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Opens a transaction holding the write lock; fails at once with SQLITE_BUSY while another process holds the file.</summary>
    public void Begin() => Run(begin);

    /// <summary>Commits the open transaction.</summary>
    public void Commit() => Run(commit);

    /// <summary>Undoes the open transaction, if SQLite has not undone it already; never throws.</summary>
    public void RollBack()
    {
        raw.sqlite3_step(rollBack);
        raw.sqlite3_reset(rollBack);
    }

    /// <summary>Writes the value under the key, replacing any value of any kind.</summary>
    public void Write(string key, PreferenceValue value)
    {
        BindText(upsert, KeyParameter, key);
        switch (value.Kind)
        {
            case PreferenceKind.Int:
                Check(raw.sqlite3_bind_text(upsert, KindParameter, "int"u8));
                Check(raw.sqlite3_bind_int64(upsert, ValueParameter, value.Int));
                break;
            // SQLite cannot hold a NaN; NULL stands for it and reads back as NaN.
            case PreferenceKind.Float when float.IsNaN(value.Float):
                Check(raw.sqlite3_bind_text(upsert, KindParameter, "float"u8));
                Check(raw.sqlite3_bind_null(upsert, ValueParameter));
                break;
            // A double holds every float exactly, so the file keeps the exact single value.
            case PreferenceKind.Float:
                Check(raw.sqlite3_bind_text(upsert, KindParameter, "float"u8));
                Check(raw.sqlite3_bind_double(upsert, ValueParameter, value.Float));
                break;
            default:
                Check(raw.sqlite3_bind_text(upsert, KindParameter, "string"u8));
                BindText(upsert, ValueParameter, value.String);
                break;
        }

        Run(upsert);
    }

    /// <summary>Removes the key's row, if there is one.</summary>
    public void Delete(string key)
    {
        BindText(delete, KeyParameter, key);
        Run(delete);
    }

    /// <summary>Finalises the statements; must come before the connection closes, which a live statement would keep open.</summary>
    public void Dispose()
    {
        foreach (var statement in prepared)
        {
            statement.Dispose();
        }

        prepared.Clear();
    }

    private sqlite3_stmt Prepare(string sql)
    {
        Check(raw.sqlite3_prepare_v2(handle, sql, out var statement));
        prepared.Add(statement);
        return statement;
    }

    private void BindText(sqlite3_stmt statement, int parameter, string text)
    {
        if (text.Length == 0)
        {
            // An empty span has no address, and a text bound from none is NULL; the string form binds an empty text.
            Check(raw.sqlite3_bind_text(statement, parameter, ""));
            return;
        }

        var length = Encoding.UTF8.GetByteCount(text);
        if (length > utf8.Length)
        {
            utf8 = new byte[BitOperations.RoundUpToPowerOf2((uint)length)];
        }

        Encoding.UTF8.GetBytes(text, utf8);
        Check(raw.sqlite3_bind_text(statement, parameter, utf8.AsSpan(0, length)));
    }

    private void Run(sqlite3_stmt statement)
    {
        try
        {
            Check(raw.sqlite3_step(statement));
        }
        finally
        {
            raw.sqlite3_reset(statement);
        }
    }

    // SQLITE_DONE and SQLITE_ROW are no error; anything else throws with SQLite's message, as the driver's commands do.
    private void Check(int result) => SqliteErrorException.ThrowForResult(result, handle);
}

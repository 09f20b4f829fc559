using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace Purrtopia.Engine.Prefs;

/// <summary>The saved game: a SQLite file "prefs.db" in the data folder, read whole at open and written one committed transaction per change or batch.</summary>
/// <remarks>
/// Problems never escape as exceptions: a file that cannot be read is set aside and a new one started,
/// and a write that fails keeps the value in memory and is tried again with the next write and at close.
/// Each is reported through <see cref="PreferenceStore.StoreProblem"/> and <see cref="PreferenceStore.StoreProblemRaised"/>.
/// </remarks>
public sealed class SqlitePreferenceStore : PreferenceStore, IDisposable
{
    /// <summary>The name of the file inside the data folder.</summary>
    public const string FileName = "prefs.db";

    private readonly HashSet<string> unsaved = new(StringComparer.Ordinal);
    private readonly Func<string, PreferenceValue?> currentValue;
    private PreferenceDatabase? database;
    private bool failing;
    private bool disposed;

    /// <summary>Opens (or creates) the store in the folder, creating the folder when it is missing.</summary>
    public SqlitePreferenceStore(string dataFolder)
        : this(dataFolder, TimeProvider.System)
    {
    }

    /// <summary>Opens (or creates) the store; the clock names a damaged file that is set aside.</summary>
    public SqlitePreferenceStore(string dataFolder, TimeProvider clock)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        ArgumentNullException.ThrowIfNull(clock);
        FilePath = Path.Combine(Path.GetFullPath(dataFolder), FileName);
        currentValue = key => TryGetLoaded(key, out var value) ? value : null;
        database = OpenOrRecover(clock);
    }

    /// <summary>The full path of the file.</summary>
    public string FilePath { get; }

    /// <summary>True while every value in memory is also on disk.</summary>
    public bool IsSaved => database is not null && unsaved.Count == 0;

    /// <summary>Saves what is still unsaved, folds the log into the file and closes it.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (database is null)
        {
            return;
        }

        try
        {
            SaveUnsaved();
            database.Checkpoint();
        }
        catch (SqliteException error)
        {
            Fail(error);
        }
        finally
        {
            database.Dispose();
            database = null;
        }
    }

    private protected override void Persist(IReadOnlyCollection<string> keys)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        unsaved.UnionWith(keys);
        if (database is null)
        {
            return;
        }

        try
        {
            SaveUnsaved();
        }
        catch (SqliteException error)
        {
            Fail(error);
        }
    }

    // Everything not yet on disk goes in one transaction, so the writes of one batch, and of a retry, land whole or not at all.
    private void SaveUnsaved()
    {
        database!.Save(unsaved, currentValue);
        unsaved.Clear();
        failing = false;
    }

    private void Fail(SqliteException error)
    {
        // One message per run of failures: a full disk would otherwise report at every write.
        if (failing)
        {
            return;
        }

        failing = true;
        ReportProblem($"Your progress could not be saved ({error.Message}); it is kept while the game runs and saved as soon as that works again.");
    }

    private PreferenceDatabase? OpenOrRecover(TimeProvider clock)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            return PreferenceDatabase.Open(FilePath, Load);
        }
        catch (Exception error) when (IsDamage(error))
        {
            return SetAsideAndStartNew(clock, error);
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            ReportProblem($"Your saved game could not be opened ({error.Message}); it was left untouched and this session's progress will not be saved.");
            return null;
        }
    }

    private PreferenceDatabase? SetAsideAndStartNew(TimeProvider clock, Exception damage)
    {
        ClearLoaded();
        string keptAs;
        try
        {
            keptAs = DamagedFile.SetAside(FilePath, clock.GetLocalNow().DateTime);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            ReportProblem($"Your saved game could not be read ({damage.Message}) nor moved aside ({error.Message}); it was left untouched and this session's progress will not be saved.");
            return null;
        }

        try
        {
            var fresh = PreferenceDatabase.Open(FilePath, Load);
            ReportProblem($"Your saved game could not be read; it was kept as {keptAs} and a new one started.");
            return fresh;
        }
        catch (Exception error) when (error is SqliteException or DamagedStoreException or IOException or UnauthorizedAccessException)
        {
            ReportProblem($"Your saved game could not be read; it was kept as {keptAs}, but a new one could not be started ({error.Message}), so this session's progress will not be saved.");
            return null;
        }
    }

    /// <summary>True for errors that mean the file itself is not a readable preference file; a busy, full or read-only disk is not one.</summary>
    private static bool IsDamage(Exception error) => error switch
    {
        DamagedStoreException => true,
        SqliteException sqlite => sqlite.SqliteErrorCode is SQLITE_CORRUPT or SQLITE_NOTADB
            or SQLITE_FORMAT or SQLITE_CANTOPEN or SQLITE_PERM or SQLITE_IOERR,
        _ => false,
    };
}

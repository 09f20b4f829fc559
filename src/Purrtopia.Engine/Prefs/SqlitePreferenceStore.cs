using static SQLitePCL.raw;

namespace Purrtopia.Engine.Prefs;

/// <summary>The saved game: a SQLite file "prefs.db" in the data folder, read whole at open and written one committed transaction per change or batch.</summary>
/// <remarks>
/// Problems never escape as exceptions: a row that cannot be read is missing for its key alone; a file that cannot be
/// read is set aside and the newest good backup restored (a new game only without one); a write that fails keeps the
/// value in memory and is tried again with the next write, by <see cref="RetryUnsaved"/> and at close.
/// Each is reported through <see cref="PreferenceStore.StoreProblem"/> and <see cref="PreferenceStore.StoreProblemRaised"/>.
/// </remarks>
public sealed partial class SqlitePreferenceStore : PreferenceStore, IDisposable
{
    /// <summary>The name of the file inside the data folder.</summary>
    public const string FileName = "prefs.db";

    /// <summary>What the player is told when rows of the file could not be read; the log names them through <see cref="UnreadableRows"/>.</summary>
    public const string UnreadableValuesMessage = "Some saved values could not be read and were reset";

    private static readonly TimeSpan CloseWait = TimeSpan.FromSeconds(3);
    private readonly HashSet<string> unsaved = new(StringComparer.Ordinal);
    private readonly Func<string, PreferenceValue?> currentValue;
    private PreferenceDatabase? database;
    private Task backup = Task.CompletedTask;
    private bool failing;
    private bool disposed;

    /// <summary>Opens (or creates) the store in the folder, creating the folder when it is missing.</summary>
    public SqlitePreferenceStore(string dataFolder)
        : this(dataFolder, TimeProvider.System)
    {
    }

    /// <summary>Opens (or creates) the store; the clock names a damaged file that is set aside.</summary>
    public SqlitePreferenceStore(string dataFolder, TimeProvider clock)
        : this(dataFolder, clock, afterRestoreStep: null)
    {
    }

    /// <summary>Opens the store, calling <paramref name="afterRestoreStep"/> after each step of a restore, so that a test can stop the process there.</summary>
    internal SqlitePreferenceStore(string dataFolder, TimeProvider clock, Action<string>? afterRestoreStep)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        ArgumentNullException.ThrowIfNull(clock);
        this.afterRestoreStep = afterRestoreStep;
        FilePath = Path.Combine(Path.GetFullPath(dataFolder), FileName);
        currentValue = key => TryGetLoaded(key, out var value) ? value : null;
        database = OpenOrRecover(clock);
    }

    /// <summary>The full path of the file.</summary>
    public string FilePath { get; }

    /// <summary>The rows found unreadable at open, each as its key, kind and value; they read as missing.</summary>
    public IReadOnlyList<string> UnreadableRows { get; private set; } = [];

    /// <summary>Writes a copy of the save as it is committed now into the rotating backups beside it; false (and reported) when that failed.</summary>
    public bool BackUp()
    {
        if (database is null || !FinishBackgroundBackup())
        {
            return false;
        }

        try
        {
            PreferenceBackups.Write(database, FilePath);
            return true;
        }
        catch (Exception error) when (IsBackupFailure(error))
        {
            ReportBackupProblem(error);
            return false;
        }
    }

    /// <summary>Starts a backup like <see cref="BackUp"/> on another thread, so that play does not wait for the copy; false while one still runs.</summary>
    /// <remarks>A failure is reported on the caller's thread, at the next backup or at close.</remarks>
    public bool BackUpInBackground()
    {
        if (database is null || !backup.IsCompleted)
        {
            return false;
        }

        FinishBackgroundBackup();
        var path = FilePath;
        backup = Task.Run(() => PreferenceBackups.WriteFromFile(path));
        return true;
    }

    // Waits for a backup still running on another thread; false, reported, when it failed.
    private bool FinishBackgroundBackup()
    {
        try
        {
            backup.Wait();
            return true;
        }
        catch (AggregateException failed) when (failed.InnerException is { } error && IsBackupFailure(error))
        {
            ReportBackupProblem(error);
            return false;
        }
        finally
        {
            backup = Task.CompletedTask;
        }
    }

    private static bool IsBackupFailure(Exception error) => error is SqliteErrorException or IOException or UnauthorizedAccessException;

    private void ReportBackupProblem(Exception error) =>
        ReportProblem(StoreProblemKind.BackupFailed, $"Your saved game could not be backed up ({error.Message}); it is still being saved as you play.");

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
            SaveUnsavedWaiting();
        }
        catch (SqliteErrorException error)
        {
            ReportProblem(StoreProblemKind.LostAtClose, $"The last of your progress could not be saved at close ({error.Message}): {string.Join(", ", unsaved.Order(StringComparer.Ordinal))}.");
        }

        try
        {
            database.Checkpoint();
            // A clean close is the best moment for a copy: everything the player did is in it (unless it could not be saved).
            if (unsaved.Count == 0 && !database.IsEmpty)
            {
                BackUp();
            }
        }
        catch (SqliteErrorException error) when (unsaved.Count == 0)
        {
            Fail(error);
        }
        catch (SqliteErrorException)
        {
            // What was lost is already reported; a checkpoint on that disk fails for the same reason.
        }
        finally
        {
            FinishBackgroundBackup();
            database.Dispose();
            database = null;
        }
    }

    private protected override void Persist(IReadOnlyList<string> keys)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        // By index: an enumerator through the interface would be an object made at every write.
        for (var i = 0; i < keys.Count; i++)
        {
            unsaved.Add(keys[i]);
        }

        if (database is null)
        {
            return;
        }

        try
        {
            SaveUnsaved();
        }
        catch (SqliteErrorException error)
        {
            Fail(error);
        }
    }

    /// <summary>Tries once more to save what an earlier write could not; cheap when everything is saved.</summary>
    public void RetryUnsaved()
    {
        if (database is null || unsaved.Count == 0)
        {
            return;
        }

        try
        {
            SaveUnsaved();
        }
        catch (SqliteErrorException error)
        {
            Fail(error);
        }
    }

    // At close there is no frame to keep smooth: another process that holds the file gets a few seconds to let go.
    private void SaveUnsavedWaiting()
    {
        var deadline = DateTime.UtcNow + CloseWait;
        while (true)
        {
            try
            {
                SaveUnsaved();
                return;
            }
            catch (SqliteErrorException error) when (error.SqliteErrorCode == SQLITE_BUSY && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(50);
            }
        }
    }

    // Everything not yet on disk goes in one transaction, so the writes of one batch, and of a retry, land whole or not at all.
    private void SaveUnsaved()
    {
        if (unsaved.Count == 0)
        {
            return;
        }

        var open = database!;
        try
        {
            open.Save(unsaved, currentValue);
        }
        catch (SqliteErrorException error) when (error.SqliteErrorCode == SQLITE_FULL)
        {
            // The write-ahead log grows into the free space; folding it into the file gives that space back.
            open.Checkpoint();
            open.Save(unsaved, currentValue);
        }

        unsaved.Clear();
        failing = false;
    }

    private void Fail(SqliteErrorException error)
    {
        // One message per run of failures: a full disk would otherwise report at every write.
        if (failing)
        {
            return;
        }

        failing = true;
        if (error.SqliteErrorCode == SQLITE_FULL)
        {
            ReportProblem(StoreProblemKind.DiskFull, $"The disk is full ({error.Message}); your progress is kept while the game runs and saved as soon as there is room.");
            return;
        }

        if (error.SqliteErrorCode == SQLITE_BUSY)
        {
            ReportProblem(StoreProblemKind.HeldByAnother, "Another program is holding your saved game; your progress is kept while the game runs and saved as soon as it lets go.");
            return;
        }

        ReportProblem(StoreProblemKind.NotSaving, $"Your progress could not be saved ({error.Message}); it is kept while the game runs and saved as soon as that works again.");
    }
}

using System.Globalization;
using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace Purrtopia.Engine.Prefs;

/// <summary>How the saved game is opened: read whole, salvaged row by row, backed up, or recovered from a backup.</summary>
public sealed partial class SqlitePreferenceStore
{
    private PreferenceDatabase? OpenOrRecover(TimeProvider clock)
    {
        var folder = Path.GetDirectoryName(FilePath)!;
        try
        {
            Directory.CreateDirectory(folder);
            if (DataFolderAccess.WriteProblem(folder) is { } readOnly)
            {
                LoadReadOnly(readOnly);
                return null;
            }

            return Opened(PreferenceDatabase.Open(FilePath, Load), backUp: true);
        }
        catch (Exception error) when (IsDamage(error))
        {
            return SetAsideAndRecover(clock, error);
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            ReportProblem($"Your saved game could not be opened ({error.Message}); it was left untouched and this session's progress will not be saved.");
            return null;
        }
    }

    // A sound file: rows that could not be read are reported, kept in the start-up backup, and then removed.
    private PreferenceDatabase Opened(PreferenceDatabase opened, bool backUp)
    {
        UnreadableRows = [.. opened.UnreadableRows.Select(row => row.Description)];
        try
        {
            if (backUp && !opened.IsEmpty && !PreferenceBackups.NewestIsCurrent(FilePath))
            {
                PreferenceBackups.Write(opened, FilePath);
            }

            opened.RemoveUnreadableRows();
        }
        catch (Exception error) when (IsBackupFailure(error))
        {
            ReportBackupProblem(error);
        }

        if (UnreadableRows.Count > 0)
        {
            ReportProblem(UnreadableValuesMessage);
        }

        return opened;
    }

    // The folder cannot be written: the save there is still shown, from a private copy, and nothing is written back.
    private void LoadReadOnly(string why)
    {
        if (!File.Exists(FilePath))
        {
            ReportProblem($"Your data folder cannot be written ({why}), so this session's progress will not be saved.");
            return;
        }

        var copy = Directory.CreateTempSubdirectory("purrtopia-readonly-");
        try
        {
            var copied = Path.Combine(copy.FullName, FileName);
            File.Copy(FilePath, copied);
            if (File.Exists(FilePath + "-wal"))
            {
                File.Copy(FilePath + "-wal", copied + "-wal");
            }

            using (var opened = PreferenceDatabase.Open(copied, Load))
            {
                UnreadableRows = [.. opened.UnreadableRows.Select(row => row.Description)];
            }

            ReportProblem($"Your saved game is loaded, but its folder cannot be written ({why}), so your progress is not being saved.");
        }
        catch (Exception error) when (error is SqliteException or DamagedStoreException or IOException or UnauthorizedAccessException)
        {
            ClearLoaded();
            ReportProblem($"Your saved game could not be read ({error.Message}) and its folder cannot be written ({why}); it was left untouched and this session's progress will not be saved.");
        }
        finally
        {
            copy.Delete(recursive: true);
        }
    }

    private PreferenceDatabase? SetAsideAndRecover(TimeProvider clock, Exception damage)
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
            if (PreferenceBackups.RestoreNewest(FilePath) is DateTime restoredFrom)
            {
                var restored = PreferenceDatabase.Open(FilePath, Load);
                ReportProblem(string.Create(CultureInfo.CurrentCulture,
                    $"Your saved game could not be read; it was kept as {keptAs} and your backup from {restoredFrom:g} was restored."));
                return Opened(restored, backUp: false);
            }

            var fresh = PreferenceDatabase.Open(FilePath, Load);
            ReportProblem($"Your saved game could not be read and there was no good backup; it was kept as {keptAs} and a new one started.");
            return fresh;
        }
        catch (Exception error) when (error is SqliteException or DamagedStoreException or IOException or UnauthorizedAccessException)
        {
            ClearLoaded();
            ReportProblem($"Your saved game could not be read; it was kept as {keptAs}, but a new one could not be started ({error.Message}), so this session's progress will not be saved.");
            return null;
        }
    }

    /// <summary>True for errors that mean the file itself is not a readable preference file; a busy, full or read-only disk is not one.</summary>
    private static bool IsDamage(Exception error) => error switch
    {
        DamagedStoreException => true,
        // Not CANTOPEN, PERM or IOERR: those say the folder or the disk is the trouble, and the file may well be intact.
        SqliteException sqlite => sqlite.SqliteErrorCode is SQLITE_CORRUPT or SQLITE_NOTADB or SQLITE_FORMAT,
        _ => false,
    };
}

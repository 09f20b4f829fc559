using System.Globalization;
using static SQLitePCL.raw;

namespace Purrtopia.Engine.Prefs;

/// <summary>How the saved game is opened: read whole, salvaged row by row, repaired, backed up, or restored from a backup.</summary>
/// <remarks>
/// A restore is a sequence in which every step leaves a state the next start can finish: the backup is copied and
/// checked under "prefs.db.restoring", the unreadable file is moved aside, and one rename puts the checked copy in
/// place. A start that finds a checked "prefs.db.restoring" finishes that restore; one that does not pass the check
/// is removed, and the restore is done again from the backups.
/// </remarks>
public sealed partial class SqlitePreferenceStore
{
    /// <summary>The restore's steps, in order, as <see cref="afterRestoreStep"/> names them.</summary>
    internal static readonly string[] RestoreSteps = ["staged", "set aside", "installed"];

    private readonly Action<string>? afterRestoreStep;

    private string Staged => FilePath + ".restoring";

    private PreferenceDatabase? OpenOrRecover(TimeProvider clock)
    {
        var folder = Path.GetDirectoryName(FilePath)!;
        var now = clock.GetLocalNow().DateTime;
        try
        {
            Directory.CreateDirectory(folder);
            if (DataFolderAccess.WriteProblem(folder) is { } readOnly)
            {
                LoadReadOnly(readOnly);
                return null;
            }

            SetAsideLinkedCompanions(now);
            if (FinishInterruptedRestore(now) is { } finished)
            {
                return finished;
            }

            if (FolderEntry.IsLink(FilePath))
            {
                throw new DamagedStoreException($"{FilePath} is a link to {new FileInfo(FilePath).LinkTarget}, not a file of its own");
            }

            if (!File.Exists(FilePath) && PreferenceBackups.Any(FilePath))
            {
                return Restore(now, missing: true, "there is no prefs.db beside its backups");
            }

            if (File.Exists(FilePath) && new FileInfo(FilePath).Length == 0)
            {
                throw new DamagedStoreException("the file is empty");
            }

            SetAsideForeignLog(now);
            return Opened(PreferenceDatabase.Open(FilePath, Load), backUp: true);
        }
        catch (ForeignSchemaException foreign)
        {
            return Repair(now, foreign);
        }
        catch (Exception error) when (IsDamage(error))
        {
            return SetAsideAndRestore(now, error);
        }
        catch (Exception error) when (error is SqliteErrorException or IOException or UnauthorizedAccessException)
        {
            ReportProblem(StoreProblemKind.NotOpened, $"Your saved game could not be opened ({error.Message}); it was left untouched and this session's progress will not be saved.");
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
            ReportProblem(StoreProblemKind.UnreadableValues, UnreadableValuesMessage);
        }

        return opened;
    }

    // The folder cannot be written: the save there is still shown, from a private copy, and nothing is written back.
    private void LoadReadOnly(string why)
    {
        if (!File.Exists(FilePath))
        {
            ReportProblem(StoreProblemKind.ReadOnlyFolder, $"Your data folder cannot be written ({why}), so this session's progress will not be saved.");
            return;
        }

        var copy = Directory.CreateTempSubdirectory("purrtopia-readonly-");
        try
        {
            using (var opened = PreferenceDatabase.Open(PrivateCopy.Make(FilePath, copy.FullName), Load))
            {
                UnreadableRows = [.. opened.UnreadableRows.Select(row => row.Description)];
            }

            ReportProblem(StoreProblemKind.ReadOnlyFolder, $"Your saved game is loaded, but its folder cannot be written ({why}), so your progress is not being saved.");
        }
        catch (Exception error) when (error is SqliteErrorException or DamagedStoreException or IOException or UnauthorizedAccessException)
        {
            ClearLoaded();
            ReportProblem(StoreProblemKind.NotOpened, $"Your saved game could not be read ({error.Message}) and its folder cannot be written ({why}); it was left untouched and this session's progress will not be saved.");
        }
        finally
        {
            copy.Delete(recursive: true);
        }
    }

    // A log, journal or shared-memory file of the save that is a link would have SQLite write through it: it is moved aside, as are backups that are links.
    private void SetAsideLinkedCompanions(DateTime now)
    {
        var linked = FolderEntry.Companions.Select(suffix => FilePath + suffix)
            .Concat(PreferenceBackups.Slots(FilePath))
            .Concat([PreferenceBackups.Fresh(FilePath), Staged])
            .Where(FolderEntry.IsLink);
        foreach (var link in linked)
        {
            DamagedFile.SetAside(link, now);
        }
    }

    // The store writes the file in WAL mode from its first open on, and every copy it installs leaves no log behind:
    // a log beside a file whose header says it keeps no log is another database's, and would be applied to this one.
    private void SetAsideForeignLog(DateTime now)
    {
        var log = new FileInfo(FilePath + "-wal");
        if (!log.Exists || log.Length == 0 || !File.Exists(FilePath))
        {
            return;
        }

        var header = new byte[20];
        using (var file = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            if (file.Read(header, 0, header.Length) < header.Length || header[18] != 1)
            {
                return;
            }
        }

        File.Delete(FilePath + "-shm");
        var keptAs = DamagedFile.SetAside(FilePath + "-wal", now);
        ReportProblem(StoreProblemKind.Repaired, $"A log of another database stood beside your saved game; it was moved aside as {keptAs} and your game kept.");
    }

    // A start after a killed restore: a checked copy under the staging name goes in place; an unchecked one is dropped.
    private PreferenceDatabase? FinishInterruptedRestore(DateTime now)
    {
        if (!FolderEntry.Exists(Staged))
        {
            return null;
        }

        try
        {
            PreferenceDatabase.Verify(Staged);
        }
        catch (Exception error) when (error is SqliteErrorException or DamagedStoreException)
        {
            FolderEntry.RemoveWithCompanions(Staged);
            return null;
        }

        var keptAs = FolderEntry.AnyWithCompanions(FilePath) ? DamagedFile.SetAside(FilePath, now) : null;
        File.Move(Staged, FilePath);
        var restored = PreferenceDatabase.Open(FilePath, Load);
        ReportProblem(StoreProblemKind.RestoredFromBackup, keptAs is null
            ? "A restore of your saved game was interrupted; it was finished."
            : $"A restore of your saved game was interrupted; it was finished, and the file it replaced was kept as {keptAs}.");
        return Opened(restored, backUp: false);
    }

    private PreferenceDatabase? SetAsideAndRestore(DateTime now, Exception damage)
    {
        ClearLoaded();
        return Restore(now, missing: false, damage.Message);
    }

    // The steps of a restore: stage and check the newest good backup, move the unreadable file (and any log) aside, rename the copy in.
    private PreferenceDatabase? Restore(DateTime now, bool missing, string why)
    {
        try
        {
            var restoredFrom = PreferenceBackups.StageNewest(FilePath, Staged);
            Step(0);
            var keptAs = FolderEntry.AnyWithCompanions(FilePath) ? DamagedFile.SetAside(FilePath, now) : null;

            Step(1);
            if (restoredFrom is null)
            {
                return StartAfresh(now, keptAs, why);
            }

            File.Move(Staged, FilePath);
            Step(2);
            var restored = PreferenceDatabase.Open(FilePath, Load);
            var when = restoredFrom.Value.ToString("g", CultureInfo.CurrentCulture);
            if (missing)
            {
                ReportProblem(StoreProblemKind.RestoredMissing, $"Your saved game was missing ({why}); your backup from {when} was restored.");
            }
            else
            {
                ReportProblem(StoreProblemKind.RestoredFromBackup, $"Your saved game could not be read ({why}); it was kept as {keptAs} and your backup from {when} was restored.");
            }

            return Opened(restored, backUp: false);
        }
        catch (Exception error) when (error is SqliteErrorException or DamagedStoreException or IOException or UnauthorizedAccessException)
        {
            ClearLoaded();
            ReportProblem(StoreProblemKind.NotOpened, $"Your saved game could not be read ({why}) nor restored ({error.Message}); this session's progress will not be saved.");
            return null;
        }
    }

    // No backup was good: they keep their content under names of their own, so that the new game's copies never rotate them away.
    private PreferenceDatabase StartAfresh(DateTime now, string? keptAs, string why)
    {
        PreferenceBackups.SetAsideAll(FilePath, now);
        var fresh = PreferenceDatabase.Open(FilePath, Load);
        ReportProblem(StoreProblemKind.NewGame, $"Your saved game could not be read ({why}) and there was no good backup; it was kept as {keptAs ?? "nothing"}, the backups beside it were kept as *.damaged-*, and a new one started.");
        return fresh;
    }

    // A file with our table but triggers, views or constraints of another's making: its values are copied into a clean
    // file of our own, installed with the restore's last two steps, and the original is kept aside.
    private PreferenceDatabase? Repair(DateTime now, ForeignSchemaException foreign)
    {
        ClearLoaded();
        try
        {
            var dropped = PreferenceDatabase.Rebuild(FilePath, Staged);
            PreferenceDatabase.Verify(Staged);
            Step(0);
            var keptAs = DamagedFile.SetAside(FilePath, now);
            Step(1);
            File.Move(Staged, FilePath);
            Step(2);
            var repaired = PreferenceDatabase.Open(FilePath, Load);
            ReportProblem(StoreProblemKind.Repaired, string.Create(CultureInfo.InvariantCulture,
                $"Your saved game had been changed by another program ({foreign.Message}); its values were copied into a clean save ({dropped} unreadable left out) and the original was kept as {keptAs}."));
            return Opened(repaired, backUp: true);
        }
        catch (Exception error) when (error is SqliteErrorException or DamagedStoreException or IOException or UnauthorizedAccessException)
        {
            FolderEntry.RemoveWithCompanions(Staged);
            return SetAsideAndRestore(now, error);
        }
    }

    private void Step(int done) => afterRestoreStep?.Invoke(RestoreSteps[done]);

    /// <summary>True for errors that mean the file itself is not a readable preference file; a busy, full or read-only disk is not one.</summary>
    private static bool IsDamage(Exception error) => error switch
    {
        DamagedStoreException => true,
        // Not CANTOPEN, PERM or IOERR: those say the folder or the disk is the trouble, and the file may well be intact.
        SqliteErrorException sqlite => sqlite.SqliteErrorCode is SQLITE_CORRUPT or SQLITE_NOTADB or SQLITE_FORMAT,
        _ => false,
    };
}

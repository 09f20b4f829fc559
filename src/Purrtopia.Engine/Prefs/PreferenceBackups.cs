namespace Purrtopia.Engine.Prefs;

/// <summary>The rotating copies of the saved game beside it: "prefs.db.backup-1" (newest) to "prefs.db.backup-3".</summary>
/// <remarks>
/// A copy is written under a temporary name and renamed into place, so a killed process never leaves half a backup
/// under a backup's name. The file's last write time says from when the copy is.
/// </remarks>
internal static class PreferenceBackups
{
    /// <summary>How many copies are kept.</summary>
    public const int Kept = 3;

    /// <summary>The path of the n-th newest copy, 1 for the newest.</summary>
    public static string Slot(string databasePath, int newest) =>
        databasePath + ".backup-" + newest.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Copies the open database into the newest slot and moves the older copies down, dropping the oldest.</summary>
    /// <exception cref="IOException">A copy could not be written or moved.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder does not allow it.</exception>
    /// <exception cref="Microsoft.Data.Sqlite.SqliteException">The copy could not be made.</exception>
    public static void Write(PreferenceDatabase database, string databasePath) => Write(database.CopyTo, databasePath);

    /// <summary>Like <see cref="Write(PreferenceDatabase, string)"/>, reading the file through a connection of its own, so that it may run on another thread.</summary>
    /// <exception cref="IOException">A copy could not be written or moved.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder does not allow it.</exception>
    /// <exception cref="Microsoft.Data.Sqlite.SqliteException">The copy could not be made.</exception>
    public static void WriteFromFile(string databasePath) => Write(fresh => PreferenceDatabase.CopyFile(databasePath, fresh), databasePath);

    private static void Write(Action<string> copyTo, string databasePath)
    {
        var fresh = databasePath + ".backup-new";
        File.Delete(fresh);
        copyTo(fresh);
        File.Delete(Slot(databasePath, Kept));
        for (var n = Kept - 1; n >= 1; n--)
        {
            if (File.Exists(Slot(databasePath, n)))
            {
                File.Move(Slot(databasePath, n), Slot(databasePath, n + 1));
            }
        }

        File.Move(fresh, Slot(databasePath, 1));
    }

    /// <summary>True when the newest copy was written after the last change of the file, as a clean close leaves it; another copy would be the same.</summary>
    public static bool NewestIsCurrent(string databasePath)
    {
        var newest = new FileInfo(Slot(databasePath, 1));
        var log = new FileInfo(databasePath + "-wal");
        return newest.Exists
            && newest.LastWriteTimeUtc >= File.GetLastWriteTimeUtc(databasePath)
            && (!log.Exists || log.Length == 0 || newest.LastWriteTimeUtc >= log.LastWriteTimeUtc);
    }

    /// <summary>Installs the newest copy that opens and passes its check at the database's path; returns its time, or null when none is good.</summary>
    /// <remarks>The database's path must be free: the damaged file has been set aside.</remarks>
    public static DateTime? RestoreNewest(string databasePath)
    {
        for (var n = 1; n <= Kept; n++)
        {
            var slot = Slot(databasePath, n);
            if (File.Exists(slot) && TryInstall(slot, databasePath))
            {
                return File.GetLastWriteTime(slot);
            }
        }

        return null;
    }

    /// <summary>Checks a copy of <paramref name="source"/> and, when it is a sound preference file, moves it to <paramref name="target"/>; false leaves the target untouched.</summary>
    public static bool TryInstall(string source, string target)
    {
        var checking = target + ".checking";
        try
        {
            File.Copy(source, checking, overwrite: true);
            PreferenceDatabase.Verify(checking);
            File.Move(checking, target, overwrite: true);
            return true;
        }
        catch (Exception error) when (error is Microsoft.Data.Sqlite.SqliteException or DamagedStoreException or IOException or UnauthorizedAccessException)
        {
            File.Delete(checking);
            return false;
        }
    }
}

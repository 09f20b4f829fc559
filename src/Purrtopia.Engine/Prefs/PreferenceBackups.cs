using System.Globalization;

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
        databasePath + ".backup-" + newest.ToString(CultureInfo.InvariantCulture);

    /// <summary>The temporary name a copy is written under before it takes the newest slot.</summary>
    public static string Fresh(string databasePath) => databasePath + ".backup-new";

    /// <summary>Every slot's path, newest first.</summary>
    public static IEnumerable<string> Slots(string databasePath) => Enumerable.Range(1, Kept).Select(n => Slot(databasePath, n));

    /// <summary>True when any copy stands beside the database.</summary>
    public static bool Any(string databasePath) => Slots(databasePath).Any(FolderEntry.Exists);

    /// <summary>Copies the open database into the newest slot and moves the older copies down, dropping the oldest.</summary>
    /// <exception cref="IOException">A copy could not be written or moved.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder does not allow it.</exception>
    /// <exception cref="SqliteErrorException">The copy could not be made.</exception>
    public static void Write(PreferenceDatabase database, string databasePath) => Write(database.CopyTo, databasePath);

    /// <summary>Like <see cref="Write(PreferenceDatabase, string)"/>, reading the file through a connection of its own, so that it may run on another thread.</summary>
    /// <exception cref="IOException">A copy could not be written or moved.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder does not allow it.</exception>
    /// <exception cref="SqliteErrorException">The copy could not be made.</exception>
    public static void WriteFromFile(string databasePath) => Write(fresh => PreferenceDatabase.CopyFile(databasePath, fresh), databasePath);

    private static void Write(Action<string> copyTo, string databasePath)
    {
        var fresh = Fresh(databasePath);
        try
        {
            copyTo(fresh);
        }
        catch
        {
            // A half copy on a full disk would hold the space the save needs.
            FolderEntry.RemoveWithCompanions(fresh);
            throw;
        }

        File.Delete(Slot(databasePath, Kept));
        for (var n = Kept - 1; n >= 1; n--)
        {
            if (FolderEntry.Exists(Slot(databasePath, n)))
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

    /// <summary>Copies the newest copy that passes the store's check to <paramref name="staged"/>, checked there; returns its time, or null (and nothing staged) when none is good.</summary>
    public static DateTime? StageNewest(string databasePath, string staged)
    {
        foreach (var slot in Slots(databasePath).Where(File.Exists))
        {
            try
            {
                FolderEntry.CopyNew(slot, staged);
                PreferenceDatabase.Verify(staged);
                return File.GetLastWriteTime(slot);
            }
            catch (Exception error) when (error is SqliteErrorException or DamagedStoreException or IOException or UnauthorizedAccessException)
            {
                FolderEntry.RemoveWithCompanions(staged);
            }
        }

        return null;
    }

    /// <summary>Moves every copy aside under a name of its own, so that a new game's copies never rotate an earlier game's away.</summary>
    /// <exception cref="IOException">A copy could not be moved.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder does not allow it.</exception>
    public static void SetAsideAll(string databasePath, DateTime localNow)
    {
        foreach (var slot in Slots(databasePath).Where(FolderEntry.Exists))
        {
            DamagedFile.SetAside(slot, localNow);
        }
    }
}

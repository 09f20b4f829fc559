
namespace Purrtopia.Engine.Prefs;

/// <summary>Carries a save between computers: a consistent copy out of a data folder, and a checked copy into one.</summary>
public static class SaveTransfer
{
    /// <summary>The largest file taken as a save; a real one holds a few hundred small rows.</summary>
    public const long MaxImportBytes = 16L * 1024 * 1024;

    /// <summary>Writes a consistent single-file copy of the folder's save to <paramref name="file"/> and says so in one line.</summary>
    /// <remarks>Safe while a game runs on the folder (the copy is of what is committed at that moment), and from a folder that cannot be written.</remarks>
    /// <exception cref="SaveTransferException">There is no readable save, or the copy could not be written; the target is left as it was.</exception>
    public static string Export(string dataFolder, string file)
    {
        var save = SavePath(dataFolder);
        if (!File.Exists(save))
        {
            throw new SaveTransferException($"there is no saved game in {dataFolder} to export");
        }

        var target = Path.GetFullPath(file);
        var writing = target + ".exporting";
        var copy = DataFolderAccess.WriteProblem(Path.GetDirectoryName(save)!) is null ? null : Directory.CreateTempSubdirectory("purrtopia-export-");
        try
        {
            // A folder that cannot be written cannot hold SQLite's shared-memory file: the save is read from a private copy.
            var source = copy is null ? save : PrivateCopy.Make(save, copy.FullName);
            PreferenceDatabase.Rebuild(source, writing);
            File.Move(writing, target, overwrite: true);
            return $"exported the saved game in {dataFolder} to {target}";
        }
        catch (Exception error) when (error is SqliteErrorException or DamagedStoreException or IOException or UnauthorizedAccessException)
        {
            TryDelete(writing);
            throw new SaveTransferException($"could not export the saved game in {dataFolder} to {target}: {error.Message}", error);
        }
        finally
        {
            copy?.Delete(recursive: true);
        }
    }

    /// <summary>Copies the rows of <paramref name="file"/> into a clean save of our own, keeps the folder's current save as its newest backup, and installs the copy as the save.</summary>
    /// <remarks>
    /// The caller holds the folder's <see cref="DataFolderLock"/>, so that no game has the save open. Only rows are taken:
    /// triggers, views, constraints and collations of the file stay behind. The file is read through SQLite, its own log
    /// included, as one committed state.
    /// </remarks>
    /// <exception cref="SaveTransferException">The file is not a sound save, or the current one could not be kept; nothing was changed.</exception>
    public static string Import(string dataFolder, string file)
    {
        var save = SavePath(dataFolder);
        var source = Path.GetFullPath(file);
        var staged = save + ".importing";
        CheckImportable(source);
        var copy = Directory.CreateTempSubdirectory("purrtopia-import-");
        try
        {
            // Read from a private copy of the file and its own log: the file itself is never written, wherever it lies.
            PreferenceDatabase.Rebuild(PrivateCopy.Make(source, copy.FullName), staged);
        }
        catch (Exception error) when (error is DamagedStoreException || error is SqliteErrorException { SqliteErrorCode: SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB })
        {
            FolderEntry.RemoveWithCompanions(staged);
            throw new SaveTransferException($"{source} is not a Purrtopia save that can be read ({error.Message}); nothing was changed", error);
        }
        catch (Exception error) when (error is SqliteErrorException or IOException or UnauthorizedAccessException)
        {
            TryDelete(staged);
            throw new SaveTransferException($"could not import {source}: {error.Message}; nothing was changed", error);
        }
        finally
        {
            copy.Delete(recursive: true);
        }

        try
        {
            var kept = KeepCurrent(save);
            File.Move(staged, save, overwrite: true);
            return kept is null ? $"imported {source} as the saved game in {dataFolder}" : $"imported {source}; the previous save was kept as {kept}";
        }
        catch (Exception error) when (error is SqliteErrorException or IOException or UnauthorizedAccessException)
        {
            TryDelete(staged);
            throw new SaveTransferException($"could not import {source}: {error.Message}; nothing was changed", error);
        }
    }

    // A pipe or a device reads forever or never; a huge file is no save of ours. Both report a length of their own kind.
    private static void CheckImportable(string source)
    {
        var info = new FileInfo(source);
        if (!info.Exists)
        {
            throw new SaveTransferException($"there is no file {source} to import; nothing was changed");
        }

        // Pipes and devices report no length; a save holds at least its header.
        if (info.Length == 0)
        {
            throw new SaveTransferException($"{source} is empty or not a regular file; nothing was changed");
        }

        if (info.Length > MaxImportBytes)
        {
            throw new SaveTransferException($"{source} is {info.Length / (1024 * 1024)} MB, far larger than any save (at most {MaxImportBytes / (1024 * 1024)} MB); nothing was changed");
        }
    }

    // The current save becomes the newest backup; one that cannot be read is set aside as the store would.
    private static string? KeepCurrent(string save)
    {
        if (!File.Exists(save))
        {
            return null;
        }

        string kept;
        try
        {
            using var current = PreferenceDatabase.Open(save, (_, _) => { });
            PreferenceBackups.Write(current, save);
            current.Checkpoint();
            kept = PreferenceBackups.Slot(save, 1);
        }
        catch (Exception error) when (error is DamagedStoreException || error is SqliteErrorException { SqliteErrorCode: SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB })
        {
            return DamagedFile.SetAside(save, DateTime.Now);
        }

        // A log left beside the old file must never be read into the new one.
        foreach (var suffix in FolderEntry.Companions)
        {
            File.Delete(save + suffix);
        }

        return kept;
    }

    private static string SavePath(string dataFolder) => Path.Combine(Path.GetFullPath(dataFolder), SqlitePreferenceStore.FileName);

    private static void TryDelete(string path)
    {
        try
        {
            FolderEntry.RemoveWithCompanions(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is harmless; the message already says what failed.
        }
    }
}

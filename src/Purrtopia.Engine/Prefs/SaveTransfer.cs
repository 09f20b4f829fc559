using Microsoft.Data.Sqlite;

namespace Purrtopia.Engine.Prefs;

/// <summary>Carries a save between computers: a consistent copy out of a data folder, and a checked copy into one.</summary>
public static class SaveTransfer
{
    /// <summary>Writes a consistent single-file copy of the folder's save to <paramref name="file"/> and says so in one line.</summary>
    /// <remarks>Safe while a game runs on the folder: the copy is of what is committed at that moment.</remarks>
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
        try
        {
            File.Delete(writing);
            using (var database = PreferenceDatabase.Open(save, (_, _) => { }))
            {
                database.CopyTo(writing);
            }

            File.Move(writing, target, overwrite: true);
            return $"exported the saved game in {dataFolder} to {target}";
        }
        catch (Exception error) when (error is SqliteException or DamagedStoreException or IOException or UnauthorizedAccessException)
        {
            TryDelete(writing);
            throw new SaveTransferException($"could not export the saved game in {dataFolder} to {target}: {error.Message}", error);
        }
    }

    /// <summary>Checks <paramref name="file"/> as the store checks its own, keeps the folder's current save as its newest backup, and installs the file as the save.</summary>
    /// <remarks>The caller holds the folder's <see cref="DataFolderLock"/>, so that no game has the save open.</remarks>
    /// <exception cref="SaveTransferException">The file is not a sound save, or the current one could not be kept; nothing was changed.</exception>
    public static string Import(string dataFolder, string file)
    {
        var save = SavePath(dataFolder);
        var source = Path.GetFullPath(file);
        var staged = save + ".importing";
        if (!File.Exists(source) || !PreferenceBackups.TryInstall(source, staged))
        {
            throw new SaveTransferException($"{source} is not a Purrtopia save that can be read; nothing was changed");
        }

        try
        {
            var kept = KeepCurrent(save);
            File.Move(staged, save, overwrite: true);
            return kept is null ? $"imported {source} as the saved game in {dataFolder}" : $"imported {source}; the previous save was kept as {kept}";
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            TryDelete(staged);
            throw new SaveTransferException($"could not import {source}: {error.Message}; nothing was changed", error);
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
        catch (Exception error) when (error is DamagedStoreException || error is SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB })
        {
            return DamagedFile.SetAside(save, DateTime.Now);
        }

        // A log left beside the old file must never be read into the new one.
        File.Delete(save + "-wal");
        File.Delete(save + "-shm");
        return kept;
    }

    private static string SavePath(string dataFolder) => Path.Combine(Path.GetFullPath(dataFolder), SqlitePreferenceStore.FileName);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is harmless; the message already says what failed.
        }
    }
}

namespace Purrtopia.Engine.Prefs;

/// <summary>A private copy of a save to read from, where the file itself must not be written: a folder that cannot be written, a file to import.</summary>
internal static class PrivateCopy
{
    /// <summary>Copies the save and its own log, the two together, into <paramref name="folder"/> and returns the copy's path.</summary>
    /// <remarks>The log travels only with the file it belongs to; the copy's folder is new, so no other log meets it there.</remarks>
    /// <exception cref="IOException">The save is a link, or could not be copied.</exception>
    /// <exception cref="UnauthorizedAccessException">The save cannot be read.</exception>
    public static string Make(string save, string folder)
    {
        var copied = Path.Combine(folder, Path.GetFileName(save));
        FolderEntry.CopyNew(save, copied);
        if (File.Exists(save + "-wal"))
        {
            FolderEntry.CopyNew(save + "-wal", copied + "-wal");
        }

        return copied;
    }
}

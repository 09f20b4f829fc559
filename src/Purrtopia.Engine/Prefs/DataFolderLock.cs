namespace Purrtopia.Engine.Prefs;

/// <summary>Holds "prefs.lock" in a data folder open for this process alone, so that a second game on the same folder can tell.</summary>
/// <remarks>The operating system drops the lock with the process, so a killed game never leaves the folder locked.</remarks>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The name of the lock file inside the data folder.</summary>
    public const string FileName = "prefs.lock";

    private readonly FileStream? held;

    private DataFolderLock(FileStream? held)
    {
        this.held = held;
    }

    /// <summary>Takes the folder's lock; null when it cannot be taken, with <paramref name="refusal"/> saying why, or null when another game holds it.</summary>
    /// <remarks>
    /// Every lock that cannot be taken is a refusal: a lock file that is a folder, a link, or not ours to open would
    /// otherwise let two games share one save. Only a folder that cannot be written at all and has no lock file is used
    /// without one: neither this game nor another can write anything there.
    /// </remarks>
    public static DataFolderLock? TryTake(string folder, out string? refusal)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        var path = Path.Combine(folder, FileName);
        refusal = null;
        if (FolderEntry.IsLink(path) || Directory.Exists(path))
        {
            refusal = $"{path} is a {(FolderEntry.IsLink(path) ? "link" : "folder")}, not the game's lock file; remove it and start again";
            return null;
        }

        var writable = DataFolderAccess.WriteProblem(folder) is null;
        if (!writable && !File.Exists(path))
        {
            return new DataFolderLock(null);
        }

        try
        {
            // FileShare.None takes an exclusive lock on the open file, which a reading handle can hold too.
            return new DataFolderLock(new FileStream(path, writable ? FileMode.OpenOrCreate : FileMode.Open, writable ? FileAccess.ReadWrite : FileAccess.Read, FileShare.None));
        }
        catch (IOException error) when (IsHeldByAnother(error))
        {
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            refusal = $"the lock file {path} cannot be opened ({error.Message}); it may belong to another user (a game started with sudo)";
            return null;
        }
    }

    // The lock held by another process: EWOULDBLOCK from flock on Linux (11) and macOS (35), a sharing violation on Windows.
    private static bool IsHeldByAnother(IOException error) => error.HResult is 11 or 35 or 32 or unchecked((int)0x80070020);

    /// <summary>Releases the lock.</summary>
    public void Dispose() => held?.Dispose();
}

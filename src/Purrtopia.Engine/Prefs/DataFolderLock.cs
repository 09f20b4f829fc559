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

    /// <summary>Takes the folder's lock; null when another process holds it. A folder that cannot be written needs no lock: nothing is written there.</summary>
    public static DataFolderLock? TryTake(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        var path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path) && DataFolderAccess.WriteProblem(folder) is null)
        {
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null);
        }
    }

    /// <summary>Releases the lock.</summary>
    public void Dispose() => held?.Dispose();
}

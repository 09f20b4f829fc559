using System.Globalization;

namespace Purrtopia.Engine.Prefs;

/// <summary>Whether a data folder can hold the saved game, asked of the file system itself rather than of permission bits.</summary>
public static class DataFolderAccess
{
    /// <summary>Null when a file can be created, written and removed in the folder; otherwise why not, worded for a person.</summary>
    public static string? WriteProblem(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        var probe = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $".write-test-{Environment.ProcessId}"));
        try
        {
            // Made new, never opened through whatever stands at its name: a planted link there is removed, not followed.
            File.Delete(probe);
            using (var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
                stream.WriteByte(0);
            }

            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return "permission denied";
        }
        catch (IOException error)
        {
            return error.Message.TrimEnd('.');
        }
    }

    /// <summary>Null when the folder exists or could be created and can be written, or holds a saved game that can at least be read; otherwise why it cannot be used.</summary>
    public static string? UseProblem(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"it cannot be created: {error.Message}";
        }

        var save = Path.Combine(folder, SqlitePreferenceStore.FileName);
        if (Directory.Exists(save))
        {
            return $"{save} is a folder, not a saved game";
        }

        // A read-only folder that holds a save is still usable: the game shows it and says that nothing is saved.
        return WriteProblem(folder) is { } problem && !File.Exists(save) ? $"it cannot be written: {problem}" : null;
    }
}

namespace Purrtopia;

/// <summary>Readies a file the run writes at its end (a screenshot, a tree dump), so that a bad path fails before the first frame.</summary>
internal static class OutputFile
{
    /// <summary>Creates the file's missing folders and checks that the file can be written there.</summary>
    /// <exception cref="CommandLineException">The path names a folder, or its folder cannot be created or written.</exception>
    public static void Prepare(string option, string path)
    {
        try
        {
            var fullPath = Path.GetFullPath(path);
            if (Directory.Exists(fullPath))
            {
                throw new CommandLineException($"{option} needs a file name, but {path} is a folder");
            }

            var folder = Path.GetDirectoryName(fullPath)!;
            Directory.CreateDirectory(folder);
            // A probe beside the target proves the folder takes new files without touching an existing target.
            var probe = Path.Combine(folder, $".purrtopia-probe-{Environment.ProcessId}");
            using (File.Create(probe, 1, FileOptions.DeleteOnClose))
            {
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new CommandLineException($"{option} cannot write {path}: {error.Message}");
        }
    }
}

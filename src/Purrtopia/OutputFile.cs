namespace Purrtopia;

/// <summary>Readies a file the run writes at its end (a screenshot, a tree dump), so that a bad path fails before the first frame.</summary>
internal static class OutputFile
{
    /// <summary>Creates the file's missing folders and checks that the file can be written there and is none of the saved game's files.</summary>
    /// <exception cref="CommandLineException">The path names a folder, a file of the saved game (the save, a backup, the lock), or its folder cannot be created or written.</exception>
    public static void Prepare(string option, string path, string dataDirectory)
    {
        try
        {
            var fullPath = Path.GetFullPath(path);
            if (Directory.Exists(fullPath))
            {
                throw new CommandLineException($"{option} needs a file name, but {path} is a folder");
            }

            if (IsSaveFile(fullPath, dataDirectory))
            {
                throw new CommandLineException($"{option} {path} would overwrite the saved game's files in {dataDirectory}; choose another file");
            }

            var folder = Path.GetDirectoryName(fullPath)!;
            Directory.CreateDirectory(folder);
            // A probe beside the target proves the folder takes new files without touching an existing target.
            var probe = Path.Combine(folder, $".purrtopia-probe-{Environment.ProcessId}");
            File.Delete(probe);
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new CommandLineException($"{option} cannot write {path}: {error.Message}");
        }
    }

    // Every file the store keeps is named "prefs.…" in the data folder; links on the way are followed to where the write would land.
    private static bool IsSaveFile(string fullPath, string dataDirectory)
    {
        var target = Resolved(fullPath);
        return Path.GetFileName(target).StartsWith("prefs.", StringComparison.Ordinal)
            && string.Equals(Resolved(Path.GetDirectoryName(target)!), Resolved(Path.GetFullPath(dataDirectory)), StringComparison.Ordinal);
    }

    // The path with every link on it followed, the last name included; names that do not exist yet are kept as they are.
    private static string Resolved(string path)
    {
        FileSystemInfo info = Directory.Exists(path) ? new DirectoryInfo(path) : new FileInfo(path);
        if (info.LinkTarget is not null && info.ResolveLinkTarget(returnFinalTarget: true) is { } final)
        {
            return Resolved(final.FullName);
        }

        var parent = Path.GetDirectoryName(path);
        return parent is null ? path : Path.Combine(Resolved(parent), Path.GetFileName(path));
    }
}

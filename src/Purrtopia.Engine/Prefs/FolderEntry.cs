namespace Purrtopia.Engine.Prefs;

/// <summary>Files the store makes or replaces in the data folder, handled as entries of the folder: never through a link that stands at their name.</summary>
/// <remarks>
/// SQLite opens its files, and the logs beside them, through links and creates them when missing, so every file the
/// store hands to SQLite is first made here, new: whatever stood at its name (a link, a stale copy, an old log) is
/// removed as an entry, which never touches what a link points at.
/// </remarks>
internal static class FolderEntry
{
    /// <summary>The files SQLite may keep beside a database.</summary>
    public static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    /// <summary>True when the name is a symbolic link, whether or not what it points at exists.</summary>
    public static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    /// <summary>True when a file (or a link) stands at the name or at one of its companions' names.</summary>
    public static bool AnyWithCompanions(string path) =>
        Exists(path) || Companions.Any(suffix => Exists(path + suffix));

    /// <summary>True when anything at all stands at the name, a dangling link included.</summary>
    public static bool Exists(string path) => File.Exists(path) || IsLink(path);

    /// <summary>Removes the entry at the name and its companions; a link is removed itself, never what it points at.</summary>
    public static void RemoveWithCompanions(string path)
    {
        File.Delete(path);
        foreach (var suffix in Companions)
        {
            File.Delete(path + suffix);
        }
    }

    /// <summary>Creates an empty file at the name, failing rather than opening anything that stands there after the clearing.</summary>
    /// <exception cref="IOException">The file could not be created.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder does not allow it.</exception>
    public static void CreateEmpty(string path)
    {
        RemoveWithCompanions(path);
        using (new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
        }
    }

    /// <summary>Copies a regular file to a new file at <paramref name="target"/>; a link at either name is refused.</summary>
    /// <exception cref="IOException">The source is a link, or the copy could not be made.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder does not allow it.</exception>
    public static void CopyNew(string source, string target)
    {
        if (IsLink(source))
        {
            throw new IOException($"{source} is a link, not a file of its own");
        }

        RemoveWithCompanions(target);
        // Without overwrite the copy opens its target exclusively: it fails on anything planted in between.
        File.Copy(source, target, overwrite: false);
    }
}

using System.Globalization;

namespace Purrtopia.Engine.Prefs;

/// <summary>Moves a preference file that could not be read out of the way, keeping it for the player instead of overwriting it.</summary>
internal static class DamagedFile
{
    /// <summary>Renames the file and its companions (-wal, -shm, -journal) to "NAME.damaged-YYYYMMDD-HHMMSS…" and returns the new path of the main file.</summary>
    /// <remarks>Renaming moves a link itself, never what it points at.</remarks>
    /// <exception cref="IOException">A file could not be renamed.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder does not allow renaming.</exception>
    public static string SetAside(string path, DateTime localNow)
    {
        var stamp = localNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = FreeName($"{path}.damaged-{stamp}");
        // Companions first, so that a fresh file created at the old path never meets an old log.
        foreach (var suffix in FolderEntry.Companions)
        {
            if (FolderEntry.Exists(path + suffix))
            {
                File.Move(path + suffix, target + suffix);
            }
        }

        if (FolderEntry.Exists(path))
        {
            File.Move(path, target);
        }

        return target;
    }

    private static string FreeName(string wanted)
    {
        var candidate = wanted;
        for (var n = 2; FolderEntry.AnyWithCompanions(candidate); n++)
        {
            candidate = string.Create(CultureInfo.InvariantCulture, $"{wanted}-{n}");
        }

        return candidate;
    }
}

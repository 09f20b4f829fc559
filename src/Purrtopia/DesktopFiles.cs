using Purrtopia.Game.Content;

namespace Purrtopia;

/// <summary>
/// Writes what a Linux desktop needs to list the game among its programs: a desktop entry that starts this build, and
/// the game's icon beside it as a 256-pixel PNG.
/// </summary>
internal static class DesktopFiles
{
    /// <summary>The desktop entry's file name.</summary>
    public const string EntryName = "purrtopia.desktop";

    /// <summary>The icon's file name.</summary>
    public const string IconName = "purrtopia.png";

    private const int IconSize = 256;

    /// <summary>Writes both files into <paramref name="folder"/> (made when missing) and names them; an <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot.</summary>
    public static string Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var icon = Path.GetFullPath(Path.Combine(folder, IconName));
        PngWriter.Save(GameArt.PaintAppIcon(IconSize), icon);
        var entry = Path.GetFullPath(Path.Combine(folder, EntryName));
        File.WriteAllText(entry, Entry(Executable(), icon));
        return $"wrote {entry} and {icon}";
    }

    /// <summary>The desktop entry that starts <paramref name="executable"/> and shows <paramref name="icon"/>.</summary>
    public static string Entry(string executable, string icon) =>
        $"""
        [Desktop Entry]
        Type=Application
        Version=1.5
        Name=Purrtopia
        Comment=An idle game about merging cats
        Exec={ExecValue(executable)}
        Icon={StringValue(icon)}
        Terminal=false
        Categories=Game;Simulation;

        """;

    private static string Executable() => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Purrtopia.exe" : "Purrtopia");

    // The program's own path goes to the desktop's launcher as one quoted argument, so that no character in it (a
    // space, a quote, a $ or a %) can split it or be read as a field code; then the entry's string escapes apply.
    private static string ExecValue(string path)
    {
        var quoted = "\"" + path.Replace("\\", "\\\\", StringComparison.Ordinal)
            .Replace("\"", "\\\"", StringComparison.Ordinal)
            .Replace("`", "\\`", StringComparison.Ordinal)
            .Replace("$", "\\$", StringComparison.Ordinal) + "\"";
        return StringValue(quoted).Replace("%", "%%", StringComparison.Ordinal);
    }

    private static string StringValue(string text) =>
        text.Replace("\\", "\\\\", StringComparison.Ordinal)
            .Replace("\n", "\\n", StringComparison.Ordinal)
            .Replace("\r", "\\r", StringComparison.Ordinal)
            .Replace("\t", "\\t", StringComparison.Ordinal);
}

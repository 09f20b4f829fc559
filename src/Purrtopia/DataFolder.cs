namespace Purrtopia;

/// <summary>Where the saved game lives when no --data-dir is given.</summary>
internal static class DataFolder
{
    /// <summary>%APPDATA%\Purrtopia on Windows; elsewhere $XDG_DATA_HOME/Purrtopia, else ~/.local/share/Purrtopia.</summary>
    public static string Default()
    {
        // On Unix .NET maps LocalApplicationData to $XDG_DATA_HOME, falling back to ~/.local/share.
        var folder = OperatingSystem.IsWindows()
            ? Environment.SpecialFolder.ApplicationData
            : Environment.SpecialFolder.LocalApplicationData;
        return Path.Combine(Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify), "Purrtopia");
    }
}

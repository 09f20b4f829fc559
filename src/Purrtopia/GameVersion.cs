using System.Reflection;

namespace Purrtopia;

/// <summary>The game's version, as the project file sets it.</summary>
internal static class GameVersion
{
    /// <summary>The version, e.g. "1.0.0", without the build's source revision.</summary>
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "0.0.0";

    /// <summary>The window's title: the game's name and version.</summary>
    public static string WindowTitle => $"Purrtopia {Text}";
}

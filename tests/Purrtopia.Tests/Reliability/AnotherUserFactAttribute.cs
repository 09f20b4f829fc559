namespace Purrtopia.Tests.Reliability;

/// <summary>A test that runs the game as another user (nobody, through setpriv), which only root can do; skipped elsewhere with the reason.</summary>
public sealed class AnotherUserFactAttribute : FactAttribute
{
    /// <summary>The tool that runs a program as another user.</summary>
    public const string Setpriv = "/usr/bin/setpriv";

    public AnotherUserFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root" || !File.Exists(Setpriv))
        {
            Skip = "running the game as another user needs root and setpriv";
        }
    }
}

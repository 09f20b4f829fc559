using Purrtopia;

namespace Purrtopia.Tests.Cli;

public sealed class DesktopFilesTests
{
    [Theory]
    [InlineData("/opt/Purrtopia/Purrtopia", "Exec=\"/opt/Purrtopia/Purrtopia\"")]
    // A space stays inside the one argument; a quote, a $ and a backslash are escaped for the launcher and then
    // for the entry's string; a % is not a field code.
    [InlineData("/home/a b/My \"Games\"/$HOME/100%/x\\y/Purrtopia", "Exec=\"/home/a b/My \\\\\"Games\\\\\"/\\\\$HOME/100%%/x\\\\\\\\y/Purrtopia\"")]
    public void The_entry_starts_this_build_as_one_argument_whatever_its_path_holds(string executable, string execLine)
    {
        var entry = DesktopFiles.Entry(executable, "/opt/Purrtopia/purrtopia.png");

        Assert.StartsWith("[Desktop Entry]\n", entry, StringComparison.Ordinal);
        Assert.Contains($"\n{execLine}\n", entry, StringComparison.Ordinal);
        Assert.Contains("\nIcon=/opt/Purrtopia/purrtopia.png\n", entry, StringComparison.Ordinal);
    }
}

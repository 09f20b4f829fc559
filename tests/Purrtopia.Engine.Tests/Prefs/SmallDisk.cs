using System.Diagnostics;

namespace Purrtopia.Engine.Tests.Prefs;

/// <summary>A small tmpfs mounted on a fresh folder, for running the store on a disk that fills; unmounted and removed at dispose.</summary>
internal sealed class SmallDisk : IDisposable
{
    private static readonly Lazy<string?> Unavailable = new(() =>
    {
        try
        {
            using var probe = new SmallDisk(64);
            return null;
        }
        catch (Exception error) when (error is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return $"no small file system can be mounted here ({error.Message})";
        }
    });

    public SmallDisk(int kilobytes)
    {
        Path = Directory.CreateTempSubdirectory("purrtopia-small-disk-").FullName;
        if (Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", Path) is { } failure)
        {
            Directory.Delete(Path);
            throw new InvalidOperationException(failure);
        }
    }

    /// <summary>Why the tests cannot make one (not root, no mount), or null when they can.</summary>
    public static string? WhyUnavailable => OperatingSystem.IsLinux() ? Unavailable.Value : "small file systems are made with tmpfs on Linux";

    public string Path { get; }

    /// <summary>Fills the disk with a file until no byte is free, and returns the file's path.</summary>
    public string Fill()
    {
        var filler = System.IO.Path.Combine(Path, $"filler-{Guid.NewGuid():N}");
        using var stream = new FileStream(filler, FileMode.CreateNew);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                stream.Write(block);
                stream.Flush();
            }
        }
        catch (IOException)
        {
            // The disk is full: that was the point.
        }

        return filler;
    }

    public void Dispose()
    {
        Run("umount", Path);
        Directory.Delete(Path, recursive: true);
    }

    private static string? Run(string command, params string[] arguments)
    {
        var start = new ProcessStartInfo(command) { RedirectStandardError = true, RedirectStandardOutput = true };
        arguments.ToList().ForEach(start.ArgumentList.Add);
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : error.Trim();
    }
}

namespace Purrtopia.Raylib;

/// <summary>
/// CPU time used so far by the software GL driver's own rasteriser threads (Mesa's llvmpipe names them
/// "llvmpipe-N"), read from the kernel's per-thread scheduler figures; 0 where there are none, e.g. on a GPU.
/// Benchmarks report it apart from the frame time of the game's own code.
/// </summary>
public static class RasteriserThreads
{
    private const string ThreadPrefix = "llvmpipe";

    /// <summary>Milliseconds of CPU all rasteriser threads of this process have run.</summary>
    public static double CpuMilliseconds()
    {
        var tasks = new DirectoryInfo("/proc/self/task");
        if (!tasks.Exists)
        {
            return 0;
        }

        long nanoseconds = 0;
        foreach (var task in tasks.EnumerateDirectories())
        {
            try
            {
                if (!File.ReadAllText(Path.Combine(task.FullName, "comm")).StartsWith(ThreadPrefix, StringComparison.Ordinal))
                {
                    continue;
                }

                // schedstat: nanoseconds on the CPU, nanoseconds waiting to run, time slices.
                var onCpu = File.ReadAllText(Path.Combine(task.FullName, "schedstat")).Split(' ')[0];
                nanoseconds += long.Parse(onCpu, System.Globalization.CultureInfo.InvariantCulture);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                // The thread ended while being read, or the kernel keeps no such figures.
            }
        }

        return nanoseconds / 1e6;
    }
}

using System.Runtime.InteropServices;

namespace Purrtopia;

/// <summary>
/// Compiles the game's code on background threads from the moment the process knows it will open a window, so that
/// the first frames, the frame which builds the board and the first visits to the shop and home do not stop to compile
/// hundreds of methods on the main thread.
/// </summary>
/// <remarks>
/// It follows the code from the entry types: each method compiled is read for the methods it calls or hands on as
/// delegates, the types it makes and the fields it reads, and a type reached brings its overrides, its static
/// constructor, its constructor without arguments and the methods it names for a timed call (<see cref="CodeWalk"/>).
/// So the loading screen's code comes first, and code that nothing on the way reaches is never compiled, nor are the
/// libraries it would load. Every method of every type was half again as much code as the scenes run, and listing the
/// types loaded the HTTP and regular-expression libraries. Generic code is left to the main thread, as before.
/// </remarks>
internal static class CodeWarmUp
{
    // setpriority's "which" for a process, or with an id of 0 on Linux the calling thread; and the nice value it takes.
    private const int ProcessPriority = 0;
    private const int Niceness = 10;

    // One thread alone was still working at frame 25; three keep ahead of the first frames.
    private const int Threads = 3;

    /// <summary>Starts compiling, on low-priority threads, the code of the entry types' assemblies that their methods reach.</summary>
    public static void Start(params Type[] entryTypes)
    {
        var walk = new CodeWalk([.. entryTypes.Select(type => type.Assembly).Distinct()]);
        foreach (var type in entryTypes)
        {
            walk.ReachAll(type);
        }

        for (var i = 0; i < Threads; i++)
        {
            new Thread(() =>
            {
                GiveWay();
                walk.Run();
            }) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Code warm-up" }.Start();
        }
    }

    // Thread priorities do nothing on Linux, but a nice value on the thread itself does: when the cores are busy the
    // main thread runs first.
    private static void GiveWay()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetPriority(ProcessPriority, 0, Niceness);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without it the warm-up shares the cores evenly, as it would elsewhere.
        }
    }

    [DllImport("libc", EntryPoint = "setpriority")]
    private static extern int SetPriority(int which, int who, int niceness);
}

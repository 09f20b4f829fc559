using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Purrtopia;

/// <summary>
/// Compiles the game's code on background threads from the moment the process knows it will open a window, so that
/// the first frames, the frame which builds the board and the first visits to the shop and home do not stop to compile
/// hundreds of methods on the main thread. One thread an assembly: one thread alone, going through them in order, was
/// still a third of the way through when the first frame ran, and that frame compiled the loading screen's code itself.
/// </summary>
internal static class CodeWarmUp
{
    // setpriority's "which" for a process, or with an id of 0 on Linux the calling thread; and the nice value it takes.
    private const int ProcessPriority = 0;
    private const int Niceness = 10;

    /// <summary>Starts compiling every non-generic method with a body in the assemblies, each on a low-priority thread of its own.</summary>
    public static void Start(params Assembly[] assemblies)
    {
        foreach (var assembly in assemblies)
        {
            var thread = new Thread(() =>
            {
                GiveWay();
                Prepare(assembly);
            }) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Code warm-up" };
            thread.Start();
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

    private static void Prepare(Assembly assembly)
    {
        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var type in assembly.GetTypes())
        {
            if (type.ContainsGenericParameters || RunsOnlyOnRequest(type))
            {
                continue;
            }

            foreach (var method in type.GetMethods(Declared))
            {
                Prepare(method);
            }

            foreach (var constructor in type.GetConstructors(Declared))
            {
                Prepare(constructor);
            }
        }
    }

    // Web requests and the tree dump run only when a scene or the command line asks: compiled ahead, they would load
    // the HTTP, JSON and decoding libraries (about 3 MB resident) for a session that never uses them.
    private static bool RunsOnlyOnRequest(Type type)
    {
        while (type.DeclaringType is { } outer)
        {
            type = outer;
        }

        return type.Namespace == "Purrtopia.Game.Platform.Web" || type.Name is "WebRequestManager" or "SceneTreeDump";
    }

    private static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
        {
            return;
        }

        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or InvalidOperationException or BadImageFormatException or TypeLoadException)
        {
            // A method the runtime will not compile ahead is compiled when first called, as it would have been.
        }
    }
}

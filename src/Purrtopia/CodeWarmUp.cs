using System.Reflection;
using System.Runtime.CompilerServices;

namespace Purrtopia;

/// <summary>
/// Compiles the game's code on a background thread while the loading screen shows, so that the frame which builds the
/// board (and the first visits to the shop and home) does not stop to compile hundreds of methods on the main thread.
/// </summary>
internal static class CodeWarmUp
{
    /// <summary>Starts compiling every non-generic method with a body in the assemblies, on a low-priority thread.</summary>
    public static void Start(params Assembly[] assemblies)
    {
        var thread = new Thread(() => Prepare(assemblies)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Code warm-up" };
        thread.Start();
    }

    private static void Prepare(Assembly[] assemblies)
    {
        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var assembly in assemblies)
        {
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

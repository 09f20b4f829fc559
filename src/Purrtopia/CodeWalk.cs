using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Purrtopia;

/// <summary>The code the entry types reach, compiled and read by any number of threads, each method once.</summary>
internal sealed class CodeWalk(HashSet<Assembly> ours)
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly OpCode[] OneByte = new OpCode[0x100];
    private static readonly OpCode[] TwoByte = new OpCode[0x100];

    private readonly ConcurrentQueue<MethodBase> waiting = new();
    private readonly ConcurrentDictionary<MethodBase, bool> seenMethods = new();
    private readonly ConcurrentDictionary<Type, bool> seenTypes = new();

    /// <summary>Every method the walk has reached so far, compiled or waiting to be.</summary>
    public ICollection<MethodBase> Reached => seenMethods.Keys;

    // Methods queued or being read: the walk is over when none is left.
    private int open;

    static CodeWalk()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            var value = (ushort)code.Value;
            (value >> 8 == 0xFE ? TwoByte : OneByte)[value & 0xFF] = code;
        }
    }

    /// <summary>Compiles and reads the queued methods until none is left; any number of threads may run it at once.</summary>
    public void Run()
    {
        while (Volatile.Read(ref open) > 0)
        {
            if (!waiting.TryDequeue(out var method))
            {
                Thread.Sleep(1);
                continue;
            }

            try
            {
                if (Prepare(method))
                {
                    Read(method);
                }
            }
            finally
            {
                Interlocked.Decrement(ref open);
            }
        }
    }

    /// <summary>Queues every method of the type: for the entry types, whose methods the program calls.</summary>
    public void ReachAll(Type type)
    {
        Reach(type);
        foreach (var method in type.GetMethods(Declared))
        {
            Queue(method);
        }

        foreach (var constructor in type.GetConstructors(Declared))
        {
            Queue(constructor);
        }
    }

    private bool IsOurs(Type type) => ours.Contains(type.Assembly) && !type.IsGenericType && !RunsOnlyOnRequest(type);

    private void Queue(MethodBase method)
    {
        if (method.DeclaringType is { } type && IsOurs(type) && seenMethods.TryAdd(method, true))
        {
            Interlocked.Increment(ref open);
            waiting.Enqueue(method);
        }
    }

    // A type in use runs its static constructor, and its overrides may be called through a base class or an
    // interface; the generic arguments it or a method is made with are in use as well.
    private void Reach(Type type)
    {
        if (type.IsArray || type.IsByRef || type.IsPointer)
        {
            Reach(type.GetElementType()!);
            return;
        }

        if (type.IsGenericType)
        {
            foreach (var argument in type.GetGenericArguments())
            {
                Reach(argument);
            }
        }

        if (!IsOurs(type) || !seenTypes.TryAdd(type, true))
        {
            return;
        }

        if (type.TypeInitializer is { } initializer)
        {
            Queue(initializer);
        }

        // Components are made by a generic AddComponent, whose new() this walk does not follow.
        if (type.GetConstructor(Declared & ~BindingFlags.Static, Type.EmptyTypes) is { } made)
        {
            Queue(made);
        }

        foreach (var method in type.GetMethods(Declared))
        {
            if (method.IsVirtual)
            {
                Queue(method);
            }
        }

        if (type.BaseType is { } baseType)
        {
            Reach(baseType);
        }
    }

    private void ReachCalled(MethodBase method)
    {
        if (method.DeclaringType is { } type)
        {
            Reach(type);
        }

        if (method.IsGenericMethod)
        {
            foreach (var argument in method.GetGenericArguments())
            {
                Reach(argument);
            }
        }
        else
        {
            Queue(method);
        }
    }

    // A name handed to Invoke or InvokeRepeating is a parameterless method of the type or one it derives from.
    private void ReachNamed(Type type, string name)
    {
        for (var t = type; t is not null && IsOurs(t); t = t.BaseType)
        {
            if (t.GetMethod(name, Declared & ~BindingFlags.Static, Type.EmptyTypes) is { } method)
            {
                Queue(method);
            }
        }
    }

    private void Read(MethodBase method)
    {
        var code = method.GetMethodBody()?.GetILAsByteArray();
        if (code is null)
        {
            return;
        }

        var module = method.Module;
        var at = 0;
        while (at < code.Length)
        {
            var opCode = code[at] == 0xFE ? TwoByte[code[at + 1]] : OneByte[code[at]];
            at += opCode.Size;
            if (opCode.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok or OperandType.InlineString)
            {
                Follow(module, method.DeclaringType!, opCode.OperandType, BitConverter.ToInt32(code, at));
            }

            at += OperandSize(opCode.OperandType, code, at);
        }
    }

    private void Follow(Module module, Type reader, OperandType kind, int token)
    {
        try
        {
            switch (kind)
            {
                case OperandType.InlineString:
                    ReachNamed(reader, module.ResolveString(token));
                    break;
                case OperandType.InlineField:
                    Reach(module.ResolveField(token)!.DeclaringType!);
                    break;
                case OperandType.InlineMethod:
                    ReachCalled(module.ResolveMethod(token)!);
                    break;
                default:
                    switch (module.ResolveMember(token))
                    {
                        case Type type:
                            Reach(type);
                            break;
                        case MethodBase called:
                            ReachCalled(called);
                            break;
                        case FieldInfo field:
                            Reach(field.DeclaringType!);
                            break;
                    }

                    break;
            }
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or MissingMemberException or AmbiguousMatchException or BadImageFormatException or FileNotFoundException)
        {
            // A reference that does not resolve here is left for the main thread, as any code not reached is.
        }
    }

    private static int OperandSize(OperandType kind, byte[] code, int at) => kind switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(code, at)),
        _ => 4,
    };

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

    // True when the method was compiled, so that its code is worth reading.
    private static bool Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
        {
            return false;
        }

        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or InvalidOperationException or BadImageFormatException or TypeLoadException)
        {
            // A method the runtime will not compile ahead is compiled when first called, as it would have been.
            return false;
        }
    }
}

/*
 * Turns a method name into an Action bound to one object. Bind looks in the shared Cache first and
 * calls FindMethod only on a miss, then creates a fresh delegate for the given target.
 */
using System.Reflection;

namespace Purrtopia.Engine.Time;

/// <summary>Finds a behaviour's parameterless method by name for calls scheduled by name; looked up once per type and name.</summary>
internal static class NamedMethods
{
    /// <summary>
    /// Holds the MethodInfo rather than a delegate, because a delegate would tie the entry to one
    /// target while the key covers all instances of a type.
    /// </summary>
    private static readonly Dictionary<(Type Type, string Name), MethodInfo> Cache = [];

    internal static Action Bind(object target, string methodName)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        var key = (target.GetType(), methodName);
        if (!Cache.TryGetValue(key, out var method))
        {
            method = FindMethod(key.Item1, methodName)
                ?? throw new ArgumentException($"{key.Item1.Name} has no parameterless method {methodName}", nameof(methodName));
            Cache[key] = method;
        }

        return method.CreateDelegate<Action>(target);
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        // DeclaredOnly with a walk up the base types also reaches private base methods, which a
        // lookup on the derived type leaves out; the most derived void match wins.
        for (var t = type; t is not null; t = t.BaseType)
        {
            var method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method is not null && method.ReturnType == typeof(void))
            {
                return method;
            }
        }

        return null;
    }
}

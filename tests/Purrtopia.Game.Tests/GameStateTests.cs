/*
 * Uses reflection to find the game's reassignable static fields and checks that
 * GameState.ResetStatics restores them, so a newly added static is covered without editing the
 * test. It resets once to record the clean values, overwrites each field with something different,
 * resets again and compares. MutableStatics finds the fields, OtherValue supplies the changed
 * values, and NameOf gives the names used both for the exclusions and in the failure message.
 */
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Purrtopia.Engine.Scene;

public sealed class GameStateTests
{
    // Settings of the run that the host gives at every start, and caches meant to outlive one game.
    private static readonly string[] SetByTheHost =
    [
        "SavedState._store",
        "TrustedClock.<Current>k__BackingField",
        "HouseAdNetwork.<Settings>k__BackingField",
        "HouseAdNetwork.<Creative>k__BackingField",
        "DeviceLocale.<Android>k__BackingField",
        "Localization._activityContext",
        "PurrtopiaGame.paintedArt",
    ];

    [Fact]
    public void Resetting_the_statics_undoes_a_change_to_every_mutable_static_of_the_game()
    {
        // A started game gives the statics real values, so the first reset has something to clear
        // before the clean values are recorded.
        GameHarness.Start();
        List<FieldInfo> fields = MutableStatics().Where(field => !SetByTheHost.Contains(NameOf(field))).ToList();
        GameState.ResetStatics();
        Dictionary<FieldInfo, object?> clean = fields.ToDictionary(field => field, field => field.GetValue(null));

        foreach (FieldInfo field in fields)
        {
            field.SetValue(null, OtherValue(field.FieldType, field.GetValue(null)));
        }

        GameState.ResetStatics();

        // For classes without their own Equals this compares references, so a reset that assigns a
        // new object each time is reported as missed.
        string[] missed = [.. fields.Where(field => !Equals(field.GetValue(null), clean[field])).Select(NameOf)];
        Assert.True(missed.Length == 0, "GameState.ResetStatics leaves these as they were: " + string.Join(", ", missed));
        // Guards against a search that finds nothing, which would make the check above pass
        // without testing anything.
        Assert.Contains(fields, field => NameOf(field) == "GameManager.<TotalCoin>k__BackingField");
    }

    private static IEnumerable<FieldInfo> MutableStatics()
    {
        foreach (Type type in typeof(GameState).Assembly.GetTypes())
        {
            // Compiler-generated types hold things such as cached lambdas, and static fields of an
            // open generic type cannot be read or set.
            if (type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.ContainsGenericParameters)
            {
                continue;
            }

            foreach (FieldInfo field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Constants and readonly fields cannot be reassigned, so there is nothing to put
                // back.
                if (!field.IsLiteral && !field.IsInitOnly)
                {
                    yield return field;
                }
            }
        }

        // The remembered instance of every single-instance manager.
        foreach (Type type in typeof(GameState).Assembly.GetTypes().Where(IsSingleton))
        {
            // Each closed Singleton<T> has its own _instance, and the loop above skips the open
            // generic that declares it. The field is looked up by name, so renaming it means
            // changing this string.
            yield return typeof(Singleton<>).MakeGenericType(type).GetField("_instance", BindingFlags.Static | BindingFlags.NonPublic)!;
        }
    }

    /// <summary>
    /// Matches concrete classes that derive directly from Singleton&lt;T&gt;; one with another
    /// class in between is not found.
    /// </summary>
    private static bool IsSingleton(Type type) =>
        !type.IsAbstract && type.BaseType is { IsGenericType: true } parent && parent.GetGenericTypeDefinition() == typeof(Singleton<>);

    /// <summary>
    /// The order of the arms matters: strings, delegates and Node are classes too and must be
    /// handled before the general class arm. That arm creates an object without running its
    /// constructor, so its fields are zero or null. A type that no arm covers throws, which prompts
    /// whoever adds such a static to extend the list.
    /// </summary>
    private static object? OtherValue(Type type, object? current) => current switch
    {
        bool flag => !flag,
        int number => number + 1,
        float number => number + 1f,
        string text => text + "x",
        null when type == typeof(string) => "left over",
        Enum value => Enum.GetValues(type).Cast<object>().First(other => !other.Equals(value)),
        _ when typeof(Delegate).IsAssignableFrom(type) => NoOp(type),
        _ when type == typeof(Node) => new Node("left over"),
        _ when type.IsClass && !type.IsAbstract => RuntimeHelpers.GetUninitializedObject(type),
        _ => throw new InvalidOperationException($"Give the test a changed value of {type.Name}."),
    };

    /// <summary>
    /// Compiles an empty method with the delegate's own signature that returns the default of its
    /// return type; for a Func&lt;int, bool&gt; that is false.
    /// </summary>
    private static Delegate NoOp(Type delegateType)
    {
        MethodInfo invoke = delegateType.GetMethod("Invoke")!;
        ParameterExpression[] parameters = [.. invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType))];
        return Expression.Lambda(delegateType, Expression.Default(invoke.ReturnType), parameters).Compile();
    }

    /// <summary>
    /// Gives "GameManager.&lt;TotalCoin&gt;k__BackingField" for an ordinary field and "GameManager
    /// instance: _instance" for a singleton's. The strings in SetByTheHost must match this format
    /// exactly to exclude a field.
    /// </summary>
    private static string NameOf(FieldInfo field) =>
        (field.DeclaringType!.IsGenericType ? field.DeclaringType.GenericTypeArguments[0].Name + " instance: " : field.DeclaringType.Name + ".") + field.Name;
}

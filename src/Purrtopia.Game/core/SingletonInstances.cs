/// <summary>Lets a fresh game forget the managers that the single-instance lookups of an earlier game remembered.</summary>
internal static class SingletonInstances
{
    private static readonly List<Action> Forgetters = [];

    /// <summary>Registers how one manager class forgets its instance.</summary>
    internal static void Add(Action forget) => Forgetters.Add(forget);

    /// <summary>Forgets every remembered instance.</summary>
    internal static void ForgetAll()
    {
        foreach (Action forget in Forgetters)
        {
            forget();
        }
    }
}

using Purrtopia.Engine;
using Purrtopia.Engine.Scene;

/// <summary>Base of the managers that exist once per scene and are reached through <see cref="Instance"/>.</summary>
/// <typeparam name="T">The deriving manager class itself.</typeparam>
/// <remarks>The instance found is remembered by the running game, so a new game looks again.</remarks>
public abstract class Singleton<T> : Behaviour
    where T : Singleton<T>, new()
{
    private static readonly Lock _lock = new();

    /// <summary>While true, the node of the instance found or built is kept across scene loads.</summary>
    public static bool PersistBetweenScenes
    {
        get => GameContext.Current.PersistentManagers.Contains(typeof(T));
        set
        {
            if (value)
            {
                GameContext.Current.PersistentManagers.Add(typeof(T));
            }
            else
            {
                GameContext.Current.PersistentManagers.Remove(typeof(T));
            }
        }
    }

    /// <summary>The scene's single T: the first one found (surplus copies are destroyed).</summary>
    /// <remarks>
    /// A manager the scenes lack is built on a new empty node only when its class is marked
    /// <see cref="BuiltWhenMissingAttribute"/>; for any other it fails, since an empty manager has none of the
    /// references its scene gives it and would only fail later, further from the cause.
    /// </remarks>
    public static T Instance
    {
        get
        {
            lock (_lock)
            {
                GameContext game = GameContext.Current;
                if (!game.Managers.TryGetValue(typeof(T), out object? remembered) || remembered is not T { IsAlive: true } instance)
                {
                    instance = FindOrCreate();
                    game.Managers[typeof(T)] = instance;
                }

                if (PersistBetweenScenes)
                {
                    instance.Node.KeepAcrossLoads();
                }

                return instance;
            }
        }
    }

    private static T FindOrCreate()
    {
        List<T> found = Runtime.Current.Scenes.FindComponents<T>();
        if (found.Count > 0)
        {
            for (int i = 1; i < found.Count; i++)
            {
                Node.Destroy(found[i].Node);
            }

            return found[0];
        }

        if (!typeof(T).IsDefined(typeof(BuiltWhenMissingAttribute), inherit: false))
        {
            throw new InvalidOperationException($"The running scenes hold no {typeof(T).Name}.");
        }

        var node = new Node("[singleton]" + typeof(T).Name);
        Runtime.Current.Scenes.ActiveScene.AddRoot(node);
        return node.AddComponent<T>();
    }
}

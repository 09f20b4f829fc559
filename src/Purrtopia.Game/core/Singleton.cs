using Purrtopia.Engine;
using Purrtopia.Engine.Scene;

/// <summary>Base of the managers that exist once per scene and are reached through <see cref="Instance"/>.</summary>
/// <typeparam name="T">The deriving manager class itself.</typeparam>
public abstract class Singleton<T> : Behaviour
    where T : Singleton<T>, new()
{
    private static readonly Lock _lock = new();
    private static T? _instance;

    static Singleton() => SingletonInstances.Add(() => _instance = null);

    /// <summary>While true, the node of the instance found or built is kept across scene loads.</summary>
    public static bool PersistBetweenScenes { get; set; }

    /// <summary>The scene's single T: the first one found (surplus copies are destroyed), or a new empty manager node.</summary>
    public static T Instance
    {
        get
        {
            lock (_lock)
            {
                if (!IsPresent(_instance))
                {
                    _instance = FindOrCreate();
                }

                if (PersistBetweenScenes)
                {
                    _instance.Node.KeepAcrossLoads();
                }

                return _instance;
            }
        }
    }

    private static bool IsPresent([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] T? instance) =>
        instance is not null && instance.IsAlive;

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

        var node = new Node("[singleton]" + typeof(T).Name);
        Runtime.Current.Scenes.ActiveScene.AddRoot(node);
        return node.AddComponent<T>();
    }
}

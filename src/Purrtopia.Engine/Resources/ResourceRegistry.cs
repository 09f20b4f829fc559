namespace Purrtopia.Engine.Resources;

/// <summary>Templates, sprites and clips by resource path ("Cat/Cat7", "Audio/buy"), registered by the game's content at start-up.</summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, object> resources = new(StringComparer.Ordinal);

    /// <summary>Number of registered resources.</summary>
    public int Count => resources.Count;

    /// <summary>Registers (or replaces) the resource at a path.</summary>
    public void Register(string path, object resource)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(resource);
        resources[path] = resource;
    }

    /// <summary>The resource at a path, or null when there is none of that type.</summary>
    public T? Load<T>(string path)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(path);
        return resources.TryGetValue(path, out var resource) ? resource as T : null;
    }

    /// <summary>True when a resource is registered at the path.</summary>
    public bool Contains(string path) => resources.ContainsKey(path);
}

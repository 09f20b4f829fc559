namespace Purrtopia.Engine.Scene;

/// <summary>A scene's entry in the registry: its name, build index, builder and the load steps that run before the build.</summary>
public sealed class SceneRegistration
{
    private readonly List<Action<IProgress<float>>> loadSteps = [];

    internal SceneRegistration(string name, int buildIndex, Action<Scene> builder)
    {
        Name = name;
        BuildIndex = buildIndex;
        Builder = builder;
    }

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>The scene's build index.</summary>
    public int BuildIndex { get; }

    /// <summary>Builds the scene's node tree on the main thread.</summary>
    public Action<Scene> Builder { get; }

    /// <summary>The steps in the order they run.</summary>
    public IReadOnlyList<Action<IProgress<float>>> LoadSteps => loadSteps;

    /// <summary>
    /// Adds work that must finish before the scene is built, e.g. generating its art. A background load runs the
    /// steps off the main thread, so a step must not touch nodes; it reports its own progress from 0 to 1.
    /// Steps run on every load of the scene; a step that caches its result can return at once the next time.
    /// </summary>
    public SceneRegistration AddLoadStep(Action<IProgress<float>> step)
    {
        ArgumentNullException.ThrowIfNull(step);
        loadSteps.Add(step);
        return this;
    }
}

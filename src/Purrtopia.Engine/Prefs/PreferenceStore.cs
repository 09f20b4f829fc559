namespace Purrtopia.Engine.Prefs;

/// <summary>The behaviour every preference store shares: typed reads from an in-memory copy and problem reporting; subclasses decide where writes go.</summary>
public abstract class PreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);

    private protected PreferenceStore()
    {
    }

    /// <inheritdoc />
    public string? StoreProblem { get; private set; }

    /// <inheritdoc />
    public event Action<string>? StoreProblemRaised;

    /// <inheritdoc />
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out var value) ? value.Int : defaultValue;

    /// <inheritdoc />
    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceKind.Float, out var value) ? value.Float : defaultValue;

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.String, out var value) ? value.String : defaultValue;

    /// <inheritdoc />
    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    /// <inheritdoc />
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    /// <inheritdoc />
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    /// <inheritdoc />
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.Remove(key))
        {
            PersistDelete(key);
        }
    }

    /// <summary>Makes a changed value durable; called after the in-memory copy already holds it.</summary>
    private protected abstract void Persist(string key, PreferenceValue value);

    /// <summary>Makes a removal durable; called after the in-memory copy already lost the key.</summary>
    private protected abstract void PersistDelete(string key);

    /// <summary>Puts a value into the in-memory copy without writing it anywhere, for values read from storage.</summary>
    private protected void Load(string key, PreferenceValue value) => values[key] = value;

    /// <summary>Empties the in-memory copy, for a file found damaged part-way through reading it.</summary>
    private protected void ClearLoaded() => values.Clear();

    /// <summary>The current in-memory value of a key, for subclasses that retry unsaved writes.</summary>
    private protected bool TryGetLoaded(string key, out PreferenceValue value) => values.TryGetValue(key, out value);

    /// <summary>Records a player-facing problem and tells the listeners.</summary>
    private protected void ReportProblem(string message)
    {
        StoreProblem = message;
        StoreProblemRaised?.Invoke(message);
    }

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out value) && value.Kind == kind;
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // The game rewrites unchanged values often (the coin total every tick); those need no disk write.
        if (values.TryGetValue(key, out var current) && current.IsSameAs(value))
        {
            return;
        }

        values[key] = value;
        Persist(key, value);
    }
}

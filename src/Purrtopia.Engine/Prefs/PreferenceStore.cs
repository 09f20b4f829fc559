namespace Purrtopia.Engine.Prefs;

/// <summary>The behaviour every preference store shares: typed reads from an in-memory copy and problem reporting; subclasses decide where writes go.</summary>
public abstract class PreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);

    // One entry per open batch, innermost last: its serial number and each key the batch changed with its value from
    // before the batch (null: missing). Ended batches' tables are kept for the next, as the coin total is saved in a
    // batch every few seconds.
    private readonly List<(long Serial, Dictionary<string, PreferenceValue?> Changes)> batches = [];
    private readonly Stack<Dictionary<string, PreferenceValue?>> spareBatches = [];
    private long batchesOpened;
    // The keys handed to storage, kept between writes so that a save allocates nothing.
    private readonly List<string> persisting = [];

    private protected PreferenceStore()
    {
    }

    /// <inheritdoc />
    public string? StoreProblem { get; private set; }

    /// <inheritdoc />
    public StoreProblemKind? ProblemKind { get; private set; }

    /// <inheritdoc />
    public event Action<string>? StoreProblemRaised;

    /// <inheritdoc />
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    /// <inheritdoc />
    public IReadOnlyCollection<string> Keys() => [.. values.Keys];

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
        if (values.TryGetValue(key, out var current))
        {
            RememberBefore(key, current);
            values.Remove(key);
            PersistOutsideBatch(key);
        }
    }

    /// <inheritdoc />
    public StoreBatch Batch()
    {
        var changes = spareBatches.Count > 0 ? spareBatches.Pop() : new Dictionary<string, PreferenceValue?>(StringComparer.Ordinal);
        batches.Add((++batchesOpened, changes));
        return new StoreBatch(this, batches.Count, batchesOpened);
    }

    /// <summary>Ends the innermost batch: undoes its changes when its body threw, else hands them to the enclosing batch or, for the outermost, to storage.</summary>
    internal void EndBatch(int depth, long serial, bool unwinding)
    {
        if (depth > batches.Count || batches[depth - 1].Serial != serial)
        {
            // Ended already.
            return;
        }

        if (depth != batches.Count)
        {
            throw new InvalidOperationException("Preference batches must end innermost first.");
        }

        var ending = batches[^1].Changes;
        batches.RemoveAt(batches.Count - 1);
        if (unwinding)
        {
            foreach (var (key, before) in ending)
            {
                if (before is PreferenceValue value)
                {
                    values[key] = value;
                }
                else
                {
                    values.Remove(key);
                }
            }
        }
        else if (batches.Count > 0)
        {
            foreach (var (key, before) in ending)
            {
                batches[^1].Changes.TryAdd(key, before);
            }
        }
        else if (ending.Count > 0)
        {
            foreach (var key in ending.Keys)
            {
                persisting.Add(key);
            }

            PersistKept();
        }

        ending.Clear();
        spareBatches.Push(ending);
    }

    /// <summary>Makes the current in-memory state of the keys durable together (a key no longer held is removed); called after the copy changed.</summary>
    private protected abstract void Persist(IReadOnlyList<string> keys);

    /// <summary>Puts a value into the in-memory copy without writing it anywhere, for values read from storage.</summary>
    private protected void Load(string key, PreferenceValue value) => values[key] = value;

    /// <summary>Empties the in-memory copy, for a file found damaged part-way through reading it.</summary>
    private protected void ClearLoaded() => values.Clear();

    /// <summary>The current in-memory value of a key, for subclasses that retry unsaved writes.</summary>
    private protected bool TryGetLoaded(string key, out PreferenceValue value) => values.TryGetValue(key, out value);

    /// <summary>Records a problem, its kind for the player and its details for the log, and tells the listeners.</summary>
    private protected void ReportProblem(StoreProblemKind kind, string message)
    {
        ProblemKind = kind;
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
        bool held = values.TryGetValue(key, out var current);
        if (held && current.IsSameAs(value))
        {
            return;
        }

        RememberBefore(key, held ? current : null);
        values[key] = value;
        PersistOutsideBatch(key);
    }

    private void RememberBefore(string key, PreferenceValue? before)
    {
        if (batches.Count > 0)
        {
            batches[^1].Changes.TryAdd(key, before);
        }
    }

    private void PersistOutsideBatch(string key)
    {
        if (batches.Count == 0)
        {
            persisting.Add(key);
            PersistKept();
        }
    }

    private void PersistKept()
    {
        try
        {
            Persist(persisting);
        }
        finally
        {
            persisting.Clear();
        }
    }
}

using Purrtopia.Engine.Prefs;

/// <summary>A store in front of the saved state that fails on its n-th write once armed, as a process killed between two writes would.</summary>
internal sealed class FailingStore(MemoryPreferenceStore saved) : IPreferenceStore
{
    private int failAt;

    /// <summary>Writes (sets and deletes) made through this store so far.</summary>
    public int Writes { get; private set; }

    /// <inheritdoc />
    public string? StoreProblem => saved.StoreProblem;

    /// <inheritdoc />
    public StoreProblemKind? ProblemKind => saved.ProblemKind;

    /// <inheritdoc />
    public event Action<string>? StoreProblemRaised
    {
        add => saved.StoreProblemRaised += value;
        remove => saved.StoreProblemRaised -= value;
    }

    /// <summary>Makes the n-th write from now throw.</summary>
    public void FailAtWrite(int n) => failAt = Writes + n;

    /// <inheritdoc />
    public StoreBatch Batch() => saved.Batch();

    /// <inheritdoc />
    public bool HasKey(string key) => saved.HasKey(key);

    /// <inheritdoc />
    public IReadOnlyCollection<string> Keys() => saved.Keys();

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0) => saved.GetInt(key, defaultValue);

    /// <inheritdoc />
    public float GetFloat(string key, float defaultValue = 0f) => saved.GetFloat(key, defaultValue);

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "") => saved.GetString(key, defaultValue);

    /// <inheritdoc />
    public void SetInt(string key, int value)
    {
        Count(key);
        saved.SetInt(key, value);
    }

    /// <inheritdoc />
    public void SetFloat(string key, float value)
    {
        Count(key);
        saved.SetFloat(key, value);
    }

    /// <inheritdoc />
    public void SetString(string key, string value)
    {
        Count(key);
        saved.SetString(key, value);
    }

    /// <inheritdoc />
    public void DeleteKey(string key)
    {
        Count(key);
        saved.DeleteKey(key);
    }

    private void Count(string key)
    {
        Writes++;
        if (Writes == failAt)
        {
            throw new IOException($"write {Writes} ({key}) failed on purpose");
        }
    }
}

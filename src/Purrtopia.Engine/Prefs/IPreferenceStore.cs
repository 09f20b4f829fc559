namespace Purrtopia.Engine.Prefs;

/// <summary>Persistent key-value store of 32-bit ints, floats and strings; every write outside a batch is durable when the call returns.</summary>
public interface IPreferenceStore
{
    /// <summary>True when a value of any kind is stored under the key.</summary>
    bool HasKey(string key);

    /// <summary>A copy of the keys stored now, in no particular order; writes after the call do not change it.</summary>
    IReadOnlyCollection<string> Keys();

    /// <summary>The int under the key, or the default when it is missing or holds another kind.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>The float under the key, or the default when it is missing or holds another kind.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    /// <summary>The string under the key, or the default when it is missing or holds another kind.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Stores an int under the key, replacing any value of any kind.</summary>
    void SetInt(string key, int value);

    /// <summary>Stores a float under the key, replacing any value of any kind.</summary>
    void SetFloat(string key, float value);

    /// <summary>Stores a string under the key, replacing any value of any kind.</summary>
    void SetString(string key, string value);

    /// <summary>Removes the key; a missing key is no error.</summary>
    void DeleteKey(string key);

    /// <summary>Opens a batch: the writes until it is disposed are saved together when the outermost open batch ends, or not at all.</summary>
    /// <remarks>
    /// Batches nest; reads inside one see its writes. When the body of a <c>using</c> block throws, disposing the batch
    /// undoes its writes in memory, and nothing of them reaches the file.
    /// </remarks>
    StoreBatch Batch();

    /// <summary>The latest problem with the saved game in full, for the log (paths and errors included), or null while there has been none.</summary>
    string? StoreProblem { get; }

    /// <summary>What the player is told of the latest problem, or null while there has been none.</summary>
    StoreProblemKind? ProblemKind { get; }

    /// <summary>Raised with the player-facing message whenever a new problem with the saved game arises, in full for the log.</summary>
    event Action<string>? StoreProblemRaised;
}

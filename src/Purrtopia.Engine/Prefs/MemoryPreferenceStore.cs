namespace Purrtopia.Engine.Prefs;

/// <summary>A preference store that lives only in memory, with the same reads and writes as the SQLite store; for tests and harnesses.</summary>
public sealed class MemoryPreferenceStore : PreferenceStore
{
    private protected override void Persist(IReadOnlyList<string> keys)
    {
    }
}

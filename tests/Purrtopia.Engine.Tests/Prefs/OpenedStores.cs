using Purrtopia.Engine.Prefs;

namespace Purrtopia.Engine.Tests.Prefs;

/// <summary>Opens either kind of store by name, the SQLite one in a temporary folder; disposing closes them and the folder.</summary>
internal sealed class OpenedStores : IDisposable
{
    private readonly List<IDisposable> opened = [];

    /// <summary>The kinds <see cref="Open"/> takes, as theory data.</summary>
    public static TheoryData<string> Kinds => ["memory", "sqlite"];

    /// <summary>The folder the SQLite stores live in.</summary>
    public TempFolder Folder { get; } = new();

    /// <summary>A new store of the kind: "memory" or "sqlite".</summary>
    public PreferenceStore Open(string kind)
    {
        if (kind == "memory")
        {
            return new MemoryPreferenceStore();
        }

        var store = new SqlitePreferenceStore(Folder.Path);
        opened.Add(store);
        return store;
    }

    public void Dispose()
    {
        opened.ForEach(store => store.Dispose());
        Folder.Dispose();
    }
}

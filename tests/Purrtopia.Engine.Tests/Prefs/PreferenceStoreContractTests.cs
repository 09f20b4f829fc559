/*
 * Holds the memory store and the SQLite store to the same rules for reading, writing and deleting.
 * A key has one value of one kind at a time, and a read that asks for another kind gets the
 * default without converting or changing what is stored. Each test runs once per kind of store,
 * opened by name through OpenedStores, so a rule added here binds both.
 */
using Purrtopia.Engine.Prefs;

namespace Purrtopia.Engine.Tests.Prefs;

public sealed class PreferenceStoreContractTests : IDisposable
{
    private readonly OpenedStores stores = new();

    public static TheoryData<string> Stores => OpenedStores.Kinds;

    public void Dispose() => stores.Dispose();

    [Theory]
    [MemberData(nameof(Stores))]
    public void Missing_keys_read_as_the_given_default(string kind)
    {
        var store = Open(kind);

        Assert.False(store.HasKey("TotalCoin"));
        Assert.Equal(4, store.GetInt("MaxLevel", 4));
        Assert.Equal(10000f, store.GetFloat("TotalCoin", 10000f));
        Assert.Equal("English", store.GetString("LanguageType", "English"));
        // With no default given, a missing string reads as empty and not as null.
        Assert.Equal("", store.GetString("Bedroom"));
        Assert.Null(store.StoreProblem);
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_read_of_another_kind_gives_the_default_and_the_value_stays(string kind)
    {
        var store = Open(kind);
        store.SetInt("Box_1", 7);
        store.SetFloat("TotalCoin", 12.5f);
        store.SetString("signDate", "1/2/2025 10:00:00");

        // 7 would convert to a float without loss, but the kinds differ, so the default is
        // returned.
        Assert.Equal(-1f, store.GetFloat("Box_1", -1f));
        Assert.Equal("none", store.GetString("Box_1", "none"));
        Assert.Equal(-1, store.GetInt("TotalCoin", -1));
        Assert.Equal(-1, store.GetInt("signDate", -1));
        // Read again with the right kinds, to show that the mismatched reads neither replaced nor
        // removed anything.
        Assert.Equal(7, store.GetInt("Box_1"));
        Assert.Equal(12.5f, store.GetFloat("TotalCoin"));
        Assert.Equal("1/2/2025 10:00:00", store.GetString("signDate"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_write_replaces_a_value_of_any_kind_and_a_delete_removes_it(string kind)
    {
        var store = Open(kind);
        store.SetInt("Voice", 1);
        store.SetString("Voice", "on");

        Assert.True(store.HasKey("Voice"));
        // The string took the place of the int, so the int read gives the default 0 and not the
        // earlier 1.
        Assert.Equal(0, store.GetInt("Voice"));
        Assert.Equal("on", store.GetString("Voice"));

        store.DeleteKey("Voice");
        // Deleting an absent key must pass quietly.
        store.DeleteKey("NeverWritten");

        Assert.False(store.HasKey("Voice"));
        Assert.Equal("", store.GetString("Voice"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void The_keys_are_a_copy_of_those_stored_so_a_walk_over_them_may_delete(string kind)
    {
        var store = Open(kind);
        store.SetInt("MergeTask3/9/2025", 3);
        store.SetString("TaskList3/9/2025", "0|0|0|0|0|0");
        store.SetFloat("TotalCoin", 5f);

        // The loop deletes from the store while it walks the keys, which needs a list that later
        // changes do not touch.
        foreach (string key in store.Keys())
        {
            if (key.EndsWith("3/9/2025", StringComparison.Ordinal))
            {
                store.DeleteKey(key);
            }
        }

        // One dated key was an int and the other a string, so deletion during the walk works
        // across kinds.
        Assert.Equal(["TotalCoin"], store.Keys());
    }

    private PreferenceStore Open(string kind) => stores.Open(kind);
}

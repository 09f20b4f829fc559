/*
 * Pins how SavedState reads values through the entries of SaveKeyTable: the default for a missing
 * key, the range a stored value is brought into, and the refusal of unknown keys and wrong kinds.
 * UseStore fills a store and starts the state on it, after which the tests read through
 * SavedState.
 */
using Purrtopia.Engine.Prefs;

public sealed class SaveKeyTableTests
{
    /// <summary>
    /// Each row is a key, its stored value (null for a missing key) and the expected read. Some
    /// entries clamp, so MaxLevel 3 gives 4 and 99 gives 40; others fall back, so Box_3 reads 40 as
    /// it is but 41 as 0. BuyTask stops one below int.MaxValue, which leaves room to add one
    /// without overflow.
    /// </summary>
    public static TheoryData<string, int?, int> IntReads => new()
    {
        { "MaxLevel", null, 4 },
        { "MaxLevel", 0, 4 },
        { "MaxLevel", 3, 4 },
        { "MaxLevel", 99, 40 },
        { "BoxCount", null, 8 },
        { "BoxCount", int.MaxValue, 12 },
        { "BoxCount", 2, 8 },
        { "Box_3", 40, 40 },
        { "Box_3", 41, 0 },
        { "Box_3", int.MaxValue, 0 },
        { "Box_3", -1, 0 },
        { "SceneIndex", 0, 1 },
        { "SceneIndex", 9, 1 },
        { "Cat7", -3, 0 },
        { "Voice", null, 1 },
        { "Voice", 2, 0 },
        { "Shock", -1, 0 },
        { "Shock", 1, 1 },
        { "UpgradeCount3/14/2025", null, 10 },
        { "UpgradeCount3/14/2025", 25, 10 },
        { "BuyTask3/14/2025", int.MaxValue, int.MaxValue - 1 },
        { "HomeCat", 40, 39 },
    };

    /// <summary>
    /// A negative total becomes 0, while one that is not finite reads as the 10000 of a missing
    /// key.
    /// </summary>
    public static TheoryData<float?, float> CoinReads => new()
    {
        { null, 10000f },
        { 250.5f, 250.5f },
        { -1f, 0f },
        { float.NaN, 10000f },
        { float.PositiveInfinity, 10000f },
    };

    [Theory]
    [MemberData(nameof(IntReads))]
    public void Int_reads_give_the_table_default_for_a_missing_key_and_bring_stored_values_into_range(string key, int? stored, int expected)
    {
        // The 0 put in for null is never stored, because the second argument then skips the fill.
        UseStore(store => store.SetInt(key, stored ?? 0), stored is not null);

        Assert.Equal(expected, SavedState.GetInt(key));
    }

    [Theory]
    [MemberData(nameof(CoinReads))]
    public void The_coin_total_reads_as_a_finite_number_at_or_above_zero(float? stored, float expected)
    {
        UseStore(store => store.SetFloat(SaveKeys.TotalCoin, stored ?? 0f), stored is not null);

        Assert.Equal(expected, SavedState.GetFloat(SaveKeys.TotalCoin));
    }

    /// <summary>
    /// "CatPosition" also starts with "Cat", so a search that tried families first would find the
    /// wrong entry.
    /// </summary>
    [Theory]
    [InlineData("Cat12", "Cat")]
    [InlineData("CatPosition", "CatPosition")]
    [InlineData("Box_1", "Box_")]
    [InlineData("BoxCount", "BoxCount")]
    [InlineData("TaskList3/14/2025", "TaskList")]
    public void A_key_finds_its_fixed_entry_before_a_family_that_shares_its_start(string key, string entry)
    {
        Assert.Equal(entry, SaveKeyTable.Find(key).Name);
    }

    [Fact]
    public void Keys_outside_the_table_and_reads_of_the_wrong_kind_are_refused()
    {
        // The store is empty, so the refusals depend on key and kind and not on a stored value.
        UseStore(_ => { }, write: false);

        Assert.Throws<ArgumentException>(() => SavedState.GetInt("Unknown"));
        // A family's bare name is refused; the key needs something after it, as in Cat7.
        Assert.Throws<ArgumentException>(() => SavedState.GetInt("Cat"));
        Assert.Throws<ArgumentException>(() => SavedState.GetInt(SaveKeys.TotalCoin));
        Assert.Throws<ArgumentException>(() => SavedState.GetFloat(SaveKeys.LanguageType));
        Assert.Throws<ArgumentException>(() => SavedState.GetIntArray("Unknown"));
        Assert.Throws<ArgumentException>(() => SavedState.GetStringArray("SofaList"));
        Assert.Throws<ArgumentException>(() => SavedState.GetDateTime(SaveKeys.TotalCoin));
        Assert.Throws<ArgumentException>(() => SavedState.TryGetVector3(SaveKeys.SignDate, out _));
    }

    [Fact]
    public void Scene_named_keys_are_read_through_their_entry()
    {
        // The key "Sofa" has no entry of its own, so the caller passes one, whose range turns 7
        // into 1.
        UseStore(store => store.SetInt("Sofa", 7), write: true);

        Assert.Equal(1, SavedState.GetInt("Sofa", SaveKeyTable.HomeItem));
        Assert.Equal("", SavedState.GetString("Sofa2", SaveKeyTable.HomeCategory));
    }

    private static void UseStore(Action<MemoryPreferenceStore> fill, bool write)
    {
        var store = new MemoryPreferenceStore();
        if (write)
        {
            fill(store);
        }

        GameHarness.StartState(store);
    }
}

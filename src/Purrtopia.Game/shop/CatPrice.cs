using System.Collections.Concurrent;
using System.Globalization;

/// <summary>The coin price of a cat level and the purchase counter that drives it, shared by the shop and fast buy.</summary>
public static class CatPrice
{
    private const float FirstPrice = 800f;
    private const float Growth = 1.75f;

    /// <summary>The dearest level on sale in the shop and by fast buy, three below the highest level reached; the new-level popup announces it.</summary>
    public static int HighestForSale(int highestLevel) => highestLevel - 3;

    /// <summary>The price of the first cat of the level: 800 coins doubled for every level above 1.</summary>
    public static float Original(int level) => FirstPrice * MathF.Pow(2f, level - 1);

    /// <summary>The price after the given number of coin purchases: each one makes the next 1.75 times dearer.</summary>
    public static float After(float original, int buyCount) => original * MathF.Pow(Growth, buyCount);

    /// <summary>How many cats of the level were bought with coins so far.</summary>
    public static int BuyCount(int level) => SavedState.GetInt(CounterKey(level));

    /// <summary>Stores the purchase count of the level.</summary>
    public static void SaveBuyCount(int level, int buyCount) => SavedState.Store.SetInt(CounterKey(level), buyCount);

    // Made once per level: fast buy reads its counter every few seconds.
    private static readonly ConcurrentDictionary<int, string> CounterKeys = new();

    private static string CounterKey(int level) => CounterKeys.GetOrAdd(level, static l => SaveKeys.CatPrefix + l.ToString(CultureInfo.InvariantCulture));
}

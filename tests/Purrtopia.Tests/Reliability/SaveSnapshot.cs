using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Purrtopia.Tests.Reliability;

/// <summary>The committed rows of a saved game at one moment, as another program reads them, with the board's figures.</summary>
internal sealed class SaveSnapshot
{
    private const int TopLevel = 40;

    private SaveSnapshot(Dictionary<string, object> values)
    {
        Values = values;
    }

    /// <summary>Every row's value by key.</summary>
    public IReadOnlyDictionary<string, object> Values { get; }

    /// <summary>The coin total.</summary>
    public double Coins => Values.TryGetValue("TotalCoin", out var coins) ? Convert.ToDouble(coins, CultureInfo.InvariantCulture) : 10000;

    /// <summary>How many boxes the board has.</summary>
    public int BoxCount => Math.Clamp(Int("BoxCount", 8), 8, 12);

    /// <summary>The level in each box, box 1 first.</summary>
    public IEnumerable<int> Levels => Enumerable.Range(1, BoxCount).Select(box => Int("Box_" + box, 0));

    /// <summary>The board's value: the sum of 2^(L-1) over its cats, which merges, moves and swaps keep.</summary>
    public double BoardValue => Levels.Where(level => level > 0).Sum(level => Math.Pow(2, level - 1));

    /// <summary>Reads every committed row through an open connection.</summary>
    public static SaveSnapshot Read(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM prefs";
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            values[reader.GetString(0)] = reader.GetValue(1);
        }

        return new SaveSnapshot(values);
    }

    /// <summary>An int row, or the fallback when it is missing.</summary>
    public int Int(string key, int fallback) =>
        Values.TryGetValue(key, out var value) ? Convert.ToInt32(value, CultureInfo.InvariantCulture) : fallback;

    /// <summary>What is wrong with this state on its own: levels outside 0 to 40, coins that are not a finite number of at least 0.</summary>
    public IEnumerable<string> Faults()
    {
        foreach (var (level, box) in Levels.Select((level, index) => (level, index + 1)))
        {
            if (level is < 0 or > TopLevel)
            {
                yield return $"box {box} holds level {level}";
            }
        }

        if (!double.IsFinite(Coins) || Coins < 0)
        {
            yield return $"the coin total is {Coins}";
        }
    }

    /// <summary>
    /// What is wrong with going from <paramref name="before"/> to this state: the board may only gain the cats that
    /// were bought (and presents), coins may only drop by what those purchases cost, and no row and no purchase count
    /// may go missing or go down.
    /// </summary>
    public IEnumerable<string> FaultsSince(SaveSnapshot before, out int valuesLost)
    {
        var faults = new List<string>();
        valuesLost = 0;
        double bought = 0, paid = 0;
        for (var level = 1; level <= TopLevel; level++)
        {
            int from = before.Int("Cat" + level, 0), to = Int("Cat" + level, 0);
            for (var n = from; n < to; n++)
            {
                bought += Math.Pow(2, level - 1);
                paid += 800 * Math.Pow(2, level - 1) * Math.Pow(1.75, n);
            }
        }

        if (BoardValue < before.BoardValue + bought - 1e-6)
        {
            faults.Add($"half-saved action: the board's value went from {before.BoardValue} to {BoardValue} with {bought} bought");
        }

        if (Coins < before.Coins - paid - Math.Max(1, 1e-6 * before.Coins))
        {
            faults.Add($"half-saved action: coins went from {before.Coins} to {Coins} with {paid} spent");
        }

        foreach (var key in before.Values.Keys)
        {
            bool counter = key.StartsWith("Cat", StringComparison.Ordinal) || key == "MaxLevel";
            if (!Values.ContainsKey(key) || (counter && Int(key, 0) < before.Int(key, 0)))
            {
                valuesLost++;
                faults.Add($"value lost: {key} was {before.Values[key]}, is {(Values.TryGetValue(key, out var now) ? now : "missing")}");
            }
        }

        return faults;
    }
}

using System.Globalization;
using Microsoft.Data.Sqlite;

/// <summary>Generates hostile rows for the saved game: wrong kinds, NULLs, out-of-range numbers, NaN and infinities, long and unparsable texts, wrong-length arrays.</summary>
internal static class HostileRows
{
    private static readonly object[] Ints = [int.MinValue, -1, 0, 1, 3, 4, 5, 8, 12, 13, 39, 40, 41, 43, 44, int.MaxValue, 4294967296L];
    // The harness's desktops write dates as en-US does, and a new save takes their format.
    private static readonly CultureInfo GameFormat = CultureInfo.GetCultureInfo("en-US");
    private static readonly object[] Reals = [double.NaN, double.PositiveInfinity, double.NegativeInfinity, -1.0, -0.0, 0.5, 1e38, 1e300, 12345.0];

    /// <summary>Every key the game reads that a save can hold, the per-day ones for <paramref name="day"/>.</summary>
    public static IReadOnlyList<string> GameKeys(DateTime day)
    {
        string date = day.ToString("d", GameFormat);
        var keys = new List<string>
        {
            SaveKeys.TotalCoin, SaveKeys.MaxLevel, SaveKeys.BoxCount, SaveKeys.Voice, SaveKeys.Shock, SaveKeys.LanguageType,
            SaveKeys.SceneIndex, SaveKeys.SignDate, SaveKeys.DoubleMoney, SaveKeys.DailyBox, SaveKeys.FastBuyNovice,
            SaveKeys.RewardSliderNovice, SaveKeys.HomeCat, SaveKeys.CatPosition, SaveKeys.UpgradeCount + date, SaveKeys.TaskList + date,
            SaveKeys.SaveCulture, SaveKeys.DoubleMoneyGiven, SaveKeys.DailyBoxTaken + date,
        };
        keys.AddRange(TaskNames.All.Select(task => task + date));
        keys.AddRange(Enumerable.Range(0, 14).Select(box => SaveKeys.BoxPrefix + box.ToString(CultureInfo.InvariantCulture)));
        keys.AddRange(Enumerable.Range(1, CatTemplates.TopLevel).Select(level => SaveKeys.CatPrefix + level.ToString(CultureInfo.InvariantCulture)));
        foreach (HomeDecorations.Spot spot in HomeDecorations.Tabs)
        {
            keys.AddRange([spot.Category, spot.Category + "List", .. Enumerable.Range(0, 3).Select(place => HomeDecorations.ItemName(spot, place))]);
        }

        return keys;
    }

    /// <summary>A few random rows over the keys, as (key, kind, value) where kind and value may be NULL.</summary>
    public static List<(string Key, object Kind, object Value)> Draw(Random random, IReadOnlyList<string> keys, DateTime now)
    {
        var rows = new List<(string, object, object)>();
        for (var count = random.Next(1, 9); count > 0; count--)
        {
            rows.Add((keys[random.Next(keys.Count)], Kind(random), Value(random, now)));
        }

        return rows;
    }

    /// <summary>Writes the rows into a new save file at <paramref name="path"/>, in the table form a hand edit would make.</summary>
    public static void Write(string path, IEnumerable<(string Key, object Kind, object Value)> rows)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var create = connection.CreateCommand();
        create.CommandText = "CREATE TABLE prefs (key TEXT PRIMARY KEY, kind TEXT, value)";
        create.ExecuteNonQuery();
        foreach (var (key, kind, value) in rows)
        {
            using var insert = connection.CreateCommand();
            insert.CommandText = "INSERT OR REPLACE INTO prefs VALUES ($key, $kind, $value)";
            insert.Parameters.AddWithValue("$key", key);
            insert.Parameters.AddWithValue("$kind", kind);
            // SQLite stores a NaN as NULL.
            insert.Parameters.AddWithValue("$value", value is double number && double.IsNaN(number) ? DBNull.Value : value);
            insert.ExecuteNonQuery();
        }
    }

    /// <summary>How a row shows in a failure message.</summary>
    public static string Describe(IEnumerable<(string Key, object Kind, object Value)> rows) =>
        string.Join(", ", rows.Select(row => string.Create(CultureInfo.InvariantCulture, $"{row.Key}={row.Kind}:{Shorten(row.Value)}")));

    private static object Kind(Random random) => random.Next(20) switch
    {
        0 => DBNull.Value,
        1 => "bool",
        < 8 => "int",
        < 13 => "float",
        _ => "string",
    };

    private static object Value(Random random, DateTime now) => random.Next(12) switch
    {
        0 => DBNull.Value,
        < 4 => Ints[random.Next(Ints.Length)],
        4 => (long)random.Next(int.MinValue, int.MaxValue),
        < 7 => Reals[random.Next(Reals.Length)],
        7 => new byte[] { 0, 255, 7 },
        _ => Text(random, now),
    };

    private static string Text(Random random, DateTime now) => random.Next(18) switch
    {
        0 => new string('9', 100_000),
        1 => "abc",
        2 => "",
        3 => "12",
        4 => "1|2|3",
        5 => "0|0|0|0|0|0|0|0",
        6 => "x|y|z",
        7 => "\n\n\n\n",
        8 => "NaN|Infinity|-Infinity",
        9 => "1e30|-1e30|1e30",
        10 => now.AddYears(10).ToString("G", GameFormat),
        11 => now.AddYears(-10).ToString("G", GameFormat),
        12 => "99/99/9999 99:99:99",
        13 => "Klingon",
        14 => now.AddHours(1).ToString("G", GameFormat),
        15 => "de-DE",
        16 => "\0",
        _ => "English",
    };

    private static string Shorten(object value) =>
        value is string text && text.Length > 20 ? $"'{text[..20]}…' ({text.Length} chars)" : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "?";
}

using System.Globalization;

namespace Purrtopia.Engine.Prefs;

/// <summary>Turns one row of the prefs table into a value, salvaging what a hand edit or another tool may have left behind.</summary>
/// <remarks>
/// The store writes only well-formed rows, but the file is the player's: a row that cannot be read must cost that key
/// alone, never the rest of the save. A number stored as text, an integral real in an int row and an int in a float
/// row are read as the number they hold; anything else that does not fit its kind is unreadable.
/// </remarks>
internal static class StoredRow
{
    /// <summary>The value the row holds, or null when its kind is unknown or its value does not fit the kind.</summary>
    public static PreferenceValue? Read(object kind, object value) => (kind as string, value) switch
    {
        ("int", long number) => FitsInt(number) ? PreferenceValue.Of((int)number) : null,
        ("int", double number) => IsIntegral(number) && FitsInt(number) ? PreferenceValue.Of((int)number) : null,
        ("int", string text) => ParseNumber(text) is double number ? Read("int", number) : null,
        // SQLite cannot hold a NaN; NULL stands for it and reads back as NaN.
        ("float", DBNull) => PreferenceValue.Of(float.NaN),
        ("float", double number) => PreferenceValue.Of((float)number),
        ("float", long number) => PreferenceValue.Of((float)number),
        ("float", string text) => ParseNumber(text) is double number ? PreferenceValue.Of((float)number) : null,
        ("string", string text) => PreferenceValue.Of(text),
        _ => null,
    };

    /// <summary>How a row shows in the log: its key, kind and value as found.</summary>
    public static string Describe(object key, object kind, object value) =>
        string.Create(CultureInfo.InvariantCulture, $"{Show(key)} ({Show(kind)} {Show(value)})");

    private static bool FitsInt(double number) => number is >= int.MinValue and <= int.MaxValue;

    private static bool IsIntegral(double number) => double.IsFinite(number) && Math.Floor(number) == number;

    private static double? ParseNumber(string text) =>
        double.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : null;

    private static string Show(object cell) => cell switch
    {
        DBNull => "NULL",
        string text => $"'{(text.Length > 40 ? text[..40] + "…" : text)}'",
        byte[] bytes => $"a blob of {bytes.Length} bytes",
        _ => Convert.ToString(cell, CultureInfo.InvariantCulture) ?? "?",
    };
}

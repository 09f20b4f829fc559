using System.Globalization;
using System.Numerics;
using System.Text;
using Purrtopia.Engine.Prefs;

/// <summary>The game's preference store and the text forms of the compound values kept in it.</summary>
/// <remarks>
/// Numbers and dates are written in the save's own culture (<see cref="Culture"/>), whatever the desktop's format is
/// now, so a save carried to another computer reads the same there.
/// Damaged stored text reads as if the key were missing, so a bad save never stops the game.
/// </remarks>
public static class SavedState
{
    private const char ArraySeparator = '|';
    private const char LineFeed = '\n';
    /// <summary>The store every class of the running game reads and writes.</summary>
    public static IPreferenceStore Store => GameContext.Current.Store;

    /// <summary>The culture of the save's stored texts: the one recorded in it, or, for a save without one, the one it was written in, recorded at first use.</summary>
    public static CultureInfo Culture => GameContext.Current.SaveCulture;

    /// <summary>Opens a store batch: every write of one player action goes inside one, <c>using (SavedState.Batch()) { ... }</c>.</summary>
    public static StoreBatch Batch() => Store.Batch();

    /// <summary>The int under the key, its table default when missing, brought into the table's range.</summary>
    public static int GetInt(string key) => GetInt(key, SaveKeyTable.Find(key));

    /// <summary>The int under a key of the given entry (a scene-named key names its entry), in the entry's range.</summary>
    public static int GetInt(string key, SaveKey entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        CheckKind(key, entry, SaveKind.Int);
        return entry.Clamp(Store.GetInt(key, (int)entry.Default));
    }

    /// <summary>The float under the key, its table default when missing or not a finite number, brought into the table's range.</summary>
    public static float GetFloat(string key)
    {
        SaveKey entry = SaveKeyTable.Find(key);
        CheckKind(key, entry, SaveKind.Float);
        return entry.Clamp(Store.GetFloat(key, (float)entry.Default));
    }

    /// <summary>The text under the key, or its table default when missing.</summary>
    public static string GetString(string key) => GetString(key, SaveKeyTable.Find(key));

    /// <summary>The text under a key of the given entry (a scene-named key names its entry), or the entry's default.</summary>
    public static string GetString(string key, SaveKey entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        CheckKind(key, entry, SaveKind.String);
        return Store.GetString(key, entry.DefaultText);
    }

    /// <summary>Stores the integers joined by "|"; false, with nothing stored, for an empty array.</summary>
    public static bool SetIntArray(string key, int[] array)
    {
        ArgumentNullException.ThrowIfNull(array);
        return SetJoined(key, array.Length, i => array[i].ToString(Culture), ArraySeparator);
    }

    /// <summary>The integers stored under the key; empty when the key is missing or its text is damaged.</summary>
    public static int[] GetIntArray(string key)
    {
        CheckKind(key, SaveKeyTable.Find(key), SaveKind.IntArray);
        if (!Store.HasKey(key))
        {
            return [];
        }

        string[] pieces = Store.GetString(key).Split(ArraySeparator);
        var result = new int[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            if (!int.TryParse(pieces[i], NumberStyles.Integer, Culture, out result[i]))
            {
                return [];
            }
        }

        return result;
    }

    /// <summary>Stores the texts joined by line feeds, absent ones as empty text; false for an empty array.</summary>
    public static bool SetStringArray(string key, string?[] array)
    {
        ArgumentNullException.ThrowIfNull(array);
        return SetJoined(key, array.Length, i => array[i] ?? string.Empty, LineFeed);
    }

    /// <summary>The texts stored under the key, split at every line feed; empty when the key is missing.</summary>
    public static string[] GetStringArray(string key) => GetStringArray(key, SaveKeyTable.Find(key));

    /// <summary>The texts stored under a key of the given entry (a scene-named key names its entry); empty when the key is missing.</summary>
    public static string[] GetStringArray(string key, SaveKey entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        CheckKind(key, entry, SaveKind.StringArray);
        return Store.HasKey(key) ? Store.GetString(key).Split(LineFeed) : [];
    }

    /// <summary>Stores x, y and z as general number texts joined by "|".</summary>
    public static bool SetVector3(string key, Vector3 vector)
    {
        float[] parts = [vector.X, vector.Y, vector.Z];
        return SetJoined(key, parts.Length, i => FloatText(parts[i]), ArraySeparator);
    }

    /// <summary>The vector stored under the key; zero when the key is missing, damaged or holds fewer than three numbers.</summary>
    public static Vector3 GetVector3(string key) => TryGetVector3(key, out Vector3 vector) ? vector : Vector3.Zero;

    /// <summary>The vector stored under the key; false when the key is missing, damaged, not finite or holds fewer than three numbers.</summary>
    public static bool TryGetVector3(string key, out Vector3 vector)
    {
        CheckKind(key, SaveKeyTable.Find(key), SaveKind.Vector3);
        vector = Vector3.Zero;
        if (!Store.HasKey(key))
        {
            return false;
        }

        string[] pieces = Store.GetString(key).Split(ArraySeparator);
        if (pieces.Length < 3)
        {
            return false;
        }

        var parts = new float[3];
        for (int i = 0; i < parts.Length; i++)
        {
            if (!float.TryParse(pieces[i], NumberStyles.Float, Culture, out parts[i]) || !float.IsFinite(parts[i]))
            {
                return false;
            }
        }

        vector = new Vector3(parts[0], parts[1], parts[2]);
        return true;
    }

    /// <summary>A moment as the save culture's general date and long time text.</summary>
    public static string DateTimeText(DateTime moment) => moment.ToString("G", Culture);

    /// <summary>A day as the save culture's short date text, the suffix of the per-day keys.</summary>
    public static string ShortDateText(DateTime moment) => moment.ToString("d", Culture);

    /// <summary>The day a per-day key's short date text names in the save's culture; null for a text the culture would not write for a day.</summary>
    public static DateTime? DayOf(string shortDateText) =>
        DateTime.TryParse(shortDateText, Culture, DateTimeStyles.None, out DateTime day) && ShortDateText(day) == shortDateText ? day.Date : null;

    /// <summary>Stores a moment under the key as date-time text.</summary>
    public static void SetDateTime(string key, DateTime moment) => Store.SetString(key, DateTimeText(moment));

    /// <summary>The moment stored under the key, or null when the key is missing or its text is no moment in the save's culture.</summary>
    /// <remarks>No other culture is tried: a text read in the wrong one swaps day and month without a word.</remarks>
    public static DateTime? GetDateTime(string key)
    {
        CheckKind(key, SaveKeyTable.Find(key), SaveKind.DateTimeText);
        if (!Store.HasKey(key))
        {
            return null;
        }

        return DateTime.TryParse(Store.GetString(key), Culture, DateTimeStyles.None, out DateTime moment) ? moment : null;
    }

    /// <summary>Whole seconds from earlier to later, truncated toward zero.</summary>
    public static int SecondsBetween(DateTime later, DateTime earlier)
    {
        double seconds = Math.Truncate((later - earlier).TotalSeconds);
        return (int)Math.Clamp(seconds, int.MinValue, int.MaxValue);
    }

    private static void CheckKind(string key, SaveKey entry, SaveKind kind)
    {
        if (entry.Kind != kind)
        {
            throw new ArgumentException($"The key \"{key}\" holds {entry.Kind}, not {kind}.", nameof(key));
        }
    }

    private static string FloatText(float value) => value.ToString("G7", Culture);

    private static bool SetJoined(string key, int count, Func<int, string> element, char separator)
    {
        if (count == 0)
        {
            return false;
        }

        var text = new StringBuilder();
        for (int i = 0; i < count; i++)
        {
            if (i > 0)
            {
                text.Append(separator);
            }

            text.Append(element(i));
        }

        // The store reports its own problems; a write that throws must reach the action's batch, which then keeps none of it.
        Store.SetString(key, text.ToString());
        return true;
    }
}

/// <summary>
/// The per-day keys: a family's name ("UpgradeCount", "TaskList", the task names, "DailyBoxTaken") followed by the
/// short date text of a day in the save's culture. A day's first write clears away the keys of the days before yesterday.
/// </summary>
public static class DailyKeys
{
    private static readonly string[] Families =
        [.. SaveKeyTable.Entries.Where(entry => entry.Form == SaveKeyForm.Dated).Select(entry => entry.Name)];

    /// <summary>The family's key for the trusted clock's current day.</summary>
    public static string Today(string family) => family + SavedState.ShortDateText(TrustedClock.Current.Now);

    /// <summary>Stores an int under a per-day key; the day's first key also removes the days before yesterday, in the same batch.</summary>
    public static void SetInt(string key, int value)
    {
        using (SavedState.Batch())
        {
            MakeRoomFor(key);
            SavedState.Store.SetInt(key, value);
        }
    }

    /// <summary>Stores an int array under a per-day key; the day's first key also removes the days before yesterday, in the same batch.</summary>
    public static void SetIntArray(string key, int[] array)
    {
        using (SavedState.Batch())
        {
            MakeRoomFor(key);
            SavedState.SetIntArray(key, array);
        }
    }

    // Yesterday's keys stay for a game left open over midnight. Keys of later days stay too, or a clock turned back
    // for a while would free the rewards already taken on them; they go once their day is past. A key whose day text
    // names no day in the save's culture can never be read again, and goes.
    private static void MakeRoomFor(string key)
    {
        string dayText = key[SaveKeyTable.Find(key).Name.Length..];
        if (Families.Any(family => SavedState.Store.HasKey(family + dayText)) || SavedState.DayOf(dayText) is not DateTime day)
        {
            return;
        }

        DateTime yesterday = DateSum.AddDays(day, -1);
        foreach (string stored in SavedState.Store.Keys())
        {
            if (SaveKeyTable.IsKnown(stored, out SaveKey? entry) && entry.Form == SaveKeyForm.Dated
                && !(SavedState.DayOf(stored[entry.Name.Length..]) >= yesterday))
            {
                SavedState.Store.DeleteKey(stored);
            }
        }
    }
}

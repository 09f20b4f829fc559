/// <summary>The day's task status list, "TaskList" + the short date text: entry i is 1 once row i's reward was claimed.</summary>
internal static class TaskStatusList
{
    /// <summary>The number of entries, one per task row.</summary>
    public const int Length = 6;

    /// <summary>The day's list, or null while none is stored; a short or damaged list keeps the entries it has.</summary>
    public static int[]? Load(string day)
    {
        string key = SaveKeys.TaskList + day;
        if (!SavedState.Store.HasKey(key))
        {
            return null;
        }

        int[] stored = SavedState.GetIntArray(key);
        var list = new int[Length];
        Array.Copy(stored, list, Math.Min(stored.Length, Length));
        return list;
    }

    /// <summary>Stores six zeros as the day's list and returns them.</summary>
    public static int[] Create(string day)
    {
        var list = new int[Length];
        DailyKeys.SetIntArray(SaveKeys.TaskList + day, list);
        return list;
    }

    /// <summary>Marks the row at the position claimed in the day's list, creating the list first when the day has none yet.</summary>
    public static void Claim(string day, int position)
    {
        int[] list = Load(day) ?? new int[Length];
        if (position < Length)
        {
            list[position] = 1;
        }

        DailyKeys.SetIntArray(SaveKeys.TaskList + day, list);
    }
}

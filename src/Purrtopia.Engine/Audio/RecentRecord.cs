namespace Purrtopia.Engine.Audio;

/// <summary>The latest entries of a record that would otherwise grow for as long as the game runs; older ones are dropped in blocks.</summary>
/// <remarks>A headless game plays sounds for hours; tests only ever look at what happened recently.</remarks>
internal sealed class RecentRecord<T>
{
    /// <summary>How many entries are always kept; the record holds at most twice as many.</summary>
    public const int Kept = 512;

    private readonly List<T> entries = [];

    /// <summary>The kept entries, oldest first.</summary>
    public IReadOnlyList<T> Entries => entries;

    /// <summary>How many entries were ever added, dropped ones included.</summary>
    public long Total { get; private set; }

    /// <summary>Adds an entry, dropping the oldest block once the record is full.</summary>
    public void Add(T entry)
    {
        if (entries.Count == 2 * Kept)
        {
            entries.RemoveRange(0, Kept);
        }

        entries.Add(entry);
        Total++;
    }

    /// <summary>Forgets the kept entries; the total stays.</summary>
    public void Clear() => entries.Clear();
}

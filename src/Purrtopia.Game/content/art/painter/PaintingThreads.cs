namespace Purrtopia.Game.Content;

/// <summary>
/// How many threads paint pictures at once, however many cores the machine has. Each painting thread holds a picture's
/// pixels and band scratch, and its C heap arena keeps the packing's buffers, so painting on every core of a large
/// machine raised the start's peak memory by about 20 MB and brought the board no sooner: the sounds and the board's
/// build take as long.
/// </summary>
internal static class PaintingThreads
{
    /// <summary>The most pictures, or bands of one picture, painted at the same time.</summary>
    public const int Limit = 4;

    /// <summary>Options for the painting's parallel loops.</summary>
    public static ParallelOptions Options { get; } = new() { MaxDegreeOfParallelism = Math.Min(Limit, Environment.ProcessorCount) };
}

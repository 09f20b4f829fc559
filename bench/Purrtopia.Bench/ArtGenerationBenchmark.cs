using System.Diagnostics;
using Purrtopia.Game.Content;

namespace Purrtopia.Bench;

/// <summary>Measures how long painting the whole fixed art set takes, the bulk of the loading screen's work.</summary>
internal sealed class ArtGenerationBenchmark : IBenchmark
{
    private const int Runs = 7;

    /// <summary>Paints the set several times after a warm-up and prints the median and the fastest time.</summary>
    /// <inheritdoc />
    public string Name => "art";

    /// <inheritdoc />
    public void Run(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        GameArt.Generate(1);
        var times = new double[Runs];
        int sprites = 0;
        for (int i = 0; i < Runs; i++)
        {
            var watch = Stopwatch.StartNew();
            GameArt art = GameArt.Generate(i);
            times[i] = watch.Elapsed.TotalMilliseconds;
            sprites = art.FixedSprites().Count();
        }

        Array.Sort(times);
        output.WriteLine($"art generation: {sprites} pictures, median {times[Runs / 2]:F0} ms, fastest {times[0]:F0} ms over {Runs} runs on {Environment.ProcessorCount} cores");
    }
}

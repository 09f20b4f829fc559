/*
 * Checks the generated sounds: the exact set of clips, their length and loudness, distinct
 * one-shots, seamless music and repeatable output. The clips come from a shared fixture and are
 * looked up by path. Rms measures loudness, while SpectralPrint and Similarity together turn two
 * clips into one number for how alike they sound.
 */
using Purrtopia.Engine.Resources;
using Purrtopia.Game.Content;

namespace Purrtopia.Game.Tests.Content;

public sealed class GameAudioTests(GeneratedAudio audio) : IClassFixture<GeneratedAudio>
{
    private static readonly string[] OneShots =
        ["Audio/Income", "Audio/buy", "Audio/unlock", "Audio/upgrade", "Audio/miao", "Audio/gift", "Audio/coin", "Audio/click", "Audio/merge"];

    private static readonly string[] Music = ["Audio/1", "Audio/2"];

    /// <summary>
    /// Shortest and longest length in seconds for each clip. A clip without an entry here would
    /// skip the checks on length, loudness and ending.
    /// </summary>
    public static TheoryData<string, double, double> Lengths => new()
    {
        { "Audio/Income", 0.1, 1.2 },
        { "Audio/buy", 0.1, 1.2 },
        { "Audio/unlock", 0.1, 1.2 },
        { "Audio/upgrade", 0.1, 1.2 },
        { "Audio/miao", 0.1, 1.2 },
        { "Audio/gift", 0.1, 1.2 },
        { "Audio/coin", 0.1, 1.2 },
        { "Audio/click", 0.03, 0.15 },
        { "Audio/merge", 0.1, 1.2 },
        { "Audio/1", 30, 60 },
        { "Audio/2", 30, 60 },
    };

    [Fact]
    public void Exactly_the_game_s_sounds_are_made_each_named_by_its_path()
    {
        // Both sides are sorted, so order does not matter but a missing or extra clip fails.
        Assert.Equal(OneShots.Concat(Music).Order(), audio.Clips.Keys.Order());
        Assert.All(audio.Clips, entry => Assert.Equal(entry.Key, entry.Value.Name));
        Assert.All(audio.Clips.Values, clip => Assert.Equal(44100, clip.SampleRate));
    }

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Each_clip_is_audible_does_not_clip_and_has_a_sensible_length(string path, double shortest, double longest)
    {
        var clip = audio.Clips[path];

        Assert.InRange(clip.LengthSeconds, shortest, longest);
        // A sample at full scale means the mix was clipped on its way to 16 bits.
        Assert.InRange(clip.Samples.Max(sample => Math.Abs((int)sample)), 1, short.MaxValue - 1);
        // The lower bound catches a clip that is nearly silent even though a single sample is
        // loud.
        Assert.InRange(Rms(clip.Samples), 0.03, 1.0);
        // A one-shot must end silent, or it clicks when it stops.
        if (OneShots.Contains(path))
        {
            Assert.Equal(0, clip.Samples[^1]);
        }
    }

    [Fact]
    public void The_one_shots_sound_different_from_each_other()
    {
        // Each print is computed once and reused, since the nine one-shots form 36 pairs.
        var prints = OneShots.ToDictionary(path => path, path => SpectralPrint(audio.Clips[path].Samples));

        foreach (var a in OneShots)
        {
            // The ordinal comparison keeps only names that sort after a, so each pair is checked
            // once and no clip meets itself.
            foreach (var b in OneShots.Where(b => string.CompareOrdinal(a, b) < 0))
            {
                Assert.True(Similarity(prints[a], prints[b]) < 0.95, $"{a} and {b} have nearly the same spectrum");
            }
        }
    }

    [Theory]
    [InlineData("Audio/1")]
    [InlineData("Audio/2")]
    public void Music_loops_without_a_click_at_the_seam(string path)
    {
        var samples = audio.Clips[path].Samples;
        // At 44100 samples a second, 441 samples last 10 ms.
        var window = 441;
        // When the clip loops, the last sample is followed by the first, so this is the jump heard
        // at the seam.
        var seam = Math.Abs(samples[0] - samples[^1]);
        // Collects the steps between neighbouring samples in the first and last 10 ms. The seam
        // passes if it is no larger than the largest of them, so the limit adapts to how lively
        // the music is there.
        var largestNearby = Enumerable.Range(1, window - 1)
            .SelectMany(i => new[] { Math.Abs(samples[i] - samples[i - 1]), Math.Abs(samples[^i] - samples[^(i + 1)]) })
            .Max();

        Assert.True(seam <= largestNearby, $"the seam jumps by {seam}, the 10 ms around it by at most {largestNearby}");
    }

    [Fact]
    public void The_same_seed_gives_the_same_samples()
    {
        var again = GameAudio.Generate(GeneratedAudio.Seed);

        Assert.All(audio.Clips, entry => Assert.Equal(entry.Value.Samples, again[entry.Key].Samples));
    }

    /// <summary>
    /// Casting to double before squaring keeps full precision, and dividing by the largest short
    /// makes full scale about 1.0.
    /// </summary>
    private static double Rms(short[] samples) => Math.Sqrt(samples.Average(s => (double)s * s)) / short.MaxValue;

    /// <summary>Energy at 48 log-spaced frequencies from 100 Hz to 12 kHz, by the Goertzel method.</summary>
    private static double[] SpectralPrint(short[] samples)
    {
        var print = new double[48];
        for (var band = 0; band < print.Length; band++)
        {
            // Band 0 gives 100 Hz and band 47 gives 100 * 120 = 12000 Hz, with a constant ratio
            // between neighbours.
            var frequency = 100.0 * Math.Pow(120.0, band / (print.Length - 1.0));
            var coefficient = 2 * Math.Cos(2 * Math.PI * frequency / 44100);
            // The filter state starts from zero for each band, or one frequency would leak into
            // the next.
            double previous = 0, beforePrevious = 0;
            foreach (var sample in samples)
            {
                var current = sample + (coefficient * previous) - beforePrevious;
                beforePrevious = previous;
                previous = current;
            }

            // Gets the magnitude from the last two filter states alone. It grows with loudness and
            // length, which Similarity cancels out.
            print[band] = Math.Sqrt((previous * previous) + (beforePrevious * beforePrevious) - (coefficient * previous * beforePrevious));
        }

        return print;
    }

    private static double Similarity(double[] a, double[] b)
    {
        var dot = a.Zip(b, (x, y) => x * y).Sum();
        // Dividing by both lengths leaves the cosine of the angle between the prints: 1 for the
        // same spectrum at any volume. A silent clip gives NaN, which fails the check below 0.95.
        return dot / Math.Sqrt(a.Sum(x => x * x) * b.Sum(y => y * y));
    }
}

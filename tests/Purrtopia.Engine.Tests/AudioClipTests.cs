/*
 * Checks how an audio clip gets its samples. One test counts the runs of the function that makes
 * them; the other compresses a synthetic chord, then compares the decoded whole with the input and
 * with chunks read from several offsets. Both build their sound in memory, so no audio file is
 * needed.
 */
using Purrtopia.Engine.Resources;

namespace Purrtopia.Engine.Tests;

public sealed class AudioClipTests
{
    [Fact]
    public void A_clip_made_on_demand_is_made_once_on_its_first_read_even_when_threads_race()
    {
        var made = 0;
        var clip = new AudioClip("Audio/test", 44100, () =>
        {
            Interlocked.Increment(ref made);
            // The sleep keeps the function running long enough for other readers to arrive
            // meanwhile; without it a second run could easily go unnoticed.
            Thread.Sleep(20);
            return new short[441];
        });

        Assert.False(clip.IsMade);
        Assert.Equal(0, made);

        var lengths = new double[8];
        Parallel.For(0, lengths.Length, i => lengths[i] = clip.LengthSeconds);

        Assert.True(clip.IsMade);
        Assert.Equal(1, made);
        Assert.All(lengths, length => Assert.Equal(0.01, length, 6));
    }

    [Fact]
    public void A_compressed_clip_keeps_the_sound_closely_and_streams_from_any_point_as_it_decodes_whole()
    {
        // A chord with a decaying pluck, 1.5 blocks past a whole number so the last block is partly padding.
        var original = new short[(3 * 2048) + 1000];
        for (var i = 0; i < original.Length; i++)
        {
            var t = i / 44100.0;
            // The amplitudes add up to at most 18000, which fits a short, so the cast cannot
            // overflow.
            original[i] = (short)(12000 * Math.Sin(2 * Math.PI * 220 * t) + 6000 * Math.Sin(2 * Math.PI * 659 * t) * Math.Exp(-3 * t));
        }

        var clip = AudioClip.Compressed("Audio/chord", 44100, () => (short[])original.Clone());
        var decoded = clip.Samples;

        double signal = 0, noise = 0;
        for (var i = 0; i < original.Length; i++)
        {
            signal += (double)original[i] * original[i];
            noise += (double)(original[i] - decoded[i]) * (original[i] - decoded[i]);
        }

        Assert.Equal(original.Length, clip.SampleCount);
        // Above 30 dB the noise power is under a thousandth of the signal power.
        Assert.True(10 * Math.Log10(signal / noise) > 30, $"signal to noise {10 * Math.Log10(signal / noise):F1} dB");
        // There are 7144 samples, so a read from 5000 returns 2144 and one from ten before the end
        // returns 10.
        foreach (var start in new[] { 0, 1, 2047, 2048, 5000, original.Length - 10 })
        {
            var chunk = new short[4096];
            var count = clip.ReadSamples(start, chunk);
            Assert.Equal(Math.Min(4096, original.Length - start), count);
            Assert.Equal(decoded.AsSpan(start, count).ToArray(), chunk.AsSpan(0, count).ToArray());
        }
    }
}

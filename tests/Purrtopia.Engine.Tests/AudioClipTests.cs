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
}

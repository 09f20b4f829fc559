/*
 * Checks that RecordingAudioDevice limits its logs over 100,000 sounds while its total count keeps
 * rising.
 */
using System.Numerics;
using Purrtopia.Engine.Audio;
using Purrtopia.Engine.Resources;

namespace Purrtopia.Engine.Tests;

public sealed class RecordingAudioTests
{
    [Fact]
    public void A_long_run_keeps_a_bounded_record_of_the_latest_sounds()
    {
        var audio = new RecordingAudioDevice();
        var clip = new AudioClip("Audio/buy", 44100, [0]);
        for (var i = 0; i < 100_000; i++)
        {
            audio.PlayOneShot(clip, new Vector3(i, 0, 0));
            audio.Music.Play();
        }

        // The range leaves room for trimming in batches. The last position, 99,999, shows that the
        // oldest entries are dropped, not the newest.
        Assert.InRange(audio.OneShots.Count, 512, 1024);
        Assert.Equal(99_999f, audio.OneShots[^1].Position.X);
        Assert.Equal(100_000, audio.OneShotCount);
        Assert.InRange(audio.Music.Actions.Count, 512, 1024);
    }
}

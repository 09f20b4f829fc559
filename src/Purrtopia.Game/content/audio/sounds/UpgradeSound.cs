/*
 * Sums a 0.55 s tone sweep and fourteen short bells at random times into one buffer, then applies
 * reverb, end fade and peak scaling. The seed decides the bells' times and notes, while the sweep
 * is the same for every seed.
 */
namespace Purrtopia.Game.Content;

/// <summary>"Audio/upgrade": a shimmering upward sweep with sparkles scattered over it, climbing as it goes.</summary>
internal static class UpgradeSound
{
    private static readonly int[] SparkleNotes = [96, 98, 100, 103, 105, 108];

    /// <summary>Synthesises the clip's samples.</summary>
    public static SampleBuffer Create(int seed)
    {
        var noise = new Noise(seed, 4);
        var buffer = new SampleBuffer(1.0, loops: false);
        const float sweepSeconds = 0.55f;
        double phase = 0;
        for (var i = 0; i < SampleBuffer.ToSamples(sweepSeconds); i++)
        {
            var t = (float)i / SampleBuffer.SampleRate;
            var progress = t / sweepSeconds;
            var vibrato = 1f + (0.015f * MathF.Sin(2f * MathF.PI * 7f * t));
            // Rises three octaves, from 300 Hz to about 2400 Hz, by equal ratios: halfway it is
            // near 849 Hz before vibrato.
            var frequency = 300f * MathF.Pow(8f, progress) * vibrato;
            phase += 2 * Math.PI * frequency / SampleBuffer.SampleRate;
            var envelope = MathF.Sin(MathF.PI * progress);
            buffer.Samples[i] += 0.35f * envelope * (float)(Math.Sin(phase) + (0.3 * Math.Sin(2 * phase)));
        }

        for (var s = 0; s < 14; s++)
        {
            // The time picks the note: at 0.4 s, 0.4 / 0.7 * 6 truncates to 3, and the random 0 or
            // 1 makes it 3 or 4. At 0.6 s the sum can reach 6, so it is capped at the last index,
            // 5.
            var when = 0.08f + (0.62f * noise.NextUnit());
            // Later sparkles sit higher, following the sweep.
            var index = Math.Min(SparkleNotes.Length - 1, (int)(when / 0.7f * SparkleNotes.Length) + noise.NextIndex(2));
            Bell.Play(buffer, SampleBuffer.ToSamples(when), Pitch.Hz(SparkleNotes[index]), 0.18f, 0.05f);
        }

        Reverb.Apply(buffer, wet: 0.3f);
        buffer.FadeOutEnd(0.1);
        buffer.NormalizePeak(0.75f);
        return buffer;
    }
}

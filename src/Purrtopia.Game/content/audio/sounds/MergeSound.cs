/*
 * Writes a 120 ms rising pop, adds two bells that overlap its end, and finishes with reverb, end
 * fade and peak scaling.
 */
namespace Purrtopia.Game.Content;

/// <summary>"Audio/merge": a round bubble pop that slides up, then a sparkle of two bell notes.</summary>
internal static class MergeSound
{
    /// <summary>Synthesises the clip's samples.</summary>
    public static SampleBuffer Create()
    {
        var buffer = new SampleBuffer(0.7, loops: false);
        var popLength = SampleBuffer.ToSamples(0.12);
        var phase = 0f;
        for (var i = 0; i < popLength; i++)
        {
            var t = (float)i / SampleBuffer.SampleRate;
            // Climbs in a straight line from 260 Hz to about 1860 Hz at 0.12 s.
            var frequency = 260f + (1600f * t / 0.12f);
            phase += 2f * MathF.PI * frequency / SampleBuffer.SampleRate;
            var envelope = MathF.Min(1f, t / 0.004f) * MathF.Exp(-t / 0.05f);
            // This assigns rather than adds, so the pop must be written before the bells; the
            // first starts at 70 ms, inside the pop.
            buffer.Samples[i] = 0.9f * envelope * MathF.Sin(phase);
        }

        Bell.Play(buffer, SampleBuffer.ToSamples(0.07), Pitch.Hz(91), 0.35f, 0.18f);
        Bell.Play(buffer, SampleBuffer.ToSamples(0.13), Pitch.Hz(96), 0.3f, 0.25f);
        Reverb.Apply(buffer, wet: 0.2f);
        buffer.FadeOutEnd(0.08);
        buffer.NormalizePeak(0.75f);
        return buffer;
    }
}

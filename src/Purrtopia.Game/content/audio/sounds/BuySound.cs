/*
 * Builds the pop sample by sample, lays two rising bells over it from 60 ms on, then adds reverb,
 * fades the end and scales the peak, in that order, so the fade also covers the reverb's tail.
 */
namespace Purrtopia.Game.Content;

/// <summary>"Audio/buy": a cheerful pop followed by a two-note chime.</summary>
internal static class BuySound
{
    /// <summary>Synthesises the clip's samples.</summary>
    public static SampleBuffer Create(int seed)
    {
        var noise = new Noise(seed, 3);
        var buffer = new SampleBuffer(0.8, loops: false);
        var puff = Biquad.BandPass(1500f, 1.2f);
        double phase = 0;
        for (var i = 0; i < SampleBuffer.ToSamples(0.12); i++)
        {
            var t = (float)i / SampleBuffer.SampleRate;
            // The pitch drops fast, like a cork leaving a bottle.
            var frequency = 180f + (720f * MathF.Exp(-t / 0.015f));
            // Phase is summed step by step because the pitch moves from 900 Hz towards 180 Hz;
            // sin(2π · frequency · t) would bend the pitch wrongly.
            phase += 2 * Math.PI * frequency / SampleBuffer.SampleRate;
            var envelope = MathF.Min(1f, t / 0.001f) * MathF.Exp(-t / 0.03f);
            buffer.Samples[i] += envelope * ((float)Math.Sin(phase) + (0.5f * puff.Process(noise.NextSigned())));
        }

        Bell.Play(buffer, SampleBuffer.ToSamples(0.06), Pitch.Hz(84), 0.45f, 0.22f);
        Bell.Play(buffer, SampleBuffer.ToSamples(0.13), Pitch.Hz(91), 0.4f, 0.25f);
        Reverb.Apply(buffer, wet: 0.2f);
        buffer.FadeOutEnd(0.05);
        buffer.NormalizePeak(0.75f);
        return buffer;
    }
}

namespace Purrtopia.Game.Content;

/// <summary>"Audio/gift": a rustling whoosh as the lid comes off, a soft pop, then a twinkle of high bells.</summary>
internal static class GiftSound
{
    private static readonly int[] Twinkle = [84, 86, 88, 91, 93, 96, 98];

    /// <summary>Synthesises the clip's samples.</summary>
    public static SampleBuffer Create(int seed)
    {
        var noise = new Noise(seed, 6);
        var buffer = new SampleBuffer(1.2, loops: false);
        var rustle = Biquad.BandPass(400f, 2f);
        const float whooshSeconds = 0.25f;
        for (var i = 0; i < SampleBuffer.ToSamples(whooshSeconds); i++)
        {
            var t = (float)i / SampleBuffer.SampleRate;
            rustle.SetBandPass(400f * MathF.Pow(7.5f, t / whooshSeconds), 2f);
            buffer.Samples[i] += 0.5f * MathF.Sin(MathF.PI * t / whooshSeconds) * rustle.Process(noise.NextSigned());
        }

        var popStart = SampleBuffer.ToSamples(0.22);
        for (var i = 0; i < SampleBuffer.ToSamples(0.05); i++)
        {
            var t = (float)i / SampleBuffer.SampleRate;
            var frequency = 200f + (300f * MathF.Exp(-t / 0.01f));
            buffer.Samples[popStart + i] += 0.4f * MathF.Exp(-t / 0.015f) * MathF.Sin(2f * MathF.PI * frequency * t);
        }

        // Mostly rising, with one random neighbour swapped, so that each seed twinkles a little differently.
        var order = Twinkle.ToArray();
        var swap = noise.NextIndex(order.Length - 1);
        (order[swap], order[swap + 1]) = (order[swap + 1], order[swap]);
        for (var n = 0; n < order.Length; n++)
        {
            Bell.Play(buffer, SampleBuffer.ToSamples(0.25 + (n * 0.06)), Pitch.Hz(order[n]), 0.3f - (0.025f * n), 0.18f);
        }

        Reverb.Apply(buffer, wet: 0.35f);
        buffer.FadeOutEnd(0.1);
        buffer.NormalizePeak(0.75f);
        return buffer;
    }
}

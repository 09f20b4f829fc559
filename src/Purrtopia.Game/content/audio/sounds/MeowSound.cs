namespace Purrtopia.Game.Content;

/// <summary>"Audio/miao": a kitten's "mi-a-ow": a voiced tone whose pitch rises and falls while three formant filters glide from "ee" through "ah" to "oo".</summary>
internal static class MeowSound
{
    private const float Seconds = 0.7f;

    // Formant frequencies (F1, F2, F3) at moments of the cry: closed "m", "ee", "ah", "oo".
    private static readonly (float Time, float F1, float F2, float F3)[] Vowels =
    [
        (0f, 300f, 1900f, 3000f),
        (0.08f, 380f, 2400f, 3300f),
        (0.28f, 950f, 1600f, 3000f),
        (0.6f, 480f, 950f, 2700f),
    ];

    /// <summary>Synthesises the clip's samples.</summary>
    public static SampleBuffer Create(int seed)
    {
        var noise = new Noise(seed, 5);
        var buffer = new SampleBuffer(Seconds, loops: false);
        Biquad f1 = default, f2 = default, f3 = default;
        double phase = 0;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (float)i / SampleBuffer.SampleRate;
            var pitch = PitchAt(t) * (1f + (0.02f * MathF.Sin(2f * MathF.PI * 5.5f * t)));
            phase += pitch / SampleBuffer.SampleRate;
            var source = Voice(phase, pitch) + (0.05f * noise.NextSigned());

            // Moving the filters every 32 samples is smooth to the ear and much cheaper than every sample.
            if (i % 32 == 0)
            {
                var (a, b, c) = FormantsAt(t);
                f1.SetBandPass(a, 6f);
                f2.SetBandPass(b, 8f);
                f3.SetBandPass(c, 10f);
            }

            var voiced = f1.Process(source) + (0.6f * f2.Process(source)) + (0.25f * f3.Process(source));
            buffer.Samples[i] = Loudness(t) * voiced;
        }

        buffer.FadeOutEnd(0.02);
        buffer.NormalizePeak(0.8f);
        return buffer;
    }

    private static float PitchAt(float t) =>
        t < 0.18f ? Smooth(620f, 840f, t / 0.18f) : Smooth(840f, 520f, Math.Min(1f, (t - 0.18f) / 0.45f));

    private static float Loudness(float t)
    {
        // The lips open during the first 50 ms and the cry fades over its last 150 ms.
        var opening = 0.3f + (0.7f * Math.Min(1f, t / 0.05f));
        var closing = Math.Clamp((Seconds - t) / 0.15f, 0f, 1f);
        return opening * MathF.Min(1f, t / 0.01f) * closing;
    }

    private static float Voice(double phase, float pitch)
    {
        // A band-limited buzz: harmonics falling off as 1/n, faded out between 7.5 and 9 kHz so that none pops in or out as the pitch moves.
        var sum = 0f;
        for (var n = 1; n * pitch < 9000f; n++)
        {
            var taper = Math.Min(1f, (9000f - (n * pitch)) / 1500f);
            sum += taper * (float)Math.Sin(2 * Math.PI * n * phase) / n;
        }

        return sum;
    }

    private static (float, float, float) FormantsAt(float t)
    {
        var next = Array.FindIndex(Vowels, v => v.Time > t);
        if (next < 0)
        {
            var last = Vowels[^1];
            return (last.F1, last.F2, last.F3);
        }

        var from = Vowels[next - 1];
        var to = Vowels[next];
        var amount = (t - from.Time) / (to.Time - from.Time);
        return (Smooth(from.F1, to.F1, amount), Smooth(from.F2, to.F2, amount), Smooth(from.F3, to.F3, amount));
    }

    private static float Smooth(float from, float to, float amount) =>
        from + ((to - from) * (0.5f - (0.5f * MathF.Cos(MathF.PI * amount))));
}

namespace Purrtopia.Game.Content;

/// <summary>A small glassy bell: the inharmonic partials of a struck bar, higher ones dying first.</summary>
internal static class Bell
{
    private static readonly (float Ratio, float Level, float Decay)[] Partials =
    [
        (1f, 1f, 1f),
        (2.76f, 0.5f, 0.45f),
        (5.4f, 0.25f, 0.2f),
        (8.93f, 0.12f, 0.1f),
    ];

    /// <summary>Rings one note; <paramref name="decay"/> is the seconds the fundamental takes to fall to about a third.</summary>
    public static void Play(SampleBuffer into, int start, float frequency, float gain, float decay)
    {
        var length = SampleBuffer.ToSamples(decay * 5f);
        for (var i = 0; i < length; i++)
        {
            var t = (float)i / SampleBuffer.SampleRate;
            var sum = 0f;
            foreach (var (ratio, level, partialDecay) in Partials)
            {
                if (frequency * ratio < SampleBuffer.SampleRate * 0.45f)
                {
                    sum += level * MathF.Sin(2f * MathF.PI * frequency * ratio * t) * MathF.Exp(-t / (decay * partialDecay));
                }
            }

            into.Add(start + i, gain * MathF.Min(1f, t / 0.001f) * sum);
        }
    }
}

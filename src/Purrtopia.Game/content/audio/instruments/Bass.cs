namespace Purrtopia.Game.Content;

/// <summary>A round, quiet bass note: a sine with a touch of its octave, plucked softly.</summary>
internal static class Bass
{
    /// <summary>Plays one note for about the given number of samples.</summary>
    public static void Play(SampleBuffer into, int start, int length, float frequency, float gain)
    {
        var release = SampleBuffer.ToSamples(0.08);
        for (var i = 0; i < length + release; i++)
        {
            var t = (float)i / SampleBuffer.SampleRate;
            var envelope = MathF.Min(1f, t / 0.01f) * (0.6f + (0.4f * MathF.Exp(-t / 0.15f)));
            if (i > length)
            {
                envelope *= 1f - ((float)(i - length) / release);
            }

            var phase = 2f * MathF.PI * frequency * t;
            into.Add(start + i, gain * envelope * (MathF.Sin(phase) + (0.2f * MathF.Sin(2f * phase))));
        }
    }
}

namespace Purrtopia.Game.Content;

/// <summary>A warm held chord note: two slightly detuned band-limited saw waves through a gentle low-pass, fading in and out slowly.</summary>
internal static class Pad
{
    private const int TableSize = 2048;
    private static readonly float[] SoftSaw = BuildSoftSaw();

    /// <summary>Holds one note for the given number of samples, plus its release.</summary>
    public static void Play(SampleBuffer into, int start, int length, float frequency, float gain)
    {
        const float attack = 0.5f;
        const float release = 0.9f;
        var total = length + SampleBuffer.ToSamples(release);
        var filter = Biquad.LowPass(Math.Min(frequency * 4f, 2400f));
        double phaseA = 0, phaseB = 0.37;
        var stepA = frequency * 1.0035 / SampleBuffer.SampleRate;
        var stepB = frequency / 1.0035 / SampleBuffer.SampleRate;
        for (var i = 0; i < total; i++)
        {
            var t = (float)i / SampleBuffer.SampleRate;
            var envelope = MathF.Min(1f, t / attack);
            if (i > length)
            {
                envelope *= 1f - ((float)(i - length) / (total - length));
            }

            var wave = 0.5f * (Lookup(phaseA) + Lookup(phaseB));
            phaseA = (phaseA + stepA) % 1.0;
            phaseB = (phaseB + stepB) % 1.0;
            into.Add(start + i, gain * envelope * filter.Process(wave));
        }
    }

    private static float Lookup(double phase)
    {
        var position = phase * TableSize;
        var index = (int)position;
        var fraction = (float)(position - index);
        return SoftSaw[index] + ((SoftSaw[(index + 1) % TableSize] - SoftSaw[index]) * fraction);
    }

    private static float[] BuildSoftSaw()
    {
        // Eight harmonics keep even the highest pad note free of aliasing.
        var table = new float[TableSize];
        for (var i = 0; i < TableSize; i++)
        {
            for (var harmonic = 1; harmonic <= 8; harmonic++)
            {
                table[i] += MathF.Sin(2f * MathF.PI * harmonic * i / TableSize) / harmonic;
            }
        }

        return table;
    }
}

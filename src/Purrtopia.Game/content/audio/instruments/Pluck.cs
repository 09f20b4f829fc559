namespace Purrtopia.Game.Content;

/// <summary>A plucked string (Karplus-Strong): a burst of soft noise circulating in a delay line of one period, losing its highs on every pass.</summary>
internal static class Pluck
{
    /// <summary>Plucks one note.</summary>
    public static void Play(SampleBuffer into, int start, float frequency, float gain, Noise noise)
    {
        var length = SampleBuffer.ToSamples(1.6);
        // The two-point average delays by half a sample, so the line is half a sample shorter than the period.
        var delay = (SampleBuffer.SampleRate / frequency) - 0.5f;
        var whole = (int)delay;
        var fraction = delay - whole;
        // Only the last whole + 2 values are read back, so a ring of one period holds the string instead of the whole note.
        var ring = new float[whole + 3];
        float Line(int index) => ring[index % ring.Length];
        var soften = Biquad.LowPass(frequency * 6f);
        for (var i = 0; i < length; i++)
        {
            var excitation = i < whole ? soften.Process(noise.NextSigned()) : 0f;
            var feedback = 0f;
            if (i > whole)
            {
                var delayed = Lerp(Line(i - whole), Line(i - whole - 1), fraction);
                var before = i - whole - 2 >= 0 ? Lerp(Line(i - whole - 1), Line(i - whole - 2), fraction) : 0f;
                feedback = 0.996f * 0.5f * (delayed + before);
            }

            var value = excitation + feedback;
            ring[i % ring.Length] = value;
            into.Add(start + i, gain * value);
        }
    }

    private static float Lerp(float a, float b, float amount) => a + ((b - a) * amount);
}

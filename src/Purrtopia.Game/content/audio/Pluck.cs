namespace Purrtopia.Game.Content;

/// <summary>A plucked string (Karplus-Strong): a burst of soft noise circulating in a delay line of one period, losing its highs on every pass.</summary>
internal static class Pluck
{
    /// <summary>Plucks one note.</summary>
    public static void Play(SampleBuffer into, int start, float frequency, float gain, Noise noise)
    {
        var length = SampleBuffer.ToSamples(1.6);
        var line = new float[length];
        // The two-point average delays by half a sample, so the line is half a sample shorter than the period.
        var delay = (SampleBuffer.SampleRate / frequency) - 0.5f;
        var whole = (int)delay;
        var fraction = delay - whole;
        var soften = Biquad.LowPass(frequency * 6f);
        for (var i = 0; i < length; i++)
        {
            var excitation = i < whole ? soften.Process(noise.NextSigned()) : 0f;
            var feedback = 0f;
            if (i > whole)
            {
                var delayed = Lerp(line[i - whole], line[i - whole - 1], fraction);
                var before = i - whole - 2 >= 0 ? Lerp(line[i - whole - 1], line[i - whole - 2], fraction) : 0f;
                feedback = 0.996f * 0.5f * (delayed + before);
            }

            line[i] = excitation + feedback;
            into.Add(start + i, gain * line[i]);
        }
    }

    private static float Lerp(float a, float b, float amount) => a + ((b - a) * amount);
}

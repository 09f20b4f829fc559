namespace Purrtopia.Game.Content;

/// <summary>A soft brush of high noise that keeps the beat without a drum.</summary>
internal static class Shaker
{
    /// <summary>Plays one short shake.</summary>
    public static void Play(SampleBuffer into, int start, float gain, Noise noise)
    {
        var length = SampleBuffer.ToSamples(0.09);
        var filter = Biquad.HighPass(6000f);
        for (var i = 0; i < length; i++)
        {
            var t = (float)i / SampleBuffer.SampleRate;
            var envelope = MathF.Min(1f, t / 0.006f) * MathF.Exp(-t / 0.025f);
            into.Add(start + i, gain * envelope * filter.Process(noise.NextSigned()));
        }
    }
}

namespace Purrtopia.Game.Content;

/// <summary>"Audio/Income": a soft, quiet clink of two small coins, heard often while cats earn.</summary>
internal static class IncomeSound
{
    /// <summary>Synthesises the clip's samples.</summary>
    public static SampleBuffer Create()
    {
        var buffer = new SampleBuffer(0.35, loops: false);
        Bell.Play(buffer, 0, Pitch.Hz(96), 0.6f, 0.07f);
        Bell.Play(buffer, SampleBuffer.ToSamples(0.035), Pitch.Hz(100), 0.4f, 0.09f);
        var soften = Biquad.LowPass(7000f);
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer.Samples[i] = soften.Process(buffer.Samples[i]);
        }

        buffer.FadeOutEnd(0.03);
        buffer.NormalizePeak(0.45f);
        return buffer;
    }
}

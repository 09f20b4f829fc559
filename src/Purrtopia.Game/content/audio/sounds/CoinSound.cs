namespace Purrtopia.Game.Content;

/// <summary>"Audio/coin": the bright two-note "ba-ding" of picking up a coin.</summary>
internal static class CoinSound
{
    /// <summary>Synthesises the clip's samples.</summary>
    public static SampleBuffer Create()
    {
        var buffer = new SampleBuffer(0.5, loops: false);
        var switchAt = SampleBuffer.ToSamples(0.07);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (float)i / SampleBuffer.SampleRate;
            var second = i >= switchAt;
            var frequency = Pitch.Hz(second ? 88 : 83);
            var sinceNote = second ? t - 0.07f : t;
            var envelope = MathF.Min(1f, sinceNote / 0.002f) * (second ? MathF.Exp(-sinceNote / 0.12f) : 1f);
            var phase = 2f * MathF.PI * frequency * t;
            // A few odd harmonics give the hollow, bright tone of a square wave without its aliasing.
            var tone = MathF.Sin(phase) + (MathF.Sin(3f * phase) / 3f) + (MathF.Sin(5f * phase) / 5f);
            buffer.Samples[i] = envelope * tone;
        }

        buffer.FadeOutEnd(0.03);
        buffer.NormalizePeak(0.7f);
        return buffer;
    }
}

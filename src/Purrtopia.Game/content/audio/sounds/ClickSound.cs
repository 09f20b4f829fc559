namespace Purrtopia.Game.Content;

/// <summary>"Audio/click": the soft, short wooden tick of a button under the finger.</summary>
internal static class ClickSound
{
    /// <summary>Synthesises the clip's samples.</summary>
    public static SampleBuffer Create()
    {
        var buffer = new SampleBuffer(0.06, loops: false);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (float)i / SampleBuffer.SampleRate;
            // A falling pitch and a fast decay read as a tap rather than a note.
            var frequency = 1400f * MathF.Exp(-t / 0.02f) + 500f;
            var envelope = MathF.Min(1f, t / 0.001f) * MathF.Exp(-t / 0.012f);
            buffer.Samples[i] = envelope * MathF.Sin(2f * MathF.PI * frequency * t);
        }

        buffer.FadeOutEnd(0.01);
        buffer.NormalizePeak(0.35f);
        return buffer;
    }
}

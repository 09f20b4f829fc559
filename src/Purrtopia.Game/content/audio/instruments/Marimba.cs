namespace Purrtopia.Game.Content;

/// <summary>A soft wooden bar struck with a mallet: a decaying fundamental, the bar's bright fourth partial and a tiny click.</summary>
internal static class Marimba
{
    /// <summary>Strikes one note.</summary>
    public static void Play(SampleBuffer into, int start, float frequency, float gain)
    {
        var length = SampleBuffer.ToSamples(1.2);
        for (var i = 0; i < length; i++)
        {
            var t = (float)i / SampleBuffer.SampleRate;
            var phase = 2f * MathF.PI * frequency * t;
            var body = MathF.Sin(phase) * MathF.Exp(-t / 0.45f);
            var overtone = 0.35f * MathF.Sin(3.93f * phase) * MathF.Exp(-t / 0.07f);
            var click = 0.15f * MathF.Sin(9.2f * phase) * MathF.Exp(-t / 0.012f);
            var attack = MathF.Min(1f, t / 0.002f);
            into.Add(start + i, gain * attack * (body + overtone + click));
        }
    }
}

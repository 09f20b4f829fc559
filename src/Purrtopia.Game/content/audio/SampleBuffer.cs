using Purrtopia.Engine.Resources;

namespace Purrtopia.Game.Content;

/// <summary>Mono float samples being synthesised; a looping buffer wraps what rings past its end back to its start.</summary>
internal sealed class SampleBuffer
{
    /// <summary>Samples per second of every generated sound.</summary>
    public const int SampleRate = 44100;

    public SampleBuffer(double seconds, bool loops)
    {
        Samples = new float[ToSamples(seconds)];
        Loops = loops;
    }

    /// <summary>The samples themselves.</summary>
    public float[] Samples { get; }

    /// <summary>True when the sound repeats seamlessly, so that tails wrap round.</summary>
    public bool Loops { get; }

    /// <summary>Number of samples.</summary>
    public int Length => Samples.Length;

    /// <summary>The sample index of a time.</summary>
    public static int ToSamples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Mixes a value into a sample; past the end it wraps when looping and is dropped otherwise.</summary>
    public void Add(int index, float value)
    {
        if (Loops)
        {
            Samples[index % Samples.Length] += value;
        }
        else if (index < Samples.Length)
        {
            Samples[index] += value;
        }
    }

    /// <summary>Scales the sound so that its loudest sample has the given magnitude.</summary>
    public void NormalizePeak(float peak)
    {
        var loudest = Samples.Max(MathF.Abs);
        if (loudest > 0f)
        {
            var gain = peak / loudest;
            for (var i = 0; i < Samples.Length; i++)
            {
                Samples[i] *= gain;
            }
        }
    }

    /// <summary>Fades the last part to silence so that a one-shot ends without a click.</summary>
    public void FadeOutEnd(double seconds)
    {
        var count = Math.Min(ToSamples(seconds), Samples.Length);
        for (var i = 0; i < count; i++)
        {
            Samples[Samples.Length - 1 - i] *= (float)i / count;
        }
    }

    /// <summary>The samples as 16-bit PCM, rounded to the nearest step; the float buffer can then be dropped.</summary>
    public short[] ToPcm()
    {
        var pcm = new short[Samples.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            pcm[i] = (short)MathF.Round(Math.Clamp(Samples[i], -1f, 1f) * short.MaxValue);
        }

        return pcm;
    }
}

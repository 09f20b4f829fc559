namespace Purrtopia.Engine.Resources;

/// <summary>A mono sound held as float samples in [-1, 1].</summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, float[] samples)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentNullException.ThrowIfNull(samples);
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
    }

    /// <summary>Resource path, e.g. "Audio/buy".</summary>
    public string Name { get; }

    public int SampleRate { get; }

    public float[] Samples { get; }

    public double LengthSeconds => (double)Samples.Length / SampleRate;

    /// <summary>Opaque backend data (an uploaded sound); the engine never reads it.</summary>
    public object? BackendHandle { get; set; }
}

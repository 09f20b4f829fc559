namespace Purrtopia.Engine.Resources;

/// <summary>A mono sound held as signed 16-bit samples, the form an audio device takes without a converted copy.</summary>
public sealed class AudioClip
{
    private readonly Task<short[]>? pending;
    private short[]? samples;

    /// <summary>A clip whose samples are made.</summary>
    public AudioClip(string name, int sampleRate, short[] samples)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentNullException.ThrowIfNull(samples);
        Name = name;
        SampleRate = sampleRate;
        this.samples = samples;
    }

    /// <summary>A clip whose samples are still being made elsewhere (a tune rendered in the background).</summary>
    public AudioClip(string name, int sampleRate, Task<short[]> samples)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentNullException.ThrowIfNull(samples);
        Name = name;
        SampleRate = sampleRate;
        pending = samples;
    }

    /// <summary>Resource path, e.g. "Audio/buy".</summary>
    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>The samples, full scale at ±32767; waits for them while they are still being made.</summary>
    public short[] Samples => samples ??= pending!.GetAwaiter().GetResult();

    /// <summary>Length in seconds.</summary>
    public double LengthSeconds => (double)Samples.Length / SampleRate;

    /// <summary>Opaque backend data (an uploaded sound); the engine never reads it.</summary>
    public object? BackendHandle { get; set; }
}

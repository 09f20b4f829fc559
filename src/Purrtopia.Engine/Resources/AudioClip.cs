namespace Purrtopia.Engine.Resources;

/// <summary>A mono sound held as signed 16-bit samples, the form an audio device takes without a converted copy.</summary>
public sealed class AudioClip
{
    private readonly Lazy<short[]> samples;

    /// <summary>A clip whose samples are made.</summary>
    public AudioClip(string name, int sampleRate, short[] samples)
        : this(name, sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        this.samples = new Lazy<short[]>(samples);
    }

    /// <summary>A clip whose samples are made by <paramref name="make"/> when first read, on whichever thread reads them first.</summary>
    public AudioClip(string name, int sampleRate, Func<short[]> make)
        : this(name, sampleRate)
    {
        ArgumentNullException.ThrowIfNull(make);
        samples = new Lazy<short[]>(make, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    private AudioClip(string name, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleRate = sampleRate;
        samples = null!;
    }

    /// <summary>Resource path, e.g. "Audio/buy".</summary>
    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>The samples, full scale at ±32767; makes them when they are not made yet, or waits while another thread makes them.</summary>
    public short[] Samples => samples.Value;

    /// <summary>True once the samples are made.</summary>
    public bool IsMade => samples.IsValueCreated;

    /// <summary>Length in seconds.</summary>
    public double LengthSeconds => (double)Samples.Length / SampleRate;

    /// <summary>Opaque backend data (an uploaded sound); the engine never reads it.</summary>
    public object? BackendHandle { get; set; }
}

namespace Purrtopia.Engine.Resources;

/// <summary>
/// A mono sound held as signed 16-bit samples, the form an audio device takes without a converted copy, or, for long
/// music, held compressed (IMA ADPCM, a quarter of the size) and streamed with <see cref="ReadSamples"/>.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<(short[]? Pcm, byte[]? Coded, int Count)> data;

    /// <summary>A clip whose samples are made.</summary>
    public AudioClip(string name, int sampleRate, short[] samples)
        : this(name, sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        data = new((samples, null, samples.Length));
    }

    /// <summary>A clip whose samples are made by <paramref name="make"/> when first read, on whichever thread reads them first.</summary>
    public AudioClip(string name, int sampleRate, Func<short[]> make)
        : this(name, sampleRate)
    {
        ArgumentNullException.ThrowIfNull(make);
        data = new(() => { var pcm = make(); return (pcm, null, pcm.Length); }, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    private AudioClip(string name, int sampleRate, Func<short[]> make, bool compressed)
        : this(name, sampleRate)
    {
        data = new(() => { var pcm = make(); return compressed ? (null, ImaAdpcm.Encode(pcm), pcm.Length) : (pcm, null, pcm.Length); }, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    private AudioClip(string name, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleRate = sampleRate;
        data = null!;
    }

    /// <summary>Resource path, e.g. "Audio/buy".</summary>
    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Number of samples; makes them when they are not made yet, or waits while another thread makes them.</summary>
    public int SampleCount => data.Value.Count;

    /// <summary>
    /// The samples, full scale at ±32767; makes them when they are not made yet, or waits while another thread makes
    /// them. A compressed clip decodes them all on each read: stream it with <see cref="ReadSamples"/> instead.
    /// </summary>
    public short[] Samples
    {
        get
        {
            var (pcm, coded, count) = data.Value;
            if (pcm is not null)
            {
                return pcm;
            }

            var decoded = new short[count];
            ImaAdpcm.Decode(coded, 0, decoded);
            return decoded;
        }
    }

    /// <summary>True once the samples are made.</summary>
    public bool IsMade => data.IsValueCreated;

    /// <summary>Length in seconds.</summary>
    public double LengthSeconds => (double)SampleCount / SampleRate;

    /// <summary>Opaque backend data (an uploaded sound); the engine never reads it.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>A clip made by <paramref name="make"/> when first read and from then on held compressed: for long music.</summary>
    public static AudioClip Compressed(string name, int sampleRate, Func<short[]> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        return new AudioClip(name, sampleRate, make, compressed: true);
    }

    /// <summary>Writes the samples from <paramref name="start"/> on into <paramref name="target"/>; returns how many there were.</summary>
    public int ReadSamples(int start, Span<short> target)
    {
        var (pcm, coded, count) = data.Value;
        var length = Math.Clamp(count - start, 0, target.Length);
        if (pcm is not null)
        {
            pcm.AsSpan(start, length).CopyTo(target);
        }
        else if (length > 0)
        {
            ImaAdpcm.Decode(coded, start, target[..length]);
        }

        return length;
    }
}

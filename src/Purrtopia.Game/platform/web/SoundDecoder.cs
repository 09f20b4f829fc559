using System.Buffers.Binary;
using NVorbis;
using Purrtopia.Engine.Resources;

namespace Purrtopia.Game.Platform.Web;

/// <summary>Turns WAV (8- or 16-bit PCM) and Ogg Vorbis bytes into the engine's mono sound clips.</summary>
public static class SoundDecoder
{
    /// <summary>The longest sound accepted, in seconds: a small file must not unpack into gigabytes of samples.</summary>
    public const int MaxSeconds = 600;

    /// <summary>The most samples one response decodes into, a sound or a whole package: 32 Mi, 64 MiB of 16-bit mono.</summary>
    /// <remarks>Room for one sound of the longest length at 48 kHz; many long sounds together do not fit.</remarks>
    public const long MaxSamples = 1L << 25;

    /// <summary>The sound in <paramref name="data"/>, named <paramref name="name"/>; <see cref="AudioType.UNKNOWN"/> tells the kind from the header.</summary>
    /// <param name="name">The sound's name, used in errors.</param>
    /// <param name="data">The file's bytes.</param>
    /// <param name="type">The kind of file.</param>
    /// <param name="maxSamples">The samples left to this sound of its response's <see cref="MaxSamples"/>.</param>
    /// <exception cref="InvalidDataException">The bytes are not a sound of that kind, or it is too long.</exception>
    public static AudioClip Decode(string name, byte[] data, AudioType type, long maxSamples = MaxSamples)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (type == AudioType.UNKNOWN)
        {
            type = StartsWith(data, "RIFF"u8) ? AudioType.WAV : StartsWith(data, "OggS"u8) ? AudioType.OGGVORBIS : AudioType.UNKNOWN;
        }

        return type switch
        {
            AudioType.WAV => DecodeWave(name, data, maxSamples),
            AudioType.OGGVORBIS => DecodeVorbis(name, data, maxSamples),
            _ => throw new InvalidDataException($"{name} is neither WAV nor Ogg Vorbis"),
        };
    }

    /// <summary>The samples a WAV file's header states, read without decoding them.</summary>
    /// <remarks>Ogg Vorbis has no such measure: its headers state no length, so it is counted while it decodes.</remarks>
    /// <exception cref="InvalidDataException">The bytes are not an 8- or 16-bit PCM WAV file.</exception>
    public static long MeasureWave(string name, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return ReadWave(name, data).Frames;
    }

    /// <summary>Refuses a count of samples past <paramref name="maxSamples"/>, before or while anything is decoded.</summary>
    /// <exception cref="InvalidDataException">The samples are too many.</exception>
    public static void CheckSamples(string name, long samples, long maxSamples = MaxSamples)
    {
        if (samples > maxSamples)
        {
            throw new InvalidDataException($"{name} decodes into more than the {maxSamples} samples left to it");
        }
    }

    private static AudioClip DecodeWave(string name, byte[] data, long maxSamples)
    {
        var wave = ReadWave(name, data);
        CheckLength(name, wave.Frames, wave.Rate);
        CheckSamples(name, wave.Frames, maxSamples);
        return new AudioClip(name, wave.Rate, WaveSamples(data.AsSpan(wave.Start, wave.Length), wave));
    }

    // Where the samples are and how they are laid out, from the format and data chunks.
    private static WaveLayout ReadWave(string name, byte[] data)
    {
        var bytes = data.AsSpan();
        if (bytes.Length < 12 || !StartsWith(data, "RIFF"u8) || !bytes.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException($"{name} is not a WAV file");
        }

        int channels = 0, rate = 0, bits = 0;
        for (var at = 12; at + 8 <= bytes.Length;)
        {
            var chunk = bytes.Slice(at, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(at + 4, 4));
            var body = bytes[(at + 8)..];
            if (size > body.Length)
            {
                size = (uint)body.Length;
            }

            if (chunk.SequenceEqual("fmt "u8) && size >= 16)
            {
                var format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                if (format != 1 || channels < 1 || rate < 1 || bits is not (8 or 16))
                {
                    throw new InvalidDataException($"{name} is not 8- or 16-bit PCM");
                }
            }
            else if (chunk.SequenceEqual("data"u8))
            {
                if (channels == 0)
                {
                    throw new InvalidDataException($"{name} has its samples before their format");
                }

                return new WaveLayout(at + 8, (int)size, channels, rate, bits);
            }

            // Chunks are padded to an even length.
            at += 8 + (int)size + (int)(size & 1);
        }

        throw new InvalidDataException($"{name} has no samples");
    }

    private static short[] WaveSamples(ReadOnlySpan<byte> body, WaveLayout wave)
    {
        var (channels, bits) = (wave.Channels, wave.Bits);
        var samples = new short[wave.Frames];
        for (var frame = 0; frame < samples.Length; frame++)
        {
            var sum = 0;
            for (var channel = 0; channel < channels; channel++)
            {
                var at = (frame * channels + channel) * bits / 8;
                sum += bits == 16 ? BinaryPrimitives.ReadInt16LittleEndian(body[at..]) : (body[at] - 128) << 8;
            }

            samples[frame] = (short)(sum / channels);
        }

        return samples;
    }

    private static AudioClip DecodeVorbis(string name, byte[] data, long maxSamples)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(data, writable: false), closeOnDispose: true);
            var channels = reader.Channels;
            var rate = reader.SampleRate;
            var samples = new List<short>();
            var buffer = new float[4096 * channels];
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            {
                for (var at = 0; at + channels <= read; at += channels)
                {
                    var sum = 0f;
                    for (var channel = 0; channel < channels; channel++)
                    {
                        sum += buffer[at + channel];
                    }

                    samples.Add((short)(Math.Clamp(sum / channels, -1f, 1f) * short.MaxValue));
                }

                // The length is known only now, so the stream stops as soon as it passes either limit.
                CheckLength(name, samples.Count, rate);
                CheckSamples(name, samples.Count, maxSamples);
            }

            return new AudioClip(name, rate, [.. samples]);
        }
        catch (Exception error) when (error is not InvalidDataException and not OutOfMemoryException)
        {
            // The Vorbis reader reports damaged streams with exceptions of its own.
            throw new InvalidDataException($"{name} could not be decoded: {error.Message}", error);
        }
    }

    private static void CheckLength(string name, int frames, int rate)
    {
        if ((long)frames > (long)rate * MaxSeconds)
        {
            throw new InvalidDataException($"{name} is longer than {MaxSeconds} s");
        }
    }

    private static bool StartsWith(byte[] data, ReadOnlySpan<byte> magic) => data.AsSpan().StartsWith(magic);

    private readonly record struct WaveLayout(int Start, int Length, int Channels, int Rate, int Bits)
    {
        public int Frames => Length / (Channels * Bits / 8);
    }
}

using System.Buffers.Binary;

namespace Purrtopia.Game.Tests.Net;

/// <summary>Mono PCM WAV files for the web tests: silence in 8 bits (one byte a sample, so a zip of them is tiny and
/// decodes into much), or given 16-bit samples.</summary>
public static class BlankWave
{
    /// <summary>A WAV of <paramref name="samples"/> silent 8-bit samples at <paramref name="rate"/> samples a second.</summary>
    public static byte[] Of(int rate, int samples)
    {
        var data = WithHeader(rate, bitsPerSample: 8, samples);
        // 128 is silence for 8-bit samples.
        data.AsSpan(44).Fill(128);
        return data;
    }

    /// <summary>A WAV of the given 16-bit samples at <paramref name="rate"/> samples a second.</summary>
    public static byte[] Of16(int rate, short[] samples)
    {
        var data = WithHeader(rate, bitsPerSample: 16, samples.Length);
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(44 + i * 2), samples[i]);
        }

        return data;
    }

    private static byte[] WithHeader(int rate, int bitsPerSample, int samples)
    {
        var bytesPerSample = bitsPerSample / 8;
        var data = new byte[44 + samples * bytesPerSample];
        "RIFF"u8.CopyTo(data);
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(4), data.Length - 8);
        "WAVEfmt "u8.CopyTo(data.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(28), rate * bytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(32), (short)bytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(34), (short)bitsPerSample);
        "data"u8.CopyTo(data.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(40), samples * bytesPerSample);
        return data;
    }
}

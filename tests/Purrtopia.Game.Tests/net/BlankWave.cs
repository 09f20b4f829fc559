using System.Buffers.Binary;

namespace Purrtopia.Game.Tests.Net;

/// <summary>WAV files of silence, 8-bit mono: one byte a sample, so a zip of them is tiny and decodes into much.</summary>
public static class BlankWave
{
    /// <summary>A WAV of <paramref name="samples"/> silent samples at <paramref name="rate"/> samples a second.</summary>
    public static byte[] Of(int rate, int samples)
    {
        var data = new byte[44 + samples];
        "RIFF"u8.CopyTo(data);
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(4), data.Length - 8);
        "WAVEfmt "u8.CopyTo(data.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(28), rate);
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(32), 1);
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(34), 8);
        "data"u8.CopyTo(data.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(40), samples);
        // 128 is silence for 8-bit samples.
        data.AsSpan(44).Fill(128);
        return data;
    }
}

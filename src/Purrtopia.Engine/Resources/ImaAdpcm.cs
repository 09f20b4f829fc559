namespace Purrtopia.Engine.Resources;

/// <summary>
/// IMA ADPCM: four bits a sample, a quarter of 16-bit PCM. Samples are coded in blocks of <see cref="BlockSamples"/>,
/// each opening with the coder's state, so decoding can start at any block.
/// </summary>
internal static class ImaAdpcm
{
    /// <summary>Samples per block.</summary>
    public const int BlockSamples = 2048;

    // Predictor (two bytes) and step index (one byte, one spare), then two samples a byte.
    private const int HeaderBytes = 4;
    private const int BlockBytes = HeaderBytes + (BlockSamples / 2);

    private static readonly int[] IndexSteps = [-1, -1, -1, -1, 2, 4, 6, 8, -1, -1, -1, -1, 2, 4, 6, 8];

    private static readonly int[] StepSizes =
    [
        7, 8, 9, 10, 11, 12, 13, 14, 16, 17, 19, 21, 23, 25, 28, 31, 34, 37, 41, 45, 50, 55, 60, 66, 73, 80, 88, 97, 107,
        118, 130, 143, 157, 173, 190, 209, 230, 253, 279, 307, 337, 371, 408, 449, 494, 544, 598, 658, 724, 796, 876, 963,
        1060, 1166, 1282, 1411, 1552, 1707, 1878, 2066, 2272, 2499, 2749, 3024, 3327, 3660, 4026, 4428, 4871, 5358, 5894,
        6484, 7132, 7845, 8630, 9493, 10442, 11487, 12635, 13899, 15289, 16818, 18500, 20350, 22385, 24623, 27086, 29794,
        32767,
    ];

    /// <summary>The samples coded.</summary>
    public static byte[] Encode(ReadOnlySpan<short> samples)
    {
        var blocks = (samples.Length + BlockSamples - 1) / BlockSamples;
        var coded = new byte[blocks * BlockBytes];
        int predictor = 0, index = 0;
        for (var block = 0; block < blocks; block++)
        {
            var at = block * BlockBytes;
            BitConverter.TryWriteBytes(coded.AsSpan(at, 2), (short)predictor);
            coded[at + 2] = (byte)index;
            for (var i = 0; i < BlockSamples; i++)
            {
                var position = (block * BlockSamples) + i;
                var sample = position < samples.Length ? samples[position] : 0;
                var nibble = EncodeOne(sample, ref predictor, ref index);
                coded[at + HeaderBytes + (i / 2)] |= (byte)(i % 2 == 0 ? nibble : nibble << 4);
            }
        }

        return coded;
    }

    /// <summary>Decodes <paramref name="target"/>.Length samples starting at sample <paramref name="start"/>.</summary>
    public static void Decode(ReadOnlySpan<byte> coded, int start, Span<short> target)
    {
        var written = 0;
        var block = start / BlockSamples;
        var skip = start % BlockSamples;
        while (written < target.Length)
        {
            var at = block * BlockBytes;
            int predictor = BitConverter.ToInt16(coded.Slice(at, 2));
            int index = coded[at + 2];
            for (var i = 0; i < BlockSamples && written < target.Length; i++)
            {
                var pair = coded[at + HeaderBytes + (i / 2)];
                var sample = DecodeOne(i % 2 == 0 ? pair & 0x0F : pair >> 4, ref predictor, ref index);
                if (i >= skip)
                {
                    target[written++] = sample;
                }
            }

            block++;
            skip = 0;
        }
    }

    private static int EncodeOne(int sample, ref int predictor, ref int index)
    {
        var step = StepSizes[index];
        var difference = sample - predictor;
        var nibble = 0;
        if (difference < 0)
        {
            nibble = 8;
            difference = -difference;
        }

        if (difference >= step)
        {
            nibble |= 4;
            difference -= step;
        }

        if (difference >= step >> 1)
        {
            nibble |= 2;
            difference -= step >> 1;
        }

        if (difference >= step >> 2)
        {
            nibble |= 1;
        }

        // The coder follows the decoder, so both stay in step.
        _ = DecodeOne(nibble, ref predictor, ref index);
        return nibble;
    }

    private static short DecodeOne(int nibble, ref int predictor, ref int index)
    {
        var step = StepSizes[index];
        var delta = step >> 3;
        if ((nibble & 4) != 0)
        {
            delta += step;
        }

        if ((nibble & 2) != 0)
        {
            delta += step >> 1;
        }

        if ((nibble & 1) != 0)
        {
            delta += step >> 2;
        }

        predictor = Math.Clamp((nibble & 8) != 0 ? predictor - delta : predictor + delta, short.MinValue, short.MaxValue);
        index = Math.Clamp(index + IndexSteps[nibble], 0, StepSizes.Length - 1);
        return (short)predictor;
    }
}

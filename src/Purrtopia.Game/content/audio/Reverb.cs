/*
 * Apply builds a fresh Reverb for one buffer and mixes the room into its samples in place, so no
 * echoes carry over between sounds. Each Process call moves every delay line on by one sample, so
 * samples must go through singly and in order.
 */
namespace Purrtopia.Game.Content;

/// <summary>A small room: four damped comb filters in parallel, then two all-pass filters in series.</summary>
internal sealed class Reverb
{
    /// <summary>
    /// Delays in samples: at 44100 Hz, 1116 is about 25 ms. Unequal lengths keep the echoes from
    /// bunching together.
    /// </summary>
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356];
    private static readonly int[] AllPassLengths = [556, 441];

    private readonly float[][] combs = [.. CombLengths.Select(n => new float[n])];
    private readonly float[] combLowPass = new float[CombLengths.Length];
    private readonly float[][] allPasses = [.. AllPassLengths.Select(n => new float[n])];
    private readonly int[] combIndex = new int[CombLengths.Length];
    private readonly int[] allPassIndex = new int[AllPassLengths.Length];
    private readonly float feedback;
    private readonly float damping;

    private Reverb(float roomSize, float damping)
    {
        feedback = roomSize;
        this.damping = damping;
    }

    /// <summary>Adds the room to the sound; a looping sound is run through twice so that the tail of its end sounds at its start.</summary>
    public static void Apply(SampleBuffer buffer, float wet, float roomSize = 0.84f, float damping = 0.25f)
    {
        var reverb = new Reverb(roomSize, damping);
        var samples = buffer.Samples;
        if (buffer.Loops)
        {
            foreach (var sample in samples)
            {
                // The result is dropped and the samples stay dry; this pass only fills the delay
                // lines.
                reverb.Process(sample);
            }
        }

        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += wet * reverb.Process(samples[i]);
        }
    }

    private float Process(float input)
    {
        var output = 0f;
        for (var c = 0; c < combs.Length; c++)
        {
            var line = combs[c];
            var delayed = line[combIndex[c]];
            // Smooths what is fed back, so repeats grow duller; feedback must stay below 1 for
            // them to die away.
            combLowPass[c] = (delayed * (1f - damping)) + (combLowPass[c] * damping);
            line[combIndex[c]] = (input * 0.25f) + (combLowPass[c] * feedback);
            combIndex[c] = (combIndex[c] + 1) % line.Length;
            output += delayed;
        }

        for (var a = 0; a < allPasses.Length; a++)
        {
            var line = allPasses[a];
            var delayed = line[allPassIndex[a]];
            // Stored before output is overwritten. An impulse of 1 leaves as -0.5 at once, then 1,
            // 0.5, 0.25 at each line length.
            line[allPassIndex[a]] = output + (delayed * 0.5f);
            output = delayed - (output * 0.5f);
            allPassIndex[a] = (allPassIndex[a] + 1) % line.Length;
        }

        return output;
    }
}

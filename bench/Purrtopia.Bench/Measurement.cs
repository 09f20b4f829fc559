namespace Purrtopia.Bench;

/// <summary>Summary figures of a set of timings in microseconds.</summary>
internal static class Measurement
{
    /// <summary>The median of the samples (which it sorts).</summary>
    public static double Median(double[] samples)
    {
        Array.Sort(samples);
        var middle = samples.Length / 2;
        return samples.Length % 2 == 1 ? samples[middle] : (samples[middle - 1] + samples[middle]) / 2d;
    }

    /// <summary>The value below which the given share of the sorted samples lies.</summary>
    public static double Percentile(double[] sortedSamples, double share) =>
        sortedSamples[Math.Clamp((int)(share * (sortedSamples.Length - 1)), 0, sortedSamples.Length - 1)];
}

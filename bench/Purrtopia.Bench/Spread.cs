using System.Globalization;

namespace Purrtopia.Bench;

/// <summary>Median, min and max of one figure over several runs, as printed: "12.3 (11.9-13.0)".</summary>
internal readonly record struct Spread(double Median, double Min, double Max)
{
    /// <summary>The spread of the values; null when there are none.</summary>
    public static Spread? Of(IEnumerable<double> values)
    {
        var array = values.ToArray();
        return array.Length == 0 ? null : new Spread(Measurement.Median(array), array.Min(), array.Max());
    }

    /// <summary>"median (min-max)" with the given number format.</summary>
    public string ToString(string format) => string.Create(CultureInfo.InvariantCulture, $"{Median.ToString(format, CultureInfo.InvariantCulture)} ({Min.ToString(format, CultureInfo.InvariantCulture)}-{Max.ToString(format, CultureInfo.InvariantCulture)})");

    /// <inheritdoc />
    public override string ToString() => ToString("0.###");
}

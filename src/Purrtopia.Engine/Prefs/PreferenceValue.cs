namespace Purrtopia.Engine.Prefs;

/// <summary>One stored preference: its kind and the value of that kind.</summary>
internal readonly struct PreferenceValue
{
    private PreferenceValue(PreferenceKind kind, int intValue, float floatValue, string? stringValue)
    {
        Kind = kind;
        Int = intValue;
        Float = floatValue;
        String = stringValue ?? "";
    }

    /// <summary>Which of the three values is meaningful.</summary>
    public PreferenceKind Kind { get; }

    /// <summary>The value when the kind is int.</summary>
    public int Int { get; }

    /// <summary>The value when the kind is float.</summary>
    public float Float { get; }

    /// <summary>The value when the kind is string.</summary>
    public string String { get; }

    /// <summary>An int preference.</summary>
    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0f, null);

    /// <summary>A float preference.</summary>
    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, null);

    /// <summary>A string preference.</summary>
    public static PreferenceValue Of(string value) => new(PreferenceKind.String, 0, 0f, value);

    /// <summary>True when both hold the same kind and bit-for-bit the same value (so -0 and 0 differ, NaN equals NaN).</summary>
    public bool IsSameAs(PreferenceValue other) =>
        Kind == other.Kind
        && Int == other.Int
        && BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float)
        && string.Equals(String, other.String, StringComparison.Ordinal);
}

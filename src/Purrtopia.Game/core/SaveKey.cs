/// <summary>One entry of the key table: a stored key (or a family of keys sharing a prefix), its kind, its default and its valid range.</summary>
public sealed class SaveKey
{
    private SaveKey(string name, SaveKind kind, SaveKeyForm form, double defaultValue, double min, double max, string defaultText, bool isSwitch = false, bool outOfRangeIsDefault = false)
    {
        Name = name;
        Kind = kind;
        Form = form;
        Default = defaultValue;
        Min = min;
        Max = max;
        DefaultText = defaultText;
        IsSwitch = isSwitch;
        OutOfRangeIsDefault = outOfRangeIsDefault;
    }

    /// <summary>The key itself, or the prefix that the family's keys start with.</summary>
    public string Name { get; }

    /// <summary>What the key holds.</summary>
    public SaveKind Kind { get; }

    /// <summary>How the full key is formed from <see cref="Name"/>.</summary>
    public SaveKeyForm Form { get; }

    /// <summary>The value a read gives for a missing int or float key.</summary>
    public double Default { get; }

    /// <summary>The smallest valid int or float value.</summary>
    public double Min { get; }

    /// <summary>The largest valid int or float value.</summary>
    public double Max { get; }

    /// <summary>The value a read gives for a missing string key.</summary>
    public string DefaultText { get; }

    /// <summary>True for an on/off setting: 1 reads as on and every other stored value as off (0).</summary>
    public bool IsSwitch { get; }

    /// <summary>True when an int out of range reads as the default instead of the nearest end of the range.</summary>
    public bool OutOfRangeIsDefault { get; }

    /// <summary>An int key, or family, with its default and its range (both ends included).</summary>
    public static SaveKey Int(string name, int defaultValue, int min, int max, SaveKeyForm form = SaveKeyForm.Fixed) =>
        new(name, SaveKind.Int, form, defaultValue, min, max, "");

    /// <summary>An int key, or family, whose stored value out of range reads as the default: for values where the nearest end would be a gift.</summary>
    public static SaveKey IntOrDefault(string name, int defaultValue, int min, int max, SaveKeyForm form = SaveKeyForm.Fixed) =>
        new(name, SaveKind.Int, form, defaultValue, min, max, "", outOfRangeIsDefault: true);

    /// <summary>An int on/off setting stored as 1 or 0; a stored value other than 1 reads as 0, so a damaged switch is off, never stuck on.</summary>
    public static SaveKey Switch(string name, bool defaultOn) =>
        new(name, SaveKind.Int, SaveKeyForm.Fixed, defaultOn ? 1 : 0, 0, 1, "", isSwitch: true);

    /// <summary>A float key with its default and its range; a value that is not a finite number reads as the default.</summary>
    public static SaveKey Float(string name, float defaultValue, float min, float max) =>
        new(name, SaveKind.Float, SaveKeyForm.Fixed, defaultValue, min, max, "");

    /// <summary>A string key with its default.</summary>
    public static SaveKey String(string name, string defaultText, SaveKeyForm form = SaveKeyForm.Fixed) =>
        new(name, SaveKind.String, form, 0, 0, 0, defaultText);

    /// <summary>A key of a compound or presence kind, which has no default or range: its own helper reads it, and missing or damaged reads as absent.</summary>
    public static SaveKey OfKind(string name, SaveKind kind, SaveKeyForm form = SaveKeyForm.Fixed) =>
        new(name, kind, form, 0, 0, 0, "");

    /// <summary>True when the stored key belongs to this entry.</summary>
    public bool Matches(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Form switch
        {
            SaveKeyForm.Fixed => string.Equals(key, Name, StringComparison.Ordinal),
            SaveKeyForm.Prefixed or SaveKeyForm.Dated => key.Length > Name.Length && key.StartsWith(Name, StringComparison.Ordinal),
            _ => false,
        };
    }

    /// <summary>An int brought into the range.</summary>
    public int Clamp(int value)
    {
        if (IsSwitch)
        {
            return value == 1 ? 1 : 0;
        }

        bool inRange = value >= Min && value <= Max;
        return inRange ? value : OutOfRangeIsDefault ? (int)Default : (int)Math.Clamp(value, Min, Max);
    }

    /// <summary>A float brought into the range; not a finite number gives the default.</summary>
    public float Clamp(float value) => float.IsFinite(value) ? (float)Math.Clamp(value, Min, Max) : (float)Default;
}

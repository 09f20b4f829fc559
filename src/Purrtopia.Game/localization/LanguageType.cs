/// <summary>The game's languages; each name is also the name the localization service knows the language by.</summary>
public enum LanguageType
{
    /// <summary>English, the language of a new game.</summary>
    English = 0,

    /// <summary>Simplified Chinese.</summary>
    Chinese = 1,

    /// <summary>Traditional Chinese.</summary>
    ChineseTraditional = 2,

    /// <summary>Arabic, shown joined and right to left.</summary>
    Arabic = 3,

    /// <summary>Indonesian.</summary>
    Indonesia = 4,

    /// <summary>Portuguese.</summary>
    Portuguese = 5,
}

using Purrtopia.Game.Platform.Localization;

/// <summary>
/// The language manager: applies the stored language whenever it is created, switches and stores the
/// language on request, and can derive a language from the device.
/// </summary>
[BuiltWhenMissing]
public class Localization : Singleton<Localization>
{
    private const string ChineseSimplifiedPrefix = "ChineseSimplified ";
    private const string ChineseTraditionalPrefix = "ChineseTraditional ";

    /// <summary>The language in force; English until the first change.</summary>
    public static LanguageType currentLanguage
    {
        get => GameContext.Current.Language;
        set => GameContext.Current.Language = value;
    }

    /// <summary>The current Android activity, fetched on first use and kept; null on the desktop.</summary>
    public static object? ActivityContext
    {
        get
        {
            GameContext game = GameContext.Current;
            if (game.AndroidActivity is null && game.Android is { } android)
            {
                game.AndroidActivity = android.CurrentActivity();
            }

            return game.AndroidActivity;
        }
    }

    /// <summary>Applies the stored language; on the first start, when none is stored yet, the device's language, which is then stored.</summary>
    /// <remarks>The settings' arrows reach only three languages, so the device's language is how a player gets the other three.</remarks>
    public void LanguageInit()
    {
        if (!SavedState.Store.HasKey(SaveKeys.LanguageType))
        {
            GetLanguage();
            ChangeLanguage(currentLanguage.ToString());
            return;
        }

        ChangeLanguage(SavedState.GetString(SaveKeys.LanguageType));
    }

    /// <summary>Shows the game in the named language and stores the language it maps to.</summary>
    public void ChangeLanguage(string name)
    {
        LocalizationService.CurrentLanguage = name;
        currentLanguage = StringToEnum(name);
        SavedState.Store.SetString(SaveKeys.LanguageType, currentLanguage.ToString());
    }

    /// <summary>The language of an exact, case-sensitive name; English for any other text.</summary>
    public LanguageType StringToEnum(string? value) => value switch
    {
        "Chinese" => LanguageType.Chinese,
        "ChineseTraditional" => LanguageType.ChineseTraditional,
        "Arabic" => LanguageType.Arabic,
        "Indonesia" => LanguageType.Indonesia,
        "Portuguese" => LanguageType.Portuguese,
        _ => LanguageType.English,
    };

    /// <summary>Detects the device's language and shows the game in it, without storing it.</summary>
    public static void GetLanguage()
    {
        var language = FromDescription(DeviceLanguageDescription());
        LocalizationService.CurrentLanguage = language.ToString();
        currentLanguage = language;
    }

    /// <summary>Applies the stored language each time a manager is created.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        LanguageInit();
    }

    private static string DeviceLanguageDescription()
    {
        if (DeviceLocale.Android is not { } android)
        {
            return DeviceLocale.SystemLanguage;
        }

        var text = android.DefaultDisplayLanguage();
        var locale = android.ConfigurationLocale(ActivityContext!);
        if (locale.Language == "zh")
        {
            var prefix = locale.LanguageTag switch
            {
                "zh-Hans" => ChineseSimplifiedPrefix,
                "zh-Hant" => ChineseTraditionalPrefix,
                _ => locale.Country == "CN" ? ChineseSimplifiedPrefix : ChineseTraditionalPrefix,
            };
            text = prefix + locale.LanguageTag;
        }

        return text;
    }

    private static LanguageType FromDescription(string text)
    {
        if (text.Contains("ChineseSimplified", StringComparison.Ordinal) || text == "Chinese")
        {
            return LanguageType.Chinese;
        }

        if (text.Contains("ChineseTraditional", StringComparison.Ordinal))
        {
            return LanguageType.ChineseTraditional;
        }

        if (text.Contains("Arabic", StringComparison.Ordinal))
        {
            return LanguageType.Arabic;
        }

        if (text.Contains("Indonesia", StringComparison.Ordinal))
        {
            return LanguageType.Indonesia;
        }

        return text.Contains("Portuguese", StringComparison.Ordinal) ? LanguageType.Portuguese : LanguageType.English;
    }
}

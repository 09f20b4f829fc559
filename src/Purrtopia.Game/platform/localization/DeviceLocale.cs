using System.Globalization;

namespace Purrtopia.Game.Platform.Localization;

/// <summary>Where the device's language comes from: the Android calls when there are any, else the desktop's culture.</summary>
public static class DeviceLocale
{
    /// <summary>The Android calls on an Android device; null on the desktop.</summary>
    public static IAndroidPlatform? Android
    {
        get => GameContext.Current.Android;
        set => GameContext.Current.Android = value;
    }

    /// <summary>The system language of the desktop, named as the language detection expects.</summary>
    public static string SystemLanguage => SystemLanguageName(CultureInfo.CurrentUICulture);

    /// <summary>
    /// A culture's language as one English word: "ChineseSimplified" or "ChineseTraditional" for Chinese by
    /// script or region, otherwise the language's English name without spaces; "Unknown" for the invariant culture.
    /// </summary>
    public static string SystemLanguageName(CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(culture);
        if (culture.Name.Length == 0)
        {
            return "Unknown";
        }

        var language = culture.TwoLetterISOLanguageName;
        if (language == "zh")
        {
            return IsTraditionalChinese(culture.Name) ? "ChineseTraditional" : "ChineseSimplified";
        }

        var neutral = CultureInfo.GetCultureInfo(language);
        return string.Concat(neutral.EnglishName.Where(char.IsLetter));
    }

    private static bool IsTraditionalChinese(string cultureName) =>
        cultureName.StartsWith("zh-Hant", StringComparison.Ordinal)
        || cultureName is "zh-TW" or "zh-HK" or "zh-MO" or "zh-CHT";
}

using System.Globalization;

namespace Purrtopia.Game.Platform.Localization;

/// <summary>
/// Shows every text in the language whose name it is given. A name it has no table for, like a text
/// without an entry, falls back to the English wording, so an unknown language still reads sensibly.
/// </summary>
public static class LocalizationService
{
    private static string currentLanguage = nameof(LanguageType.English);

    /// <summary>Raised after the current language changed, so that shown texts can re-read their terms.</summary>
    public static event Action? LanguageChanged;

    /// <summary>The name of the language in force, exactly as it was last given.</summary>
    public static string CurrentLanguage
    {
        get => currentLanguage;
        set
        {
            if (currentLanguage == value)
            {
                return;
            }

            currentLanguage = value;
            LanguageChanged?.Invoke();
        }
    }

    /// <summary>Back to English with no listeners, for a fresh game in the same process.</summary>
    public static void Reset()
    {
        currentLanguage = nameof(LanguageType.English);
        LanguageChanged = null;
    }

    /// <summary>The English text in the current language.</summary>
    public static string Translate(string english) =>
        TranslationTable.Bundled.Find(currentLanguage, english) ?? english;

    /// <summary>The English format text in the current language, with its placeholders filled in.</summary>
    public static string Format(string englishFormat, params object[] arguments) =>
        string.Format(CultureInfo.CurrentCulture, Translate(englishFormat), arguments);
}

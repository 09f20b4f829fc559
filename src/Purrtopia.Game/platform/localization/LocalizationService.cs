using System.Globalization;

namespace Purrtopia.Game.Platform.Localization;

/// <summary>
/// Shows every text in the language whose name it is given. A name it has no table for, like a text
/// without an entry, falls back to the English wording, so an unknown language still reads sensibly.
/// </summary>
public static class LocalizationService
{
    /// <summary>Raised after the current language changed, so that shown texts can re-read their terms.</summary>
    public static event Action? LanguageChanged
    {
        add => State.LanguageChanged += value;
        remove => State.LanguageChanged -= value;
    }

    /// <summary>The name of the language in force, exactly as it was last given.</summary>
    public static string CurrentLanguage
    {
        get => State.CurrentLanguage;
        set => State.CurrentLanguage = value;
    }

    private static LocalizationState State => GameContext.Current.Localization;

    /// <summary>The English text in the current language.</summary>
    public static string Translate(string english) =>
        TranslationTable.Bundled.Find(CurrentLanguage, english) ?? english;

    /// <summary>The English format text in the current language, with its placeholders filled in.</summary>
    public static string Format(string englishFormat, params object[] arguments) =>
        string.Format(CultureInfo.CurrentCulture, Translate(englishFormat), arguments);
}

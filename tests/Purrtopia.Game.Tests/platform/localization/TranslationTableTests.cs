/*
 * Checks the bundled translation table for gaps, and LocalizationService for its fallbacks. The
 * first test walks every English text in each language, and the second switches the service's
 * language and reads single texts back.
 */
using System.Text.RegularExpressions;
using Purrtopia.Engine.Prefs;
using Purrtopia.Game.Platform.Localization;

public sealed partial class TranslationTableTests
{
    /// <summary>
    /// Cases come from the enum, so a new LanguageType member fails until the table covers it.
    /// </summary>
    public static TheoryData<string> Languages() => new(Enum.GetNames<LanguageType>());

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_is_translated_and_keeps_its_placeholders(string language)
    {
        var table = TranslationTable.Bundled;
        Assert.Contains(language, table.Languages);
        foreach (var english in table.Texts)
        {
            var translated = table.Find(language, english);
            Assert.False(string.IsNullOrWhiteSpace(translated), $"{language} lacks \"{english}\"");
            Assert.Equal(Placeholders(english), Placeholders(translated!));
        }
    }

    [Fact]
    public void An_unknown_language_or_text_reads_in_english()
    {
        GameHarness.StartState(new MemoryPreferenceStore());
        try
        {
            LocalizationService.CurrentLanguage = "French";
            Assert.Equal("Close", LocalizationService.Translate("Close"));
            LocalizationService.CurrentLanguage = nameof(LanguageType.Portuguese);
            Assert.Equal("Fechar", LocalizationService.Translate("Close"));
            Assert.Equal("No such text", LocalizationService.Translate("No such text"));
            Assert.Equal("Recompensa em 7 s", LocalizationService.Format("Reward in {0} s", 7));
        }
        finally
        {
            // The language is static and would otherwise carry over into later tests.
            LocalizationService.CurrentLanguage = nameof(LanguageType.English);
        }
    }

    /// <summary>
    /// Sorting lets a translation reorder its placeholders: "{1} of {0}" matches "{0} of {1}", but
    /// a dropped or repeated one fails.
    /// </summary>
    private static string[] Placeholders(string text) =>
        PlaceholderPattern().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal).ToArray();

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex PlaceholderPattern();
}

/*
 * Checks how a culture becomes a language name: Chinese splits into Simplified and Traditional by
 * script or region, as zh-TW gives Traditional, while other cultures go by language alone, as
 * pt-BR gives Portuguese.
 */
using System.Globalization;
using Purrtopia.Game.Platform.Localization;

public sealed class DeviceLocaleTests
{
    [Theory]
    [InlineData("zh-CN", "ChineseSimplified")]
    [InlineData("zh-Hans-SG", "ChineseSimplified")]
    [InlineData("zh-TW", "ChineseTraditional")]
    [InlineData("zh-Hant-HK", "ChineseTraditional")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("id-ID", "Indonesian")]
    [InlineData("ar-EG", "Arabic")]
    [InlineData("fr-FR", "French")]
    [InlineData("", "Unknown")]
    public void The_desktop_culture_names_its_language(string culture, string expected) =>
        Assert.Equal(expected, DeviceLocale.SystemLanguageName(CultureInfo.GetCultureInfo(culture)));
}

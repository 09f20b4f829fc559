namespace Purrtopia.Game.Platform.Localization;

/// <summary>What an Android locale object answers: its language code, its full language tag and its country.</summary>
/// <param name="Language">The ISO language code, such as "zh" or "pt".</param>
/// <param name="LanguageTag">The BCP 47 tag, such as "zh-Hant-TW".</param>
/// <param name="Country">The ISO country code, such as "CN", or empty.</param>
public sealed record AndroidLocale(string Language, string LanguageTag, string Country);

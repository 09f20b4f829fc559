/*
 * Checks how the game settles on a language at start-up, from a stored name, a command-line name
 * or the desktop's locale, and how later changes and detection calls move it. A test starts the
 * game through GameHarness, acts, then compares the places that hold the choice: the service's
 * name, the Localization enum value and the name in the preference store. The first two, like
 * DeviceLocale.Android, are reached through static members, so state can outlive a test; Dispose
 * puts back what the detection tests replace.
 */
using System.Globalization;
using Purrtopia.Engine.Prefs;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Platform.Localization;

public sealed class LanguageTests : IDisposable
{
    /// <summary>
    /// Read while the test object is built, before the test body can change the culture. xUnit
    /// builds a new object for each case, so Dispose restores the value from just before that case.
    /// </summary>
    private readonly CultureInfo uiCulture = CultureInfo.CurrentUICulture;

    public void Dispose()
    {
        // A FakeAndroid left in this static member would decide the language detected by whichever
        // test runs next.
        DeviceLocale.Android = null;
        CultureInfo.CurrentUICulture = uiCulture;
    }

    /// <summary>
    /// An unsupported name splits the two holders: with "French" stored, the service keeps "French"
    /// while the enum falls back to English.
    /// </summary>
    [Theory]
    [InlineData(null, null, "English", LanguageType.English)]
    [InlineData("French", null, "French", LanguageType.English)]
    [InlineData("Indonesia", null, "Indonesia", LanguageType.Indonesia)]
    [InlineData(null, "Arabic", "Arabic", LanguageType.Arabic)]
    public void Creation_applies_the_stored_or_command_line_language_and_stores_its_name(string? stored, string? commandLine, string serviceName, LanguageType language)
    {
        var store = new MemoryPreferenceStore();
        if (stored is not null)
        {
            store.SetString(SaveKeys.LanguageType, stored);
        }

        GameHarness.Start(store, language: commandLine);

        Assert.Equal(serviceName, LocalizationService.CurrentLanguage);
        Assert.Equal(language, Localization.currentLanguage);
        // The enum's name is what gets stored, not the service's, so the stored "French" ends up
        // overwritten by "English".
        Assert.Equal(language.ToString(), store.GetString(SaveKeys.LanguageType));
    }

    /// <summary>
    /// fr-FR has no matching language here and gives English. In the last row the stored "Chinese"
    /// beats a desktop set to ar-SA.
    /// </summary>
    [Theory]
    [InlineData(null, "pt-BR", LanguageType.Portuguese)]
    [InlineData(null, "zh-TW", LanguageType.ChineseTraditional)]
    [InlineData(null, "fr-FR", LanguageType.English)]
    [InlineData("Chinese", "ar-SA", LanguageType.Chinese)]
    public void The_first_start_takes_the_desktops_language_and_keeps_it_while_a_stored_choice_wins(string? stored, string desktop, LanguageType expected)
    {
        var store = new MemoryPreferenceStore();
        if (stored is not null)
        {
            store.SetString(SaveKeys.LanguageType, stored);
        }

        GameHarness.Start(store, desktopLanguage: desktop);
        Assert.Equal(expected.ToString(), store.GetString(SaveKeys.LanguageType));

        // The same store is used again but no desktop language is passed, so the Portuguese of the
        // first row has to come from the name that the first start saved.
        GameHarness.Start(store);
        Assert.Equal(expected, Localization.currentLanguage);
        Assert.Equal(expected.ToString(), LocalizationService.CurrentLanguage);
    }

    [Fact]
    public void A_language_change_shows_at_once_on_open_panels_and_later_on_hidden_ones_and_is_stored()
    {
        GameHarness game = GameHarness.Start();
        game.Click("AddBox");
        var offer = BoxList.Instance.addBoxPanel.Find("Window/Text")!.GetComponent<Label>()!;
        var notice = BoxList.Instance.tips.Node.Find("Text")!.GetComponent<Label>()!;
        Assert.Equal("Watch a video for an extra box", offer.Text);

        Localization.Instance.ChangeLanguage("ChineseTraditional");

        Assert.Equal(("ChineseTraditional", LanguageType.ChineseTraditional), (LocalizationService.CurrentLanguage, Localization.currentLanguage));
        Assert.Equal("ChineseTraditional", game.Store.GetString(SaveKeys.LanguageType));
        Assert.Equal("觀看影片，多得一個格子", offer.Text);
        // The hidden notice is read after its parent is activated, because a hidden label may keep
        // its old text until it is shown.
        notice.Node.Parent!.SetActive(true);
        Assert.Equal("格子已滿！", notice.Text);
    }

    /// <summary>
    /// The display language is "Chinese" in all five zh rows, so the tag or country must tell them
    /// apart: CN gives Chinese, while TW, SG and zh-Hant with an empty country give
    /// ChineseTraditional. "in" is the older code for Indonesian that Java reports.
    /// </summary>
    [Theory]
    [InlineData("zh", "zh-TW", "TW", "Chinese", LanguageType.ChineseTraditional)]
    [InlineData("zh", "zh-CN", "CN", "Chinese", LanguageType.Chinese)]
    [InlineData("zh", "zh-Hans-CN", "CN", "Chinese", LanguageType.Chinese)]
    [InlineData("zh", "zh-Hant", "", "Chinese", LanguageType.ChineseTraditional)]
    [InlineData("zh", "zh-SG", "SG", "Chinese", LanguageType.ChineseTraditional)]
    [InlineData("pt", "pt-BR", "BR", "Portuguese", LanguageType.Portuguese)]
    [InlineData("in", "in-ID", "ID", "Indonesian", LanguageType.Indonesia)]
    [InlineData("fr", "fr-FR", "FR", "French", LanguageType.English)]
    public void Detection_on_android_follows_the_device_locale_without_storing_it(string code, string tag, string country, string displayLanguage, LanguageType expected)
    {
        GameHarness game = GameHarness.Start();
        // Set after the start, so that the start stores "English" and the fake is seen by the
        // explicit GetLanguage call below.
        DeviceLocale.Android = new FakeAndroid(displayLanguage, new AndroidLocale(code, tag, country));

        Localization.GetLanguage();

        Assert.Equal((expected.ToString(), expected), (LocalizationService.CurrentLanguage, Localization.currentLanguage));
        // Still the name from the start: detection changes the language in memory and leaves the
        // store alone.
        Assert.Equal("English", game.Store.GetString(SaveKeys.LanguageType));
    }

    [Theory]
    [InlineData("zh-TW", LanguageType.ChineseTraditional)]
    [InlineData("zh-CN", LanguageType.Chinese)]
    [InlineData("ar-SA", LanguageType.Arabic)]
    [InlineData("id-ID", LanguageType.Indonesia)]
    [InlineData("fr-FR", LanguageType.English)]
    public void Detection_on_the_desktop_follows_the_system_language(string culture, LanguageType expected)
    {
        GameHarness.Start();
        // Changed after the start for the same reason as the Android fake: the new culture is
        // there for the GetLanguage call to find.
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(culture);

        Localization.GetLanguage();

        Assert.Equal(expected, Localization.currentLanguage);
    }

    /// <summary>
    /// Gives fixed answers. The activity can be a bare object because ConfigurationLocale ignores
    /// its argument.
    /// </summary>
    private sealed class FakeAndroid(string displayLanguage, AndroidLocale locale) : IAndroidPlatform
    {
        public object CurrentActivity() => new();

        public string DefaultDisplayLanguage() => displayLanguage;

        public AndroidLocale ConfigurationLocale(object activity) => locale;
    }
}

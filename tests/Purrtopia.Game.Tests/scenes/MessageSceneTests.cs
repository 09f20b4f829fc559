using System.Globalization;
using Purrtopia.Engine;
using Purrtopia.Engine.Audio;
using Purrtopia.Engine.Prefs;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Platform.Localization;

namespace Purrtopia.Game.Tests.Scenes;

public sealed class MessageSceneTests : IDisposable
{
    private readonly CultureInfo uiCulture = CultureInfo.CurrentUICulture;

    public void Dispose() => CultureInfo.CurrentUICulture = uiCulture;

    // A second game knows no player's language (it is in the save the first game holds): the desktop's, unless one is
    // given (the command line's, or the language of the game that could not save at its close).
    [Theory]
    [InlineData("zh-CN", null, "Chinese")]
    [InlineData("zh-TW", null, "ChineseTraditional")]
    [InlineData("ar-EG", null, "Arabic")]
    [InlineData("pt-BR", null, "Portuguese")]
    [InlineData("fr-FR", null, "English")]
    [InlineData("zh-CN", "Indonesia", "Indonesia")]
    public void A_card_shown_on_its_own_reads_in_the_given_language_else_the_desktops(string desktop, string? given, string shown)
    {
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(desktop);
        var runtime = new Runtime(7, new RecordingAudioDevice());
        PurrtopiaGame.Configure(runtime, new MemoryPreferenceStore(), new GameOptions { Headless = true, Language = given, Message = AlreadyRunningCard.Terms });
        runtime.Step(GameHarness.FrameTime);

        var (title, text) = AlreadyRunningCard.Terms;
        var card = runtime.Scenes.FindNode("Card")!;
        Assert.Equal(
            (TranslationTable.Bundled.Find(shown, title), TranslationTable.Bundled.Find(shown, text)),
            (card.Find("Title")!.GetComponent<Label>()!.Text, card.Find("Text")!.GetComponent<Label>()!.Text));
    }
}

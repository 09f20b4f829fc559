/*
 * Checks that a label with a LocalizedText component rewrites itself when the current language
 * changes, and that a label hidden during the change does so on being shown.
 */
using Purrtopia.Engine;
using Purrtopia.Engine.Prefs;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Platform.Localization;

public sealed class LocalizedTextTests
{
    private readonly Runtime runtime = new();

    public LocalizedTextTests() => GameHarness.StartState(new MemoryPreferenceStore(), runtime);

    [Fact]
    public void A_label_follows_a_language_change_at_once_and_catches_up_when_shown_again()
    {
        var shown = AddLabel("Close");
        var hidden = AddLabel("Reward in {0} s", 3);
        runtime.Step(1f / 60f);
        hidden.Node.SetActive(false);

        LocalizationService.CurrentLanguage = nameof(LanguageType.ChineseTraditional);
        Assert.Equal("關閉", shown.Text);

        hidden.Node.SetActive(true);
        // No frame is stepped after reactivation, so the text must be rebuilt inside SetActive,
        // with the argument 3 put into the new translation.
        Assert.Equal("3秒後獲得獎勵", hidden.Text);
    }

    private Label AddLabel(string term, params object[] arguments)
    {
        var node = runtime.Scenes.ActiveScene.CreateRoot(term);
        var label = node.AddComponent<Label>();
        node.AddComponent<LocalizedText>().SetTerm(term, arguments);
        return label;
    }
}

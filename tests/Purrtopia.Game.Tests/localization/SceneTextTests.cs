/*
 * Walks the whole node tree of a scene, keeps the label texts that count as captions and fails
 * with the list of those the bundled translation table does not cover.
 */
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Platform.Localization;

public sealed class SceneTextTests
{
    // The game's name is the same in every language.
    private const string Brand = "Purrtopia";

    [Theory]
    [InlineData("Main")]
    [InlineData("Home")]
    public void Every_caption_of_a_scene_is_in_the_translation_table(string scene)
    {
        GameHarness game = GameHarness.Start();
        // The harness start is relied on to show Main; another scene is loaded and given two
        // frames before its nodes are read.
        if (scene != "Main")
        {
            game.Runtime.Scenes.Load(scene);
            game.StepFrames(2);
        }

        var untranslated = game.Runtime.Scenes.ActiveScene.Roots
            .SelectMany(Descendants)
            .Select(node => node.GetComponent<Label>()?.Text)
            .Where(text => text is not null && IsCaption(text) && !TranslationTable.Bundled.Translates(text))
            .ToList();

        Assert.Empty(untranslated);
    }

    // Amounts such as "10K" or "+1" are numbers, not captions.
    private static bool IsCaption(string text) =>
        text.Any(char.IsLetter) && !char.IsDigit(text[0]) && text[0] != '+' && text != Brand;

    /// <summary>
    /// The node itself comes first, then its children's subtrees, so labels at any depth are
    /// reached.
    /// </summary>
    private static IEnumerable<Node> Descendants(Node node) => node.Children.SelectMany(Descendants).Prepend(node);
}

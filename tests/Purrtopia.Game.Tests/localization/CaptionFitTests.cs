using System.Numerics;
using Purrtopia.Engine;
using Purrtopia.Engine.Audio;
using Purrtopia.Engine.Prefs;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Text;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;
using Purrtopia.Game.Platform.Localization;

public sealed class CaptionFitTests
{
    // Glyphs reach a little above and below the line box; a caption may use that much more than its rectangle.
    private const float Slack = 1.15f;
    private static readonly Lazy<FontSet> Fonts = new(() => GameFonts.Load());

    public static TheoryData<string> Languages => [.. TranslationTable.Bundled.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_caption_of_the_loading_and_main_scenes_fits_its_rectangle(string language)
    {
        List<string> misfits = [.. Captions(LoadingScene()).Concat(Captions(MainScene()))
            .Select(caption => Misfit(caption.Node, caption.Label, TranslationTable.Bundled.Find(language, caption.Term) ?? caption.Term))
            .OfType<string>()];

        Assert.True(misfits.Count == 0, string.Join(Environment.NewLine, misfits));
    }

    private static Runtime LoadingScene()
    {
        var runtime = new Runtime(7, new RecordingAudioDevice());
        PurrtopiaGame.Configure(runtime, new MemoryPreferenceStore(), new GameOptions { Now = GameHarness.DefaultStart, Headless = true });
        runtime.Step(GameHarness.FrameTime);
        return runtime;
    }

    private static Runtime MainScene() => GameHarness.Start().Runtime;

    private static IEnumerable<(Node Node, Label Label, string Term)> Captions(Runtime runtime) =>
        runtime.Scenes.ActiveScene.Roots.SelectMany(Descendants)
            .Where(node => node.GetComponent<LocalizedText>() is { Term.Length: > 0 } && node.GetComponent<Label>() is not null)
            .Select(node => (node, node.GetComponent<Label>()!, node.GetComponent<LocalizedText>()!.Term));

    private static string? Misfit(Node node, Label label, string text)
    {
        Vector2 size = TextLayout.Measure(text, Fonts.Value, label.FontSize, node.Size.X);
        return size.X > node.Size.X + 1f || size.Y > node.Size.Y * Slack
            ? $"{node.Name} \"{text}\": {size.X:0}×{size.Y:0} in {node.Size.X:0}×{node.Size.Y:0}"
            : null;
    }

    private static IEnumerable<Node> Descendants(Node node) => node.Children.SelectMany(Descendants).Prepend(node);
}

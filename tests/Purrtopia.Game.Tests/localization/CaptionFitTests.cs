/*
 * Lays out the captions of the game's scenes and panels in each bundled language and fails with a
 * list of those that do not fit. The theory builds the scenes, opens the panels and calls Check,
 * which walks the node tree and passes labels to Misfit; Misfit looks at size, shrinking and line
 * breaks, then Crowded and ButtonUnder at the surroundings. Findings gather in one sorted set
 * handed through the calls, so a run reports them together at the end. Time must be stepped after
 * opening or closing a panel, before the next check.
 */
using System.Reflection;
using System.Text;
using Purrtopia.Engine;
using Purrtopia.Engine.Audio;
using Purrtopia.Engine.Prefs;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Text;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;
using Purrtopia.Game.Platform.Ads;
using Purrtopia.Game.Platform.Localization;
using UI;

public sealed class CaptionFitTests
{
    /// <summary>
    /// Shared by the language cases, so the fonts are loaded once, when the first label is laid
    /// out.
    /// </summary>
    private static readonly Lazy<FontSet> Fonts = new(() => GameFonts.Load());

    public static TheoryData<string> Languages => [.. TranslationTable.Bundled.Languages];

    // Every label of every scene is laid out as the window lays it out, hidden ones too, after every panel that follows
    // the open/close convention has been opened: panels that later work adds are covered without naming them here.
    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_caption_of_every_scene_and_panel_fits_its_box_without_a_broken_word(string language)
    {
        // A set, because the same label is checked again with each opened panel and should be
        // listed once.
        var misfits = new SortedSet<string>(StringComparer.Ordinal);
        Check(LoadingScene(language), misfits);
        Check(MessageScene(language, AlreadyRunningCard.Terms), misfits);
        Check(MessageScene(language, StoreProblemTexts.Card(StoreProblemKind.LostAtClose)), misfits);

        // A shop with affordable, too dear, video and locked rows, and an offline offer waiting for the return from home.
        var store = GameHarness.StoreWithBoxes((1, 4), (2, 4), (3, 2));
        store.SetInt(SaveKeys.MaxLevel, 8);
        store.SetFloat(SaveKeys.TotalCoin, 5000f);
        var game = GameHarness.Start(store, language: language);
        game.StepSeconds(3);
        OpenEveryPanel(game, misfits);
        var unlockPanel = game.Runtime.Scenes.FindWithTag("Canvas")!.GetComponent<UIMrg>()!.unlockPanel;
        // This panel needs a level and the next has its own open method, so the sweep over
        // Active() does not show them this way.
        unlockPanel.OpenWinWithLevel(37);
        BoxList.Instance.OpenAddBoxPanel();
        game.StepSeconds(1.2);
        Check(game.Runtime, misfits);
        unlockPanel.UnActive();
        BoxList.Instance.CloseAddBoxPanel();
        game.StepSeconds(1.2);

        // The clock goes ahead before the visit, so that three hours have passed when the player
        // comes back to the board.
        game.Clock.Set(game.Clock.LocalNow.AddHours(3));
        game.GoHome();
        OpenEveryPanel(game, misfits);
        game.LeaveHome();
        game.StepSeconds(3.5);
        Assert.NotNull(game.Runtime.Scenes.FindNode("DailyRewardPanel"));
        HouseAdScreen.ShowRewarded(5f, () => { }, _ => { });
        game.StepSeconds(0.5);
        Check(game.Runtime, misfits);

        Assert.True(misfits.Count == 0, $"{language}:{Environment.NewLine}" + string.Join(Environment.NewLine, misfits));
    }

    private static Runtime LoadingScene(string language)
    {
        var runtime = new Runtime(7, new RecordingAudioDevice());
        PurrtopiaGame.Configure(runtime, new MemoryPreferenceStore(), new GameOptions { Now = GameHarness.DefaultStart, Headless = true, Language = language });
        runtime.Step(GameHarness.FrameTime);
        return runtime;
    }

    private static Runtime MessageScene(string language, (string Title, string Text) card)
    {
        var runtime = new Runtime(7, new RecordingAudioDevice());
        PurrtopiaGame.Configure(runtime, new MemoryPreferenceStore(), new GameOptions { Headless = true, Language = language, Message = card });
        runtime.Step(GameHarness.FrameTime);
        return runtime;
    }

    // Opens, checks and closes every component with the panels' Active()/UnActive() pair, one at a time.
    private static void OpenEveryPanel(GameHarness game, SortedSet<string> misfits)
    {
        // The list is fixed before anything opens, since opening panels can change the tree being
        // walked.
        var panels = Roots(game.Runtime).SelectMany(Descendants).SelectMany(node => node.Components)
            .Where(component => component is not UIMainPanel && Operation(component, "Active") is not null && Operation(component, "UnActive") is not null)
            .ToList();
        // Guards against an empty sweep, for instance after the two methods are renamed.
        Assert.Contains(panels, panel => panel is BasePanel);
        foreach (var panel in panels)
        {
            Operation(panel, "Active")!.Invoke(panel, null);
            game.StepSeconds(1.2);
            Check(game.Runtime, misfits);
            Operation(panel, "UnActive")!.Invoke(panel, null);
            game.StepSeconds(1.2);
        }
    }

    /// <summary>
    /// Finds a public instance method without parameters, inherited ones included, or gives null,
    /// which marks a component that is not such a panel.
    /// </summary>
    private static MethodInfo? Operation(Component component, string name) =>
        component.GetType().GetMethod(name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);

    /// <summary>
    /// Adds to misfits the cat name pictures that reach under a button and the labels that fail
    /// Misfit. Hidden nodes count too, and labels without width are passed over.
    /// </summary>
    private static void Check(Runtime runtime, SortedSet<string> misfits)
    {
        foreach (var node in Roots(runtime).SelectMany(Descendants))
        {
            if (node.GetComponent<Image>() is { Sprite.Name: { } picture } && picture.StartsWith("CatName", StringComparison.Ordinal)
                && ButtonUnder(node, node.LocalPosition.X - (node.Size.X / 2f), node.LocalPosition.X + (node.Size.X / 2f), node.Size.Y) is { } button)
            {
                misfits.Add($"{Path(node)} ({picture}) reaches under {button}");
            }

            if (node.GetComponent<Label>() is not { } label || node.Size.X <= 0f)
            {
                continue;
            }

            // A localized label is measured by its term's text; the label's own text counts only
            // where no term is set.
            string text = node.GetComponent<LocalizedText>() is { Term.Length: > 0 } localized ? localized.Text : label.Text;
            if (text.Length > 0 && Misfit(node, label, text) is { } misfit)
            {
                misfits.Add(misfit);
            }
        }
    }

    /// <summary>
    /// Returns the first rule the text breaks, or null when it fits. The order runs from overflow
    /// through shrinking, split words, needless wrapping and lone characters to crowding, so a
    /// label gets one line even if it breaks several.
    /// </summary>
    private static string? Misfit(Node node, Label label, string text)
    {
        var block = TextLayout.Fit(text, Fonts.Value, label.FontSize, node.Size.X, node.Size.Y, label.Alignment);
        string where = $"{Path(node)} \"{text}\"";
        if (block.Width > node.Size.X + 1f || block.Height > node.Size.Y + 1f)
        {
            return $"{where}: {block.Width:0}×{block.Height:0} at {block.PixelSize:0.#} in {node.Size.X:0}×{node.Size.Y:0}";
        }

        if (block.PixelSize < (label.FontSize * TextLayout.ShrinkFloor) - 0.5f)
        {
            return $"{where}: shrunk to {block.PixelSize:0.#} of {label.FontSize:0.#} to fit {node.Size.X:0}×{node.Size.Y:0}";
        }

        // The first line cannot split a word, so it is skipped; with no match the default value
        // has no Text and the pattern fails.
        if (block.Lines.Skip(1).FirstOrDefault(line => SplitsAWord(text, line.Start)) is { Text: { } broken })
        {
            return $"{where}: a word is split before \"{broken}\"";
        }

        // A button's or a title's caption is one word to the eye: it shrinks rather than wraps while one line can hold it.
        if (block.Lines.Count > text.Split('\n').Length && TextLayout.HoldsOneLine(Fonts.Value, label.FontSize, node.Size.Y)
            && TextLayout.Layout(text, Fonts.Value, label.FontSize * TextLayout.ShrinkFloor).Width <= node.Size.X)
        {
            // Only lines beyond the text's own breaks count as wrapping: for a caption with one
            // line break, two lines are its own and a third is a wrap.
            return $"{where}: a short caption wraps into {block.Lines.Count} lines though one line holds it";
        }

        if (block.Lines.Count > 1 && block.Lines.FirstOrDefault(line => TextLayout.IsLoneCjkCharacter(line.Text)) is { Text: { } alone })
        {
            return $"{where}: \"{alone}\" is left alone on a line";
        }

        return Crowded(node, label, block) is { } crowded ? $"{where}: {crowded}" : null;
    }

    // The lettering as drawn, in its parent's units: on a button's face it keeps clear of the rim and rounded ends, a card's
    // title keeps to its ribbon's flat face, and no text runs under a button beside it.
    private static string? Crowded(Node node, Label label, TextBlock block)
    {
        float boxLeft = node.LocalPosition.X - (node.Size.X / 2f);
        // For a box centred on 100 and 200 wide, a right-aligned block of 150 spans 50 to 200.
        float left = label.Alignment switch
        {
            TextAlignment.Center => node.LocalPosition.X - (block.Width / 2f),
            TextAlignment.Right => boxLeft + node.Size.X - block.Width,
            _ => boxLeft,
        };
        float right = left + block.Width;
        Node parent = node.Parent!;
        if (parent.GetComponent<Image>() is { Sprite.Name: { } art } && art.StartsWith("UI/Button", StringComparison.Ordinal))
        {
            // The parent's middle is 0, so a 300 wide button with an inset of 30 leaves -120 to
            // 120 for the lettering, with half a unit of tolerance.
            float inner = (parent.Size.X / 2f) - SkinPainter.ButtonEndInset((int)parent.Size.Y);
            if (left < -inner - 0.5f || right > inner + 0.5f)
            {
                return $"lettering {left:0}..{right:0} touches the rim of its {parent.Size.X:0} wide button (face ±{inner:0})";
            }
        }

        if (node.Name == "Title" && parent.Find("Ribbon") is { } ribbon)
        {
            float face = SkinPainter.RibbonFaceWidth((int)ribbon.Size.X, (int)ribbon.Size.Y) / 2f;
            if (left < ribbon.LocalPosition.X - face - 0.5f || right > ribbon.LocalPosition.X + face + 0.5f)
            {
                return $"title {left:0}..{right:0} runs off its ribbon's face ±{face:0}";
            }
        }

        return ButtonUnder(node, left, right, block.Height) is { } button ? $"lettering {left:0}..{right:0} runs under {button}" : null;
    }

    // A button beside the node (not a cover over the whole parent) that the span left..right, of that height and
    // centred on the node, reaches into.
    private static string? ButtonUnder(Node node, float left, float right, float height)
    {
        // Spans that only touch do not count: next to a button from 150 to 250, text ending at 150
        // passes and text ending at 151 is reported, if the heights overlap as well. The node must
        // have a parent.
        float top = node.LocalPosition.Y + (height / 2f);
        float bottom = node.LocalPosition.Y - (height / 2f);
        Node parent = node.Parent!;
        return parent.Children
            .Where(sibling => sibling != node && sibling.ActiveSelf && sibling.GetComponent<Button>() is not null && sibling.Size != parent.Size)
            .FirstOrDefault(button =>
                left < button.LocalPosition.X + (button.Size.X / 2f) && right > button.LocalPosition.X - (button.Size.X / 2f)
                && bottom < button.LocalPosition.Y + (button.Size.Y / 2f) && top > button.LocalPosition.Y - (button.Size.Y / 2f))?.Name;
    }

    // A line may start after a space or a line end, or beside a CJK character; anywhere else it cuts a word.
    private static bool SplitsAWord(string text, int lineStart)
    {
        // In "play now" a line starting at index 5 follows a space and is fine, while one at 6
        // cuts the word. Index 0 is let through first, as nothing precedes it.
        if (lineStart == 0 || char.IsWhiteSpace(text[lineStart - 1]))
        {
            return false;
        }

        return !IsIdeographic(Rune.GetRuneAt(text, lineStart)) && !IsIdeographic(text[lineStart - 1]);
    }

    /// <summary>
    /// Runes above U+FFFF are clipped to U+FFFF, which lies outside the ranges below, so for them
    /// only the test from 0x20000 decides.
    /// </summary>
    private static bool IsIdeographic(Rune rune) => IsIdeographic((char)Math.Min(rune.Value, char.MaxValue)) || rune.Value >= 0x20000;

    /// <summary>
    /// Hangul syllables, from U+AC00, are outside these ranges, so a break inside a Korean word
    /// counts as a split.
    /// </summary>
    private static bool IsIdeographic(char c) => c is (>= '\u2E80' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFFEF');

    private static IEnumerable<Node> Roots(Runtime runtime) => runtime.Scenes.ActiveScene.Roots.Concat(runtime.Scenes.KeptRoots);

    private static string Path(Node node) => node.Parent is { } parent ? $"{Path(parent)}/{node.Name}" : node.Name;

    private static IEnumerable<Node> Descendants(Node node) => node.Children.SelectMany(Descendants).Prepend(node);
}

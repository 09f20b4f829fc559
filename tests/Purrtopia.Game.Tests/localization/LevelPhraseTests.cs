/*
 * Measures where the word "Level" and its number are drawn on the unlock panel and the upgrade
 * panel, for each language of the bundled table. The test opens each panel in turn and hands its
 * number label to Check, which finds the word beside it, gets both spans from Drawn and adds a
 * line to a shared list for a bad gap or an off-centre pair.
 */
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Text;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;
using Purrtopia.Game.Platform.Localization;
using UI;

public sealed class LevelPhraseTests
{
    /// <summary>
    /// Static and lazy, so the fonts are loaded once and shared by all the cases.
    /// </summary>
    private static readonly Lazy<FontSet> Fonts = new(() => GameFonts.Load());

    /// <summary>
    /// One and two digits, since the number's width shifts the centre of the pair. A language added
    /// to the table gains both cases by itself.
    /// </summary>
    public static TheoryData<string, int> LanguagesAndLevels()
    {
        var cases = new TheoryData<string, int>();
        foreach (string language in TranslationTable.Bundled.Languages)
        {
            cases.Add(language, 7);
            cases.Add(language, 37);
        }

        return cases;
    }

    // The word "Level" and the number are two labels; as drawn they must read as one phrase: a clear gap between them,
    // the number after the word in reading order (on its left in Arabic), the pair centred on the card or badge.
    [Theory]
    [MemberData(nameof(LanguagesAndLevels))]
    public void Level_and_its_number_read_as_one_centred_phrase_with_a_gap(string language, int level)
    {
        var game = GameHarness.Start(GameHarness.StoreWithBoxes((1, level)), language: language);
        game.StepSeconds(3);
        var ui = game.Runtime.Scenes.FindWithTag("Canvas")!.GetComponent<UIMrg>()!;
        // Collected rather than asserted at once, so a failure on the first panel does not hide
        // one on the second.
        var problems = new List<string>();

        ui.unlockPanel.OpenWinWithLevel(level);
        game.StepSeconds(1.2);
        Check("new-cat card", ui.unlockPanel.catLevelText, language, level, problems);
        ui.unlockPanel.UnActive();
        game.StepSeconds(1.2);

        ui.upgradePanel.ActiveWithCat(game.Box(1).GetChild(1));
        game.StepSeconds(0.5);
        Check("super-upgrade badge", ui.upgradePanel.catLevelText, language, level, problems);

        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    private static void Check(string where, Label number, string language, int level, List<string> problems)
    {
        Label word = number.Node.Parent!.Find("LevelCaption")!.GetComponent<Label>()!;
        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), number.Text);
        var (wordLeft, wordRight) = Drawn(word);
        var (numberLeft, numberRight) = Drawn(number);
        bool rightToLeft = language == "Arabic";
        // With the word at -50..10 and the number at 20..50, the gap is 20 - 10 = 10 and the
        // middle is (-50 + 50) / 2 = 0.
        float gap = rightToLeft ? wordLeft - numberRight : numberLeft - wordRight;
        float middle = (Math.Min(wordLeft, numberLeft) + Math.Max(wordRight, numberRight)) / 2f;
        string phrase = $"{where} in {language} at level {level}: \"{word.Text}\" {wordLeft:0}..{wordRight:0}, \"{number.Text}\" {numberLeft:0}..{numberRight:0}";
        // At font size 40 a gap from 8 to 20 passes; overlapping labels give a negative gap and
        // fail here too.
        if (gap < 0.2f * number.FontSize || gap > 0.5f * number.FontSize)
        {
            problems.Add($"{phrase}: a gap of {gap:0.#}, not about a space");
        }

        if (Math.Abs(middle) > 1f)
        {
            problems.Add($"{phrase}: centred at {middle:0.#}, not 0");
        }
    }

    // The span the label's text covers as the window draws it, in its parent's units.
    private static (float Left, float Right) Drawn(Label label)
    {
        Node node = label.Node;
        var block = TextLayout.Fit(label.Text, Fonts.Value, label.FontSize, node.Size.X, node.Size.Y, label.Alignment);
        // The block is taken as centred on the node: at X 30 with a width of 20 it covers 20..40.
        float left = node.LocalPosition.X - (block.Width / 2f);
        return (left, left + block.Width);
    }
}

/*
 * Drives the settings panel through a running game harness and checks the switches, the language
 * arrows and what each leaves in the preference store. Each test starts its own game, opens the
 * panel through the helper at the end, acts by clicks, and then compares the panel's fields, the
 * audio, the haptics and the store. The current language, the haptics flag and the event manager
 * are reached through static members, so they are not tied to one harness object.
 */
using Purrtopia.Engine.Prefs;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Platform.Localization;
using Tool;
using UI;

public sealed class SetUpPanelTests
{
    [Fact]
    public void The_first_opening_on_a_fresh_install_slides_both_knobs_on_plays_the_music_and_stores_one_and_one()
    {
        GameHarness game = GameHarness.Start();
        // Proves the install is fresh, so the 1 read later was written by the game and not there
        // before.
        Assert.False(game.Store.HasKey(SaveKeys.Voice));

        UISetUpPanel panel = Open(game);

        // A knob rests at x = 40 when its switch is on and at x = -40 when it is off.
        Assert.Equal(40f, panel.voice.Node.LocalPosition.X);
        Assert.Equal(40f, panel.shock.Node.LocalPosition.X);
        Assert.True(game.Audio.Music.IsPlaying);
        Assert.Equal(1, game.Store.GetInt(SaveKeys.Voice));
        Assert.Equal(1, game.Store.GetInt(SaveKeys.Shock));
        Assert.True(Haptics.Enabled);
    }

    [Fact]
    public void A_stored_voice_of_two_reads_as_off()
    {
        var store = new MemoryPreferenceStore();
        // Only 1 means on. The 2 is replaced by 0 in the store by the time the panel has opened.
        store.SetInt(SaveKeys.Voice, 2);
        GameHarness game = GameHarness.Start(store);
        Assert.False(game.Audio.Music.IsPlaying);

        UISetUpPanel panel = Open(game);

        Assert.Equal(-40f, panel.voice.Node.LocalPosition.X);
        Assert.False(game.Audio.Music.IsPlaying);
        Assert.Equal(0, store.GetInt(SaveKeys.Voice));
    }

    [Fact]
    public void The_switches_flip_once_per_click_while_the_panel_is_open_and_not_at_all_while_it_is_closed()
    {
        GameHarness game = GameHarness.Start();
        UISetUpPanel panel = Open(game);
        // Drops the sounds made so far, including those of opening the panel, so that the single
        // click counted below belongs to the voice switch.
        game.Audio.Clear();

        game.Click(GameHarness.PointOf(panel.voice.Node));
        Assert.Single(game.Audio.OneShots, sound => sound.Clip.Name.EndsWith("click", StringComparison.Ordinal));
        // Aimed 50 units left of the switch's own point and not at the knob, so the switch has to
        // react away from its knob too.
        game.Click(GameHarness.PointOf(game.Find("ShockSwitch")) - new System.Numerics.Vector2(50f, 0f));
        // Gives the knobs time to finish sliding; the position and the alpha below are end values.
        game.StepSeconds(0.6);
        Assert.Equal((false, false), (panel.isVoice, panel.isShock));
        Assert.Equal(-40f, panel.voice.Node.LocalPosition.X);
        Assert.False(game.Audio.Music.IsPlaying);
        Assert.False(Haptics.Enabled);
        Assert.Equal((0, 0), (game.Store.GetInt(SaveKeys.Voice), game.Store.GetInt(SaveKeys.Shock)));
        Assert.Equal(0f, game.Find("VoiceSwitch").Find("On")!.GetComponent<Image>()!.Alpha);

        Close(game);
        // Raised directly, because a closed panel cannot be clicked. A panel still listening would
        // flip both fields to true here.
        EventManager.TriggerEvent(default(ClickVoiceDownEvent));
        EventManager.TriggerEvent(default(ClickShockDownEvent));
        Assert.Equal((false, false), (panel.isVoice, panel.isShock));
        Assert.False(game.Audio.Music.IsPlaying);

        // The result is ignored: the checks below use the reference from the first opening, so
        // reopening has to show the same panel object. A listener registered twice would flip the
        // voice on and off again in one click.
        Open(game);
        game.Click(GameHarness.PointOf(panel.voice.Node));
        Assert.True(panel.isVoice);
        Assert.True(game.Audio.Music.IsPlaying);
        Assert.Equal(1, game.Store.GetInt(SaveKeys.Voice));
    }

    [Fact]
    public void Closing_writes_both_switches_even_when_nothing_changed()
    {
        GameHarness game = GameHarness.Start();
        Open(game);
        // With the keys gone, only a write made while closing can bring them back.
        game.Store.DeleteKey(SaveKeys.Voice);
        game.Store.DeleteKey(SaveKeys.Shock);

        Close(game);

        // The default of -1 tells a missing key from a stored 0.
        Assert.Equal((1, 1), (game.Store.GetInt(SaveKeys.Voice, -1), game.Store.GetInt(SaveKeys.Shock, -1)));
        Assert.Null(game.Runtime.Scenes.FindNode("SetUpPanel"));
    }

    /// <summary>
    /// LeftButton steps forward and RightButton back, wrapping at both ends: Portuguese goes
    /// forward to English, and English goes back to Portuguese.
    /// </summary>
    [Theory]
    [InlineData("English", "LeftButton", LanguageType.Chinese)]
    [InlineData("Chinese", "RightButton", LanguageType.English)]
    [InlineData("Portuguese", "LeftButton", LanguageType.English)]
    [InlineData("Portuguese", "RightButton", LanguageType.Indonesia)]
    [InlineData("Arabic", "RightButton", LanguageType.ChineseTraditional)]
    [InlineData("ChineseTraditional", "LeftButton", LanguageType.Arabic)]
    [InlineData("English", "RightButton", LanguageType.Portuguese)]
    public void The_arrows_step_the_language_and_every_caption_follows_at_once(string start, string arrow, LanguageType expected)
    {
        GameHarness game = GameHarness.Start(language: start);
        Open(game);

        game.Click(arrow);

        string name = expected.ToString();
        Assert.Equal(expected, Localization.currentLanguage);
        Assert.Equal(name, game.Store.GetString(SaveKeys.LanguageType));
        // The key stays "English" for each language; the label shows the chosen language's entry
        // for that key.
        Assert.Equal(TranslationTable.Bundled.Find(name, "English"), game.LabelText("LanguageName"));
        Assert.Equal(TranslationTable.Bundled.Find(name, "Music"), game.LabelText("MusicCaption"));
        Assert.Equal(TranslationTable.Bundled.Find(name, "Settings"), game.Find("SetUpPanel").Find("Window/Title")!.GetComponent<Label>()!.Text);
    }

    public static TheoryData<string, string> EveryLanguageAndArrow()
    {
        var cases = new TheoryData<string, string>();
        foreach (string language in Enum.GetNames<LanguageType>())
        {
            cases.Add(language, "LeftButton");
            cases.Add(language, "RightButton");
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(EveryLanguageAndArrow))]
    public void Six_taps_on_one_arrow_visit_all_six_languages_in_order_and_come_back(string start, string arrow)
    {
        GameHarness game = GameHarness.Start(language: start);
        Open(game);
        var visited = new List<LanguageType>();

        for (int tap = 0; tap < 6; tap++)
        {
            game.Click(arrow);
            visited.Add(Localization.currentLanguage);
        }

        // A step of 5 is one step back modulo 6 and keeps the sum from going negative, where %
        // would give a negative result. From value 0, tap 1 gives 5, tap 2 gives 10 % 6 = 4, and
        // tap 6 gives 30 % 6 = 0, the start again. This needs the enum values to run from 0 to 5.
        int step = arrow == "LeftButton" ? 1 : 5;
        var expected = Enumerable.Range(1, 6).Select(tap => (LanguageType)(((int)Enum.Parse<LanguageType>(start) + (tap * step)) % 6));
        Assert.Equal(expected, visited);
        Assert.Equal(start, game.Store.GetString(SaveKeys.LanguageType));
    }

    private static UISetUpPanel Open(GameHarness game)
    {
        game.Click("SetUpButton");
        game.StepSeconds(0.6);
        // Read after the 0.6 second wait, so callers see the knobs at rest.
        return game.Find("Canvas").GetComponent<UIMrg>()!.setUpPanel;
    }

    private static void Close(GameHarness game)
    {
        game.Click(GameHarness.PointOf(game.Find("SetUpPanel").Find("Window/Close")!));
        game.StepSeconds(0.6);
    }
}

/*
 * Tests GameManager through a running game: adding coins, adding cats, fitting the grid to the
 * screen, and playing sounds and music. Most tests call GameManager.Instance, which exists only
 * once GameHarness.Start has run, and then compare its state with the label, the store or the
 * recorded audio. Settings such as the coins and the Voice key are therefore stored before the
 * start.
 */
using System.Numerics;
using Purrtopia.Engine.Scene;

public sealed class GameManagerTests
{
    /// <summary>
    /// Spending more than there is gives a negative total: 300 - 500 = -200. The second row adds
    /// 10,000 to 2.5 billion, and the label rounds the sum to "3B" while the exact float is saved.
    /// </summary>
    [Theory]
    [InlineData(300f, -500f, -200f, "-200")]
    [InlineData(10000f, 2.5e9f, 2.50001e9f, "3B")]
    public void Coins_change_and_are_shown_and_saved(float start, float money, float expected, string shown)
    {
        var store = new Purrtopia.Engine.Prefs.MemoryPreferenceStore();
        store.SetFloat("TotalCoin", start);
        GameHarness game = GameHarness.Start(store);

        GameManager.Instance.AddTotalCoin(money);

        Assert.Equal(expected, GameManager.TotalCoin);
        Assert.Equal(shown, game.LabelText("TotalCoin"));
        Assert.Equal(expected, store.GetFloat("TotalCoin"));
    }

    /// <summary>
    /// A new game has 10,000 coins, too few to change float.MaxValue in a float sum, so the total
    /// lands exactly on the limit. Infinity and NaN would carry over into the total and stay there.
    /// </summary>
    [Theory]
    [InlineData(float.MaxValue)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    public void An_addition_that_reaches_the_float_limit_changes_nothing(float money)
    {
        GameHarness game = GameHarness.Start();
        string before = game.LabelText("TotalCoin");

        GameManager.Instance.AddTotalCoin(money);

        Assert.Equal(10000f, GameManager.TotalCoin);
        Assert.Equal(before, game.LabelText("TotalCoin"));
        // No key at all shows that the refused addition was not saved, not even as the old amount.
        Assert.False(game.Store.HasKey("TotalCoin"));
    }

    [Fact]
    public void Adding_a_cat_fills_the_box_saves_it_and_counts_income_and_task()
    {
        GameHarness game = GameHarness.Start();
        // Empty boxes carry the tag "Box" and filled ones "Full", so in a new game this search
        // finds box 1, as the assertion below confirms.
        Node box = game.Runtime.Scenes.FindWithTag("Box")!;

        GameManager.Instance.AddCat(1, box);
        game.StepFrames(1);

        Assert.Same(game.Box(1), box);
        Assert.Equal(1, game.LevelIn(1));
        Assert.Equal("Full", box.Tag);
        Assert.Equal(1, game.Store.GetInt("Box_1"));
        Assert.Equal(1f, BoxList.IncomeSpeed);
        Assert.Equal(1, game.Store.GetInt(TaskNames.GetTask + SavedState.ShortDateText(GameHarness.DefaultStart)));
    }

    /// <summary>
    /// At the same width, the taller 2340 screen scales the grid to 0.9 while 1920 leaves it at 1.
    /// The last row uses the tall screen on the Home scene, where the scale must stay 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, false, 0.9f)]
    [InlineData(1080, 1920, false, 1f)]
    [InlineData(1080, 2340, true, 1f)]
    public void Narrow_screens_shrink_the_grid_of_the_board_only(int width, int height, bool atHome, float scale)
    {
        GameHarness game = GameHarness.Start(screen: (width, height));
        if (atHome)
        {
            game.Click("HomeButton");
            game.StepFrames(2);
            Assert.Equal("Home", GameManager.Instance.Node.Scene!.Name);
        }

        Assert.Equal(new Vector3(scale), GameManager.Instance.boxList.LocalScale);
    }

    [Fact]
    public void With_music_on_the_purchase_sound_plays_at_the_camera_others_at_the_manager_and_a_new_tune_replaces_the_music()
    {
        GameHarness game = GameHarness.Start();
        GameManager manager = GameManager.Instance;
        // Camera and manager get different positions, so the recorded position of each sound tells
        // which of the two it was played at.
        manager.gameCamera.Position = new Vector3(40f, 50f, 0f);
        manager.Node.Position = new Vector3(-7f, 3f, 0f);

        manager.PlaySound("buy");
        manager.PlaySound("gift");
        manager.ChangeMusic(2);

        Assert.True(manager.isPlay);
        // Compares the sounds in the order they were played, each with its clip, position and
        // volume.
        Assert.Equal(
            [("Audio/buy", manager.gameCamera.Position, 1f), ("Audio/gift", manager.Node.Position, 1f)],
            game.Audio.OneShots.Select(played => (played.Clip.Name, played.Position, played.Volume)));
        Assert.Equal("Audio/2", game.Audio.Music.Clip!.Name);
        Assert.True(game.Audio.Music.IsPlaying);
    }

    [Fact]
    public void With_music_off_sounds_are_silent_and_the_music_stays_paused()
    {
        var store = new Purrtopia.Engine.Prefs.MemoryPreferenceStore();
        // A saved Voice of 0 starts the game with sound off, which isPlay reflects.
        store.SetInt("Voice", 0);
        GameHarness game = GameHarness.Start(store);

        GameManager.Instance.PlaySound("buy");
        // Changing the tune must not start the music again while sound is off.
        GameManager.Instance.ChangeMusic(2);

        Assert.False(GameManager.Instance.isPlay);
        Assert.Empty(game.Audio.OneShots);
        Assert.False(game.Audio.Music.IsPlaying);
    }
}

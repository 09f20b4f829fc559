using System.Numerics;
using Purrtopia.Engine.Scene;

public sealed class GameManagerTests
{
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
        Assert.False(game.Store.HasKey("TotalCoin"));
    }

    [Fact]
    public void Adding_a_cat_fills_the_box_saves_it_and_counts_income_and_task()
    {
        GameHarness game = GameHarness.Start();
        Node box = game.Runtime.Scenes.FindWithTag("Box")!;

        GameManager.Instance.AddCat(1, box);
        game.StepFrames(1);

        Assert.Same(game.Box(1), box);
        Assert.Equal(1, game.LevelIn(1));
        Assert.Equal("Full", box.Tag);
        Assert.Equal(1, game.Store.GetInt("Box_1"));
        Assert.Equal(1f, BoxList.IncomeSpeed);
        Assert.Equal(1, game.Store.GetInt("GetTask" + SavedState.ShortDateText(GameHarness.DefaultStart)));
    }

    [Theory]
    [InlineData(1080, 2340, 0.9f)]
    [InlineData(1080, 1920, 1f)]
    public void Narrow_screens_shrink_the_grid(int width, int height, float scale)
    {
        GameHarness game = GameHarness.Start(screen: (width, height));

        Assert.Equal(new Vector3(scale), game.Find("BoxGrid").LocalScale);
    }

    [Fact]
    public void With_music_off_sounds_are_silent_and_the_music_stays_paused()
    {
        var store = new Purrtopia.Engine.Prefs.MemoryPreferenceStore();
        store.SetInt("Voice", 0);
        GameHarness game = GameHarness.Start(store);

        GameManager.Instance.PlaySound("buy");
        GameManager.Instance.ChangeMusic(2);

        Assert.False(GameManager.Instance.isPlay);
        Assert.Empty(game.Audio.OneShots);
        Assert.False(game.Audio.Music.IsPlaying);
    }
}

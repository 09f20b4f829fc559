/*
 * Tests rewarded adverts and the banner inside the running game: what an advert grants, what
 * happens when it is closed early or cannot load, and where a free cat goes when its box is taken.
 * Most tests start a GameHarness with chosen advert settings, trigger an advert by a tap or
 * directly on AdManager, step game time past or short of the reward, and compare board, store and
 * music. AdManager.Instance and BoxList.Instance are read after the start, because starting the
 * game is what sets up the board and its managers.
 */
using Purrtopia.Engine;
using Purrtopia.Engine.Audio;
using Purrtopia.Engine.Prefs;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Platform.Ads;

public sealed class AdManagerTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void An_advert_closed_early_grants_nothing_restores_the_music_by_voice_and_loads_the_next(int voice, bool musicAfter)
    {
        var store = new MemoryPreferenceStore();
        // The setting is saved before the start, so the game comes up with it.
        store.SetInt(SaveKeys.Voice, voice);
        GameHarness game = GameHarness.Start(store, ads: new HouseAdSettings { Load = AdLoadMode.Now });
        RewardedAd shown = AdManager.Instance.rewardedAd!;

        OpenAddBoxVideo(game);
        Assert.False(MusicOn(game));
        // Two seconds are too short to earn the reward; the next test earns it after 5.1 s.
        game.StepSeconds(2);
        game.Click(GameHarness.PointOf(AdCloseButton(game)));
        game.StepFrames(3);

        Assert.Equal(musicAfter, MusicOn(game));
        Assert.Equal("Null", AdManager.Instance.status);
        Assert.Equal(8, BoxList.Instance.boxList.Count);
        // The key stays absent while the board has its initial 8 boxes; adding the ninth writes
        // it.
        Assert.False(store.HasKey(SaveKeys.BoxCount));
        Assert.Equal(0, TaskCount(TaskNames.WatchTask));
        Assert.NotSame(shown, AdManager.Instance.rewardedAd);
        Assert.True(AdManager.Instance.AdIsLoaded());
    }

    [Fact]
    public void The_add_box_video_watched_to_the_end_adds_a_box_and_counts_the_watch_task()
    {
        GameHarness game = GameHarness.Start(ads: new HouseAdSettings { Load = AdLoadMode.Now });

        OpenAddBoxVideo(game);
        game.StepSeconds(5.1);
        game.Click(GameHarness.PointOf(AdCloseButton(game)));
        game.StepFrames(3);

        Assert.Equal(9, BoxList.Instance.boxList.Count);
        Assert.Equal(9, game.Store.GetInt(SaveKeys.BoxCount));
        // The tag Box marks an empty box; one that holds a cat is tagged Full.
        Assert.Equal("Box", game.Box(9).Tag);
        Assert.Equal("AddBox", AdManager.Instance.status);
        Assert.Equal(1, TaskCount(TaskNames.WatchTask));
        Assert.True(MusicOn(game));
        Assert.False(BoxList.Instance.addBoxPanel.ActiveSelf);
    }

    [Fact]
    public void A_free_cat_lands_in_the_box_it_was_asked_for()
    {
        GameHarness game = GameHarness.Start(ads: new HouseAdSettings { Load = AdLoadMode.Now, View = AdViewMode.WatchToEnd });

        AdManager.Instance.GetFreeCat(5, game.Box(3));
        // With WatchToEnd the advert needs no tap on its close button, so letting the time pass is
        // enough.
        game.StepSeconds(5.2);

        Assert.Equal(5, game.LevelIn(3));
        Assert.Equal("Full", game.Box(3).Tag);
        Assert.Equal(5, game.Store.GetInt(SaveKeys.Box(3)));
        // The level 5 cat is alone on the board, so the total income speed is its own 16.
        Assert.Equal(16f, BoxList.IncomeSpeed);
    }

    [Fact]
    public void A_free_cat_whose_box_was_filled_during_the_advert_takes_the_first_empty_box_or_opens_the_add_box_offer()
    {
        GameHarness game = GameHarness.Start(ads: new HouseAdSettings { Load = AdLoadMode.Now, View = AdViewMode.WatchToEnd });

        AdManager.Instance.GetFreeCat(5, game.Box(3));
        game.StepFrames(2);
        // Box 3 is taken while the advert is still up, so the level 5 cat has to go to box 1, the
        // first empty one.
        GameManager.Instance.AddCat(2, game.Box(3));
        game.StepSeconds(5.2);
        Assert.Equal((5, 2), (game.LevelIn(1), game.LevelIn(3)));

        AdManager.Instance.GetFreeCat(4, game.Box(2));
        game.StepFrames(2);
        // Fills what is still empty, box 2 included, so the second cat finds no room and the
        // add-box offer opens instead.
        foreach (Node box in BoxList.Instance.boxList.Where(box => box.Tag == "Box"))
        {
            GameManager.Instance.AddCat(1, box);
        }

        game.StepSeconds(5.2);
        Assert.Equal(1, game.LevelIn(2));
        Assert.True(BoxList.Instance.addBoxPanel.ActiveSelf);
    }

    [Theory]
    [InlineData("merge")]
    [InlineData("restart, then merge")]
    [InlineData("add-box video")]
    public void A_free_cat_earned_after_the_board_filled_under_the_advert_waits_for_the_first_box_to_empty(string room)
    {
        var ads = new HouseAdSettings { Load = AdLoadMode.Now, View = AdViewMode.WatchToEnd };
        // Boxes 1 and 2 start with equal cats so that merging them later can free a box.
        GameHarness game = GameHarness.Start(GameHarness.StoreWithBoxes((1, 1), (2, 1)), ads: ads);
        AdManager.Instance.GetFreeCat(5, game.Box(3));
        game.StepFrames(2);
        foreach (Node box in BoxList.Instance.boxList.Where(box => box.Tag == "Box"))
        {
            GameManager.Instance.AddCat(3, box);
        }

        game.StepSeconds(5.2);
        Assert.True(BoxList.Instance.addBoxPanel.ActiveSelf);
        // The cat that found no room is kept in the store by its level, which lets it survive a
        // restart.
        Assert.Equal(5, game.Store.GetInt(SaveKeys.WaitingCat));
        Assert.DoesNotContain(5, Levels(game));

        if (room == "add-box video")
        {
            game.Click(GameHarness.PointOf(game.Find("AddBoxPanel").Find("Window/Video")!));
            game.StepSeconds(5.2);
            // The ninth box is the only empty one, so the waiting cat moves in there.
            Assert.Equal(5, game.LevelIn(9));
        }
        else
        {
            if (room.StartsWith("restart", StringComparison.Ordinal))
            {
                // Starting again on the same store keeps the full board and the waiting cat; a
                // second without a free box must not place it.
                game = GameHarness.Start(game.Store, ads: ads);
                game.StepSeconds(1);
                Assert.DoesNotContain(5, Levels(game));
            }

            BoxList.Instance.CloseAddBoxPanel();
            // The two level 1 cats become a level 2 cat in box 2, and the waiting level 5 cat
            // takes the emptied box 1.
            game.DragBox(1, 2);
            game.StepFrames(1);
            Assert.Equal((5, 2), (game.LevelIn(1), game.LevelIn(2)));
        }

        // Whichever way room was made, the cat arrives exactly once, the waiting entry is cleared,
        // and income and saved levels agree with the board.
        Assert.Equal(1, Levels(game).Count(level => level == 5));
        Assert.Equal(0, game.Store.GetInt(SaveKeys.WaitingCat));
        Assert.Equal(Levels(game).Sum(BoxList.LevelIncome), BoxList.IncomeSpeed);
        Assert.Equal(Levels(game), Enumerable.Range(1, BoxList.Instance.boxList.Count).Select(n => game.Store.GetInt(SaveKeys.Box(n))));
    }

    [Fact]
    public void A_request_while_nothing_is_loaded_shows_nothing_but_keeps_its_purpose_until_the_next()
    {
        GameHarness game = GameHarness.Start(ads: new HouseAdSettings { Load = AdLoadMode.Fail });
        AdManager ads = AdManager.Instance;

        ads.GetFreeCat(3, game.Box(2));
        game.StepSeconds(1);

        Assert.Null(AdView(game));
        // The failed request leaves its type, level and target box set on the manager; the next
        // request overwrites the type.
        Assert.Equal(("Null", AdType.FreeCat, 3, game.Box(2)), (ads.status, ads.adType, ads.catLevel, ads.catParent));
        Assert.Equal(0, game.LevelIn(2));

        ads.ShowRewardAd(AdType.AddBox);
        Assert.Equal(AdType.AddBox, ads.adType);
    }

    [Theory]
    [InlineData(AdLoadMode.Now, true)]
    [InlineData(AdLoadMode.Fail, false)]
    public void A_reward_button_is_usable_once_an_advert_is_ready_else_blocked_behind_a_turning_spinner(AdLoadMode load, bool usable)
    {
        GameHarness game = GameHarness.Start(ads: new HouseAdSettings { Load = load });
        game.Click("AddBox");
        Node video = game.Find("AddBoxPanel").Find("Window/Video")!;
        game.StepFrames(2);

        Node spinner = video.Find(nameof(FailWait))!;
        float turned = spinner.Rotation;
        game.StepFrames(5);

        Assert.Equal(usable, video.GetComponent<Button>()!.Interactable);
        Assert.Equal(!usable, spinner.ActiveSelf);
        // The spinner turns 2 degrees a frame, so 10 over the 5 frames, and stands still once the
        // button is usable.
        Assert.Equal(usable ? 0f : 10f, spinner.Rotation - turned, 3);
    }

    [Fact]
    public void An_advert_that_loads_on_the_loading_screen_touches_no_button_and_builds_no_game_manager_there()
    {
        // Built by hand because GameHarness.Start would run past the loading scene, which is the
        // state under test.
        var audio = new RecordingAudioDevice();
        var runtime = new Runtime(7, audio);
        PurrtopiaGame.Configure(runtime, new MemoryPreferenceStore(), new GameOptions { Now = GameHarness.DefaultStart, Headless = true, Ads = new HouseAdSettings { Load = AdLoadMode.Now } });

        for (int frame = 0; frame < 5; frame++)
        {
            runtime.Step(GameHarness.FrameTime);
        }

        Assert.Equal("Loading", runtime.Scenes.ActiveScene.Name);
        Assert.True(AdManager.Instance.AdIsLoaded());
        Assert.Empty(runtime.Scenes.FindComponents<GameManager>());
        Assert.Empty(audio.Music.Actions);
        GameHarness.StepFramesUntil(runtime, () => runtime.Scenes.ActiveScene.Name != "Loading", "the loading scene to end");
    }

    [Fact]
    public void Reloading_the_scene_that_holds_the_ad_manager_makes_a_copy_that_removes_itself()
    {
        GameHarness game = GameHarness.Start(ads: new HouseAdSettings { Load = AdLoadMode.Now });
        AdManager first = AdManager.Instance;
        first.ShowRewardAd(AdType.DailyReward);
        game.StepFrames(1);
        AdCloseButton(game).GetComponent<Button>()!.Press();
        game.StepFrames(2);
        // Taken after the first advert was closed, so this is the one that must outlive the
        // reload.
        RewardedAd advert = first.rewardedAd!;

        game.Runtime.Scenes.Load("Loading");
        game.StepFrames(3);

        Assert.Equal("Loading", game.Runtime.Scenes.ActiveScene.Name);
        // The Loading scene brings its own AdManager; only the first may remain, with its advert
        // untouched.
        Assert.Same(first, Assert.Single(game.Runtime.Scenes.FindComponents<AdManager>()));
        Assert.Same(advert, first.rewardedAd);
        Assert.Equal("Null", first.status);
    }

    [Fact]
    public void Starting_the_ads_layer_with_the_managers_completion_brings_the_bottom_banner()
    {
        GameHarness game = GameHarness.Start();
        Assert.Null(AdManager.Instance.bannerView);

        // A plain start shows no banner; it takes the completion handler, run by Initialize, to
        // create one.
        MobileAds.Initialize(AdManager.Instance.HandleInitCompleteAction);
        game.StepFrames(3);
        Assert.NotNull(AdManager.Instance.bannerView);

        game.StepSeconds(1.1);
        Node banner = game.Runtime.Scenes.FindNode("[HouseAd] Banner")!;
        // Position is the centre, so taking off half the height gives the lower edge, which must
        // sit on the canvas bottom at -667.
        Assert.Equal(-667f, banner.Position.Y - (banner.Size.Y / 2f), 1);
    }

    /// <summary>
    /// Leaves the advert on screen, which AdCloseButton relies on.
    /// </summary>
    private static void OpenAddBoxVideo(GameHarness game)
    {
        game.Click("AddBox");
        game.Click(GameHarness.PointOf(game.Find("AddBoxPanel").Find("Window/Video")!));
        game.StepFrames(2);
        Assert.NotNull(AdView(game));
    }

    /// <summary>
    /// The level in box n is at index n - 1, with 0 for an empty box.
    /// </summary>
    private static List<int> Levels(GameHarness game) => [.. Enumerable.Range(1, BoxList.Instance.boxList.Count).Select(game.LevelIn)];

    private static Node? AdView(GameHarness game) => game.Runtime.Scenes.FindNode("[HouseAd] Rewarded");

    private static Node AdCloseButton(GameHarness game) => AdView(game)!.Find("Close")!;

    // The harness plays no clip, so the music's state is the last thing asked of it.
    private static bool MusicOn(GameHarness game) => game.Audio.Music.Actions[^1].StartsWith("Play", StringComparison.Ordinal);

    /// <summary>
    /// The key is the task name followed by the game clock's date, so counts are kept per day; a
    /// missing key reads as 0.
    /// </summary>
    private static int TaskCount(string task) =>
        SavedState.Store.GetInt(task + SavedState.ShortDateText(TrustedClock.Current.Now));
}

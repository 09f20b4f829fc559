/*
 * Checks the home room's decorations: unlocking items by advert, choosing one per category,
 * restoring both after a restart, and the panel that slides and pages through the tabs. A
 * category's name is also the key of its chosen item, the name with "List" added holds the
 * unlocked slots, and an unlocked item has its own key set to 1. The tests play mainly through
 * clicks, step time for animations and adverts, and restart by building a new harness on the old
 * store.
 */
using Purrtopia.Engine.Prefs;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Platform.Ads;

public sealed class HomeDecorationTests
{
    private static readonly string[] Categories = ["HomeSofa", "HomeRug", "HomeLamp", "HomePlant", "HomePicture", "HomeBed"];

    [Fact]
    public void A_fresh_install_shows_every_item_locked_and_stores_nothing_for_the_categories()
    {
        GameHarness game = GameHarness.Start();
        game.GoHome();

        foreach (string category in Categories)
        {
            Node node = game.Find(category);
            Assert.Equal(3, node.ChildCount);
            foreach (Node item in node.Children)
            {
                Assert.True(item.Find("Lock")!.ActiveSelf, item.Name);
                Assert.False(item.GetComponent<Toggle>()!.Interactable, item.Name);
            }

            // Looking at the room must not write defaults, so the keys must be absent, not just
            // empty.
            Assert.False(game.Store.HasKey(category));
            Assert.False(game.Store.HasKey(category + "List"));
            Assert.All(node.GetComponent<HomeItemCategory>()!.homeDisplayItems, display => Assert.False(display.ActiveSelf));
        }
    }

    [Fact]
    public void An_item_unlocked_by_advert_is_stored_with_its_slots_but_not_chosen_and_once_chosen_is_back_after_a_restart()
    {
        GameHarness game = StartWithAdverts();
        game.GoHome();
        CloseCatList(game);
        // The rugs are on another tab page, which must be brought in before the lock can be
        // clicked.
        ShowTab(game, 2);

        UnlockByAdvert(game, "HomeRug3");

        Assert.Equal(1, game.Store.GetInt("HomeRug3"));
        // Slots go by place: item 3 fills index 2, and the locked items before it leave empty
        // strings.
        Assert.Equal(["", "", "HomeRug3"], SavedState.GetStringArray("HomeRugList", SaveKeyTable.HomeCategoryList));
        Assert.False(game.Store.HasKey("HomeRug"));
        Assert.False(game.Find("HomeRug3").Find("Lock")!.ActiveSelf);
        Assert.Contains(game.Audio.OneShots, played => played.Clip.Name == "Audio/unlock");

        game.Click("HomeRug3");
        Assert.Equal("HomeRug3", game.Store.GetString("HomeRug"));
        game.StepSeconds(1.1);
        Assert.Equal(1f, game.Find("HomeRugDisplay3").GetComponent<Image>()!.FillAmount);

        // A new harness on the same store stands for a restart, so what follows can only come from
        // saved values.
        game = StartWithAdverts(game.Store);
        game.GoHome();

        Toggle chosen = game.Find("HomeRug3").GetComponent<Toggle>()!;
        Assert.True(chosen.IsOn);
        Assert.False(chosen.Interactable);
        Assert.Equal(1f, game.Find("HomeRugDisplay3").GetComponent<Image>()!.FillAmount);
        Assert.Null(game.Runtime.Scenes.FindNode("HomeRugDisplay1"));
        Assert.True(game.Find("HomeRug1").Find("Lock")!.ActiveSelf);
    }

    // Every slot is restored, the first too, so the item at place 0 that the player chose is in the room again.
    [Fact]
    public void The_chosen_item_at_place_0_is_restored_like_the_others_and_choosing_another_switches_it_off()
    {
        GameHarness game = StartWithAdverts();
        game.GoHome();
        CloseCatList(game);
        // Both sofas are unlocked but just the first is chosen, so a second one is ready to switch
        // to after the restart.
        UnlockByAdvert(game, "HomeSofa1");
        UnlockByAdvert(game, "HomeSofa2");
        game.Click("HomeSofa1");

        game = StartWithAdverts(game.Store);
        game.GoHome();
        Assert.True(game.Find("HomeSofa1").GetComponent<Toggle>()!.IsOn);
        Assert.True(game.Find("HomeSofaDisplay1").ActiveSelf);

        CloseCatList(game);
        game.Click("HomeSofa2");
        game.StepSeconds(1.1);
        Assert.False(game.Find("HomeSofa1").GetComponent<Toggle>()!.IsOn);
        // The chosen item cannot be clicked again, so losing the choice must make it clickable
        // once more.
        Assert.True(game.Find("HomeSofa1").GetComponent<Toggle>()!.Interactable);
        Assert.Null(game.Runtime.Scenes.FindNode("HomeSofaDisplay1"));
        Assert.Equal(1f, game.Find("HomeSofaDisplay2").GetComponent<Image>()!.FillAmount);
    }

    [Fact]
    public void Slots_that_name_no_item_at_their_place_unlock_nothing()
    {
        var store = new MemoryPreferenceStore();
        // Slot 0 names a node that is no lamp, slot 1 a lamp from another place, slot 2 the right
        // one, and slot 3 lies past the three items, so only HomeLamp3 may unlock.
        store.SetString("HomeLampList", "BackButton\nHomeLamp3\nHomeLamp3\nHomeLamp1");
        store.SetString("HomeLamp", "HomeLamp3");
        GameHarness game = GameHarness.Start(store);
        game.GoHome();

        Assert.All(game.Find("HomeLamp").Children.Take(2), item => Assert.True(item.Find("Lock")!.ActiveSelf));
        Assert.False(game.Find("HomeLamp3").Find("Lock")!.ActiveSelf);
        Assert.True(game.Find("HomeLamp3").GetComponent<Toggle>()!.IsOn);
        // The button named in slot 0 exists in the scene, and a bare lookup by name could have
        // changed it.
        Assert.True(game.Find("BackButton").ActiveSelf);
    }

    [Fact]
    public void The_panel_slides_down_and_up_and_pages_through_the_tabs()
    {
        GameHarness game = GameHarness.Start();
        game.GoHome();
        ControlPanel panel = ControlPanel.Instance;
        Assert.True(panel.unActive.ActiveSelf);
        Assert.False(panel.active.ActiveSelf);

        panel.MoveContent(2);
        game.StepSeconds(0.6);
        Assert.Equal(-1500f, panel.tabContent.LocalPosition.X);
        panel.MoveContent(0);
        game.StepSeconds(0.6);
        Assert.Equal(0f, panel.tabContent.LocalPosition.X);

        CloseCatList(game);
        game.Click("LowerButton");
        // Partway through the slide active and unActive have not swapped yet; they have once the
        // panel is down.
        game.StepSeconds(0.5);
        Assert.True(panel.unActive.ActiveSelf);
        game.StepSeconds(0.6);
        Assert.Equal(ControlPanel.DownY, panel.Node.LocalPosition.Y);
        Assert.True(panel.active.ActiveSelf);
        Assert.False(panel.unActive.ActiveSelf);

        game.Click("DecorateButton");
        game.StepSeconds(1.1);
        Assert.Equal(ControlPanel.UpY, panel.Node.LocalPosition.Y);
        Assert.True(panel.unActive.ActiveSelf);
    }

    [Fact]
    public void Esc_during_the_unlock_advert_closes_only_the_advert_unrewarded_and_the_pop_up_stays_to_try_again()
    {
        GameHarness game = StartWithAdverts();
        game.GoHome();
        CloseCatList(game);
        game.Click(GameHarness.PointOf(game.Find("HomeSofa2").Find("Lock")!));
        game.StepSeconds(1.1);
        game.Click("Watch");
        game.StepFrames(2);
        game.Runtime.Input.Back();
        // A second passes so that a late reward would have time to arrive before the checks.
        game.StepSeconds(1);

        Assert.True(HomeItemUnlock.Instance.Node.ActiveInHierarchy);
        Assert.Equal(0, game.Store.GetInt("HomeSofa2", 0));
        Assert.True(game.Find("HomeSofa2").Find("Lock")!.ActiveSelf);

        game.Click("Watch");
        game.StepUntilTrue(() => game.Store.GetInt("HomeSofa2", 0) == 1, "the unlock of HomeSofa2");
        Assert.False(game.Find("HomeSofa2").Find("Lock")!.ActiveSelf);
    }

    // A process killed at either of the unlock's two writes must not leave an unlocked item that no slot restores.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void An_unlock_whose_nth_write_fails_stores_neither_the_item_nor_its_slots(int failAt)
    {
        var saved = new MemoryPreferenceStore();
        FailingStore front = null!;
        GameHarness game = GameHarness.Start(saved, storeInFront: store => front = new FailingStore(store));
        game.GoHome();
        CloseCatList(game);
        HomeManager.Instance.OpenUnlockWin("HomeRug3");
        game.StepSeconds(1.1);
        // The failure is armed only now, after the start, the visit and the pop-up, so that it
        // hits the unlock's own writes.
        front.FailAtWrite(failAt);

        Assert.Throws<IOException>(HomeItemUnlock.Instance.UnlockConfirm);

        // The saved store lies behind the failing one and shows what got through: when write 2
        // fails, the first must not remain either.
        Assert.False(saved.HasKey("HomeRug3"));
        Assert.False(saved.HasKey("HomeRugList"));
    }

    /// <summary>
    /// Adverts load at once and are watched to the end, which earns the reward. Passing an earlier
    /// game's store continues its save.
    /// </summary>
    private static GameHarness StartWithAdverts(MemoryPreferenceStore? store = null) =>
        GameHarness.Start(store, ads: new HouseAdSettings { Load = AdLoadMode.Now, View = AdViewMode.WatchToEnd });

    /// <summary>
    /// Does nothing when the list is not open, as on a visit with a cat already stored.
    /// </summary>
    private static void CloseCatList(GameHarness game)
    {
        if (game.Runtime.Scenes.FindNode("HomeSelectCat") is Node list)
        {
            game.Click(GameHarness.PointOf(list.Find("Card/Close")!));
        }
    }

    private static void ShowTab(GameHarness game, int tab)
    {
        game.Click("Tab" + tab);
        game.StepSeconds(0.6);
    }

    // The player taps the lock, waits for the pop-up to grow, watches the advert to its end.
    private static void UnlockByAdvert(GameHarness game, string item)
    {
        game.Click(GameHarness.PointOf(game.Find(item).Find("Lock")!));
        game.StepSeconds(1.1);
        game.Click("Watch");
        // Waiting for the stored 1, not for a fixed time, keeps this free of the advert's length;
        // the last step gives the pop-up time to close.
        game.StepUntilTrue(() => game.Store.GetInt(item, 0) == 1, "the unlock of " + item);
        game.StepSeconds(0.6);
    }
}

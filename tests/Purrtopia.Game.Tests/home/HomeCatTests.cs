/*
 * Checks the cat in the home room: which cat is shown, how the list offers the others, and where
 * the cat and the room stand after drags and return visits. Each test starts the harness, goes
 * home, and reads the result from scene nodes and from the store, mostly after clicks or drags.
 * The chosen cat is kept as an index under SaveKeys.HomeCat and its place as text under
 * SaveKeys.CatPosition. Entries and EntryStates turn the list's children into indexable entries
 * and state words.
 */
using System.Numerics;
using Purrtopia.Engine.Prefs;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Platform.Ads;

public sealed class HomeCatTests
{
    [Fact]
    public void The_first_visit_opens_the_cat_list_and_shows_the_level_1_cat_at_the_screen_centre()
    {
        GameHarness game = GameHarness.Start();
        game.GoHome();

        Assert.True(game.Find("HomeSelectCat").ActiveInHierarchy);
        // The default of -1 tells a stored index 0 from a key that was never written.
        Assert.Equal(0, game.Store.GetInt(SaveKeys.HomeCat, -1));
        Node cat = game.Find("Cat");
        Assert.Same(GameManager.Instance.catSpritesList[0], cat.Find("Icon")!.GetComponent<Image>()!.Sprite);
        Assert.Equal(Vector3.Zero, cat.Position);
        Assert.Equal(HomeRoom.StartPosition, game.Find("HomeBGContent").LocalPosition);
        Assert.Equal("Audio/2", game.Audio.Music.Clip!.Name);

        game.LeaveHome();
        Assert.Equal("Audio/1", game.Audio.Music.Clip!.Name);
        Assert.True(game.Audio.Music.IsPlaying);
    }

    [Fact]
    public void Cats_up_to_the_highest_level_are_free_the_rest_by_advert_and_the_cat_in_the_room_is_marked_whatever_its_level()
    {
        var store = new MemoryPreferenceStore();
        // With a cat already stored this is not a first visit, so the list is opened by its
        // button.
        store.SetInt(SaveKeys.HomeCat, 0);
        GameHarness game = GameHarness.Start(store);
        game.GoHome();
        game.Click("CatsButton");

        Assert.Equal(Enumerable.Range(0, 40).Select(i => i == 0 ? "use" : i < 4 ? "select" : "ad"), EntryStates(game));

        // Entry 5 lies above the free entries 0 to 3, so choosing it goes through the advert
        // button; its mark must then win over the advert state.
        game.Click(GameHarness.PointOf(Entries(game)[5].adSelect));
        game.Click("CatsButton");
        Assert.Equal(Enumerable.Range(0, 40).Select(i => i == 5 ? "use" : i < 4 ? "select" : "ad"), EntryStates(game));
    }

    [Fact]
    public void The_list_opens_scrolled_to_the_cat_in_the_room()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(SaveKeys.HomeCat, 33);
        GameHarness game = GameHarness.Start(store);
        game.GoHome();
        game.Click("CatsButton");
        game.StepFrames(1);

        Node view = game.Find("HomeSelectCat").Find("Card/List")!;
        Node entry = Entries(game)[33].Node;
        Assert.InRange(entry.Position.Y, view.Position.Y - (view.Size.Y / 2f), view.Position.Y + (view.Size.Y / 2f));
        Assert.True(Entries(game)[33].use.ActiveSelf);
    }

    [Fact]
    public void Choosing_by_advert_stores_the_cat_and_shows_it_in_the_room_even_when_no_interstitial_can_be_shown()
    {
        // Advert loading is set to fail, and the choice must still go through.
        GameHarness game = GameHarness.Start(ads: new HouseAdSettings { Load = AdLoadMode.Fail });
        game.GoHome();
        HomeCat entry = Entries(game)[6];

        game.Click(GameHarness.PointOf(entry.adSelect));
        game.StepFrames(2);

        Assert.Equal(6, game.Store.GetInt(SaveKeys.HomeCat));
        Assert.Null(game.Runtime.Scenes.FindNode("HomeSelectCat"));
        Image icon = game.Find("Cat").Find("Icon")!.GetComponent<Image>()!;
        Assert.Same(GameManager.Instance.catSpritesList[6], icon.Sprite);
        Assert.Equal(new Vector2(icon.Sprite!.Width, icon.Sprite.Height), icon.Node.Size);
    }

    [Fact]
    public void The_room_opens_at_its_start_on_every_visit_while_the_cat_comes_back_where_it_was_left()
    {
        GameHarness game = GameHarness.Start();
        game.GoHome();
        game.Click(GameHarness.PointOf(game.Find("HomeSelectCat").Find("Card/Close")!));
        game.Drag(Vector2.Zero, new Vector2(150f, -100f));
        Vector3 left = game.Find("Cat").LocalPosition;
        Assert.True(left.X > 900f && left.Y < -1020f, "the cat did not follow the finger: " + left);
        game.Drag(new Vector2(-200f, 300f), new Vector2(-50f, 200f));
        Assert.NotEqual(HomeRoom.StartPosition, game.Find("HomeBGContent").LocalPosition);

        game.LeaveHome();
        game.GoHome();

        Assert.Equal(HomeRoom.StartPosition, game.Find("HomeBGContent").LocalPosition);
        Vector3 stored = SavedState.GetVector3(SaveKeys.CatPosition);
        Assert.Equal(stored, game.Find("Cat").LocalPosition);
        // The restored cat matches the stored place exactly; the place it was left at may differ
        // from the stored one by under 0.01.
        Assert.True(Vector3.Distance(left, stored) < 0.01f, $"stored {stored}, left at {left}");
    }

    [Fact]
    public void A_drag_let_go_outside_the_window_stores_the_last_place_the_cat_reached()
    {
        GameHarness game = GameHarness.Start();
        game.GoHome();
        game.Click(GameHarness.PointOf(game.Find("HomeSelectCat").Find("Card/Close")!));

        game.Press(Vector2.Zero);
        game.MoveTo(new Vector2(60f, 40f));
        game.MoveTo(new Vector2(120f, 80f));
        Vector3 reached = game.Find("Cat").LocalPosition;
        game.Runtime.Input.PointerUp(new Vector2(-50f, -50f));
        game.StepFrames(1);

        // The place was read before the release, so a jump to the release point would show up
        // here.
        Assert.Equal(reached, game.Find("Cat").LocalPosition);
        Assert.Equal(reached, SavedState.GetVector3(SaveKeys.CatPosition));
    }

    /// <summary>
    /// Positions are held to the room, x 99999 becoming 1410 and y -8000 becoming -1610, and cat
    /// indexes to 0 to 39, 77 becoming 39 and -3 becoming 0. Text that is no position puts the cat
    /// at its start place.
    /// </summary>
    [Theory]
    [InlineData("a|b|c", 77, 0f, 0f, 39)]
    [InlineData("99999|-5|0", -3, 1410f, -90f, 0)]
    [InlineData("12|-8000|0", 12, 90f, -1610f, 12)]
    public void A_damaged_or_edited_save_puts_the_cat_inside_the_room(string position, int homeCat, float x, float y, int shownCat)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(SaveKeys.CatPosition, position);
        store.SetInt(SaveKeys.HomeCat, homeCat);
        GameHarness game = GameHarness.Start(store);
        game.GoHome();

        Node cat = game.Find("Cat");
        // An x of 0 in the row stands for the start place, the negated room offset, which puts the
        // cat at the screen centre.
        Vector3 expected = x == 0f ? -HomeRoom.StartPosition : new Vector3(x, y, 0f);
        Assert.Equal(expected, cat.LocalPosition);
        Assert.Same(GameManager.Instance.catSpritesList[shownCat], cat.Find("Icon")!.GetComponent<Image>()!.Sprite);
    }

    private static List<HomeCat> Entries(GameHarness game) =>
        game.Find("HomeSelectCat").Find("Card/List/Content")!.Children.Select(child => child.GetComponent<HomeCat>()!).ToList();

    /// <summary>
    /// The states are tested in this order, so an entry with several markers on counts as the first
    /// that matches.
    /// </summary>
    private static IEnumerable<string> EntryStates(GameHarness game) =>
        Entries(game).Select(entry => entry.use.ActiveSelf ? "use" : entry.select.ActiveSelf ? "select" : entry.adSelect.ActiveSelf ? "ad" : "none");
}

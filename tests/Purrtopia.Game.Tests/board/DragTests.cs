/*
 * Plays whole drags through the pointer and checks what each drop does to the boxes, the saved
 * keys and the cats on screen. A drop can merge two equal levels, swap different ones, move a cat
 * to an empty box or send it home. Levels and keys are checked right after the drop, while
 * positions, pop-ups and removed nodes are checked only after stepping the clock, because
 * animations finish later. Most tests first wait half a second after the start before they touch a
 * cat.
 */
using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using UI;

public sealed class DragTests
{
    private static readonly DateTime Today = GameHarness.DefaultStart;

    [Fact]
    public void Dropping_a_level_three_cat_on_another_leaves_a_level_four_cat_and_an_empty_box()
    {
        GameHarness game = GameHarness.Start(GameHarness.StoreWithBoxes((1, 3), (2, 3)));
        game.StepSeconds(0.5);

        game.DragBox(1, 2);

        Assert.Equal(0, game.LevelIn(1));
        Assert.Equal(4, game.LevelIn(2));
        Assert.Equal("Box", game.Box(1).Tag);
        Assert.Equal("Full", game.Box(2).Tag);
        // The default of -1 tells a saved 0 from a missing key: the emptied box must really have
        // been written.
        Assert.Equal(0, game.Store.GetInt("Box_1", -1));
        Assert.Equal(4, game.Store.GetInt("Box_2"));
        Assert.Equal(1, game.Store.GetInt(TaskNames.MergeTask + SavedState.ShortDateText(Today)));
        Assert.Equal(8f, BoxList.IncomeSpeed);
        Assert.Equal(1, Haptics.PlayedCount);
        // Level 4 equals the highest level a new game starts with, so this merge sets no record
        // and writes no key.
        Assert.False(game.Store.HasKey("MaxLevel"));

        // The level changes at once, but the two merged cats need time to dissolve; only then does
        // box 2 hold a single cat and box 1 just its one remaining child.
        game.StepSeconds(1.1);
        Assert.Single(game.Box(2).Children, child => child.GetComponent<Cat>() is not null);
        Assert.Single(game.Box(1).Children);
    }

    [Fact]
    public void A_cat_caught_in_the_frame_it_appears_can_be_dragged_and_merged()
    {
        GameHarness game = GameHarness.Start(GameHarness.StoreWithBoxes((2, 1)));
        game.StepSeconds(0.5);
        // Adds a second level-one cat beside the one in box 2, so the drop below gives level 2.
        GameManager.Instance.AddCat(1, game.Box(1));

        // Pressed and moved before the new cat has had a frame of its own.
        game.Runtime.Input.PointerDown(game.Runtime.Screen.CanvasToScreen(GameHarness.PointOf(game.Box(1))));
        // Sent straight to the input, with no frame stepped between press and move, so the new cat
        // meets both before its first frame.
        game.Runtime.Input.PointerMove(game.Runtime.Screen.CanvasToScreen(GameHarness.PointOf(game.Box(2))));
        game.StepFrames(1);
        game.Release(GameHarness.PointOf(game.Box(2)));

        Assert.Equal(0, game.LevelIn(1));
        Assert.Equal(2, game.LevelIn(2));
        Assert.Equal(2, game.Store.GetInt("Box_2"));
    }

    [Fact]
    public void Cats_of_different_levels_change_boxes()
    {
        GameHarness game = GameHarness.Start(GameHarness.StoreWithBoxes((1, 2), (3, 5)));
        game.StepSeconds(0.5);

        game.DragBox(1, 3);
        // Gives the displaced cat time to glide, so that its local position is exactly zero when
        // it is checked.
        game.StepSeconds(0.6);

        Assert.Equal(5, game.LevelIn(1));
        Assert.Equal(2, game.LevelIn(3));
        Assert.Equal(5, game.Store.GetInt("Box_1"));
        Assert.Equal(2, game.Store.GetInt("Box_3"));
        Assert.Equal(Vector3.Zero, game.Box(1).GetComponentInChildren<Cat>()!.Node.LocalPosition);
        Assert.All([game.Box(1), game.Box(3)], box => Assert.Equal("Full", box.Tag));
    }

    [Fact]
    public void A_cat_dropped_on_an_empty_box_moves_there()
    {
        GameHarness game = GameHarness.Start(GameHarness.StoreWithBoxes((1, 2)));
        game.StepSeconds(0.5);

        game.DragBox(1, 5);

        Assert.Equal(0, game.LevelIn(1));
        Assert.Equal(2, game.LevelIn(5));
        Assert.Equal(("Box", "Full"), (game.Box(1).Tag, game.Box(5).Tag));
        Assert.Equal((0, 2), (game.Store.GetInt("Box_1", -1), game.Store.GetInt("Box_5")));
    }

    public static TheoryData<string> DropsThatSendTheCatHome => new() { "own box", "full box corner", "nothing" };

    [Theory]
    [MemberData(nameof(DropsThatSendTheCatHome))]
    public void A_drop_that_hits_no_free_target_sends_the_cat_home_at_its_size(string where)
    {
        GameHarness game = GameHarness.Start(GameHarness.StoreWithBoxes((1, 2), (2, 6)));
        game.StepSeconds(0.5);
        Vector2 from = GameHarness.PointOf(game.Box(1));
        // The first point is slightly off the centre of the cat's own box, the second is at the
        // corner of a box holding another level, and the last is a place with no target. None of
        // them may swap, move or merge.
        Vector2 to = where switch
        {
            "own box" => from + new Vector2(20f, -10f),
            "full box corner" => GameHarness.PointOf(game.Box(2)) + new Vector2(94f, -94f),
            _ => new Vector2(0f, -440f),
        };

        game.Drag(from, to);
        game.StepSeconds(1.1);

        Cat cat = game.Box(1).GetComponentInChildren<Cat>()!;
        Assert.Equal(2, cat.catLevel);
        Assert.Equal(Vector3.Zero, cat.Node.LocalPosition);
        Assert.Equal(Vector3.One, cat.Node.LocalScale);
        // The cat must take touches again once it is home, or it could not be picked up a second
        // time.
        Assert.True(cat.Node.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        Assert.Equal(6, game.LevelIn(2));
        // The drop needn't write anything, so a missing key is fine, but a key that exists must
        // still say 2.
        Assert.False(game.Store.HasKey("Box_1") && game.Store.GetInt("Box_1") != 2);
        Assert.Equal(("Full", "Full"), (game.Box(1).Tag, game.Box(2).Tag));
    }

    [Fact]
    public void Two_top_level_cats_do_not_merge()
    {
        // Level 40 is the top, so although the levels are equal there is nothing to merge into:
        // both cats keep their boxes and no merge is counted for the task.
        GameHarness game = GameHarness.Start(GameHarness.StoreWithBoxes((1, 40), (2, 40)));
        game.StepSeconds(0.5);

        game.DragBox(1, 2);
        game.StepSeconds(1.1);

        Assert.Equal((40, 40), (game.LevelIn(1), game.LevelIn(2)));
        Assert.Equal((40, 40), (game.Store.GetInt("Box_1"), game.Store.GetInt("Box_2")));
        Assert.False(game.Store.HasKey(TaskNames.MergeTask + SavedState.ShortDateText(Today)));
    }

    [Fact]
    public void A_merge_above_the_highest_level_saves_it_and_announces_the_level_three_below()
    {
        GameHarness game = GameHarness.Start(GameHarness.StoreWithBoxes((1, 4), (2, 4), (3, 1), (4, 1)));
        game.StepSeconds(0.5);
        UIUnlockPanel popup = game.Find("Canvas").GetComponent<UIMrg>()!.unlockPanel;

        // Two level-one cats give level 2, below the starting highest level of 4, so no pop-up may
        // follow even after the wait.
        game.DragBox(3, 4);
        game.StepSeconds(1.2);
        Assert.False(popup.Node.ActiveSelf);

        // Levels 4 and 4 give 5, one above the highest so far. The record is saved at once, while
        // the pop-up opens only later, within the 1.1 seconds stepped below.
        game.DragBox(1, 2);
        Assert.Equal(5, GameManager.NowMaxLevel);
        Assert.Equal(5, game.Store.GetInt("MaxLevel"));
        Assert.False(popup.Node.ActiveSelf);

        game.StepSeconds(1.1);
        Assert.True(popup.Node.ActiveSelf);
        Assert.Equal("2", popup.catLevelText.Text);
        // The sprite list starts at 0, so the picture for the announced level 2 (5 minus 3) is at
        // index 1.
        Assert.Same(GameManager.Instance.catSpritesList[1], popup.kitten.GetComponent<Image>()!.Sprite);
        Assert.Contains(game.Audio.OneShots, played => played.Clip.Name == "Audio/unlock");

        game.Click("Ok");
        game.StepSeconds(0.6);
        Assert.False(popup.Node.ActiveSelf);
        Assert.Equal(Vector3.Zero, popup.win.LocalScale);
    }

    [Fact]
    public void A_dissolving_cat_takes_no_touches_so_its_box_merges_again_at_once()
    {
        GameHarness game = GameHarness.Start(GameHarness.StoreWithBoxes((1, 3), (2, 3), (3, 4)));
        game.StepSeconds(0.5);

        // No wait separates the drags, so box 2 is pressed again soon after its merge: 3 and 3
        // give 4 there, and that cat joins the 4 in box 3 to make 5.
        game.DragBox(1, 2);
        game.DragBox(2, 3);
        game.DragBox(3, 2);

        Assert.Equal((0, 0, 5), (game.LevelIn(1), game.LevelIn(2), game.LevelIn(3)));
        Assert.Equal((0, 0, 5), (game.Store.GetInt("Box_1"), game.Store.GetInt("Box_2"), game.Store.GetInt("Box_3")));
        game.StepSeconds(1.1);
        Assert.Single(game.Box(3).Children, child => child.GetComponent<Cat>() is not null);
    }

    [Theory]
    [InlineData(false)] // sent home from a drop on nothing
    [InlineData(true)]  // swapped away by a cat of another level
    public void A_cat_caught_again_while_it_glides_into_its_box_holds_still_at_its_lifted_size(bool swapped)
    {
        GameHarness game = GameHarness.Start(GameHarness.StoreWithBoxes((1, 2), (2, 6)));
        game.StepSeconds(0.5);
        Cat cat = game.Box(1).GetComponentInChildren<Cat>()!;
        if (swapped)
        {
            // Dropping the level-six cat on box 1 pushes the level-two cat towards box 2, so the
            // watched cat is moving without having been dragged itself.
            game.DragBox(2, 1);
        }
        else
        {
            game.Drag(GameHarness.PointOf(game.Box(1)), new Vector2(0f, -440f));
        }

        // Taken from the cat and not from a box, because the cat is still on its way and the press
        // has to hit it where it is now.
        Vector2 at = GameHarness.PointOf(cat.Node);
        game.Press(at);
        game.MoveTo(at + new Vector2(0f, 60f));
        Vector3 held = cat.Node.Position;
        // Long enough for the interrupted glide to have ended. Had it kept running, the held cat
        // would have drifted from its place or shrunk from its lifted scale of 1.5.
        game.StepSeconds(1.1);

        Assert.Equal(held, cat.Node.Position);
        Assert.Equal(1.5f, cat.Node.LocalScale.X);
        game.Release(at + new Vector2(0f, 60f));
        // After the release the cat must still settle properly, centred in its box at normal size.
        game.StepSeconds(1.1);
        Assert.Equal(Vector3.Zero, cat.Node.LocalPosition);
        Assert.Equal(Vector3.One, cat.Node.LocalScale);
    }
}

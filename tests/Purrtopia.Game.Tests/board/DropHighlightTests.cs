/*
 * Checks the glow that shows, during a drag, what a drop at the current point would do. Each case
 * presses the cat in box 1, moves it over a target and compares the highlight's kind, colour,
 * target and position with the expected drop. Where a drop would do nothing, the highlight must be
 * hidden and its kind None. Releasing the cat must turn it off in every case.
 */
using System.Numerics;
using Purrtopia.Engine;
using Purrtopia.Engine.Scene;
using UI;

public sealed class DropHighlightTests
{
    /// <summary>
    /// The columns are a label for the failure message, the level in box 1, the level in box 2 (0
    /// for empty), the place to hover and the expected kind. Two cats of level 40 give None, since
    /// the top level can't merge.
    /// </summary>
    public static TheoryData<string, int, int, string, DropKind> Hovers => new()
    {
        { "same level", 3, 3, "box 2", DropKind.Merge },
        { "other level", 3, 5, "box 2", DropKind.Swap },
        { "empty box", 3, 0, "box 2", DropKind.Move },
        { "recycling bin", 3, 0, "Recovery", DropKind.Recycle },
        { "upgrade star", 3, 0, "SuperUpgrade", DropKind.Upgrade },
        { "top level", 40, 40, "box 2", DropKind.None },
        { "the board's edge", 3, 0, "edge", DropKind.None },
    };

    [Theory]
    [MemberData(nameof(Hovers))]
    public void A_dragged_cat_lights_what_it_is_over_in_the_colour_of_that_drop(string over, int level, int otherLevel, string target, DropKind kind)
    {
        GameHarness game = GameHarness.Start(GameHarness.StoreWithBoxes((1, level), (2, otherLevel)));
        DropHighlight highlight = game.Find("Canvas").Find(nameof(DropHighlight))!.GetComponent<DropHighlight>()!;
        Vector2 point = target switch
        {
            "box 2" => GameHarness.PointOf(game.Box(2)),
            "edge" => new Vector2(0f, -380f),
            _ => GameHarness.PointOf(game.Find(target)),
        };

        game.Press(GameHarness.PointOf(game.Box(1)));
        // A stop halfway makes this a drag in two moves, not one jump from the box to the target.
        game.MoveTo(Vector2.Lerp(GameHarness.PointOf(game.Box(1)), point, 0.5f));
        game.MoveTo(point);

        Assert.True(kind == highlight.Kind, $"over the {over}: {highlight.Kind}, not {kind}");
        Assert.Equal(kind != DropKind.None, highlight.Node.ActiveSelf);
        // For None only red, green and blue are compared, because the alpha is set to 0 to match
        // ColorOf(None); for the other kinds the glow's own alpha must match too.
        Assert.Equal(DropHighlight.ColorOf(kind), highlight.glow.Color with { A = kind == DropKind.None ? 0f : highlight.glow.Color.A });
        if (kind != DropKind.None)
        {
            Node expected = target == "box 2" ? game.Box(2) : game.Find(target);
            Assert.Same(expected, highlight.Target);
            // The glow must be centred on its target, not on the pointer.
            Assert.Equal(GameHarness.PointOf(expected), GameHarness.PointOf(highlight.Node));
        }

        game.Release(point);
        Assert.False(highlight.Node.ActiveSelf);
        Assert.Equal(DropKind.None, highlight.Kind);
    }

    [Fact]
    public void Every_kind_of_drop_has_a_colour_of_its_own()
    {
        // Goes through the enum itself, so a newly added kind is covered without changing this
        // test and fails it if it shares a colour.
        Color[] colours = [.. Enum.GetValues<DropKind>().Select(DropHighlight.ColorOf)];

        Assert.Equal(colours.Length, colours.Distinct().Count());
        Assert.Equal(0f, DropHighlight.ColorOf(DropKind.None).A);
    }

    [Fact]
    public void The_upgrade_star_stays_dark_once_todays_upgrades_are_used_up()
    {
        var store = GameHarness.StoreWithBoxes((1, 3));
        GameHarness game = GameHarness.Start(store);
        // Today's entry holds the upgrades left, so 0 means none. It is set after the start, and
        // the highlight has to take it into account during the drag.
        store.SetInt(SuperUpgrade.TodayKey(), 0);
        DropHighlight highlight = game.Find("Canvas").Find(nameof(DropHighlight))!.GetComponent<DropHighlight>()!;

        game.Press(GameHarness.PointOf(game.Box(1)));
        game.MoveTo(new Vector2(100f, 0f));
        game.MoveTo(GameHarness.PointOf(game.Find("SuperUpgrade")));

        Assert.Equal(DropKind.None, highlight.Kind);
        game.Release(GameHarness.PointOf(game.Find("SuperUpgrade")));
    }
}

/*
 * Checks that a scrolling list receives the pointer over its whole viewport, gaps between cards
 * included, and that the wheel moves it when there is more to see. Open brings up one list and
 * returns its ScrollView; the test then hit-tests a grid of canvas points, uses Within to accept
 * hits on anything inside the list, and finally turns the wheel.
 */
using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using UI;

public sealed class ScrollingListTests
{
    // The six tasks fit their list, so only where there is more to see does the wheel move anything.
    [Theory]
    [InlineData("shop", true)]
    [InlineData("tasks", false)]
    [InlineData("home cats", true)]
    public void Every_point_inside_a_scrolling_list_reaches_the_list_and_the_wheel_scrolls_it_there(string list, bool longerThanItsView)
    {
        GameHarness game = GameHarness.Start();
        game.StepSeconds(3);
        ScrollView scroll = Open(game, list);
        Node view = scroll.Node;
        Assert.Equal(longerThanItsView, scroll.MaxOffset > 0f);

        // A grid of points over the viewport, its centre lines (the gaps between cards and columns) among them.
        var missed = new List<string>();
        for (int column = 0; column <= 8; column++)
        {
            for (int row = 0; row <= 10; row++)
            {
                // The fractions run from -0.5 to 0.5, and the 4 units taken off keep the outer
                // points 2 inside the edge: for a width of 600 they lie at 298 either side of the
                // centre.
                var point = new Vector2(view.Position.X + ((column / 8f) - 0.5f) * (view.Size.X - 4f), view.Position.Y + ((row / 10f) - 0.5f) * (view.Size.Y - 4f));
                Node? hit = game.Runtime.Input.HitTest(game.Runtime.Screen.CanvasToScreen(point));
                if (!Within(hit, view))
                {
                    // Misses are gathered so that one failure reports all the dead points.
                    missed.Add($"{point} hits {hit?.Name ?? "nothing"}");
                }
            }
        }

        Assert.True(missed.Count == 0, list + ": " + string.Join("; ", missed));

        game.Runtime.Input.PointerMove(game.Runtime.Screen.CanvasToScreen(GameHarness.PointOf(view)));
        game.Runtime.Input.Scroll(-1f);
        game.StepFrames(1);
        Assert.Equal(longerThanItsView, scroll.Offset > 0f);
    }

    private static ScrollView Open(GameHarness game, string list)
    {
        switch (list)
        {
            case "shop":
                game.Click("StoreButton");
                break;
            case "tasks":
                game.Click("TaskButton");
                break;
            default:
                game.GoHome();
                break;
        }

        game.StepSeconds(1.2);
        // Single throws unless exactly one scrolling list is showing, so a list left open
        // elsewhere is noticed.
        return game.Runtime.Scenes.FindComponents<ScrollView>().Single(scroll => scroll.Node.ActiveInHierarchy);
    }

    /// <summary>
    /// Walks up the parents; the list's own node counts as inside, and a hit on nothing gives
    /// false.
    /// </summary>
    private static bool Within(Node? node, Node ancestor)
    {
        for (Node? at = node; at is not null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }

        return false;
    }
}

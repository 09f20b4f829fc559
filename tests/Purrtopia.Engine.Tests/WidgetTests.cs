/*
 * Checks the layout and clamping of three UI widgets against positions worked out by hand. Nodes
 * are placed by their centres relative to the parent's centre, with y pointing up. The grid is
 * laid out during a runtime step, whereas the slider and image are read back directly after their
 * properties are set.
 */
using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;

namespace Purrtopia.Engine.Tests;

public class WidgetTests
{
    private readonly Runtime runtime = new();

    [Fact]
    public void A_grid_places_active_children_row_by_row_in_child_order()
    {
        var grid = runtime.Scenes.ActiveScene.CreateRoot("grid");
        grid.Size = new Vector2(600, 600);
        var layout = grid.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(180, 180);
        layout.Spacing = new Vector2(20, 20);
        layout.Columns = 3;
        for (var i = 0; i < 5; i++)
        {
            new Node("box" + i).SetParent(grid, false);
        }

        // Hides box1 before the reordering, while index 1 still refers to it. It keeps its place
        // among the children but must take up no cell.
        grid.GetChild(1).SetActive(false);
        grid.GetChild(4).SiblingIndex = 0;
        runtime.Step(1f / 60f);

        Assert.Equal(["box4", "box0", "box1", "box2", "box3"], grid.Children.Select(c => c.Name));
        // A row is 3 × 180 + 2 × 20 = 580 wide and centred, so the first centre is at −290 + 90 =
        // −200. Rows start at the top edge: 300 − 90 = 210, and the next is 200 lower at 10.
        Assert.Equal(new Vector3(-200, 210, 0), grid.GetChild(0).LocalPosition);
        Assert.Equal(new Vector3(0, 210, 0), grid.GetChild(1).LocalPosition);
        Assert.Equal(new Vector3(200, 210, 0), grid.GetChild(3).LocalPosition);
        Assert.Equal(new Vector3(-200, 10, 0), grid.GetChild(4).LocalPosition);
    }

    [Fact]
    public void A_slider_sizes_its_fill_from_the_left_of_the_fill_area()
    {
        var slider = Slider.Create("progress", new Vector2(500, 40));
        runtime.Scenes.ActiveScene.AddRoot(slider.Node);
        var values = new List<float>();
        slider.ValueChanged += values.Add;

        slider.Value = 0.3f;
        // Out of range on purpose: the value is limited to 1, and the event reports the limited
        // value, not 7.
        slider.Value = 7f;

        var fill = slider.Node.Find(Slider.FillPath)!;
        Assert.NotNull(slider.Node.Find(Slider.BackgroundPath));
        Assert.Equal([0.3f, 1f], values);
        Assert.Equal(new Vector2(500, 40), fill.Size);
        slider.Value = 0.3f;
        Assert.Equal(150f, fill.Size.X, 3);
        // A fill of 150 that starts at the left edge, −250, has its centre at −250 + 75 = −175.
        Assert.Equal(-175f, fill.LocalPosition.X, 3);
    }

    [Fact]
    public void An_image_takes_its_sprite_size_and_keeps_its_fill_in_range()
    {
        var image = runtime.Scenes.ActiveScene.CreateRoot("coin").AddComponent<Image>();
        // 3 × 2 pixels of four bytes each need 24 bytes.
        image.Sprite = new Resources.Sprite("UI/coin", 3, 2, new byte[24]);
        image.SetNativeSize();
        image.FillAmount = -1f;

        Assert.Equal(new Vector2(3, 2), image.Node.Size);
        Assert.Equal(0f, image.FillAmount);
    }
}

/*
 * Checks the geometry of the window: how the 750 by 1334 canvas is fitted into a screen, how
 * points map between the two, and which size the window opens with.
 */
using System.Numerics;
using Purrtopia.Raylib.Window;

namespace Purrtopia.Game.Tests.Window;

public sealed class LetterboxTests
{
    /// <summary>
    /// The smaller of the two scales wins. 375 by 1334 allows 0.5 across and 1 down, so the canvas
    /// becomes 375 by 667 and the 667 pixels left over are split into 333.5 above and below.
    /// </summary>
    [Theory]
    [InlineData(1500, 1334, 375f, 0f, 750f, 1334f)]
    [InlineData(375, 1334, 0f, 333.5f, 375f, 667f)]
    [InlineData(750, 1334, 0f, 0f, 750f, 1334f)]
    public void The_canvas_fills_one_direction_and_is_centred_in_the_other(int width, int height, float x, float y, float canvasWidth, float canvasHeight)
    {
        var area = Letterbox.ForScreen(width, height).CanvasArea;
        Assert.Equal(x, area.X, 2);
        Assert.Equal(y, area.Y, 2);
        Assert.Equal(canvasWidth, area.Width, 2);
        Assert.Equal(canvasHeight, area.Height, 2);
    }

    [Theory]
    [InlineData(1500, 1334)]
    [InlineData(300, 900)]
    public void Canvas_corners_land_on_the_canvas_area_and_map_back(int width, int height)
    {
        var letterbox = Letterbox.ForScreen(width, height);
        var area = letterbox.CanvasArea;
        // The canvas has its origin in the centre with y upwards, while screen y runs downwards,
        // so the top left corner is (-375, 667).
        var topLeft = Vector2.Transform(new Vector2(-375f, 667f), letterbox.CanvasToScreen);
        var bottomRight = Vector2.Transform(new Vector2(375f, -667f), letterbox.CanvasToScreen);
        Assert.Equal(area.X, topLeft.X, 2);
        Assert.Equal(area.Y, topLeft.Y, 2);
        Assert.Equal(area.X + area.Width, bottomRight.X, 2);
        Assert.Equal(area.Y + area.Height, bottomRight.Y, 2);

        var canvasPoint = new Vector2(120f, -300f);
        var back = letterbox.ScreenToCanvas(Vector2.Transform(canvasPoint, letterbox.CanvasToScreen));
        Assert.Equal(canvasPoint.X, back.X, 2);
        Assert.Equal(canvasPoint.Y, back.Y, 2);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 1024)]
    [InlineData(1080, 1920)]
    [InlineData(3840, 2160)]
    public void The_window_opens_portrait_inside_the_monitor(int monitorWidth, int monitorHeight)
    {
        var (width, height) = WindowSizing.Initial(monitorWidth, monitorHeight);
        Assert.InRange(width, WindowSizing.MinimumWidth, monitorWidth - 32);
        Assert.InRange(height, WindowSizing.MinimumHeight, monitorHeight - 64);
        // Width and height are whole pixels, so the canvas ratio is met only to two decimals.
        Assert.Equal(750f / 1334f, (float)width / height, 2);
        Assert.True(height >= monitorHeight * 0.75f || width >= monitorWidth * 0.75f, "the window uses most of the monitor");
    }

    /// <summary>
    /// On 640 by 480 the minimum size wins over the margins to the monitor's edge.
    /// </summary>
    [Fact]
    public void A_tiny_monitor_still_gets_the_minimum_window() =>
        Assert.Equal((WindowSizing.MinimumWidth, WindowSizing.MinimumHeight), WindowSizing.Initial(640, 480));
}

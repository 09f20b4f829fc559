/*
 * Checks how the 750 by 1334 canvas is fitted into a window and how large the window opens. The
 * mapping tests build a ScreenInfo of a given size, then compare CanvasMapping's area and
 * transform with expected values and with the engine's own conversions. The sizing tests call
 * WindowSizing.Initial for several monitors.
 */
using System.Numerics;
using Purrtopia.Engine;
using Purrtopia.Raylib.Window;

namespace Purrtopia.Tests.Window;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(1500, 1334, 375f, 0f, 750f, 1334f)]
    [InlineData(375, 1334, 0f, 334f, 375f, 667f)]
    [InlineData(750, 1334, 0f, 0f, 750f, 1334f)]
    public void The_canvas_fills_one_direction_and_is_centred_in_the_other(int width, int height, float x, float y, float canvasWidth, float canvasHeight)
    {
        // The smaller scale wins and the spare room is halved: a 375 by 1334 window scales by 0.5,
        // giving a height of 667 and a margin of 333.5, expected as 334.
        var area = CanvasMapping.CanvasArea(Screen(width, height));
        Assert.Equal(new PixelRect((int)x, (int)MathF.Round(y), (int)canvasWidth, (int)canvasHeight), area);
    }

    [Theory]
    [InlineData(1500, 1334)]
    [InlineData(300, 900)]
    public void The_drawing_transform_agrees_with_the_engine_mapping(int width, int height)
    {
        var screen = Screen(width, height);
        var transform = CanvasMapping.CanvasToScreen(screen);
        // Two opposite canvas corners and a point inside; the origin is the canvas centre.
        foreach (var canvasPoint in new[] { new Vector2(-375f, 667f), new Vector2(375f, -667f), new Vector2(120f, -300f) })
        {
            var drawn = Vector2.Transform(canvasPoint, transform);
            var mapped = screen.CanvasToScreen(canvasPoint);
            Assert.Equal(mapped.X, drawn.X, 2);
            Assert.Equal(mapped.Y, drawn.Y, 2);
            // Converting back must return the starting point, or input would land away from what
            // is drawn.
            var back = screen.ScreenToCanvas(drawn);
            Assert.Equal(canvasPoint.X, back.X, 2);
            Assert.Equal(canvasPoint.Y, back.Y, 2);
        }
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
        Assert.Equal(750f / 1334f, (float)width / height, 2);
        // The portrait shape lets one direction limit the other, so reaching three quarters in
        // either is enough.
        Assert.True(height >= monitorHeight * 0.75f || width >= monitorWidth * 0.75f, "the window uses most of the monitor");
    }

    private static ScreenInfo Screen(int width, int height)
    {
        var screen = new ScreenInfo();
        screen.Resize(width, height);
        return screen;
    }

    /// <summary>
    /// The minimum size acts as a floor when the monitor leaves too little room for the usual
    /// share.
    /// </summary>
    [Fact]
    public void A_tiny_monitor_still_gets_the_minimum_window() =>
        Assert.Equal((WindowSizing.MinimumWidth, WindowSizing.MinimumHeight), WindowSizing.Initial(640, 480));
}

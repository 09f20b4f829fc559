using Purrtopia.Engine;
using Purrtopia.Raylib.Window;

namespace Purrtopia.Tests.Window;

public sealed class PlacementFitTests
{
    // Two screens side by side: a 1920 × 1080 one at the origin and a 1280 × 1024 one to its right.
    private static readonly PixelRect[] Screens = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

    [Theory]
    [InlineData(100, 50, 600, 1000, 100, 50, 600, 1000)] // fits where it was
    [InlineData(2000, 10, 500, 890, 2000, 10, 500, 890)] // on the second screen, kept there
    [InlineData(5000, 10, 500, 890, 2700, 10, 500, 890)] // the screen it was on is gone: onto the nearest, whole
    [InlineData(-800, -300, 500, 890, 0, 0, 500, 890)] // above and left of every screen
    [InlineData(2000, 0, 500, 1400, 2000, 0, 500, 1024)] // taller than its screen: shrunk to it
    [InlineData(100, 100, 10, 10, 100, 100, 300, 534)] // never smaller than the smallest window
    public void A_saved_placement_lands_wholly_on_a_screen_there_is_now(int x, int y, int width, int height, int fitX, int fitY, int fitWidth, int fitHeight)
    {
        var fitted = PlacementFit.Fit(new WindowPlacement(x, y, width, height, true), Screens);

        Assert.Equal(new WindowPlacement(fitX, fitY, fitWidth, fitHeight, true), fitted);
    }
}

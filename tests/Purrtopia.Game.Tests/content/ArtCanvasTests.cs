/*
 * Checks how shapes painted on a canvas become RGBA sprites: soft edges, full coverage, clear
 * background, blending and holes. Each test fills a canvas, turns it into a sprite and reads
 * single pixels through Pixel, as four bytes with alpha last. Fills take effect in call order, so
 * a later one lies over the earlier ones.
 */
using Purrtopia.Engine.Resources;
using Purrtopia.Game.Content;

namespace Purrtopia.Game.Tests.Content;

public sealed class ArtCanvasTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_filled_circle_is_solid_inside_clear_outside_and_soft_on_its_edge(int supersample)
    {
        var canvas = new ArtCanvas(40, 40, supersample);
        canvas.Fill(Shapes.Circle(20, 20, 10.5f), ArtColor.Hex(0xFF0000));

        Sprite sprite = canvas.ToSprite("test");

        Assert.Equal(new byte[] { 255, 0, 0, 255 }, Pixel(sprite, 20, 20));
        // This pixel lies 14 below the centre, well past the radius of 10.5.
        Assert.Equal(0, Pixel(sprite, 20, 34)[3]);
        // The edge runs through the centre of pixel (30, 20), so half of it is covered.
        Assert.InRange(Pixel(sprite, 30, 20)[3], 110, 145);
    }

    [Theory]
    [InlineData(37, 29, 1)]
    [InlineData(37, 29, 2)]
    [InlineData(9, 17, 3)]
    [InlineData(301, 1031, 1)]
    public void A_fill_reaches_every_pixel_of_an_odd_sized_canvas_across_bands_and_blocks(int width, int height, int supersample)
    {
        var canvas = new ArtCanvas(width, height, supersample);
        // The rectangle reaches one pixel past each side, which keeps its soft edge off the canvas
        // and the border pixels fully covered.
        canvas.Fill(Shapes.RoundedRect(-1, -1, width + 2, height + 2, 0), ArtColor.Hex(0x204060));
        canvas.Fill(Shapes.Circle(width / 2f, height / 2f, 3), ArtColor.White);

        Sprite sprite = canvas.ToSprite("test");

        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                Assert.Equal(255, Pixel(sprite, x, y)[3]);
            }
        }

        Assert.Equal(new byte[] { 0x20, 0x40, 0x60, 255 }, Pixel(sprite, width - 1, height - 1));
        Assert.Equal(new byte[] { 255, 255, 255, 255 }, Pixel(sprite, width / 2, height / 2));
    }

    [Theory]
    [InlineData(40, 40)]
    [InlineData(400, 600)]
    public void Pixels_no_fill_reaches_stay_clear_after_a_picture_that_covered_them(int width, int height)
    {
        // A fully white picture of the same size is finished first, so any pixels carried over
        // from it would show up in the second one.
        var covered = new ArtCanvas(width, height);
        covered.Fill(Shapes.RoundedRect(-1, -1, width + 2, height + 2, 0), ArtColor.White);
        _ = covered.ToSprite("covered");
        var dot = new ArtCanvas(width, height);
        dot.Fill(Shapes.Circle(width / 2f, height / 2f, 3), ArtColor.White);

        Sprite sprite = dot.ToSprite("dot");

        Assert.Equal(255, Pixel(sprite, width / 2, height / 2)[3]);
        // All four bytes must be zero, so leftover colour under a zero alpha fails too.
        Assert.Equal(new byte[4], Pixel(sprite, 0, 0));
        Assert.Equal(new byte[4], Pixel(sprite, width - 1, height - 1));
    }

    [Fact]
    public void Translucent_paint_is_blended_source_over()
    {
        var canvas = new ArtCanvas(4, 4);
        Shape all = Shapes.RoundedRect(-1, -1, 6, 6, 0);
        canvas.Fill(all, ArtColor.Hex(0x0000FF));
        canvas.Fill(all, ArtColor.Hex(0xFF0000, 0.5f));
        canvas.Fill(Shapes.RoundedRect(-1, -1, 6, 2, 0), ArtColor.Hex(0x00FF00), 0.25f);

        Sprite sprite = canvas.ToSprite("test");

        // Half red over solid blue gives 127.5 in both channels, rounded to 128.
        Assert.Equal(new byte[] { 128, 0, 128, 255 }, Pixel(sprite, 2, 3));
        // The green strip ends at y = 1 and so touches only row 0. At a quarter strength it gives
        // 128 * 0.75 = 96 for red and blue, and 255 * 0.25, about 64, for green.
        Assert.Equal(new byte[] { 96, 64, 96, 255 }, Pixel(sprite, 2, 0));
    }

    [Fact]
    public void Subtracting_a_shape_leaves_a_hole()
    {
        var canvas = new ArtCanvas(40, 40);
        canvas.Fill(Shapes.Circle(20, 20, 18).Subtract(Shapes.Circle(20, 20, 8)), ArtColor.White);

        Sprite sprite = canvas.ToSprite("test");

        Assert.Equal(0, Pixel(sprite, 20, 20)[3]);
        // This pixel is 14 from the centre, between the hole's radius of 8 and the outer radius of
        // 18.
        Assert.Equal(255, Pixel(sprite, 20, 6)[3]);
    }

    /// <summary>
    /// Pixels are stored row by row, four bytes each: (2, 3) on a canvas 4 wide starts at byte (3 *
    /// 4 + 2) * 4 = 56.
    /// </summary>
    private static byte[] Pixel(Sprite sprite, int x, int y) => sprite.Pixels.AsSpan((y * sprite.Width + x) * 4, 4).ToArray();
}

/*
 * Renders short strings to sprites and judges the result by its raw bytes. Both tests read the
 * sprite through the two helpers at the bottom, one yielding colours and one testing the outermost
 * pixels.
 */
using Purrtopia.Engine.Text;

namespace Purrtopia.Engine.Tests.Text;

public class TextRendererTests
{
    private static readonly Color White = new(1, 1, 1, 1);
    private static readonly Color Orange = new(1, 0.5f, 0, 1);

    /// <summary>
    /// Half intensity comes out as byte 128, since 0.5 × 255 = 127.5 is rounded up, so orange is
    /// expected as (255, 128, 0).
    /// </summary>
    [Fact]
    public void Rendered_text_has_a_white_fill_inside_an_outline_of_the_outline_colour()
    {
        var sprite = TextRenderer.RenderToSprite("I", BundledFonts.All(), 60, White, Orange, 4);

        var pixels = Pixels(sprite).ToList();
        Assert.Contains(pixels, p => p == (255, 255, 255, 255));
        Assert.Contains(pixels, p => p == (255, 128, 0, 255));
        Assert.Contains(pixels, p => p.A == 0);
        Assert.True(BorderIsClear(sprite), "outline reaches the sprite's edge");
    }

    /// <summary>
    /// The names cover a short one, one long enough to strain a 300-wide box, and one in Chinese
    /// characters.
    /// </summary>
    [Theory]
    [InlineData("Pebble")]
    [InlineData("Grand Celestial Cosmic Empress of Everything")]
    [InlineData("宇宙女皇")]
    public void Box_rendering_fits_any_name_into_the_fixed_box(string text)
    {
        var sprite = TextRenderer.RenderToBox(text, BundledFonts.All(), 300, 64, 44, White, Orange, 4, new TextShadow(Orange, 0, 3, 3));

        Assert.Equal((300, 64), (sprite.Width, sprite.Height));
        Assert.True(BorderIsClear(sprite), "text is cut off at the box edge");
        Assert.Contains(Pixels(sprite), p => p == (255, 255, 255, 255));
    }

    private static IEnumerable<(byte R, byte G, byte B, byte A)> Pixels(Purrtopia.Engine.Resources.Sprite sprite)
    {
        for (int i = 0; i < sprite.Pixels.Length; i += 4)
        {
            yield return (sprite.Pixels[i], sprite.Pixels[i + 1], sprite.Pixels[i + 2], sprite.Pixels[i + 3]);
        }
    }

    private static bool BorderIsClear(Purrtopia.Engine.Resources.Sprite sprite)
    {
        // Pixels are stored row by row, four bytes each with alpha last. In a sprite 300 wide, the
        // alpha of (2, 1) is byte (300 + 2) × 4 + 3 = 1211.
        byte Alpha(int x, int y) => sprite.Pixels[(((y * sprite.Width) + x) * 4) + 3];
        return Enumerable.Range(0, sprite.Width).All(x => Alpha(x, 0) == 0 && Alpha(x, sprite.Height - 1) == 0)
            && Enumerable.Range(0, sprite.Height).All(y => Alpha(0, y) == 0 && Alpha(sprite.Width - 1, y) == 0);
    }
}

using Purrtopia.Engine.Resources;

namespace Purrtopia.Engine.Tests;

public sealed class SpriteTests
{
    [Fact]
    public void A_packed_picture_gives_back_its_exact_pixels_and_stays_packed_while_copied()
    {
        var pixels = new byte[64 * 32 * 4];
        new Random(7).NextBytes(pixels.AsSpan(0, pixels.Length / 2));
        var sprite = new Sprite("Test/Noise", 64, 32, (byte[])pixels.Clone()).Pack();

        var copy = new byte[pixels.Length];
        sprite.CopyPixels(copy);

        Assert.True(sprite.IsPacked);
        Assert.Equal(pixels, copy);
        Assert.Equal(pixels, sprite.Pixels);
        Assert.False(sprite.IsPacked);
    }
}

/*
 * Checks two ways a Sprite can hold its picture: packed, and promised by a task that is still
 * painting. CopyPixels reads a packed sprite and leaves it packed, while reading Pixels unpacks it
 * for good, so the order of the checks matters.
 */
using Purrtopia.Engine.Resources;

namespace Purrtopia.Engine.Tests;

public sealed class SpriteTests
{
    [Fact]
    public void A_packed_picture_gives_back_its_exact_pixels_and_stays_packed_while_copied()
    {
        var pixels = new byte[64 * 32 * 4];
        // Only the first half is noise; the rest stays zero, so packing meets both irregular and
        // uniform data.
        new Random(7).NextBytes(pixels.AsSpan(0, pixels.Length / 2));
        var sprite = new Sprite("Test/Noise", 64, 32, (byte[])pixels.Clone()).Pack();

        var copy = new byte[pixels.Length];
        sprite.CopyPixels(copy);

        Assert.True(sprite.IsPacked);
        Assert.Equal(pixels, copy);
        Assert.Equal(pixels, sprite.Pixels);
        Assert.False(sprite.IsPacked);
    }

    [Fact]
    public void A_picture_still_being_painted_has_its_size_at_once_and_its_pixels_once_painted()
    {
        var painting = new TaskCompletionSource<Sprite>();
        var sprite = new Sprite(2, 1, painting.Task);

        Assert.Equal((2, 1), (sprite.Width, sprite.Height));
        Assert.False(sprite.IsReady);

        painting.SetResult(new Sprite("Test/Pair", 2, 1, [1, 2, 3, 4, 5, 6, 7, 8]).Pack());

        Assert.True(sprite.IsReady);
        Assert.Equal("Test/Pair", sprite.Name);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], sprite.Pixels);
    }

    [Fact]
    public void A_painting_of_another_size_than_promised_is_refused_when_read()
    {
        // The wrong size goes unnoticed here, even with a finished task; only reading the pixels
        // throws.
        var sprite = new Sprite(4, 4, Task.FromResult(new Sprite("Test/Small", 1, 1, new byte[4])));

        Assert.Throws<InvalidOperationException>(() => sprite.Pixels);
    }
}

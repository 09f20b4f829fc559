/*
 * Feeds random four-byte pixels to a PixelPacker in groups of rows and expects the finished sprite
 * to unpack to the same bytes. A second test covers the writes and the early finish that the
 * packer refuses.
 */
using Purrtopia.Engine.Resources;

namespace Purrtopia.Engine.Tests;

public sealed class PixelPackerTests
{
    // Noise barely deflates, so this picture's packed bytes span several of the packer's blocks.
    private const int Width = 96;
    private const int Height = 160;

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(Height)]
    public void Rows_packed_as_they_come_give_back_the_picture_exactly(int rowsAtATime)
    {
        var pixels = new byte[Width * Height * 4];
        new Random(3).NextBytes(pixels);
        using var packer = new PixelPacker(Width, Height);
        for (int row = 0; row < Height; row += rowsAtATime)
        {
            // With 7 rows at a time, 160 rows make 22 full groups and a last one of 6.
            int rows = Math.Min(rowsAtATime, Height - row);
            packer.Write(pixels.AsSpan(row * Width * 4, rows * Width * 4));
        }

        Sprite sprite = packer.ToSprite("Test/Noise");

        Assert.True(sprite.IsPacked);
        Assert.Equal(("Test/Noise", Width, Height), (sprite.Name, sprite.Width, sprite.Height));
        Assert.Equal(pixels, sprite.Pixels);
    }

    [Fact]
    public void Part_rows_too_many_rows_and_a_picture_left_unfinished_are_refused()
    {
        using var packer = new PixelPacker(2, 2);

        // A row of 2 pixels is 8 bytes, so 12 bytes end mid-row and 24 are three rows for a height
        // of two.
        Assert.Throws<ArgumentException>(() => packer.Write(new byte[12]));
        Assert.Throws<ArgumentException>(() => packer.Write(new byte[24]));
        packer.Write(new byte[8]);
        Assert.Throws<InvalidOperationException>(() => packer.ToSprite("Test/Half"));
    }
}

/*
 * Checks the generated pictures: cats that differ from each other, repeatable bytes, claimed
 * sizes, visible content and caching of sized pieces. The tests share one art set from the class
 * fixture, and only the repeatability test generates a second one. Pictures are judged through
 * small helpers that read alpha, measure the solid share, hash the pixels or average the
 * difference between two sprites.
 */
using System.Security.Cryptography;
using Purrtopia.Engine.Resources;
using Purrtopia.Game.Content;

namespace Purrtopia.Game.Tests.Content;

public sealed class GameArtTests(GeneratedArtFixture fixture) : IClassFixture<GeneratedArtFixture>
{
    private readonly GameArt art = fixture.Art;

    [Fact]
    public void Every_two_cat_levels_look_clearly_different()
    {
        // Mean per-channel difference over all pixels; identical pictures give 0, a recolour alone gives well over 10.
        const double MinimumDifference = 8;
        // Starts at the largest double so that the first pair measured replaces it. Keeping the
        // levels lets the failure message name the closest pair.
        var closest = (Difference: double.MaxValue, A: 0, B: 0);
        for (int a = 1; a <= GameArt.CatLevels; a++)
        {
            // Each pair is measured once, which for forty levels makes 40 * 39 / 2 = 780
            // comparisons.
            for (int b = a + 1; b <= GameArt.CatLevels; b++)
            {
                double d = MeanDifference(art.Cat(a), art.Cat(b));
                if (d < closest.Difference)
                {
                    closest = (d, a, b);
                }
            }
        }

        Assert.True(closest.Difference > MinimumDifference,
            $"levels {closest.A} and {closest.B} differ by only {closest.Difference:F1}");
    }

    [Fact]
    public void Generation_with_the_same_seed_gives_the_same_bytes()
    {
        // The seed has to be the one the fixture used, or the two sets could not be expected to
        // match.
        GameArt again = GameArt.Generate(GeneratedArtFixture.Seed);

        Assert.Equal(Hashes(art), Hashes(again));
    }

    [Fact]
    public void Every_fixed_picture_has_its_claimed_size_and_visible_pixels()
    {
        foreach (Sprite sprite in art.FixedSprites())
        {
            Assert.Equal(sprite.Width * sprite.Height * 4, sprite.Pixels.Length);
            // A share of 2 % is a low bar that thin drawings can pass, but an empty picture
            // cannot.
            Assert.True(OpaqueShare(sprite) > 0.02, $"{sprite.Name} is nearly blank");
        }

        Assert.Equal((GameArt.CatSize, GameArt.CatSize), (art.Cat(1).Width, art.Cat(1).Height));
        Assert.Equal((GameArt.IconSize, GameArt.IconSize), (art.Icon(IconKind.Coin).Width, art.Icon(IconKind.Coin).Height));
        Assert.Equal((GameArt.RoomWidth, GameArt.RoomHeight), (art.RoomBackground.Width, art.RoomBackground.Height));
        Assert.Equal((GameArt.BoardWidth, GameArt.BoardHeight), (art.BoardBackground.Width, art.BoardBackground.Height));
    }

    [Fact]
    public void Cat_pictures_have_transparent_corners_and_a_solid_middle()
    {
        for (int level = 1; level <= GameArt.CatLevels; level++)
        {
            Sprite cat = art.Cat(level);
            int last = GameArt.CatSize - 1;
            foreach ((int x, int y) in (ReadOnlySpan<(int, int)>)[(0, 0), (last, 0), (0, last), (last, last)])
            {
                // An alpha below 8 of 255 leaves room for a trace of soft edge.
                Assert.True(Alpha(cat, x, y) < 8, $"level {level} corner ({x},{y}) is not transparent");
            }

            Assert.Equal(255, Alpha(cat, GameArt.CatSize / 2, GameArt.CatSize / 2));
        }
    }

    [Theory]
    [InlineData(ButtonStyle.Buy, 320, 110)]
    [InlineData(ButtonStyle.Reward, 240, 90)]
    [InlineData(ButtonStyle.Video, 300, 100)]
    [InlineData(ButtonStyle.Disabled, 120, 60)]
    [InlineData(ButtonStyle.Neutral, 17, 9)]
    public void Buttons_have_the_requested_size_and_are_cached_per_size(ButtonStyle style, int width, int height)
    {
        Sprite button = art.Button(style, width, height);

        Assert.Equal((width, height), (button.Width, button.Height));
        Assert.True(OpaqueShare(button) > 0.3, $"{button.Name} is mostly empty");
        // A second request must return the same object, so callers share one sprite and its
        // pixels.
        Assert.Same(button, art.Button(style, width, height));
    }

    /// <summary>
    /// The smallest size, 7 by 5, shows that the pieces can still be made when there is hardly room
    /// for a border.
    /// </summary>
    [Theory]
    [InlineData(640, 900)]
    [InlineData(300, 120)]
    [InlineData(7, 5)]
    public void Sized_skin_pieces_have_the_requested_size(int width, int height)
    {
        Sprite[] pieces = [art.Panel(width, height), art.HeaderRibbon(width, height), art.ProgressBarBackground(width, height), art.ProgressBarFill(width, height)];

        Assert.All(pieces, p => Assert.Equal((width, height), (p.Width, p.Height)));
    }

    [Fact]
    public void Concurrent_requests_for_one_size_paint_it_once()
    {
        Sprite[] results = new Sprite[16];

        // The tests of this class ask for 333 by 222 nowhere else, so the parallel calls all meet
        // a size that is not cached yet.
        Parallel.For(0, results.Length, i => results[i] = art.Panel(333, 222));

        // One shared instance proves that all sixteen callers got the same painting.
        Assert.All(results, r => Assert.Same(results[0], r));
    }

    /// <summary>
    /// These are the nearest values outside the valid range, one below the first level and one
    /// above the last.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(GameArt.CatLevels + 1)]
    public void A_level_outside_the_forty_is_refused(int level)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => art.Cat(level));
    }

    /// <summary>
    /// Each entry joins name and hash, so a failed comparison shows which picture changed. A change
    /// in the order of the pictures fails as well.
    /// </summary>
    private static List<string> Hashes(GameArt set) =>
        set.FixedSprites().Select(s => s.Name + ":" + Convert.ToHexString(SHA256.HashData(s.Pixels))).ToList();

    private static int Alpha(Sprite sprite, int x, int y) => sprite.Pixels[(y * sprite.Width + x) * 4 + 3];

    /// <summary>
    /// Starts at byte 3 and steps by 4 to read alpha only. A pixel counts from 128 up, and the
    /// result lies between 0 and 1.
    /// </summary>
    private static double OpaqueShare(Sprite sprite)
    {
        int opaque = 0;
        for (int i = 3; i < sprite.Pixels.Length; i += 4)
        {
            if (sprite.Pixels[i] > 127)
            {
                opaque++;
            }
        }

        return opaque / (double)(sprite.Width * sprite.Height);
    }

    // Compares premultiplied colours so that the invisible colour of transparent pixels does not count.
    private static double MeanDifference(Sprite a, Sprite b)
    {
        // A long holds the sum, which could outgrow an int on large pictures. Both sprites must
        // have the same size, because one index walks through both.
        long sum = 0;
        for (int i = 0; i < a.Pixels.Length; i += 4)
        {
            int alphaA = a.Pixels[i + 3];
            int alphaB = b.Pixels[i + 3];
            for (int c = 0; c < 3; c++)
            {
                // Scales each colour by its own alpha first: 200 at alpha 128 counts as 200 * 128
                // / 255 = 100 in whole numbers.
                sum += Math.Abs(a.Pixels[i + c] * alphaA / 255 - b.Pixels[i + c] * alphaB / 255);
            }

            // Alpha counts as a fourth channel. Without it, solid black and full transparency
            // would compare as equal.
            sum += Math.Abs(alphaA - alphaB);
        }

        // The length covers four channels per pixel, so the result is a mean per channel from 0 to
        // 255.
        return sum / (double)a.Pixels.Length;
    }
}

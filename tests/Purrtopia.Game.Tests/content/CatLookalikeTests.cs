using Purrtopia.Engine.Resources;
using Purrtopia.Game.Content;

namespace Purrtopia.Game.Tests.Content;

/// <summary>
/// The forty cats compared the way a player sees them on the board: small, on a cushion, by shape and colour.
/// Each picture is laid over the cushion colour, shrunk to a coarse grid and its colours rounded to a few steps,
/// so that a recolour of a light tone, a moved sparkle or a thin line does not count but a new pose, coat or
/// accessory does.
/// </summary>
public sealed class CatLookalikeTests(GeneratedArtFixture fixture) : IClassFixture<GeneratedArtFixture>
{
    private const int Grid = 16;
    private const int Steps = 4;

    // Share of the cells showing a cat that must differ between any two cats. Forty recolours of one sitting pose
    // came out at 44 % for their closest pairs (a light blue cat with a party hat against another); a new pose,
    // coat or accessory set lifts a pair well above this.
    private const double MinimumDifferentShare = 0.55;

    private static readonly (int R, int G, int B) Cushion = ((int)(ArtPalette.Cushion.R * 255), (int)(ArtPalette.Cushion.G * 255), (int)(ArtPalette.Cushion.B * 255));

    // The quantised colour of a cell of bare cushion.
    private static readonly int Bare = (Step(Cushion.R) * Steps + Step(Cushion.G)) * Steps + Step(Cushion.B);

    [Fact]
    public void No_two_cats_are_near_twins_when_seen_small_and_in_a_few_colours()
    {
        var looks = Enumerable.Range(1, GameArt.CatLevels).Select(level => Glance(fixture.Art.Cat(level))).ToArray();
        var pairs = new List<(double Share, int A, int B)>();
        for (int a = 0; a < looks.Length; a++)
        {
            for (int b = a + 1; b < looks.Length; b++)
            {
                pairs.Add((DifferentShare(looks[a], looks[b]), a + 1, b + 1));
            }
        }

        var closest = pairs.OrderBy(pair => pair.Share).Take(5).ToList();
        Assert.True(closest[0].Share >= MinimumDifferentShare,
            "near twins (levels: share of cells that differ): " + string.Join(", ", closest.Select(p => $"{p.A}/{p.B}: {p.Share:P0}")));
    }

    [Fact]
    public void The_measure_tells_a_recolour_apart_from_a_new_cat()
    {
        Sprite cat = fixture.Art.Cat(7);
        int[] look = Glance(cat);

        Assert.Equal(0, DifferentShare(look, Glance(Shifted(cat, 0))));
        Assert.True(DifferentShare(look, Glance(Shifted(cat, 12))) < MinimumDifferentShare, "a slightly lighter copy counts as a new cat");
        Assert.True(DifferentShare(look, Glance(fixture.Art.Cat(8))) >= MinimumDifferentShare, "a cat in another pose counts as a twin");
    }

    [Fact]
    public void Each_tier_fills_more_of_its_picture_than_the_tier_below()
    {
        var tiers = Enumerable.Range(1, GameArt.CatLevels)
            .GroupBy(level => CatDesigns.For(level).Tier)
            .OrderBy(tier => tier.Key)
            .Select(tier => (Tier: tier.Key, Presence: tier.Select(level => CoveredShare(fixture.Art.Cat(level))).Order().ElementAt(tier.Count() / 2)))
            .ToList();

        Assert.Equal(Enum.GetValues<CatTier>().Length, tiers.Count);
        Assert.All(tiers.Zip(tiers.Skip(1)), pair => Assert.True(pair.Second.Presence > pair.First.Presence,
            $"{pair.Second.Tier} cats cover {pair.Second.Presence:P0} of their picture, {pair.First.Tier} cats {pair.First.Presence:P0}"));
    }

    private static double CoveredShare(Sprite sprite)
    {
        int covered = 0;
        for (int i = 3; i < sprite.Pixels.Length; i += 4)
        {
            covered += sprite.Pixels[i] > 127 ? 1 : 0;
        }

        return covered / (double)(sprite.Width * sprite.Height);
    }

    // Quantised colour of every grid cell, the picture laid over the cushion.
    private static int[] Glance(Sprite sprite)
    {
        int cell = sprite.Width / Grid;
        var look = new int[Grid * Grid];
        for (int gy = 0; gy < Grid; gy++)
        {
            for (int gx = 0; gx < Grid; gx++)
            {
                double r = 0, g = 0, b = 0;
                for (int y = gy * cell; y < (gy + 1) * cell; y++)
                {
                    for (int x = gx * cell; x < (gx + 1) * cell; x++)
                    {
                        int i = (y * sprite.Width + x) * 4;
                        double a = sprite.Pixels[i + 3] / 255.0;
                        r += sprite.Pixels[i] * a + Cushion.R * (1 - a);
                        g += sprite.Pixels[i + 1] * a + Cushion.G * (1 - a);
                        b += sprite.Pixels[i + 2] * a + Cushion.B * (1 - a);
                    }
                }

                double n = cell * cell;
                look[gy * Grid + gx] = (Step(r / n) * Steps + Step(g / n)) * Steps + Step(b / n);
                if (look[gy * Grid + gx] == Bare)
                {
                    look[gy * Grid + gx] = -1;
                }
            }
        }

        return look;
    }

    private static int Step(double channel) => Math.Min(Steps - 1, (int)(channel * Steps / 256));

    // Cells where neither picture shows anything but the cushion say nothing about the cats, so they are left out.
    private static double DifferentShare(int[] a, int[] b)
    {
        var shown = a.Zip(b).Where(pair => pair.First >= 0 || pair.Second >= 0).ToList();
        return shown.Count(pair => pair.First != pair.Second) / (double)Math.Max(1, shown.Count);
    }

    private static Sprite Shifted(Sprite sprite, int lighter)
    {
        byte[] pixels = (byte[])sprite.Pixels.Clone();
        for (int i = 0; i < pixels.Length; i += 4)
        {
            for (int c = 0; c < 3; c++)
            {
                pixels[i + c] = (byte)Math.Min(255, pixels[i + c] + lighter);
            }
        }

        return new Sprite(sprite.Name, sprite.Width, sprite.Height, pixels);
    }
}

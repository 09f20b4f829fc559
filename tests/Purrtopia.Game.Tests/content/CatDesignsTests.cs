/*
 * Compares the designs of all cat levels with each other, from an array built once in which index
 * i holds level i + 1.
 */
using Purrtopia.Game.Content;

namespace Purrtopia.Game.Tests.Content;

public class CatDesignsTests
{
    private static readonly CatDesign[] Designs = Enumerable.Range(1, GameArt.CatLevels).Select(CatDesigns.For).ToArray();

    [Fact]
    public void No_two_cats_share_a_pose_a_coat_pattern_and_an_accessory()
    {
        // Starting b just after a visits each pair once. A pair clashes when pose and pattern
        // match and the two share an accessory or both have none.
        var clashes = from a in Enumerable.Range(0, Designs.Length)
                      from b in Enumerable.Range(a + 1, Designs.Length - a - 1)
                      where Designs[a].Pose == Designs[b].Pose && Designs[a].Pattern == Designs[b].Pattern
                      let shared = Designs[a].Accessories.Intersect(Designs[b].Accessories).ToList()
                      where shared.Count > 0 || Designs[a].Accessories.Length == 0 && Designs[b].Accessories.Length == 0
                      select $"{a + 1}/{b + 1}: {Designs[a].Pose} {Designs[a].Pattern} {string.Join(" ", shared)}";

        Assert.Empty(clashes);
    }

    [Fact]
    public void Tiers_climb_with_the_level_and_every_tier_has_its_cats()
    {
        // A sequence equal to its own sorted copy never steps down.
        Assert.Equal(Designs.Select(d => d.Tier).Order(), Designs.Select(d => d.Tier));
        // Distinct keeps the order of first appearance, so a tier without cats fails here.
        Assert.Equal(Enum.GetValues<CatTier>(), Designs.Select(d => d.Tier).Distinct());
    }
}

/*
 * Builds the gallery scene from the fixture's art and steps it twice before looking. Cats and
 * icons are found by node name and their sprites compared by reference with the art. The remaining
 * pictures are looked up in a set of the sprites gathered from the whole scene tree, wherever they
 * are placed.
 */
using Purrtopia.Engine;
using Purrtopia.Engine.Resources;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;
using Purrtopia.Game.Scenes;
using Purrtopia.Game.Tests.Content;

namespace Purrtopia.Game.Tests.Scenes;

public sealed class GallerySceneTests(GeneratedArtFixture fixture) : IClassFixture<GeneratedArtFixture>
{
    [Fact]
    public void The_gallery_shows_every_cat_with_its_level_and_name_and_every_icon()
    {
        var runtime = new Runtime();
        runtime.Scenes.Register(GalleryScene.Name, 0, scene => GalleryScene.Build(scene, fixture.Art, CatNames.English));
        runtime.Scenes.Load(GalleryScene.Name);
        runtime.Step(1 / 60f);
        runtime.Step(1 / 60f);

        for (int level = 1; level <= GameArt.CatLevels; level++)
        {
            Node cell = runtime.Scenes.FindNode("Cat" + level)!;
            Assert.Same(fixture.Art.Cat(level), cell.Find(level.ToString(System.Globalization.CultureInfo.InvariantCulture))!.GetComponent<Image>()!.Sprite);
            // Children without a label yield null and are dropped by OfType, so just the texts are
            // compared, in child order: "Lv 1" first, then the name at index 0.
            Assert.Equal(["Lv " + level, CatNames.English[level - 1]], cell.Children.Select(child => child.GetComponent<Label>()?.Text).OfType<string>());
        }

        foreach (IconKind kind in Enum.GetValues<IconKind>())
        {
            Assert.Same(fixture.Art.Icon(kind), runtime.Scenes.FindNode(kind.ToString())!.Find("Icon")!.GetComponent<Image>()!.Sprite);
        }

        // Every fixed picture (surfaces, the room, the furniture) and the pieces panels and presents are drawn with.
        var shown = runtime.Scenes.ActiveScene.Roots.SelectMany(Descendants).Select(node => node.GetComponent<Image>()?.Sprite).OfType<Sprite>().ToHashSet();
        Assert.All(fixture.Art.FixedSprites(), sprite => Assert.Contains(sprite, shown));
        Assert.Contains(fixture.Art.ParachuteGift(128), shown);
        Assert.Contains(fixture.Art.Panel(580, 600), shown);
        Assert.Contains(fixture.Art.HeaderRibbon(406, 96), shown);
    }

    /// <summary>
    /// Yields the node itself first, then each child's subtree in turn, so the roots are included
    /// in the search.
    /// </summary>
    private static IEnumerable<Node> Descendants(Node node) => node.Children.SelectMany(Descendants).Prepend(node);
}

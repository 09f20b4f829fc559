/*
 * Checks that cloning a node copies its whole subtree and redirects references held in component
 * fields. A template outside any scene points both at its own child and at a board outside its
 * tree; after cloning under the board, the test compares each field of the copy with the
 * template's.
 */
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;

namespace Purrtopia.Engine.Tests;

public class CloningTests
{
    [Fact]
    public void A_clone_points_at_its_own_copies_inside_the_tree_and_keeps_references_outside_it()
    {
        var runtime = new Runtime();
        var board = runtime.Scenes.ActiveScene.CreateRoot("board");
        // Made without a scene, so its components are not created yet; that is why created stays 0
        // on the template.
        var template = new Node("Cat7") { Tag = "Full" };
        var picture = new Node("7");
        picture.SetParent(template);
        var image = picture.AddComponent<Image>();
        var cat = template.AddComponent<CatLike>();
        cat.level = 7;
        cat.picture = picture;
        cat.pictureImage = image;
        cat.board = board;
        // Mixes a node inside the tree with one outside, so the array's elements must be
        // redirected one by one.
        cat.parts = [picture, board];
        cat.levels = [1, 2];

        // The board is in the running scene, so OnCreate runs on the copy during this call, with
        // no Step needed.
        var clone = Node.Clone(template, board);

        var copy = clone.GetComponent<CatLike>()!;
        var copiedPicture = clone.Find("7")!;
        Assert.Equal("Cat7", clone.Name);
        Assert.Equal("Full", clone.Tag);
        Assert.Same(board, clone.Parent);
        Assert.Equal(7, copy.level);
        Assert.Same(copiedPicture, copy.picture);
        Assert.Same(copiedPicture.GetComponent<Image>(), copy.pictureImage);
        Assert.Same(board, copy.board);
        Assert.Equal([copiedPicture, board], copy.parts);
        // The list itself must be a new one, or a change to the clone's levels would also show in
        // the template.
        Assert.NotSame(cat.levels, copy.levels);
        Assert.Equal(1, copy.created);
        Assert.Equal(0, cat.created);
        Assert.Same(picture, cat.picture);
    }

    private sealed class CatLike : Behaviour
    {
#pragma warning disable SA1401, CA1051 // fields as game classes write them
        public int level;
        public Node? picture;
        public Image? pictureImage;
        public Node? board;
        public Node[] parts = [];
        public List<int> levels = [];
        public int created;
#pragma warning restore SA1401, CA1051

        protected override void OnCreate()
        {
            // Creation sees the finished copy.
            Assert.NotNull(picture);
            created++;
        }
    }
}

/*
 * Checks how Instance finds a manager: it keeps the one already in the scene, builds a missing one
 * only for some types, and follows the active scene when the player goes home and back. Each test
 * starts a fresh harness, then reads Instance and looks at the nodes or values that result.
 */
using Purrtopia.Engine.Scene;

public sealed class SingletonTests
{
    [Fact]
    public void A_second_manager_in_the_scene_is_destroyed_and_the_first_one_kept()
    {
        GameHarness game = GameHarness.Start();
        GameManager first = GameManager.Instance;
        Node extra = game.Runtime.Scenes.ActiveScene.CreateRoot("SecondManager");
        extra.AddComponent<GameManager>();

        // Emptying the registry makes the next Instance read choose between the two managers in
        // the scene.
        GameContext.Current.Managers.Clear();
        Assert.Same(first, GameManager.Instance);
        Assert.False(extra.IsAlive);
    }

    [Fact]
    public void A_manager_the_scene_lacks_is_built_once_on_a_singleton_node()
    {
        GameHarness game = GameHarness.Start();

        Probe probe = Probe.Instance;

        Assert.Equal("[singleton]Probe", probe.Node.Name);
        Assert.Same(probe, Probe.Instance);
        Assert.Same(probe.Node, game.Find("[singleton]Probe"));
    }

    [Fact]
    public void A_manager_that_needs_its_scene_fails_where_the_scene_lacks_it_instead_of_coming_up_empty()
    {
        GameHarness game = GameHarness.Start();
        game.GoHome();

        InvalidOperationException error = Assert.Throws<InvalidOperationException>(() => BoxList.Instance);
        Assert.Contains(nameof(BoxList), error.Message, StringComparison.Ordinal);
        Assert.Null(game.Runtime.Scenes.FindNode("[singleton]BoxList"));
    }

    [Fact]
    public void After_going_home_the_lookup_finds_the_home_scenes_manager_and_back_on_the_board_the_income_is_kept()
    {
        GameHarness game = GameHarness.Start(GameHarness.StoreWithBoxes((1, 3), (2, 5), (4, 1)));
        GameManager board = GameManager.Instance;
        float income = BoxList.IncomeSpeed;

        game.GoHome();
        Assert.Equal("Home", game.Runtime.Scenes.ActiveScene.Name);
        Assert.NotSame(board, GameManager.Instance);
        Assert.Equal("Home", GameManager.Instance.Node.Scene!.Name);
        Assert.Equal(income, BoxList.IncomeSpeed);

        game.LeaveHome();
        Assert.Equal("Main", game.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(income, BoxList.IncomeSpeed);
        // Box 3 was not in the starting store, so its level is 0.
        Assert.Equal((3, 5, 0, 1), (game.LevelIn(1), game.LevelIn(2), game.LevelIn(3), game.LevelIn(4)));
    }

    /// <summary>
    /// The attribute lets the lookup build this manager where the scene has none; BoxList, above,
    /// throws instead.
    /// </summary>
    [BuiltWhenMissing]
    private sealed class Probe : Singleton<Probe>
    {
    }
}

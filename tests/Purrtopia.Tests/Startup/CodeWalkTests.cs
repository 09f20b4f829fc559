using System.Reflection;
using Purrtopia.Engine;
using Purrtopia.Engine.Prefs;
using Purrtopia.Game;
using Purrtopia.Raylib;

namespace Purrtopia.Tests.Startup;

public sealed class CodeWalkTests
{
    private static readonly Lazy<HashSet<MethodBase>> Reached = new(() =>
    {
        Type[] entryTypes = [typeof(PurrtopiaGame), typeof(Runtime), typeof(RaylibHost), typeof(SqlitePreferenceStore)];
        var walk = new CodeWalk([.. entryTypes.Select(type => type.Assembly)]);
        foreach (var type in entryTypes)
        {
            walk.ReachAll(type);
        }

        walk.Run();
        return [.. walk.Reached];
    });

    // What the board runs only through a base class, a generic AddComponent, a delegate or a method's name must be
    // reached, or its first call compiles it on the main thread in the middle of a frame.
    [Theory]
    [InlineData(typeof(Cat), "OnUpdate")]
    [InlineData(typeof(Cat), "IncomeCoin")]
    [InlineData(typeof(HomeCat), ".ctor")]
    [InlineData(typeof(BoxList), "GuideMerge")]
    [InlineData(typeof(SqlitePreferenceStore), "Persist")]
    public void Reaches_what_the_board_calls_indirectly(Type type, string method)
    {
        Assert.Contains(Reached.Value, reached => reached.DeclaringType == type && reached.Name == method);
    }

    [Fact]
    public void Never_reaches_the_code_that_runs_only_on_request()
    {
        Assert.DoesNotContain(Reached.Value, reached => reached.DeclaringType!.Namespace == "Purrtopia.Game.Platform.Web"
            || reached.DeclaringType.Name is "WebRequestManager" or "SceneTreeDump");
    }
}

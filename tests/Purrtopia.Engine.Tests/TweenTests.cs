/*
 * Drives tweens with hand-picked time steps and compares properties with values worked out from
 * the easing curves. Each test gets its own runtime and one root node at position zero and scale
 * one; Step advances the clock, so no real time passes. The tests cover the curves, then loops,
 * completion, node destruction, killing, shaking and restarting. Several read the runtime's tween
 * count to see that finished tweens are dropped.
 */
using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Tweening;
using Purrtopia.Engine.UI;

namespace Purrtopia.Engine.Tests;

public class TweenTests
{
    private readonly Runtime runtime = new();
    private readonly Node node;

    public TweenTests()
    {
        node = runtime.Scenes.ActiveScene.CreateRoot("cat");
    }

    /// <summary>
    /// Built from the enum itself, so a newly added easing is tested without touching this list.
    /// </summary>
    public static TheoryData<Ease> AllEases() => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_easing_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// Values are the curves at the given time: InOutQuad at 0.25 is 2 × 0.25² = 0.125. Back and
    /// elastic curves leave the range 0 to 1, so negative results and results above 1 are correct.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710678f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14644661f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0996818f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.OutBounce, 0.25f, 0.47265625f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    [InlineData(Ease.InOutBounce, 0.75f, 0.8828125f)]
    public void A_tween_is_at_the_curve_value_at_a_known_time(Ease ease, float time, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, time), 5);

        // The tween lasts 2 seconds and gets two steps of the given time, so its progress equals
        // that time: 0.75 + 0.75 = 1.5 of 2 seconds is 0.75. Splitting it in two also shows that
        // progress adds up across frames. As no row reaches 1, the tween must still be active.
        var tween = node.TweenLocalPositionX(100f, 2f).SetEase(ease);
        runtime.Step(time);
        runtime.Step(time);
        Assert.Equal(100f * expected, node.LocalPosition.X, 3);
        Assert.True(tween.IsActive);
    }

    /// <summary>
    /// Tests that care about exact midway values set Linear themselves because of this default.
    /// </summary>
    [Fact]
    public void Without_an_easing_a_tween_follows_out_quad()
    {
        Assert.Equal(Ease.OutQuad, node.TweenScale(2f, 1f).Ease);
    }

    [Fact]
    public void A_yoyo_with_two_loops_goes_there_and_back_and_completes_at_the_start()
    {
        var completions = 0;
        node.TweenLocalPositionX(100f, 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).OnComplete(() => completions++);
        var seen = new List<float>();
        // Two one-second loops take four half-second steps. The fifth step shows that the value
        // stays at the start and that the callback does not run again.
        for (var i = 0; i < 5; i++)
        {
            runtime.Step(0.5f);
            seen.Add(node.LocalPosition.X);
        }

        Assert.Equal([50f, 100f, 50f, 0f, 0f], seen);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Restart_loops_jump_back_and_endless_loops_never_complete()
    {
        node.TweenLocalPositionX(100f, 1f).SetEase(Ease.Linear).SetLoops(3);
        var endless = node.TweenLocalPositionY(10f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        // 1.25 seconds is a quarter into the second loop, and a restarting loop begins again at 0,
        // so X is 25.
        runtime.Step(1.25f);
        Assert.Equal(25f, node.LocalPosition.X, 3);
        for (var i = 0; i < 1000; i++)
        {
            runtime.Step(0.5f);
        }

        Assert.True(endless.IsActive);
        // By now 1.25 + 500 = 501.25 seconds have passed. Loop 501, counted from 0, is odd and so
        // runs backwards; a quarter of the way back from 10 is 7.5.
        Assert.Equal(7.5f, node.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_completion_callback_runs_once_on_the_frame_the_tween_ends()
    {
        var completedOn = new List<int>();
        node.TweenScale(new Vector3(1.5f), 0.5f).OnComplete(() => completedOn.Add(runtime.Time.FrameCount));
        // Half a second is 30 frames of 1/60, so the callback must see frame 30 despite rounding
        // in the summed steps. The other 30 frames would reveal a second call.
        for (var i = 0; i < 60; i++)
        {
            runtime.Step(1f / 60f);
        }

        Assert.Equal([30], completedOn);
        Assert.Equal(new Vector3(1.5f), node.LocalScale);
    }

    [Fact]
    public void A_tween_runs_on_a_hidden_node_and_dies_without_completing_when_its_node_is_destroyed()
    {
        var window = new Node("win");
        window.SetParent(node);
        // Hiding the parent hides the window too, yet its scale must still go from 1 to 0.5 in
        // half a second.
        node.SetActive(false);
        var grow = window.TweenScale(0f, 1f).SetEase(Ease.Linear);
        runtime.Step(0.5f);
        Assert.Equal(0.5f, window.LocalScale.X, 3);

        var completed = false;
        grow.OnComplete(() => completed = true);
        // Destroys the parent, not the tweened node. The following step is long enough to finish
        // the tween, so a missing callback proves that it was stopped rather than merely
        // unfinished.
        Node.Destroy(node);
        runtime.Step(1f);
        Assert.False(grow.IsActive);
        Assert.False(completed);
        Assert.Equal(0, runtime.Tweens.Count);
    }

    /// <summary>
    /// X and Y live in one position vector, so a tween that wrote the whole vector from its own
    /// start value would undo the other's progress.
    /// </summary>
    [Fact]
    public void Tweens_on_different_axes_and_properties_of_one_node_do_not_stop_each_other()
    {
        var label = node.AddComponent<Label>();
        label.Alpha = 0f;
        node.TweenLocalPositionX(100f, 1f).SetEase(Ease.Linear);
        node.TweenLocalPositionY(120f, 1f).SetEase(Ease.Linear);
        label.TweenAlpha(1f, 1f).SetEase(Ease.Linear);
        runtime.Step(0.5f);
        Assert.Equal(new Vector3(50f, 60f, 0f), node.LocalPosition);
        Assert.Equal(0.5f, label.Alpha, 3);
    }

    [Fact]
    public void Snapping_rounds_to_whole_numbers_and_killing_stops_where_the_tween_is()
    {
        var image = node.AddComponent<Image>();
        var move = node.TweenLocalPositionX(10f, 1f).SetEase(Ease.Linear).SetSnapping();
        var fill = image.TweenFill(0f, 1f).SetEase(Ease.Linear);
        runtime.Step(0.33f);
        fill.Kill();
        runtime.Step(0.33f);
        // After 0.66 seconds the linear value is 6.6, which snaps to 7. The fill was killed at
        // 0.33 and stays at 1 − 0.33 = 0.67.
        Assert.Equal(7f, node.LocalPosition.X);
        Assert.Equal(0.67f, image.FillAmount, 3);
        // Killing with completion jumps to the end value instead of leaving the property where it
        // is.
        move.Kill(complete: true);
        Assert.Equal(10f, node.LocalPosition.X);
    }

    [Fact]
    public void A_scale_shake_swings_about_the_start_scale_and_settles_on_it()
    {
        node.ShakeScale(0.2f, 0.3f, 10, 90f, fadeOut: true);
        var largest = 0f;
        // The shake lasts 0.2 seconds, or 12 frames; the thirteenth makes sure that rounding in
        // the steps has not left it running.
        for (var i = 0; i < 13; i++)
        {
            runtime.Step(1f / 60f);
            largest = MathF.Max(largest, Vector3.Distance(node.LocalScale, Vector3.One));
            Assert.True(MathF.Abs(node.LocalScale.X - 1f) <= 0.3f + 1e-5f);
        }

        // Without a lower bound, a shake that never moved the node would pass the other checks.
        Assert.True(largest > 0.05f);
        Assert.Equal(Vector3.One, node.LocalScale);
    }

    [Fact]
    public void A_restarted_tween_runs_again_from_where_the_property_is_without_allocating()
    {
        var completions = 0;
        var rise = node.TweenLocalPositionY(100f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnComplete(() => completions++);
        // The delay comes before the one-second run, so the first run ends after 1.5 seconds in
        // total.
        runtime.Step(0.5f);
        runtime.Step(1f);
        Assert.Equal((1, 0), (completions, runtime.Tweens.Count));

        node.LocalPosition = new Vector3(0f, 40f, 0f);
        // The counter covers this thread alone, so work on other threads does not disturb it.
        // Nothing but Restart may stand between the two readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        rise.Restart();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        runtime.Step(0.5f);
        runtime.Step(0.5f);

        Assert.Equal(0, allocated);
        // The delay applies again after a restart: half a second of waiting, then half the way
        // from 40 to 100, which is 70.
        Assert.Equal(70f, node.LocalPosition.Y, 3);
        Assert.Equal(1, runtime.Tweens.Count);

        // Restarted while it runs, it stays driven once and starts over from the value of now.
        rise.Restart();
        runtime.Step(0.5f);
        runtime.Step(1f);
        // Two completions, not three: the run that was interrupted by the restart does not count
        // as finished.
        Assert.Equal((100f, 2, 0), (node.LocalPosition.Y, completions, runtime.Tweens.Count));
    }
}

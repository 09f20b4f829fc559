/*
 * Times how long one engine step takes on a synthetic scene, with no window and no frame limiter.
 * Run has BuildScene assemble the node tree, tweens and repeating calls once, steps that single
 * runtime through a warm-up, then times further steps in rounds. All rounds continue the same
 * simulation, so the scene must keep its tweens and timers busy to the end for rounds to be
 * comparable.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Purrtopia.Engine;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Tweening;
using Purrtopia.Engine.UI;

namespace Purrtopia.Bench;

/// <summary>Headless frame cost of a synthetic scene: 1,000 image nodes, 200 running tweens and 100 repeating calls.</summary>
internal sealed class FrameBenchmark : IBenchmark
{
    /// <summary>
    /// Simulated time per step, independent of real speed: 1200 warm-up steps cover 20 simulated
    /// seconds and the 15,000 measured ones 250 more.
    /// </summary>
    private const float FrameTime = 1f / 60f;
    private const int WarmUpFrames = 1200;
    private const int Rounds = 5;
    private const int FramesPerRound = 3000;

    public string Name => "frame";

    public void Run(TextWriter output)
    {
        var runtime = BuildScene();
        for (var i = 0; i < WarmUpFrames; i++)
        {
            runtime.Step(FrameTime);
        }

        var medians = new double[Rounds];
        // Reused by all rounds; each round overwrites every slot, so nothing carries over.
        var samples = new double[FramesPerRound];
        long allocated = 0;
        double p90 = 0;
        for (var round = 0; round < Rounds; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < FramesPerRound; i++)
            {
                var start = Stopwatch.GetTimestamp();
                runtime.Step(FrameTime);
                samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            }

            // Read before the statistics below, so only allocations made on this thread during the
            // stepping loop count.
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            medians[round] = Measurement.Median(samples);
            p90 = Math.Max(p90, Measurement.Percentile(samples, 0.9));
        }

        var frames = Rounds * FramesPerRound;
        // The report takes the first and last elements as lowest and highest round, which relies
        // on Median leaving its argument in ascending order.
        var sortedMedians = (double[])medians.Clone();
        var median = Measurement.Median(sortedMedians);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frame: median {median:F1} µs per frame (round medians {sortedMedians[0]:F1} to {sortedMedians[^1]:F1} µs, worst round p90 {p90:F1} µs), {(double)allocated / frames:F2} bytes allocated per frame over {frames} frames; {runtime.Tweens.Count} tweens running"));
    }

    private static Runtime BuildScene()
    {
        var runtime = new Runtime(seed: 1);
        var scene = runtime.Scenes.ActiveScene;
        var canvas = scene.CreateRoot("Canvas");
        canvas.Size = new Vector2(Canvas.Width, Canvas.Height);
        canvas.AddComponent<Image>();
        for (var panel = 0; panel < 10; panel++)
        {
            var group = new Node("Panel" + panel) { Size = new Vector2(700, 1200) };
            group.SetParent(canvas, false);
            group.AddComponent<Image>();
            for (var i = 0; i < 99; i++)
            {
                // Nine columns by eleven rows: x runs from -280 to 280 and y from -500 to 500, so
                // item 10 sits at (-210, -400).
                var node = new Node("Item" + i) { LocalPosition = new Vector3(i % 9 * 70 - 280, i / 9 * 100 - 500, 0), Size = new Vector2(64, 64) };
                node.SetParent(group, false);
                node.AddComponent<Image>().Color = new Color(1f, 0.8f, 0.6f);
            }
        }

        var tweened = 0;
        foreach (var node in AllNodes(canvas))
        {
            if (tweened == 200)
            {
                break;
            }

            // The remainder is taken before the increment, so the four kinds rotate from case 0
            // and 200 items give 50 of each.
            switch (tweened++ % 4)
            {
                case 0:
                    node.TweenLocalPositionY(node.LocalPosition.Y + 40f, 1f).SetLoops(-1, LoopType.Yoyo);
                    break;
                case 1:
                    node.TweenScale(1.2f, 0.7f).SetEase(Ease.OutBounce).SetLoops(-1, LoopType.Yoyo);
                    break;
                case 2:
                    node.GetComponent<Image>()!.TweenAlpha(0.2f, 1.3f).SetLoops(-1, LoopType.Restart);
                    break;
                default:
                    node.GetComponent<Image>()!.TweenFill(0f, 2f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
                    break;
            }
        }

        var ticks = 0;
        var timers = scene.CreateRoot("Timers");
        for (var i = 0; i < 100; i++)
        {
            var host = new Node("Timer" + i);
            host.SetParent(timers, false);
            // First calls are staggered from 0.1 to 1.09 s and intervals cycle from 0.25 to 1.25
            // s, which spreads the calls over many frames.
            host.AddComponent<TimerHost>().InvokeRepeating(() => ticks++, 0.1f + (i * 0.01f), 0.25f + (i % 5 * 0.25f));
        }

        return runtime;
    }

    /// <summary>
    /// Yields only grandchildren of the root, panel by panel, so the 200 tweens cover panels 0 and
    /// 1 and two items of panel 2.
    /// </summary>
    private static IEnumerable<Node> AllNodes(Node root)
    {
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            for (var j = 0; j < child.ChildCount; j++)
            {
                yield return child.GetChild(j);
            }
        }
    }

    private sealed class TimerHost : Behaviour
    {
    }
}

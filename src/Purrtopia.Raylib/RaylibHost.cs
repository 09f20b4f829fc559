using System.Diagnostics;
using Purrtopia.Engine;
using Purrtopia.Raylib.Audio;
using Purrtopia.Raylib.Input;
using Purrtopia.Raylib.Rendering;
using Purrtopia.Raylib.Text;
using Purrtopia.Raylib.Window;

namespace Purrtopia.Raylib;

/// <summary>Runs the engine in a native desktop window: input, frame loop, drawing, audio, screenshots.</summary>
public static class RaylibHost
{
    /// <summary>
    /// Opens the window titled <see cref="WindowOptions.Title"/> and runs frames until it is closed (or <see cref="WindowOptions.Frames"/> have run);
    /// returns the process exit code: 0 after a normal close, 1 when no window can be opened here.
    /// </summary>
    public static int Run(Runtime runtime, WindowOptions options)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(options);
        var messages = options.Messages ?? Console.Error;
        var report = options.Statistics is null && RunReport.Requested;
        if (report)
        {
            options = options with { Statistics = new FrameStatistics { SettleFromFrame = RunReport.SettleFromFrame } };
        }

        var clock = Stopwatch.StartNew();
        NativeHeap.KeepLargeBlocksSeparate();
        // Parsing the fonts needs no window, so it overlaps the slow part of start-up: opening the display and GL.
        var fonts = Task.Run(() => LoadFonts(options.LoadFonts, messages));
        using var window = GameWindow.TryOpen(options, messages);
        if (window is null)
        {
            return 1;
        }

        using var audio = new RaylibAudioDevice(messages);
        using var renderer = new SceneRenderer(fonts.Result);
        if (fonts.Result is { } loaded)
        {
            // Compiles the text code off the main thread while the first frames run, so their labels do not pay for it.
            _ = Task.Run(() => LabelQuads.WarmUp(loaded));
        }

        var previousAudio = runtime.Audio;
        var previousRenderer = runtime.Renderer;
        runtime.Audio = audio;
        runtime.Renderer = renderer;
        try
        {
            return RunFrames(runtime, options, window, audio, renderer, clock, messages);
        }
        finally
        {
            runtime.Audio = previousAudio;
            runtime.Renderer = previousRenderer;
            options.Closing?.Invoke(window.Placement);
            options.Statistics?.Close(Process.GetCurrentProcess().PeakWorkingSet64, renderer.AtlasBytes, renderer.FrameTargetBytes);
            if (options.Statistics is not null && renderer.Check is { } check)
            {
                options.Statistics.RedrawChecks = (check.Compared, check.Differed, check.Shown, check.ShownDiffered);
            }
            if (report)
            {
                Console.Error.WriteLine(RunReport.Format(options.Statistics!));
            }
        }
    }

    // Every timing decision of the loop is here: the frame time is measured from frame start to frame start (0 on the
    // first frame), the pacer sleeps until the next frame is due, and a frame is submitted only when its picture
    // differs from what the window shows (a small change while the player does nothing only every other frame, see
    // IdlePace), or for a screenshot, or once a second so that a window whose content the
    // desktop lost is repainted soon; and only once all its pictures are on the GPU, which the renderer spreads over
    // frames. Unsubmitted frames still step the game and read input.
    private static int RunFrames(Runtime runtime, WindowOptions options, GameWindow window, RaylibAudioDevice audio, SceneRenderer renderer, Stopwatch clock, TextWriter messages)
    {
        var pointer = new PointerFeed();
        var pacer = new FramePacer(runtime.Time.TargetFrameRate);
        var frames = 0;
        var framesSinceSubmitted = 0;
        var pace = new IdlePace();
        var scene = string.Empty;
        var framesInScene = 0;
        var exitCode = 0;
        var wasHidden = false;
        var screenshotsDue = 0;
        var framesSincePresentedWhole = 0;
        while (!GameWindow.CloseRequested && options.CloseRequested?.Invoke() != true)
        {
            var frameSeconds = pacer.StartFrame();
            var frameStart = Stopwatch.GetTimestamp();
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var keys = KeyQueue.Drain();
            // Presses that came together are saved one a frame, so that each press has its own picture.
            screenshotsDue += window.HandleHotKeys(keys);
            // The frame in which F11 changes the window's size is not shown: raylib and the GL drawable take the new
            // size at different moments of it, and its picture would be the one layout cut to the other size.
            var resizing = keys.FullScreen > 0;
            var screenshotRequested = screenshotsDue > 0 && !resizing;
            window.Upkeep();
            // A minimised or hidden window records and submits nothing; the game runs on at a low rate, and the frame
            // it shows again is drawn whole.
            var hidden = GameWindow.Hidden;
            var shownAgain = wasHidden && !hidden;
            wasHidden = hidden;
            runtime.Renderer = hidden ? null : renderer;
            var size = window.Size;
            runtime.Screen.Resize(Math.Max(1, (int)size.X), Math.Max(1, (int)size.Y));
            pointer.Feed(PointerSampler.Read(keys), runtime.Input);
            options.BeforeFrame?.Invoke(runtime.Time.FrameCount + 1);
            audio.Update();

            var done = options.Frames is { } limit
                ? frames + 1 >= limit
                : options.ScreenshotPath is not null && frames + 1 >= runtime.Time.TargetFrameRate;
            var screenshotPath = done ? options.ScreenshotPath : null;
            var mustShow = frames == 0 || screenshotRequested || screenshotPath is not null || shownAgain;
            renderer.WaitForPictures = mustShow;
            renderer.FrameStarted = frameStart;
            var stepStart = Stopwatch.GetTimestamp();
            runtime.Step(frames == 0 ? 0f : frameSeconds);
            var stepEnd = Stopwatch.GetTimestamp();
            frames++;
            // A frame whose pictures are not all on the GPU yet is held back: the window keeps the last whole picture.
            var mayWait = pace.MayWait(runtime.Input.Received, runtime.Input.IsDragging, renderer.RecordedChangedShare(), runtime.Time.FrameCount, runtime.Time.TargetFrameRate);
            var submit = !hidden && (!resizing || screenshotPath is not null) && (mustShow
                || (renderer.RecordedIsComplete && ((!renderer.RecordedIsShown && !mayWait) || ++framesSinceSubmitted >= runtime.Time.TargetFrameRate)));
            double flush = 0;
            if (submit)
            {
                framesSinceSubmitted = 0;
                GameWindow.BeginFrame();
                renderer.Submit(CanvasMapping.CanvasArea(runtime.Screen));
                var flushStart = Stopwatch.GetTimestamp();
                GameWindow.FinishDrawing();
                flush = Milliseconds(flushStart, Stopwatch.GetTimestamp());
            }

            var drawing = renderer.LastDrawPhases;
            options.Statistics?.AddFrame(
                drawing with
                {
                    Input = Milliseconds(frameStart, stepStart),
                    Engine = Milliseconds(stepStart, stepEnd) - drawing.Record - drawing.Upload,
                    Flush = flush,
                    AllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore,
                },
                submit,
                submit ? renderer.LastDrawCalls : 0,
                submit ? renderer.LastChangedShare : 0,
                runtime.Scenes.ActiveScene.Name);

            if (screenshotRequested)
            {
                screenshotsDue--;
                SaveScreenshot(ScreenCapture.NewScreenshotPath(options.DataDir), messages);
            }

            if (screenshotPath is not null && !SaveScreenshot(screenshotPath, messages))
            {
                exitCode = 1;
            }

            if (submit)
            {
                // Shown whole now and then too, in case the desktop lost a part of the window that has not changed since.
                var whole = mustShow || ++framesSincePresentedWhole >= runtime.Time.TargetFrameRate;
                framesSincePresentedWhole = whole ? 0 : framesSincePresentedWhole;
                renderer.Present(whole);
            }
            else
            {
                GameWindow.KeepFrame();
            }

            if (options.Statistics is { } statistics)
            {
                if (frames == 1)
                {
                    statistics.FirstFrameMilliseconds = clock.Elapsed.TotalMilliseconds;
                    statistics.ProcessStartToFirstFrameMilliseconds = RunReport.SinceProcessStartMilliseconds();
                }

                statistics.NoteSceneDrawn(runtime.Scenes.ActiveScene.Name, RunReport.SinceProcessStartMilliseconds);
            }

            if (done)
            {
                break;
            }

            // A second into a scene its load's scratch is freed and its pictures are up: what the last scene held is given back.
            if (runtime.Scenes.ActiveScene.Name != scene)
            {
                scene = runtime.Scenes.ActiveScene.Name;
                framesInScene = 0;
            }

            if (++framesInScene == runtime.Time.TargetFrameRate)
            {
                SceneMemory.GiveBack(renderer, runtime.Time.TargetFrameRate / 2);
            }

            pacer.WaitForNextFrame(hidden);
        }

        return exitCode;
    }

    private static double Milliseconds(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;

    private static bool SaveScreenshot(string path, TextWriter messages)
    {
        try
        {
            if (ScreenCapture.SavePng(path))
            {
                return true;
            }

            messages.WriteLine($"Purrtopia: could not write the screenshot {path}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            messages.WriteLine($"Purrtopia: could not write the screenshot {path}: {e.Message}");
        }

        return false;
    }

    private static Engine.Text.FontSet? LoadFonts(Func<Engine.Text.FontSet>? load, TextWriter messages)
    {
        try
        {
            return load?.Invoke();
        }
        catch (IOException e)
        {
            messages.WriteLine($"Purrtopia: could not load the fonts ({e.Message}); text is not drawn.");
            return null;
        }
    }
}

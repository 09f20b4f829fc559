using Purrtopia.Engine;

namespace Purrtopia;

/// <summary>Runs the game without a window: frames back to back, each exactly 1/60 s, with scripted input fed at its frames.</summary>
internal static class HeadlessRunner
{
    /// <summary>The fixed frame time of a headless run.</summary>
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Runs the given number of frames, or without end when it is null, and ends early once <paramref name="stopRequested"/> says so; <paramref name="beforeFrame"/> runs before each.</summary>
    public static void Run(Runtime runtime, InputScript input, int? frames, Action? beforeFrame = null, Func<bool>? stopRequested = null)
    {
        for (var run = 0; (frames is null || run < frames) && stopRequested?.Invoke() != true; run++)
        {
            beforeFrame?.Invoke();
            // Events queued now are handled in the first step of the coming frame.
            input.Feed(runtime.Time.FrameCount + 1, runtime.Input, runtime.Screen);
            runtime.Step(FrameSeconds);
        }
    }
}

using Purrtopia.Engine;
using Purrtopia.Engine.Text;

namespace Purrtopia.Raylib;

/// <summary>How <see cref="RaylibHost.Run"/> runs the window.</summary>
public sealed record WindowOptions
{
    /// <summary>The window's title.</summary>
    public string Title { get; init; } = "Purrtopia";

    /// <summary>Paints the window's icon in the sizes the desktop may ask for (run on the thread pool); null keeps the desktop's default.</summary>
    public Func<IReadOnlyList<Purrtopia.Engine.Resources.Sprite>>? PaintIcons { get; init; }

    /// <summary>Where the window opens (fitted onto the screens there are); null centres it at a size that fits the screen.</summary>
    public WindowPlacement? Placement { get; init; }

    /// <summary>Called as the window closes with where it was, to open there next time; null forgets it.</summary>
    public Action<WindowPlacement>? Closing { get; init; }

    /// <summary>The player's data folder; F12 screenshots go into its "screenshots" folder.</summary>
    public required string DataDir { get; init; }

    /// <summary>When set, the picture of the last frame is saved here as PNG and the window closes: after <see cref="Frames"/> frames, or after one second's worth when no count is given.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>When set, the window closes after this many frames and <see cref="RaylibHost.Run"/> returns 0.</summary>
    public int? Frames { get; init; }

    /// <summary>
    /// Loads the fonts labels are drawn with (run on the thread pool while the window opens); null, or a load that fails
    /// for want of a font file, draws no text.
    /// </summary>
    public Func<FontSet>? LoadFonts { get; init; }

    /// <summary>Filled with frame timings, draw calls and memory while the window runs (for benchmarks); null measures nothing.</summary>
    public FrameStatistics? Statistics { get; init; }

    /// <summary>Asked before each frame; true closes the window as its close button does (a signal from the system, for one). Null never closes.</summary>
    public Func<bool>? CloseRequested { get; init; }

    /// <summary>Called before each frame with the number of the coming frame, after the mouse is read (for replaying scripted input); null adds nothing.</summary>
    public Action<int>? BeforeFrame { get; init; }

    /// <summary>Where the one-line messages (no display, no audio device, failed screenshot) go; null is standard error.</summary>
    public TextWriter? Messages { get; init; }
}

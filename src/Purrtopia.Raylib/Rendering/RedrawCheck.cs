using Purrtopia.Raylib.Window;
using static Raylib_cs.Raylib;

namespace Purrtopia.Raylib.Rendering;

/// <summary>
/// For tests: after each frame drawn only where it changed, draws the same frame whole into a second target and
/// compares the two pixel for pixel; after every frame shown in the window, compares what it shows with the kept frame. Asked for with the environment variable <see cref="Variable"/> = "1"; slow.
/// </summary>
internal sealed class RedrawCheck : IDisposable
{
    /// <summary>The environment variable that asks for the check.</summary>
    public const string Variable = "PURRTOPIA_CHECK_REDRAW";

    private readonly FrameTarget whole = new();

    /// <summary>True when this process was asked to check its partial redraws.</summary>
    public static bool Requested => Environment.GetEnvironmentVariable(Variable) == "1";

    /// <summary>Partial redraws compared.</summary>
    public int Compared { get; private set; }

    /// <summary>Partial redraws whose picture differed from the whole frame's.</summary>
    public int Differed { get; private set; }

    private int shownCompared;
    private int shownDiffered;

    // The last window comparison, held until the next frame says whether the window was being resized meanwhile.
    private bool? lastShownDiffered;
    private string lastShownSizes = "";

    /// <summary>Frames copied to the window and compared with the kept frame.</summary>
    public int Shown => shownCompared + (lastShownDiffered is null ? 0 : 1);

    /// <summary>Frames whose window picture differed from the kept frame (a copy that missed part of the window).</summary>
    public int ShownDiffered => shownDiffered + (lastShownDiffered == true ? 1 : 0);

    /// <summary>Draws the frame whole with <paramref name="drawWhole"/> and compares it with <paramref name="partial"/>.</summary>
    public unsafe void Compare(FrameTarget partial, Action drawWhole)
    {
        whole.EnsureSize(partial.Width, partial.Height);
        whole.Begin();
        drawWhole();
        EndScissorMode();
        FrameTarget.End();
        var a = LoadImageFromTexture(partial.Texture);
        var b = LoadImageFromTexture(whole.Texture);
        try
        {
            var bytes = 4 * partial.Width * partial.Height;
            var same = new ReadOnlySpan<byte>(a.Data, bytes).SequenceEqual(new ReadOnlySpan<byte>(b.Data, bytes));
            Compared++;
            Differed += same ? 0 : 1;
        }
        finally
        {
            UnloadImage(a);
            UnloadImage(b);
        }
    }

    /// <summary>
    /// Compares what the window shows (read from the screen where it can be, see <see cref="ShownPixels"/>), just after
    /// <paramref name="kept"/> was shown, with the kept frame (colour only). <paramref name="sizeChanged"/> says this frame was drawn at a new window size: the window then already had
    /// that size during the previous frame (the system reports a resize only at the next frame's events), so the previous
    /// frame's comparison is not counted.
    /// </summary>
    public unsafe void CompareWindow(FrameTarget kept, bool sizeChanged)
    {
        if (lastShownDiffered is bool previous && !sizeChanged)
        {
            shownCompared++;
            shownDiffered += previous ? 1 : 0;
            if (previous)
            {
                Console.Error.WriteLine($"redraw check: a frame shown in the window differs from the kept frame ({lastShownSizes})");
            }
        }

        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var window = LoadImageFromScreen();
        var frame = LoadImageFromTexture(kept.Texture);
        try
        {
            var bytes = 4 * kept.Width * kept.Height;
            var sameSize = window.Width == kept.Width && window.Height == kept.Height;
            // What the screen shows where it can be read, else the window's back buffer.
            var shown = sameSize ? ShownPixels.Read(kept.Width, kept.Height) : null;
            lastShownDiffered = !sameSize
                || !SameColours(shown ?? new ReadOnlySpan<byte>(window.Data, bytes), new ReadOnlySpan<byte>(frame.Data, bytes), kept.Width, kept.Height);
            lastShownSizes = $"window {window.Width} x {window.Height}, kept {kept.Width} x {kept.Height}";
        }
        finally
        {
            UnloadImage(window);
            UnloadImage(frame);
        }
    }

    // The window's rows are read top-down and a render texture's bottom-up; the window's alpha is the visual's.
    private static bool SameColours(ReadOnlySpan<byte> window, ReadOnlySpan<byte> frame, int width, int height)
    {
        var row = 4 * width;
        for (var y = 0; y < height; y++)
        {
            var shown = window.Slice(y * row, row);
            var kept = frame.Slice((height - 1 - y) * row, row);
            for (var x = 0; x < row; x += 4)
            {
                if (shown[x] != kept[x] || shown[x + 1] != kept[x + 1] || shown[x + 2] != kept[x + 2])
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Releases the second target.</summary>
    public void Dispose() => whole.Dispose();
}

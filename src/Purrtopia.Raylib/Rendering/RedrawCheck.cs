using Purrtopia.Raylib.Window;
using static Raylib_cs.Raylib;

namespace Purrtopia.Raylib.Rendering;

/// <summary>
/// For tests: after each frame drawn only where it changed, draws the same frame whole into a second target and
/// compares the two pixel for pixel. Asked for with the environment variable <see cref="Variable"/> = "1"; slow.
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

    /// <summary>Releases the second target.</summary>
    public void Dispose() => whole.Dispose();
}

using System.Diagnostics;
using System.Numerics;
using Purrtopia.Engine.Resources;
using Purrtopia.Raylib.Atlas;
using Purrtopia.Raylib.Window;

namespace Purrtopia.Raylib.Rendering;

/// <summary>
/// The driver's first use of everything a frame draws with, before the first frame with something in it: the kept
/// frame, one invisible quad for each way of drawing a picture from a page of each kind of size, and the copy of the
/// kept frame to the window. A software GL driver compiles code for each of them the first time it is used (the first
/// draw of all 10-30 ms, making the kept frame 5-15 ms, the others a millisecond or two from its shader cache), and
/// tells textures apart by whether each side is a power of two; done at once they would make one long frame, done
/// a few a frame while the window shows its bare colour they make none.
/// </summary>
internal sealed class DriverWarmUp : IDisposable
{
    private static readonly (DrawEffect Effect, bool Opaque)[] States =
        [(DrawEffect.None, false), .. Enum.GetValues<DrawEffect>().Where(effect => effect != DrawEffect.None).Select(effect => (effect, false)), (DrawEffect.None, true)];

    // Page sides with and without a power of two, as the atlas's pages have them (2048 wide, any multiple of 128 high).
    private static readonly (int Width, int Height)[] PageShapes = [(4, 3), (4, 4), (3, 3), (3, 4)];

    // Steps: the kept frame made, then each state drawn from a page of each shape, then the copy to the window in its parts.
    private static readonly int Steps = 1 + PageShapes.Length * States.Length + FrameTarget.WarmUpCopyParts;

    private readonly DrawList quad = new();
    private readonly AtlasPage?[] pages = new AtlasPage?[PageShapes.Length];
    private readonly AtlasRegion?[] pictures = new AtlasRegion?[PageShapes.Length];
    private int done;

    /// <summary>True once every step is done.</summary>
    public bool Done => done == Steps;

    /// <summary>
    /// Does steps until <paramref name="until"/> (a <see cref="Stopwatch"/> timestamp), at least one; the kept frame is
    /// made at <paramref name="size"/>. What it draws lands in a corner of the kept frame and of the window's buffer,
    /// both wholly drawn again before anything is shown, so call it only before the first frame with content.
    /// </summary>
    public void Run(FrameTarget target, (int Width, int Height) size, DrawListSubmitter submitter, long until)
    {
        do
        {
            Step(target, size, submitter);
        }
        while (!Done && Stopwatch.GetTimestamp() < until);
    }

    /// <summary>Releases the warm-up's own small textures.</summary>
    public void Dispose()
    {
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i]?.Dispose();
            pages[i] = null;
            pictures[i] = null;
        }
    }

    private void Step(FrameTarget target, (int Width, int Height) size, DrawListSubmitter submitter)
    {
        if (Done)
        {
            return;
        }

        if (done == 0)
        {
            target.EnsureSize(size.Width, size.Height);
        }
        else if (done < Steps - FrameTarget.WarmUpCopyParts)
        {
            var shape = (done - 1) / States.Length;
            Draw(States[(done - 1) % States.Length], Page(shape), target, submitter);
        }
        else
        {
            var part = done - (Steps - FrameTarget.WarmUpCopyParts);
            target.WarmUpCopy(part);
            if (part == FrameTarget.WarmUpCopyParts - 1)
            {
                Dispose();
            }
        }

        done++;
    }

    // A blank picture on a page of its own of the shape asked for, on the GPU.
    private AtlasRegion Page(int shape)
    {
        if (pictures[shape] is { } made)
        {
            return made;
        }

        var (width, height) = PageShapes[shape];
        var (innerWidth, innerHeight) = (width - 2 * AtlasPage.Padding, height - 2 * AtlasPage.Padding);
        var page = pages[shape] = new AtlasPage(width, height);
        var picture = page.TryAdd(new Sprite($"backend/warm-up-{width}x{height}", innerWidth, innerHeight, new byte[innerWidth * innerHeight * 4]))
            ?? throw new InvalidOperationException("the warm-up's picture does not fit its page");
        page.Commit(long.MaxValue, startLate: true);
        return pictures[shape] = picture;
    }

    private void Draw((DrawEffect Effect, bool Opaque) way, AtlasRegion picture, FrameTarget target, DrawListSubmitter submitter)
    {
        var clip = new PixelRect(0, 0, 4, 4);
        var state = new DrawState(picture.Page, clip, way.Effect, 0.5f, picture.TexelRect, Vector4.One, way.Opaque);
        var texel = picture.TexelAt(new Vector2(0.5f));
        var transparent = new Rgba(0, 0, 0, 0);
        quad.Clear();
        quad.AddQuad(
            state,
            new DrawVertex(new Vector2(0f, 0f), texel, transparent),
            new DrawVertex(new Vector2(0f, 4f), texel, transparent),
            new DrawVertex(new Vector2(4f, 4f), texel, transparent),
            new DrawVertex(new Vector2(4f, 0f), texel, transparent));
        target.Begin();
        submitter.Submit(quad, DrawListSubmitter.Everywhere);
        Raylib_cs.Raylib.EndScissorMode();
        FrameTarget.End();
    }
}

using System.Diagnostics;
using System.Numerics;
using Purrtopia.Engine.Resources;
using Purrtopia.Raylib.Atlas;
using Purrtopia.Raylib.Window;

namespace Purrtopia.Raylib.Rendering;

/// <summary>
/// The driver's first use of everything a frame draws with, before the first frame with something in it: the kept
/// frame, a part of it cleared under a scissor (as a frame drawn in parts clears), one invisible quad for each way of
/// drawing a picture from a page of each kind of size, and the copy of the kept frame to the window. A software GL
/// driver compiles code for each of them the first time it is used (the first draw of all 10-35 ms, the copy and the
/// scissored clear 10-20 ms, the others a millisecond or two from its shader cache), and tells textures apart by
/// whether each side is a power of two. Where the GL context can be lent to another thread (GLX) all of it runs there
/// while the frames go on without drawing; elsewhere it runs a few steps a frame while the window shows its bare colour.
/// </summary>
internal sealed class DriverWarmUp : IDisposable
{
    private static readonly (DrawEffect Effect, bool Opaque)[] States =
        [(DrawEffect.None, false), .. Enum.GetValues<DrawEffect>().Where(effect => effect != DrawEffect.None).Select(effect => (effect, false)), (DrawEffect.None, true)];

    // Page sides with and without a power of two, as the atlas's pages have them (2048 wide, any multiple of 128 high).
    private static readonly (int Width, int Height)[] PageShapes = [(4, 3), (4, 4), (3, 3), (3, 4)];

    // Steps: the kept frame made, a corner of it cleared, then each state drawn from a page of each shape, then the
    // copy to the window in its parts.
    private const int FirstDraw = 2;
    private static readonly int Steps = FirstDraw + PageShapes.Length * States.Length + FrameTarget.WarmUpCopyParts;

    private readonly DrawList quad = new();
    private readonly AtlasPage?[] pages = new AtlasPage?[PageShapes.Length];
    private readonly AtlasRegion?[] pictures = new AtlasRegion?[PageShapes.Length];
    private int done;
    private Task? aside;
    private bool triedAside;
    private GlxContext lent;

    /// <summary>True once every step is done and this thread holds the GL context.</summary>
    public bool Done => aside is null && done == Steps;

    /// <summary>True while the steps run on a thread of their own, which holds the GL context: make no GL call until <see cref="TakeBack"/>.</summary>
    public bool Aside => aside is not null;

    /// <summary>
    /// Lends the window's GL context, current on this thread, to a thread of its own that does every step left; false
    /// (nothing started) where the context cannot be lent. The kept frame is made at <paramref name="size"/>; what the
    /// steps draw lands in a corner of the kept frame and of the window's buffer, both wholly drawn again before
    /// anything is shown, so call it only before the first frame with content.
    /// </summary>
    public bool TryStartAside(FrameTarget target, (int Width, int Height) size, DrawListSubmitter submitter)
    {
        if (Done || aside is not null || triedAside)
        {
            return false;
        }

        // Tried once: where the thread could not make the context current, the steps left are done in frames.
        triedAside = true;
        if (GlxContext.Current() is not { } context || !context.Release())
        {
            return false;
        }

        lent = context;
        // A pool thread, as Thread.Start would wait for a new thread to be scheduled (10 ms on a busy machine).
        aside = Task.Run(() => RunAside(context, target, size, submitter));
        return true;
    }

    /// <summary>
    /// Makes the GL context current on this thread again once the steps lent it are over, waiting for them when
    /// <paramref name="wait"/>; true when this thread holds the context (as it does when none was lent).
    /// </summary>
    public bool TakeBack(bool wait)
    {
        if (aside is null)
        {
            return true;
        }

        if (!wait && !aside.IsCompleted)
        {
            return false;
        }

        // Waited for without throwing: a step that failed there fails below, once this thread holds the context again.
        var finished = aside;
        ((IAsyncResult)finished).AsyncWaitHandle.WaitOne();
        aside = null;
        if (!lent.MakeCurrent())
        {
            throw new InvalidOperationException("the window's GL context could not be made current again");
        }

        finished.GetAwaiter().GetResult();
        return true;
    }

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

    // Where the context cannot be made current here, the steps are done in frames instead.
    private void RunAside(GlxContext context, FrameTarget target, (int Width, int Height) size, DrawListSubmitter submitter)
    {
        if (!context.MakeCurrent())
        {
            return;
        }

        try
        {
            while (done < Steps)
            {
                Step(target, size, submitter);
            }
        }
        finally
        {
            context.Release();
        }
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
        if (done == Steps)
        {
            return;
        }

        if (done == 0)
        {
            target.EnsureSize(size.Width, size.Height);
        }
        else if (done == 1)
        {
            target.Begin();
            GameWindow.ClearCanvas(new PixelRect(0, 0, 4, 4));
            Raylib_cs.Raylib.EndScissorMode();
            FrameTarget.End();
        }
        else if (done < Steps - FrameTarget.WarmUpCopyParts)
        {
            var shape = (done - FirstDraw) / States.Length;
            Draw(States[(done - FirstDraw) % States.Length], Page(shape), target, submitter);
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

using System.Numerics;
using Purrtopia.Raylib.Atlas;
using Purrtopia.Raylib.Window;

namespace Purrtopia.Raylib.Rendering;

/// <summary>
/// The driver's first use of everything a frame draws with, before the first frame with something in it: the kept
/// frame, one invisible quad for each way of drawing a picture, and the copy of the kept frame to the window. A
/// software GL driver compiles code for each of them the first time it is used (the first draw of all some 10-20 ms,
/// making the kept frame 5-15 ms), so done at once they would make one long frame; done one a frame while the window
/// shows its bare colour they make none.
/// </summary>
internal sealed class DriverWarmUp
{
    private static readonly (DrawEffect Effect, bool Opaque)[] States =
        [(DrawEffect.None, false), .. Enum.GetValues<DrawEffect>().Where(effect => effect != DrawEffect.None).Select(effect => (effect, false)), (DrawEffect.None, true)];

    // Steps: the kept frame made, then each state drawn, then the copy to the window.
    private static readonly int Steps = States.Length + 2;

    private readonly DrawList quad = new();
    private int done;

    /// <summary>True once every step is done.</summary>
    public bool Done => done == Steps;

    /// <summary>
    /// Does the next step, drawing with <paramref name="plain"/> (a picture whose page's texture exists); the kept frame
    /// is made at <paramref name="size"/>. What it draws lands in a corner of the kept frame and of the window's buffer,
    /// both wholly drawn again before anything is shown, so call it only before the first frame with content.
    /// </summary>
    public void Step(FrameTarget target, (int Width, int Height) size, AtlasRegion plain, DrawListSubmitter submitter)
    {
        if (Done)
        {
            return;
        }

        if (done == 0)
        {
            target.EnsureSize(size.Width, size.Height);
        }
        else if (done <= States.Length)
        {
            Draw(States[done - 1], target, plain, submitter);
        }
        else
        {
            target.CopyCornerToWindow();
        }

        done++;
    }

    /// <summary>Does every step left (for a frame that must show whole now).</summary>
    public void Finish(FrameTarget target, (int Width, int Height) size, AtlasRegion plain, DrawListSubmitter submitter)
    {
        while (!Done)
        {
            Step(target, size, plain, submitter);
        }
    }

    private void Draw((DrawEffect Effect, bool Opaque) way, FrameTarget target, AtlasRegion plain, DrawListSubmitter submitter)
    {
        var clip = new PixelRect(0, 0, 4, 4);
        var state = new DrawState(plain.Page, clip, way.Effect, 0.5f, plain.TexelRect, Vector4.One, way.Opaque);
        var texel = plain.TexelAt(new Vector2(0.5f));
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

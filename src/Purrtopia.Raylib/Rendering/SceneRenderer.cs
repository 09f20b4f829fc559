using System.Diagnostics;
using System.Numerics;
using Purrtopia.Engine;
using Purrtopia.Engine.Resources;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Raylib.Atlas;
using Purrtopia.Raylib.Text;
using Purrtopia.Raylib.Window;

namespace Purrtopia.Raylib.Rendering;

/// <summary>
/// Draws the engine's active tree: at the frame's drawing step it walks the tree depth-first in child order, each
/// node's transform accumulated from its parents, canvas-group alpha and button tint and brightening carried down, and records images
/// and labels into one <see cref="DrawList"/>; <see cref="Submit"/> then sends it in as few draw calls as texture
/// changes allow. A frame that records what the window already shows need not be submitted at all.
/// </summary>
internal sealed class SceneRenderer : IRenderer, IDisposable
{
    private readonly TextureAtlas atlas = new();
    private DrawList list = new();
    private DrawList shown = new();
    private bool atlasChanged;
    private readonly DriverWarmUp warmUp = new();
    private bool warmedUpBeforeRecording;
    private int framesWithoutWarmUp;
    private (int Width, int Height) recordedSize;
    private (int Width, int Height) shownSize;
    private readonly DrawListSubmitter submitter = new();
    private readonly LabelQuads? labels;
    private readonly Sprite plain = new("backend/plain", 4, 4, Enumerable.Repeat((byte)255, 4 * 4 * 4).ToArray());
    private readonly List<AtlasPage> released = [];
    private long drawnFrames;
    private readonly List<Node> roots = [];
    private readonly FrameTarget target = new();
    private readonly ChangedRegions changes = new();
    private readonly RedrawCheck? check = RedrawCheck.Requested ? new RedrawCheck() : null;
    private bool copiedToWindow;
    private bool sizeChangedSinceShown;
    private Scene? recordedScene;
    private Scene? shownScene;
    private int recordedAtlasGeneration;
    private int shownAtlasGeneration = -1;
    private bool heldAfterUploads;
    private PixelRect recordedCanvas;
    // The changes between the frame shown and the one recorded last are found, for the canvas recorded, once a frame.
    private bool changesFound;

    /// <summary>A renderer drawing labels with <paramref name="fonts"/> (none drawn when null).</summary>
    public SceneRenderer(Engine.Text.FontSet? fonts)
    {
        labels = fonts is null ? null : new LabelQuads(fonts, atlas);
    }

    /// <summary>Draw calls of the last submission.</summary>
    public int LastDrawCalls => submitter.LastDrawCalls;

    /// <summary>Share of the canvas the last submission redrew: 1 for a full redraw, 0 when only the kept picture was shown again.</summary>
    public double LastChangedShare { get; private set; }

    /// <summary>Partial redraws compared with a full one, when the check is asked for (see <see cref="RedrawCheck"/>).</summary>
    public RedrawCheck? Check => check;

    /// <summary>
    /// When the changed rectangles cover more than this share of the canvas, the whole frame is drawn: a few passes over
    /// the draw list would cost more than the pixels they save. Below that a frame's cost follows its share (a scrolled
    /// shop list is 0.59 of the canvas), so the bar sits high.
    /// </summary>
    public const double FullRedrawShare = 0.85;

    /// <summary>Draw calls a frame drawn in parts may take: the changed rectangles are joined until it fits.</summary>
    public const int MaxDrawCalls = 32;

    /// <summary>Time the last frame's drawing took: recording, uploading and submitting (the other phases are 0).</summary>
    public FramePhases LastDrawPhases { get; private set; }

    /// <summary>
    /// When true the next frames put every picture they draw on the GPU before submitting, waiting for any still being
    /// painted (the first frame, a screenshot); otherwise uploads stop after <see cref="UploadBudget"/> and pictures
    /// still being painted wait, and the frame is held back (see <see cref="RecordedIsComplete"/>).
    /// </summary>
    public bool WaitForPictures { get; set; }

    /// <summary>Time a frame may spend rasterising glyphs, and again putting pictures on the GPU, when it need not wait for them.</summary>
    public static TimeSpan UploadBudget { get; } = TimeSpan.FromMilliseconds(8);

    /// <summary>
    /// Time from the frame's start after which it puts no more pictures on the GPU (but always at least one): a frame
    /// whose step was long, such as a scene's first, leaves the rest to the next frames and stays within two frames.
    /// </summary>
    public static TimeSpan FrameUploadCutOff { get; } = TimeSpan.FromMilliseconds(20);

    /// <summary>Time from the frame's start after which it takes no further step of the driver's warm-up: one may take 10-30 ms.</summary>
    public static TimeSpan WarmUpStartBefore { get; } = TimeSpan.FromMilliseconds(10);

    /// <summary>Upload time after which a frame that must be drawn whole is held back a frame (see <see cref="RecordedIsComplete"/>).</summary>
    public static TimeSpan UploadsBeforeWholeRedraw { get; } = TimeSpan.FromMilliseconds(2);

    /// <summary>The <see cref="Stopwatch"/> timestamp at which the host started the current frame.</summary>
    public long FrameStarted { get; set; }

    /// <summary>
    /// True when every glyph and picture the frame recorded last draws is on the GPU and the driver has drawn each way
    /// once before this frame (see <see cref="DriverWarmUp"/>), so submitting it shows it whole, in a frame of its own;
    /// and, for a frame that must be drawn whole, when it did not also spend <see cref="UploadsBeforeWholeRedraw"/>
    /// uploading (such a frame is held back once).
    /// </summary>
    public bool RecordedIsComplete => !atlas.HasPending && labels is not { Incomplete: true } && warmedUpBeforeRecording && !heldAfterUploads;

    /// <summary>
    /// True when the frame recorded last is the picture submitted before it: same window size, same quads, same
    /// textures. Every change to what is drawn (a tween, a hover tint, a dragged cat, a new glyph) makes it false.
    /// </summary>
    public bool RecordedIsShown => !atlasChanged && recordedSize == shownSize && list.SameAs(shown);

    /// <summary>
    /// Share of the canvas where the frame recorded last differs from the one shown: 1 when it would be drawn whole
    /// (a new size, scene or atlas texture, or new pictures on the GPU), 0 when it is the same.
    /// </summary>
    public double RecordedChangedShare()
    {
        if (atlasChanged || WholeRedrawDue)
        {
            return 1;
        }

        FindChanges(recordedCanvas);
        return changes.ChangedPixels / (double)Math.Max(1L, (long)recordedCanvas.Width * recordedCanvas.Height);
    }

    /// <summary>Bytes the atlas textures take.</summary>
    public long AtlasBytes => atlas.TextureBytes;

    /// <summary>Bytes the kept frame takes.</summary>
    public long FrameTargetBytes => target.Bytes;

    /// <inheritdoc />
    public void Draw(Runtime runtime)
    {
        var start = Stopwatch.GetTimestamp();
        var budget = (long)(UploadBudget.TotalSeconds * Stopwatch.Frequency);
        if (labels is not null)
        {
            labels.StartFrame(WaitForPictures ? long.MaxValue : start + budget);
        }

        list.Clear();
        changesFound = false;
        var sceneChanged = recordedScene is not null && runtime.Scenes.ActiveScene != recordedScene;
        // While the warm-up holds the GL context on its own thread a frame only records (and is held back), unless it
        // must show or must give pages back.
        var holdsContext = warmUp.TakeBack(wait: WaitForPictures || sceneChanged);
        if (sceneChanged)
        {
            // A scene starts on pages of its own, the old scene's given back before the new one's go up: only its own
            // pictures are then held, and the two sets never take memory at once. The window keeps the last picture
            // until the new scene's first frame is whole.
            ReleasePagesDrawnBefore(drawnFrames + 1);
        }

        recordedScene = runtime.Scenes.ActiveScene;
        var screen = runtime.Screen;
        recordedSize = (screen.Width, screen.Height);
        var clip = CanvasMapping.CanvasArea(screen);
        recordedCanvas = clip;
        var toScreen = CanvasMapping.CanvasToScreen(screen);
        runtime.Scenes.GetDrawRoots(roots);
        foreach (var root in roots)
        {
            Visit(root, toScreen, new Inherited(1f, Color.White, 0f, clip), screen.Scale);
        }

        drawnFrames++;
        foreach (var batch in list.Batches)
        {
            batch.State.Page.LastDrawnFrame = drawnFrames;
        }

        var recorded = Stopwatch.GetTimestamp();
        var cutOff = FrameStarted + (long)(FrameUploadCutOff.TotalSeconds * Stopwatch.Frequency);
        var uploaded = holdsContext && atlas.Commit(WaitForPictures ? long.MaxValue : Math.Min(recorded + budget, cutOff));
        atlasChanged |= uploaded;
        // Before the hold below: a page grown by this commit makes this frame one drawn whole.
        recordedAtlasGeneration = atlas.TextureGeneration;
        // A frame drawn whole waits on the rasteriser for most of a frame's time: one that also spent a part of it on
        // uploads is held back (once), and the next one, with nothing left to upload, is drawn instead.
        heldAfterUploads = !heldAfterUploads && uploaded && WholeRedrawDue
            && Stopwatch.GetElapsedTime(recorded) > UploadsBeforeWholeRedraw;

        // All of the warm-up on its own thread where the context can be lent; else steps while the frame has time to
        // spare (one anyway after two frames without, so that a slow machine gets there too). None in the frame first
        // shown; a frame that must show does the rest when it is submitted.
        warmedUpBeforeRecording = warmUp.Done;
        var warmUpUntil = FrameStarted + (long)(WarmUpStartBefore.TotalSeconds * Stopwatch.Frequency);
        if (holdsContext && !warmUp.Done && !WaitForPictures && !warmUp.TryStartAside(target, recordedSize, submitter)
            && (Stopwatch.GetTimestamp() < warmUpUntil || ++framesWithoutWarmUp > 2))
        {
            framesWithoutWarmUp = 0;
            warmUp.Run(target, recordedSize, submitter, warmUpUntil);
        }

        LastDrawPhases = new FramePhases
        {
            Record = Stopwatch.GetElapsedTime(start, recorded).TotalMilliseconds,
            Upload = Stopwatch.GetElapsedTime(recorded).TotalMilliseconds,
        };
    }

    /// <summary>
    /// Sends the frame recorded last to the GPU; it becomes what the window shows. Only the rectangles where it differs
    /// from the frame shown before are drawn into the kept frame, unless the window's size, the scene or an atlas
    /// texture changed or most of the canvas did; then the whole frame is. The kept frame is then copied to the window.
    /// </summary>
    public void Submit(PixelRect canvasArea)
    {
        var start = Stopwatch.GetTimestamp();
        warmUp.TakeBack(wait: true);
        if (!warmUp.Done)
        {
            if (list.Batches.IsEmpty)
            {
                // Nothing to keep yet (the first frame, before any scene has drawn): the window shows its bare colour.
                submitter.ResetDrawCalls();
                GameWindow.ClearFrame(canvasArea);
                LastChangedShare = 1;
                LastDrawPhases = LastDrawPhases with { Submit = Stopwatch.GetElapsedTime(start).TotalMilliseconds };
                return;
            }

            warmUp.Run(target, recordedSize, submitter, long.MaxValue);
        }

        var full = target.EnsureSize(recordedSize.Width, recordedSize.Height) | WholeRedrawDue;
        var canvasPixels = Math.Max(1L, (long)canvasArea.Width * canvasArea.Height);
        if (!full)
        {
            FindChanges(canvasArea);
            changes.LimitDrawCalls(list, MaxDrawCalls);
            full = changes.ChangedPixels > FullRedrawShare * canvasPixels;
        }

        submitter.ResetDrawCalls();
        target.Begin();
        if (full)
        {
            DrawWhole(canvasArea);
            LastChangedShare = 1;
        }
        else
        {
            foreach (var region in changes.Regions)
            {
                GameWindow.ClearCanvas(region);
                submitter.Submit(list, region);
            }

            LastChangedShare = changes.ChangedPixels / (double)canvasPixels;
        }

        Raylib_cs.Raylib.EndScissorMode();
        FrameTarget.End();
        if (check is not null && !full)
        {
            CompareWithWholeFrame(check, canvasArea);
        }

        target.CopyToWindow(full ? default : changes.Regions, full);
        copiedToWindow = true;
        sizeChangedSinceShown = recordedSize != shownSize;
        (list, shown) = (shown, list);
        changesFound = false;
        shownSize = recordedSize;
        shownScene = recordedScene;
        shownAtlasGeneration = recordedAtlasGeneration;
        atlasChanged = false;
        LastDrawPhases = LastDrawPhases with { Submit = Stopwatch.GetElapsedTime(start).TotalMilliseconds };
    }

    /// <summary>Shows the frame submitted last in the window (see <see cref="FrameTarget.Present"/>) and polls input.</summary>
    public void Present(bool whole)
    {
        target.Present(whole);
        if (copiedToWindow)
        {
            check?.CompareWindow(target, sizeChangedSinceShown);
            copiedToWindow = false;
        }
    }

    private void FindChanges(PixelRect canvas)
    {
        if (!changesFound || canvas != recordedCanvas)
        {
            changes.Find(shown, list, canvas);
            changesFound = canvas == recordedCanvas;
        }
    }

    // The frame recorded last differs from the one shown in a way that the kept frame cannot be mended for.
    private bool WholeRedrawDue => recordedSize != shownSize || recordedScene != shownScene || recordedAtlasGeneration != shownAtlasGeneration;

    // Apart from Submit: a lambda there capturing canvasArea would allocate its closure on every frame, check or not.
    private void CompareWithWholeFrame(RedrawCheck redrawCheck, PixelRect canvasArea) =>
        redrawCheck.Compare(target, () => DrawWhole(canvasArea));

    private void DrawWhole(PixelRect canvasArea)
    {
        GameWindow.ClearFrame(canvasArea);
        submitter.Submit(list, DrawListSubmitter.Everywhere);
    }

    /// <summary>
    /// Gives back the atlas pages no frame has drawn from in the last <paramref name="frames"/> (those of a scene the
    /// player left); their pictures and glyphs go on a page again when next drawn. Call between frames.
    /// </summary>
    public void ReleasePicturesUnusedFor(int frames)
    {
        warmUp.TakeBack(wait: true);
        ReleasePagesDrawnBefore(drawnFrames - frames);
    }

    private void ReleasePagesDrawnBefore(long frame)
    {
        released.Clear();
        atlas.ReleasePagesDrawnBefore(frame, released);
        foreach (var page in released)
        {
            labels?.Forget(page);
        }
    }

    /// <summary>Releases textures and shaders.</summary>
    public void Dispose()
    {
        warmUp.TakeBack(wait: true);
        submitter.Dispose();
        warmUp.Dispose();
        atlas.Dispose();
        target.Dispose();
        check?.Dispose();
        labels?.Dispose();
    }

    private void Visit(Node node, in Matrix3x2 parent, Inherited inherited, float pixelsPerUnit)
    {
        if (!node.ActiveSelf || !node.IsAlive)
        {
            return;
        }

        var position = node.LocalPosition;
        var button = node.GetComponent<Button>();
        var scale = button is null ? node.LocalScale : node.LocalScale * button.CurrentScale;
        // A node shrunk to nothing (a pop-up's window before it grows in) covers no pixel, nor does anything under it:
        // its pictures are not placed on a page until it has a size.
        if (scale.X == 0f || scale.Y == 0f)
        {
            return;
        }

        var world = Matrix3x2.CreateScale(scale.X, scale.Y)
            * Matrix3x2.CreateRotation(node.Rotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(position.X, position.Y)
            * parent;

        if (node.GetComponent<CanvasGroup>() is { } group)
        {
            inherited = inherited with { Alpha = inherited.Alpha * group.Alpha };
        }

        if (button is not null)
        {
            // Brightening twice multiplies: (1 + a)(1 + b) - 1, within what a vertex can carry.
            var brighten = (1f + inherited.Brighten) * (1f + button.CurrentBrighten) - 1f;
            inherited = inherited with { Tint = inherited.Tint * button.CurrentTint, Brighten = Math.Clamp(brighten, 0f, 1f) };
        }

        if (inherited.Alpha <= 0f)
        {
            return;
        }

        // A picture wholly outside its clip (a list's entries scrolled out of view) covers no pixel: it is not placed
        // on a page until it comes into view.
        if (node.GetComponent<Image>() is { } image && Meets(ScreenBounds(node.Size, world), inherited.Clip))
        {
            DrawImage(node, image, world, inherited);
        }

        if (labels is not null && node.GetComponent<Label>() is { } label)
        {
            labels.Add(list, label, node.Size, pixelsPerUnit * MathF.Abs(scale.X), world, ColorOf(label.Color, inherited), inherited.Brighten, inherited.Clip);
        }

        if (node.GetComponent<ScrollView>() is not null)
        {
            inherited = inherited with { Clip = inherited.Clip.Intersect(ScreenBounds(node.Size, world)) };
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], world, inherited, pixelsPerUnit);
        }
    }

    private void DrawImage(Node node, Image image, in Matrix3x2 world, in Inherited inherited)
    {
        var color = ColorOf(image.Color, inherited);
        if (color.A == 0 || node.Size.X == 0f || node.Size.Y == 0f)
        {
            return;
        }

        var region = atlas.RegionOf(image.Sprite ?? plain);
        var state = new DrawState(region.Page, inherited.Clip);
        if (node.GetComponent<DissolveEffect>() is { } dissolve && dissolve.Factor > 0f)
        {
            if (dissolve.Factor >= 1f)
            {
                return;
            }

            state = state with { Effect = DrawEffect.Dissolve, Factor = dissolve.Factor, PictureTexels = region.TexelRect, EffectColor = AsVector(dissolve.Color) };
        }
        else if (node.GetComponent<ShineEffect>() is { } shine && shine.Factor is > 0f and < 1f)
        {
            state = state with { Effect = DrawEffect.Shine, Factor = shine.Factor, PictureTexels = region.TexelRect, EffectColor = AsVector(shine.Color) };
        }

        ImageQuads.Add(list, world, node.Size, region, image.FillMethod, image.FillAmount, color, inherited.Brighten, state);
    }

    private static Rgba ColorOf(Color own, in Inherited inherited)
    {
        var tinted = own * inherited.Tint;
        return Rgba.FromStraight(tinted.R, tinted.G, tinted.B, tinted.A * inherited.Alpha);
    }

    private static Vector4 AsVector(Color color) => new(color.R, color.G, color.B, color.A);

    // A pixel of slack either side: the bounds round to the nearest pixel edge, where the rasteriser may still take a pixel whose centre lies on it.
    private static bool Meets(PixelRect bounds, PixelRect clip) =>
        new PixelRect(bounds.X - 1, bounds.Y - 1, bounds.Width + 2, bounds.Height + 2).Intersect(clip) is { Width: > 0, Height: > 0 };

    private static PixelRect ScreenBounds(Vector2 size, in Matrix3x2 world)
    {
        var half = size / 2f;
        var a = Vector2.Transform(-half, world);
        var b = Vector2.Transform(half, world);
        var c = Vector2.Transform(new Vector2(-half.X, half.Y), world);
        var d = Vector2.Transform(new Vector2(half.X, -half.Y), world);
        return PixelRect.Enclosing(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>What a node hands down to its subtree.</summary>
    private readonly record struct Inherited(float Alpha, Color Tint, float Brighten, PixelRect Clip);
}

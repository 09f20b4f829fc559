using System.Numerics;
using System.Runtime.CompilerServices;
using Purrtopia.Engine.Text;
using Purrtopia.Engine.UI;
using Purrtopia.Raylib.Atlas;
using Purrtopia.Raylib.Rendering;

namespace Purrtopia.Raylib.Text;

/// <summary>
/// Draws labels with the engine's TrueType rasteriser: text is laid out at the window's pixel size so glyphs stay
/// crisp, each glyph's coverage mask goes into the shared atlas the first time it is needed, and the layout is
/// kept per label until its text, size or alignment changes; a changed text is laid out again into the label's kept
/// block, through buffers of this instance, so that a counter's new value allocates nothing.
/// </summary>
internal sealed class LabelQuads : IDisposable
{
    private readonly FontSet fonts;
    private readonly GlyphCache glyphs = new();
    private readonly TextureAtlas atlas;
    private readonly Dictionary<GlyphBitmap, AtlasRegion> uploaded = [];
    private readonly ConditionalWeakTable<Label, CachedLayout> layouts = [];
    private readonly TextLayouter layouter = new();

    private readonly List<GlyphBitmap> forgotten = [];
    private long deadline = long.MaxValue;
    private bool madeThisFrame;

    /// <summary>True when a label of this frame left out a glyph for want of time.</summary>
    public bool Incomplete { get; private set; }

    /// <summary>
    /// Starts a frame: past <paramref name="until"/> (a <see cref="System.Diagnostics.Stopwatch"/> timestamp) no further
    /// label is laid out and no further glyph rasterised, though each frame makes at least one, so text always comes;
    /// labels leave out what is not ready yet and the frame is marked <see cref="Incomplete"/>.
    /// </summary>
    public void StartFrame(long until)
    {
        deadline = until;
        madeThisFrame = false;
        Incomplete = false;
    }

    /// <summary>Draws with <paramref name="fonts"/>, uploading glyphs into <paramref name="atlas"/>.</summary>
    public LabelQuads(FontSet fonts, TextureAtlas atlas)
    {
        this.fonts = fonts;
        this.atlas = atlas;
    }

    /// <summary>
    /// Records the label's glyphs: centred vertically in the node's rectangle, fitted to it (wrapped between words,
    /// shrunk when need be), aligned as the label says. <paramref name="pixelsPerUnit"/> is the window scale, <paramref name="toScreen"/> the node's transform,
    /// <paramref name="brighten"/> how much brighter the glyphs are drawn (see <see cref="DrawVertex"/>).
    /// </summary>
    public void Add(DrawList list, Label label, Vector2 size, float pixelsPerUnit, in Matrix3x2 toScreen, Rgba color, float brighten, Window.PixelRect clip)
    {
        if (label.Characters.IsEmpty || color.A == 0 || label.FontSize <= 0f)
        {
            return;
        }

        // Half-pixel steps keep the glyph cache small while tweened windows resize.
        var pixelSize = MathF.Max(1f, MathF.Round(label.FontSize * pixelsPerUnit * 2f) / 2f);
        var wrapWidth = size.X > 0f ? size.X * pixelsPerUnit : float.PositiveInfinity;
        var boxHeight = size.Y > 0f ? size.Y * pixelsPerUnit : float.PositiveInfinity;
        if (LayoutOf(label, pixelSize, wrapWidth, boxHeight) is not { } block)
        {
            Incomplete = true;
            return;
        }

        // Layout pixels (origin top-left of the box, y down) to node-local canvas units (centre origin, y up).
        var boxLeft = size.X > 0f ? -size.X / 2f : -block.Width / pixelsPerUnit / 2f;
        var boxTop = block.Height / pixelsPerUnit / 2f;
        // Indexed: enumerating the list through its interface would allocate every frame.
        var laidOut = block.Glyphs;
        for (var i = 0; i < laidOut.Count; i++)
        {
            var glyph = laidOut[i];
            if (!TryPlace(glyph, out var bitmap, out var region))
            {
                Incomplete = true;
                continue;
            }

            if (region is null)
            {
                continue;
            }

            var left = boxLeft + (glyph.X + bitmap.Left) / pixelsPerUnit;
            var top = boxTop - (glyph.Y + bitmap.Top) / pixelsPerUnit;
            var right = left + bitmap.Width / pixelsPerUnit;
            var bottom = top - bitmap.Height / pixelsPerUnit;
            var state = new DrawState(region.Page, clip);
            list.AddQuad(
                state,
                new DrawVertex(Vector2.Transform(new Vector2(left, top), toScreen), region.TexelAt(new Vector2(0f, 1f)), color, brighten),
                new DrawVertex(Vector2.Transform(new Vector2(left, bottom), toScreen), region.TexelAt(new Vector2(0f, 0f)), color, brighten),
                new DrawVertex(Vector2.Transform(new Vector2(right, bottom), toScreen), region.TexelAt(new Vector2(1f, 0f)), color, brighten),
                new DrawVertex(Vector2.Transform(new Vector2(right, top), toScreen), region.TexelAt(new Vector2(1f, 1f)), color, brighten));
        }
    }

    /// <summary>Forgets the glyphs placed on <paramref name="page"/>, which the atlas gave back; they are placed anew when next drawn.</summary>
    public void Forget(AtlasPage page)
    {
        forgotten.Clear();
        foreach (var (bitmap, region) in uploaded)
        {
            if (region.Page == page)
            {
                forgotten.Add(bitmap);
            }
        }

        foreach (var bitmap in forgotten)
        {
            uploaded.Remove(bitmap);
        }
    }

    private bool OutOfTime() => madeThisFrame && System.Diagnostics.Stopwatch.GetTimestamp() > deadline;

    /// <summary>Lays out and rasterises a sample line with throwaway caches: the code paths of text run once, off the main thread.</summary>
    public static void WarmUp(FontSet fonts)
    {
        var cache = new GlyphCache();
        var block = TextLayout.Fit("Purrtopia 0123456789% +K", fonts, 30f, 400f, 60f);
        for (var i = 0; i < block.Glyphs.Count; i++)
        {
            _ = cache.Get(block.Glyphs[i]);
        }
    }

    /// <inheritdoc />
    public void Dispose() => layouter.Dispose();

    // The glyph's bitmap and its place in the atlas (none for a blank glyph), rasterised and placed now if need be;
    // false when the frame's time for new glyphs is spent.
    private bool TryPlace(in PositionedGlyph glyph, out GlyphBitmap bitmap, out AtlasRegion? region)
    {
        region = null;
        if (!glyphs.TryGetRasterised(glyph, out bitmap))
        {
            if (OutOfTime())
            {
                return false;
            }

            bitmap = glyphs.Get(glyph);
            madeThisFrame = true;
        }

        if (bitmap.Width > 0 && bitmap.Height > 0 && !uploaded.TryGetValue(bitmap, out region))
        {
            region = atlas.AddCoverage(bitmap.Width, bitmap.Height, bitmap.Coverage);
            uploaded.Add(bitmap, region);
        }

        return true;
    }

    // A label that shows a number soon shows the other digits at the same size (a counter, a timer): they are made
    // with the first, so that a new value rasterises and places nothing.
    private void PlaceDigits(ReadOnlySpan<char> text, float pixelSize)
    {
        if (text.IndexOfAnyInRange('0', '9') < 0)
        {
            return;
        }

        for (var digit = '0'; digit <= '9'; digit++)
        {
            var resolved = fonts.Resolve(digit);
            if (!TryPlace(new PositionedGlyph(resolved.Font, resolved.GlyphIndex, pixelSize * resolved.SizeFactor, 0f, 0f), out _, out _))
            {
                return;
            }
        }
    }

    // The label's layout, made now unless the frame's time for new text is spent (then null).
    private TextBlock? LayoutOf(Label label, float pixelSize, float wrapWidth, float boxHeight)
    {
        var found = layouts.TryGetValue(label, out var cached);
        if (found && cached!.Matches(label.Characters, pixelSize, wrapWidth, boxHeight, label.Alignment))
        {
            return cached.Block;
        }

        if (OutOfTime())
        {
            return null;
        }

        if (!found)
        {
            cached = new CachedLayout();
            layouts.Add(label, cached);
        }

        cached!.Remember(label.Characters, pixelSize, wrapWidth, boxHeight, label.Alignment);
        layouter.Fit(label.Characters, fonts, pixelSize, wrapWidth, boxHeight, label.Alignment, TextLayout.ShrinkFloor, cached.Block);
        madeThisFrame = true;
        PlaceDigits(label.Characters, cached.Block.PixelSize);
        return cached.Block;
    }

    // A label's layout and what it was made from; laid out again in place when any of that changes.
    private sealed class CachedLayout
    {
        private char[] text = [];
        private int length;
        private float pixelSize;
        private float wrapWidth;
        private float boxHeight;
        private TextAlignment alignment;

        public TextBlock Block { get; } = new();

        public bool Matches(ReadOnlySpan<char> shown, float size, float wrap, float box, TextAlignment align) =>
            shown.SequenceEqual(text.AsSpan(0, length)) && pixelSize == size && wrapWidth.Equals(wrap) && boxHeight.Equals(box) && alignment == align;

        public void Remember(ReadOnlySpan<char> shown, float size, float wrap, float box, TextAlignment align)
        {
            if (text.Length < shown.Length)
            {
                text = new char[Math.Max(shown.Length, text.Length * 2)];
            }

            shown.CopyTo(text);
            (length, pixelSize, wrapWidth, boxHeight, alignment) = (shown.Length, size, wrap, box, align);
        }
    }
}

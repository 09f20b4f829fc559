using System.Runtime.InteropServices;
using Purrtopia.Raylib.Window;

namespace Purrtopia.Raylib.Rendering;

/// <summary>
/// Where two frames' pictures may differ: the boxes of the quads one frame draws and the other does not, merged into
/// a few rectangles that do not overlap. Quads are matched in drawing order (a common subsequence of both lists), so
/// a pixel outside every rectangle is covered by the same quads in the same order in both frames and keeps its colour.
/// </summary>
internal sealed class ChangedRegions
{
    /// <summary>Most rectangles a frame is redrawn in; more are merged, since each costs a pass over the draw list.</summary>
    public const int MaxRegions = 4;

    // How far ahead in either list a mismatch looks for the next quad both frames draw.
    private const int Lookahead = 48;

    private readonly List<PixelRect> regions = new(MaxRegions + 1);
    private PixelRect bounds;

    /// <summary>The rectangles found by the last <see cref="Find"/>: disjoint, inside its bounds, at most <see cref="MaxRegions"/>.</summary>
    public ReadOnlySpan<PixelRect> Regions => CollectionsMarshal.AsSpan(regions);

    /// <summary>Pixels the rectangles cover.</summary>
    public long ChangedPixels
    {
        get
        {
            long sum = 0;
            foreach (var region in Regions)
            {
                sum += (long)region.Width * region.Height;
            }

            return sum;
        }
    }

    /// <summary>Finds where <paramref name="current"/> draws differently from <paramref name="previous"/> within <paramref name="area"/>.</summary>
    public void Find(DrawList previous, DrawList current, PixelRect area)
    {
        regions.Clear();
        bounds = area;
        var next = current.QuadCount;
        var last = previous.QuadCount;
        while (next > 0 && last > 0 && current.SameQuad(next - 1, previous, last - 1))
        {
            next--;
            last--;
        }

        var i = 0;
        var j = 0;
        while (i < next && j < last)
        {
            if (current.SameQuad(i, previous, j))
            {
                i++;
                j++;
                continue;
            }

            var (skipCurrent, skipPrevious) = Resynchronise(previous, current, i, j, next, last);
            Mark(current, i, i + skipCurrent);
            Mark(previous, j, j + skipPrevious);
            i += skipCurrent;
            j += skipPrevious;
        }

        Mark(current, i, next);
        Mark(previous, j, last);
    }

    /// <summary>
    /// Joins rectangles, those whose union adds least area first, until drawing <paramref name="list"/> in each of
    /// them takes at most <paramref name="drawCalls"/> draw calls (or one rectangle is left): each rectangle draws
    /// again every batch that reaches into it.
    /// </summary>
    public void LimitDrawCalls(DrawList list, int drawCalls)
    {
        while (regions.Count > 1 && DrawCallsFor(list) > drawCalls)
        {
            JoinCheapestPair();
        }
    }

    private int DrawCallsFor(DrawList list)
    {
        var calls = 0;
        foreach (var region in Regions)
        {
            var area = ScreenBox.Of(region);
            for (var batch = 0; batch < list.BatchCount; batch++)
            {
                calls += list.BoxOfBatch(batch).Overlaps(area) ? 1 : 0;
            }
        }

        return calls;
    }

    // The fewest quads to skip in both lists together until they agree again; the rest of both when they do not soon.
    private static (int Current, int Previous) Resynchronise(DrawList previous, DrawList current, int i, int j, int next, int last)
    {
        for (var skipped = 1; skipped <= 2 * Lookahead; skipped++)
        {
            for (var a = Math.Max(0, skipped - Lookahead); a <= Math.Min(skipped, Lookahead); a++)
            {
                var b = skipped - a;
                if (i + a < next && j + b < last && current.SameQuad(i + a, previous, j + b))
                {
                    return (a, b);
                }
            }
        }

        return (next - i, last - j);
    }

    private void Mark(DrawList list, int from, int to)
    {
        for (var quad = from; quad < to; quad++)
        {
            var box = list.BoxOfQuad(quad);
            // A pixel is drawn when its centre is inside; one more pixel around keeps rounding on the safe side.
            var left = (int)MathF.Floor(box.Min.X) - 1;
            var top = (int)MathF.Floor(box.Min.Y) - 1;
            var right = (int)MathF.Ceiling(box.Max.X) + 1;
            var bottom = (int)MathF.Ceiling(box.Max.Y) + 1;
            var rect = new PixelRect(left, top, right - left, bottom - top).Intersect(list.StateOfQuad(quad).Clip).Intersect(bounds);
            if (rect.Width > 0 && rect.Height > 0)
            {
                Add(rect);
            }
        }
    }

    // Keeps the rectangles disjoint: one that meets another absorbs it, and past the limit the two whose union adds
    // least area are joined.
    private void Add(PixelRect rect)
    {
        for (var k = regions.Count - 1; k >= 0; k--)
        {
            if (Meets(regions[k], rect))
            {
                rect = Union(rect, regions[k]);
                regions.RemoveAt(k);
                k = regions.Count;
            }
        }

        regions.Add(rect);
        if (regions.Count <= MaxRegions)
        {
            return;
        }

        JoinCheapestPair();
    }

    private void JoinCheapestPair()
    {
        var (first, second, cheapest) = (0, 1, long.MaxValue);
        for (var a = 0; a < regions.Count; a++)
        {
            for (var b = a + 1; b < regions.Count; b++)
            {
                var joined = Union(regions[a], regions[b]);
                var added = Area(joined) - Area(regions[a]) - Area(regions[b]);
                if (added < cheapest)
                {
                    (first, second, cheapest) = (a, b, added);
                }
            }
        }

        var union = Union(regions[first], regions[second]);
        regions.RemoveAt(second);
        regions.RemoveAt(first);
        Add(union);
    }

    private static bool Meets(PixelRect a, PixelRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static PixelRect Union(PixelRect a, PixelRect b)
    {
        var left = Math.Min(a.X, b.X);
        var top = Math.Min(a.Y, b.Y);
        return new PixelRect(left, top, Math.Max(a.X + a.Width, b.X + b.Width) - left, Math.Max(a.Y + a.Height, b.Y + b.Height) - top);
    }

    private static long Area(PixelRect rect) => (long)rect.Width * rect.Height;
}

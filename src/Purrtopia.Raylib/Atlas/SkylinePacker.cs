namespace Purrtopia.Raylib.Atlas;

/// <summary>
/// Places rectangles into a fixed-size page by keeping the page's "skyline": the top edge of the
/// filled area as a list of horizontal segments (y grows downwards). Each rectangle goes where its
/// bottom edge stays nearest the top of the page (ties: the narrower segment), which keeps pages
/// dense for a mix of large sprites and small glyphs; but first where it leaves the texture that
/// holds the placed rectangles (<see cref="TextureWidth"/> × <see cref="TextureHeight"/>) as it is,
/// if there is such a place: a picture that arrives late, large, then fills a gap beside the others
/// rather than a new band below them.
/// </summary>
internal sealed class SkylinePacker
{
    private readonly List<Segment> skyline = [];

    private readonly int step;

    /// <summary>An empty page of the given size in pixels, whose texture's sides are multiples of <paramref name="step"/>.</summary>
    public SkylinePacker(int width, int height, int step = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(step);
        Width = width;
        Height = height;
        this.step = step;
        skyline.Add(new Segment(0, 0, width));
    }

    /// <summary>Page width in pixels.</summary>
    public int Width { get; }

    /// <summary>Page height in pixels.</summary>
    public int Height { get; }

    /// <summary>Pixels covered by placed rectangles.</summary>
    public long UsedArea { get; private set; }

    /// <summary>Right edge of the rightmost placed rectangle: the width a texture needs to hold them all.</summary>
    public int UsedWidth { get; private set; }

    /// <summary>Bottom edge of the lowest placed rectangle: the height a texture needs to hold them all.</summary>
    public int UsedHeight { get; private set; }

    /// <summary><see cref="UsedWidth"/> rounded up to the step, within the page: the width of a texture that holds every rectangle.</summary>
    public int TextureWidth => Rounded(UsedWidth, Width);

    /// <summary><see cref="UsedHeight"/> rounded up to the step, within the page.</summary>
    public int TextureHeight => Rounded(UsedHeight, Height);

    /// <summary>Finds room for a rectangle and reserves it; false when the page has none left.</summary>
    public bool TryPack(int width, int height, out AtlasRect placed)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        placed = default;
        var bestIndex = -1;
        var bestGrows = true;
        var bestBottom = int.MaxValue;
        var bestWidth = int.MaxValue;
        for (var i = 0; i < skyline.Count; i++)
        {
            var top = TopIfPlacedAt(i, width, height);
            if (top < 0)
            {
                continue;
            }

            var grows = Rounded(skyline[i].X + width, Width) > TextureWidth || Rounded(top + height, Height) > TextureHeight;
            if (bestIndex < 0 || (bestGrows && !grows)
                || (grows == bestGrows && (top + height < bestBottom || (top + height == bestBottom && skyline[i].Width < bestWidth))))
            {
                bestIndex = i;
                bestGrows = grows;
                bestBottom = top + height;
                bestWidth = skyline[i].Width;
            }
        }

        if (bestIndex < 0)
        {
            return false;
        }

        placed = new AtlasRect(skyline[bestIndex].X, bestBottom - height, width, height);
        Raise(bestIndex, placed);
        UsedArea += (long)width * height;
        UsedWidth = Math.Max(UsedWidth, placed.X + width);
        UsedHeight = Math.Max(UsedHeight, bestBottom);
        return true;
    }

    private int Rounded(int used, int limit) => Math.Min(limit, (used + step - 1) / step * step);

    /// <summary>The lowest y at which the rectangle rests when its left edge is at segment i, or -1 if it does not fit.</summary>
    private int TopIfPlacedAt(int index, int width, int height)
    {
        var x = skyline[index].X;
        if (x + width > Width)
        {
            return -1;
        }

        var y = 0;
        var remaining = width;
        for (var i = index; remaining > 0; i++)
        {
            y = Math.Max(y, skyline[i].Y);
            if (y + height > Height)
            {
                return -1;
            }

            remaining -= skyline[i].Width;
        }

        return y;
    }

    private void Raise(int index, AtlasRect placed)
    {
        var right = placed.X + placed.Width;
        skyline.Insert(index, new Segment(placed.X, placed.Y + placed.Height, placed.Width));

        // Trim or remove the segments now hidden under the new one.
        var i = index + 1;
        while (i < skyline.Count && skyline[i].X < right)
        {
            var segment = skyline[i];
            var segmentRight = segment.X + segment.Width;
            if (segmentRight <= right)
            {
                skyline.RemoveAt(i);
                continue;
            }

            skyline[i] = new Segment(right, segment.Y, segmentRight - right);
            break;
        }

        // Merge neighbours of equal height so the list stays short.
        for (var j = 0; j < skyline.Count - 1; j++)
        {
            if (skyline[j].Y == skyline[j + 1].Y)
            {
                skyline[j] = skyline[j] with { Width = skyline[j].Width + skyline[j + 1].Width };
                skyline.RemoveAt(j + 1);
                j--;
            }
        }
    }

    private readonly record struct Segment(int X, int Y, int Width);
}

using System.Numerics;

namespace Purrtopia.Engine.Text;

/// <summary>
/// Lays text out in pixels: shapes it with HarfBuzz (each character in the first font of a <see cref="FontSet"/>
/// that has it), breaks lines only between words and between CJK characters (never leaving one CJK character alone on
/// a line), puts right-to-left runs in display order, and aligns lines. <see cref="Fit"/> also shrinks a caption to fit
/// its box, and a short caption (one in a box too low for two lines) shrinks on one line before it wraps. Each call
/// returns a new block; a <see cref="TextLayouter"/> lays out into one that is kept.
/// </summary>
public static class TextLayout
{
    /// <summary>The smallest share of its size that <see cref="Fit"/> shrinks a caption to before it wraps it.</summary>
    public const float ShrinkFloor = 0.6f;

    // Layouts run on the loading thread as well as the main thread; each thread has its own buffers.
    [ThreadStatic]
    private static TextLayouter? layouter;

    private static TextLayouter Layouter => layouter ??= new TextLayouter();

    /// <summary>Lays out <paramref name="text"/>; '\n' starts a new line. Coordinates are pixels, y down from the top.</summary>
    /// <param name="text">The text in logical (typed) order.</param>
    /// <param name="fonts">Fonts in fallback order.</param>
    /// <param name="pixelSize">Em size in pixels.</param>
    /// <param name="maxWidth">Wrap width in pixels; infinity for no wrapping.</param>
    /// <param name="alignment">Where lines sit within the wrap width (or within the widest line when not wrapping).</param>
    /// <param name="lineSpacing">Multiplier on the font's line height.</param>
    public static TextBlock Layout(
        string text,
        FontSet fonts,
        float pixelSize,
        float maxWidth = float.PositiveInfinity,
        TextAlignment alignment = TextAlignment.Left,
        float lineSpacing = 1f)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Layouter.Layout(text, fonts, pixelSize, maxWidth, alignment, lineSpacing, new TextBlock());
    }

    /// <summary>
    /// Lays out a caption to fit a <paramref name="width"/> × <paramref name="height"/> box: at
    /// <paramref name="pixelSize"/> when it fits there (wrapped between words if need be), else at the largest size
    /// down to <paramref name="floor"/> of it that fits, else wrapped at the floor. In a box that holds one line
    /// (<see cref="HoldsOneLine"/>) a caption that fits on one line at the floor is never wrapped, only shrunk. A word
    /// is never split: one wider than the box at the floor makes the caption smaller still. An infinite width lays out
    /// one line per paragraph.
    /// </summary>
    public static TextBlock Fit(
        string text,
        FontSet fonts,
        float pixelSize,
        float width,
        float height,
        TextAlignment alignment = TextAlignment.Center,
        float floor = ShrinkFloor)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Layouter.Fit(text, fonts, pixelSize, width, height, alignment, floor, new TextBlock());
    }

    /// <summary>Whether a box of <paramref name="height"/> pixels is too low for two lines at <paramref name="pixelSize"/>: the box of a short caption, such as a button's or a title's.</summary>
    public static bool HoldsOneLine(FontSet fonts, float pixelSize, float height)
    {
        ArgumentNullException.ThrowIfNull(fonts);
        return height < 2f * fonts.LineHeightAt(pixelSize);
    }

    /// <summary>Whether a laid-out line holds a single CJK character and nothing else but punctuation: what breaking never leaves.</summary>
    public static bool IsLoneCjkCharacter(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        return LineBreaking.IsLoneCjkCharacter(line);
    }

    /// <summary>Width and height of the laid-out text in pixels.</summary>
    public static Vector2 Measure(string text, FontSet fonts, float pixelSize, float maxWidth = float.PositiveInfinity) =>
        Layout(text, fonts, pixelSize, maxWidth).Size;
}

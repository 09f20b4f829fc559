using Purrtopia.Engine.Text;

namespace Purrtopia.Game.Content;

/// <summary>The game's bundled fonts (content/fonts beside the executable) as one fallback set for all six languages.</summary>
public static class GameFonts
{
    /// <summary>How far the CJK face's outlines move out on every side, as a share of the em (its strokes gain twice that).</summary>
    public const float CjkSyntheticBold = 0.025f;

    // The bundled set is read once: the window and the name pictures share it rather than holding the files twice.
    private static readonly Lazy<FontSet> Bundled = new(() => LoadFrom(DefaultFolder));

    /// <summary>The folder the fonts are copied to at build time.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "fonts");

    /// <summary>
    /// Loads the set: the rounded Latin face first, Noto Sans for Latin symbols it lacks, Noto Sans Arabic,
    /// then the CJK face for Chinese. Arabic is drawn 1.1 times larger, so that its letters match the Latin ones; the CJK
    /// face has no bold, so the rasteriser thickens it (<see cref="TrueTypeFont.SyntheticBold"/>) to the bold Latin's weight,
    /// and a caption that mixes Chinese with digits reads in one weight.
    /// The window draws with this set too, so captions measured with it fit as they are shown. The bundled set (no
    /// <paramref name="folder"/>) is loaded once and shared.
    /// </summary>
    public static FontSet Load(string? folder = null) => folder is null ? Bundled.Value : LoadFrom(folder);

    private static FontSet LoadFrom(string folder)
    {
        TrueTypeFont Font(string file, float syntheticBold = 0f) => TrueTypeFont.Load(Path.Combine(folder, file), syntheticBold);
        return new FontSet(Font("Quicksand-Bold.ttf"), Font("NotoSans-Bold.ttf"))
            .Add(Font("NotoSansArabic-Bold.ttf"), 1.1f)
            .Add(Font("DroidSansFallback-Subset.ttf", CjkSyntheticBold));
    }
}

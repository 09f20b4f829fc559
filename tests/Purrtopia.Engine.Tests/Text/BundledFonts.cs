/*
 * Each font sits behind a Lazy, so its file is read on first use and the same instance is handed
 * out afterwards, even to tests running in parallel. Tests can therefore compare fonts by
 * reference.
 */
using Purrtopia.Engine.Text;

namespace Purrtopia.Engine.Tests.Text;

/// <summary>The game's fonts, copied beside the test assembly, loaded once.</summary>
internal static class BundledFonts
{
    private static readonly Lazy<TrueTypeFont> LatinFont = new(() => Load("Quicksand-Bold"));
    private static readonly Lazy<TrueTypeFont> LatinFallbackFont = new(() => Load("NotoSans-Bold"));
    private static readonly Lazy<TrueTypeFont> ArabicFont = new(() => Load("NotoSansArabic-Bold"));
    private static readonly Lazy<TrueTypeFont> ChineseFont = new(() => Load("DroidSansFallback-Subset"));

    public static TrueTypeFont Latin => LatinFont.Value;

    public static TrueTypeFont LatinFallback => LatinFallbackFont.Value;

    public static TrueTypeFont Arabic => ArabicFont.Value;

    public static TrueTypeFont Chinese => ChineseFont.Value;

    /// <summary>
    /// Makes a new set around the shared fonts. The order is the order of lookup: Latin is primary,
    /// and a later font serves only characters that the earlier ones lack.
    /// </summary>
    public static FontSet All() => new(Latin, LatinFallback, Arabic, Chinese);

    public static TrueTypeFont ByName(string name) => name switch
    {
        "Quicksand-Bold" => Latin,
        "NotoSans-Bold" => LatinFallback,
        "NotoSansArabic-Bold" => Arabic,
        "DroidSansFallback-Subset" => Chinese,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "not a bundled font"),
    };

    private static TrueTypeFont Load(string name) =>
        TrueTypeFont.Load(Path.Combine(AppContext.BaseDirectory, "fonts", name + ".ttf"));
}

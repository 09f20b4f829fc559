using Purrtopia.Engine.Text;

namespace Purrtopia.Raylib.Text;

/// <summary>The fonts shipped beside the executable in content/fonts, as one fallback set covering the game's six languages.</summary>
internal static class BundledFonts
{
    // Latin first (its metrics set the line height), then wider Latin and Cyrillic, Arabic, and CJK.
    private static readonly (string File, float SizeFactor)[] FallbackOrder =
    [
        ("Quicksand-Bold.ttf", 1f),
        ("NotoSans-Bold.ttf", 1f),
        ("NotoSansArabic-Bold.ttf", 1.1f),
        ("DroidSansFallback-Subset.ttf", 1f),
    ];

    /// <summary>Loads the fonts found under <paramref name="folder"/>; null when none is there.</summary>
    public static FontSet? Load(string folder)
    {
        FontSet? set = null;
        foreach (var (file, sizeFactor) in FallbackOrder)
        {
            var path = Path.Combine(folder, file);
            if (!File.Exists(path))
            {
                continue;
            }

            var font = TrueTypeFont.Load(path);
            if (set is null)
            {
                set = new FontSet(font);
            }
            else
            {
                set.Add(font, sizeFactor);
            }
        }

        return set;
    }

    /// <summary>Where the game's build copies its fonts.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "fonts");
}

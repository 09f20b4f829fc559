using Purrtopia.Engine;
using Purrtopia.Engine.Resources;
using Purrtopia.Engine.Text;

namespace Purrtopia.Game.Content;

/// <summary>
/// The pictures of the cats' names shown in the shop: white rounded lettering with a soft coloured outline and
/// shadow, centred in a fixed box. The outline colour follows the cat's tier, so the names grow grander with the cats.
/// </summary>
public sealed class CatNamePictures
{
    /// <summary>Width of every name picture in pixels.</summary>
    public const int Width = 240;

    /// <summary>Height of every name picture in pixels.</summary>
    public const int Height = 64;

    // Names drawn between young-generation collections. Each leaves about 300 KB of layers and glyphs behind, and the
    // collector let the forty names' scratch (12 MB) pile up before it ran, which made this list the start's peak memory.
    private const int NamesBetweenCollections = 8;

    private const float MaxPixelSize = 46f;
    private const float OutlineWidth = 5f;

    // Outline colours by the cat's tier, warm for the kittens through to gold for the cosmic cats; each deep enough
    // to read on the cream rows.
    private static readonly Color[] TierOutlines =
    [
        Color.FromBytes(214, 104, 40),
        Color.FromBytes(164, 90, 48),
        Color.FromBytes(22, 132, 126),
        Color.FromBytes(44, 92, 172),
        Color.FromBytes(116, 64, 176),
        Color.FromBytes(192, 58, 128),
        Color.FromBytes(196, 116, 8),
    ];

    private CatNamePictures(IReadOnlyList<Sprite> english, LazySpriteList simplified, LazySpriteList traditional)
    {
        English = english;
        ChineseSimplified = simplified;
        ChineseTraditional = traditional;
    }

    /// <summary>English name pictures by level − 1 (the game's catNameList).</summary>
    public IReadOnlyList<Sprite> English { get; }

    /// <summary>Simplified Chinese name pictures by level − 1 (catNameListCN), drawn on first read.</summary>
    public LazySpriteList ChineseSimplified { get; }

    /// <summary>Traditional Chinese name pictures by level − 1 (catNameListTW), drawn on first read.</summary>
    public LazySpriteList ChineseTraditional { get; }

    /// <summary>
    /// Draws the 40 English pictures now; each Chinese list is drawn on its first read, as most players never need
    /// it. Every list always comes out the same.
    /// </summary>
    public static CatNamePictures Generate(FontSet fonts)
    {
        ArgumentNullException.ThrowIfNull(fonts);
        return new CatNamePictures(
            RenderList(CatNames.English, "CatName", fonts),
            new LazySpriteList(CatNames.LevelCount, () => RenderList(CatNames.ChineseSimplified, "CatNameCN", fonts)),
            new LazySpriteList(CatNames.LevelCount, () => RenderList(CatNames.ChineseTraditional, "CatNameTW", fonts)));
    }

    /// <summary>Draws one name picture for a cat of <paramref name="level"/> (1 to 40).</summary>
    public static Sprite Render(string name, int level, FontSet fonts, string spriteName)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, CatNames.LevelCount);
        var outline = TierOutlines[(int)CatDesigns.For(level).Tier];
        var shadow = new TextShadow(new Color(outline.R * 0.55f, outline.G * 0.55f, outline.B * 0.55f, 0.55f), 0, 3, 3);
        return TextRenderer.RenderToBox(name, fonts, Width, Height, MaxPixelSize, Color.White, outline, OutlineWidth, shadow, spriteName);
    }

    private static Sprite[] RenderList(IReadOnlyList<string> names, string prefix, FontSet fonts)
    {
        var sprites = new Sprite[CatNames.LevelCount];
        for (int first = 0; first < sprites.Length; first += NamesBetweenCollections)
        {
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            // Packed once drawn: the shop shows a few at a time, and the window unpacks one only to upload it.
            Parallel.For(first, Math.Min(sprites.Length, first + NamesBetweenCollections), PaintingThreads.Options,
                i => sprites[i] = Render(names[i], i + 1, fonts, $"{prefix}/{i + 1}").Pack());
        }

        return sprites;
    }
}

using Purrtopia.Engine;
using Purrtopia.Engine.Resources;
using Purrtopia.Engine.Text;

namespace Purrtopia.Game.Content;

/// <summary>
/// The pictures of the cats' names shown in the shop: white rounded lettering with a soft coloured outline and
/// shadow, centred in a fixed box. The outline colour rises through four tiers as the cats grow grander.
/// </summary>
public sealed class CatNamePictures
{
    /// <summary>Width of every name picture in pixels.</summary>
    public const int Width = 300;

    /// <summary>Height of every name picture in pixels.</summary>
    public const int Height = 64;

    private const float MaxPixelSize = 46f;
    private const float OutlineWidth = 5f;

    // Outline colours by tier of ten levels: warm orange, teal, royal purple, cosmic gold; deep enough to read on the cream rows.
    private static readonly Color[] TierOutlines =
    [
        Color.FromBytes(214, 104, 40),
        Color.FromBytes(22, 132, 126),
        Color.FromBytes(116, 64, 176),
        Color.FromBytes(196, 116, 8),
    ];

    private CatNamePictures(Sprite[] english, Sprite[] simplified, Sprite[] traditional)
    {
        English = english;
        ChineseSimplified = simplified;
        ChineseTraditional = traditional;
    }

    /// <summary>English name pictures by level − 1 (the game's catNameList).</summary>
    public IReadOnlyList<Sprite> English { get; }

    /// <summary>Simplified Chinese name pictures by level − 1 (catNameListCN).</summary>
    public IReadOnlyList<Sprite> ChineseSimplified { get; }

    /// <summary>Traditional Chinese name pictures by level − 1 (catNameListTW).</summary>
    public IReadOnlyList<Sprite> ChineseTraditional { get; }

    /// <summary>Draws all 120 pictures; the three lists render in parallel and always come out the same.</summary>
    public static CatNamePictures Generate(FontSet fonts)
    {
        ArgumentNullException.ThrowIfNull(fonts);
        var lists = new (IReadOnlyList<string> Names, string Prefix)[]
        {
            (CatNames.English, "CatName"),
            (CatNames.ChineseSimplified, "CatNameCN"),
            (CatNames.ChineseTraditional, "CatNameTW"),
        };
        var sprites = new Sprite[lists.Length][];
        for (int l = 0; l < lists.Length; l++)
        {
            sprites[l] = new Sprite[CatNames.LevelCount];
        }

        Parallel.For(0, lists.Length * CatNames.LevelCount, job =>
        {
            int list = job / CatNames.LevelCount;
            int level = (job % CatNames.LevelCount) + 1;
            sprites[list][level - 1] = Render(lists[list].Names[level - 1], level, fonts, $"{lists[list].Prefix}/{level}");
        });
        return new CatNamePictures(sprites[0], sprites[1], sprites[2]);
    }

    /// <summary>Draws one name picture for a cat of <paramref name="level"/> (1 to 40).</summary>
    public static Sprite Render(string name, int level, FontSet fonts, string spriteName)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, CatNames.LevelCount);
        var outline = TierOutlines[(level - 1) / 10];
        var shadow = new TextShadow(new Color(outline.R * 0.55f, outline.G * 0.55f, outline.B * 0.55f, 0.55f), 0, 3, 3);
        return TextRenderer.RenderToBox(name, fonts, Width, Height, MaxPixelSize, Color.White, outline, OutlineWidth, shadow, spriteName);
    }
}

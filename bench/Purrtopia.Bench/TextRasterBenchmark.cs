/*
 * Times stages of text work one after another and prints a line for each, starting with the font
 * load that the later stages depend on. Run lays out the labels untimed to learn which glyphs they
 * need; that distinct set feeds RasteriseAll, called once as warm-up and then in timed rounds.
 * Label layout is then timed over many rounds, and cat name picture generation in a single go.
 */
using System.Diagnostics;
using Purrtopia.Engine.Text;
using Purrtopia.Game.Content;

namespace Purrtopia.Bench;

/// <summary>Times the text path: rasterising a screenful of glyphs, laying out its labels, and drawing the name pictures.</summary>
internal sealed class TextRasterBenchmark : IBenchmark
{
    // The labels of a busy main screen with the shop open, in the three scripts the game draws.
    private static readonly string[] ScreenLabels =
    [
        "12.3K", "Fast Buy", "800", "Shop", "Tasks", "Settings", "Double income", "23:59:59", "Level 12", "Upgrade 10",
        "Merge two cats of the same level to get a better cat", "Free", "Watch a video to get this cat", "1.75M", "Collect",
        "快速购买", "商店", "每日任务", "双倍收益", "看视频免费领取", "合并两只相同等级的猫咪",
        "快速購買", "商店", "每日任務", "雙倍收益", "看影片免費領取", "合併兩隻相同等級的貓咪",
        "شراء سريع", "المتجر", "المهام اليومية", "مستوى 12", "دمج قطتين من نفس المستوى",
    ];

    private static readonly float[] Sizes = [24f, 32f, 40f];

    /// <summary>Runs the measurements and prints one line per figure.</summary>
    /// <inheritdoc />
    public string Name => "text";

    /// <inheritdoc />
    public void Run(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        var loading = Stopwatch.StartNew();
        var fonts = GameFonts.Load();
        output.WriteLine($"text: load 4 fonts: {loading.Elapsed.TotalMilliseconds:F1} ms");

        var blocks = Sizes.SelectMany(size => ScreenLabels.Select(label => TextLayout.Layout(label, fonts, size))).ToArray();
        // A glyph counts once per font and pixel size, so a letter shared by several labels is one
        // entry, while another size makes a separate one.
        var glyphs = blocks.SelectMany(b => b.Glyphs).Select(g => (g.Font, g.GlyphIndex, g.PixelSize)).Distinct().ToArray();

        RasteriseAll(glyphs); // warm-up: JIT and font pages
        const int Rounds = 10;
        var cold = Stopwatch.StartNew();
        for (int round = 0; round < Rounds; round++)
        {
            RasteriseAll(glyphs);
        }

        // Milliseconds for one pass; the per-glyph figure multiplies by 1000, so 20 ms over 400
        // glyphs prints as 50.0 µs.
        double perScreen = cold.Elapsed.TotalMilliseconds / Rounds;
        output.WriteLine($"text: rasterise a screen's {glyphs.Length} distinct glyphs (3 sizes, 3 scripts): {perScreen:F2} ms, {perScreen * 1000 / glyphs.Length:F1} µs per glyph");

        const int LayoutRounds = 200;
        var layout = Stopwatch.StartNew();
        for (int round = 0; round < LayoutRounds; round++)
        {
            foreach (string label in ScreenLabels)
            {
                TextLayout.Layout(label, fonts, 32);
            }
        }

        // Divided by rounds only, so the figure covers the whole label list at one size: 100 ms
        // over 200 rounds prints as 500 µs.
        output.WriteLine($"text: lay out {ScreenLabels.Length} labels: {layout.Elapsed.TotalMilliseconds / LayoutRounds * 1000:F0} µs");

        var names = Stopwatch.StartNew();
        var pictures = CatNamePictures.Generate(fonts);
        output.WriteLine($"text: generate {pictures.English.Count * 3} cat name pictures: {names.Elapsed.TotalMilliseconds:F0} ms ({Environment.ProcessorCount} cores)");
    }

    private static void RasteriseAll((TrueTypeFont Font, int Glyph, float PixelSize)[] glyphs)
    {
        // A new cache for each pass starts without the glyphs of earlier passes, so the timed
        // rounds repeat the work.
        var cache = new GlyphCache();
        foreach (var (font, glyph, size) in glyphs)
        {
            cache.Get(font, glyph, size);
        }
    }
}

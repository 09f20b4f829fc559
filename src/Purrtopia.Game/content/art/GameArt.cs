using System.Collections.Concurrent;
using Purrtopia.Engine.Resources;
using Purrtopia.Engine.UI;

namespace Purrtopia.Game.Content;

/// <summary>
/// All generated pictures of the game. <see cref="Generate"/> paints the fixed set the board needs (safe on a background
/// thread); the home room and its decorations are painted on first request, and sized pieces (buttons, panels, ribbons,
/// bars) on the thread pool from their first request, a sprite of the right size standing for each at once. Every picture is packed as it is painted (see <see cref="PixelPacker"/>): the set holds a few
/// megabytes instead of tens, and the window unpacks a picture only to upload it.
/// Every accessor may be called from any thread.
/// </summary>
public sealed class GameArt
{
    /// <summary>Number of cat levels with a picture.</summary>
    public const int CatLevels = 40;

    /// <summary>Side of a cat picture in pixels.</summary>
    public const int CatSize = CatAnatomy.Size;

    /// <summary>Side of an icon in pixels.</summary>
    public const int IconSize = 128;

    /// <summary>Side of a box cushion and of the add-box cell in pixels.</summary>
    public const int CushionSize = 200;

    /// <summary>Width of the board background in pixels.</summary>
    public const int BoardWidth = 700;

    /// <summary>Height of the board background in pixels.</summary>
    public const int BoardHeight = 880;

    /// <summary>Pixel height of the board when it holds three rows of boxes, one row of 214 less.</summary>
    public const int BoardShortHeight = BoardHeight - 214;

    /// <summary>Width of the screen background: the canvas width.</summary>
    public const int ScreenWidth = (int)Canvas.Width;

    /// <summary>Height of the screen background: the canvas height.</summary>
    public const int ScreenHeight = (int)Canvas.Height;

    /// <summary>Side of the popup light rays in pixels.</summary>
    public const int RaysSize = 640;

    /// <summary>Width of the home room in pixels, wider than the screen so it scrolls.</summary>
    public const int RoomWidth = 1500;

    /// <summary>Height of the home room in pixels, taller than the screen so it pans up and down.</summary>
    public const int RoomHeight = 1700;

    /// <summary>Side of a decoration item in pixels.</summary>
    public const int DecorationSize = 256;

    /// <summary>Number of looks of each decoration kind.</summary>
    public const int DecorationVariants = 3;

    private readonly Sprite[] cats = new Sprite[CatLevels];
    private readonly Sprite[] icons = new Sprite[Enum.GetValues<IconKind>().Length];
    private readonly Lazy<Sprite>[] decorations = new Lazy<Sprite>[Enum.GetValues<DecorationKind>().Length * DecorationVariants];
    private readonly ConcurrentDictionary<(string Kind, int Style, int Width, int Height), Sprite> sized = new();

    // One piece at a time, in the order asked for: a large piece already paints its bands on several threads, and
    // painting dozens at once would hold all their pixels and scratch together.
    private static readonly TaskScheduler SizedPainter = new ConcurrentExclusiveSchedulerPair().ExclusiveScheduler;

    // The room alone is 10 MB of pixels and only the home scene shows it, so it waits until that scene is first loaded.
    private readonly Lazy<Sprite> room;

    private GameArt(int seed)
    {
        Seed = seed;
        room = new Lazy<Sprite>(() => RoomPainter.Room(ArtRandom.For(Seed, "Home/Room")));
        foreach (DecorationKind kind in Enum.GetValues<DecorationKind>())
        {
            for (int v = 0; v < DecorationVariants; v++)
            {
                int variant = v;
                decorations[DecorationSlot(kind, variant)] = new Lazy<Sprite>(() => DecorationPainter.Paint(kind, variant));
            }
        }
    }

    /// <summary>The seed the pictures were generated from.</summary>
    public int Seed { get; }

    /// <summary>The cushion of an empty or occupied board box.</summary>
    public Sprite BoxCushion { get; private set; } = null!;

    /// <summary>The cushion under a dragged cat's possible drop target.</summary>
    public Sprite BoxCushionHighlighted { get; private set; } = null!;

    /// <summary>The cell that offers one more box.</summary>
    public Sprite AddBoxCell { get; private set; } = null!;

    /// <summary>The peach board behind the cushions, <see cref="BoardWidth"/> × <see cref="BoardHeight"/>.</summary>
    public Sprite BoardBackground { get; private set; } = null!;

    /// <summary>The board for three rows, <see cref="BoardWidth"/> × <see cref="BoardShortHeight"/>.</summary>
    public Sprite BoardShortBackground { get; private set; } = null!;

    /// <summary>The cream full-screen background of the main scene.</summary>
    public Sprite ScreenBackground { get; private set; } = null!;

    /// <summary>Light rays that turn behind popup pictures.</summary>
    public Sprite Rays { get; private set; } = null!;

    /// <summary>The home scene's room, <see cref="RoomWidth"/> × <see cref="RoomHeight"/>, painted on first use.</summary>
    public Sprite RoomBackground => room.Value;

    /// <summary>A small dark translucent square, stretched over the screen behind a popup.</summary>
    public Sprite DimOverlay { get; private set; } = null!;

    /// <summary>The red dot that says a task can be collected.</summary>
    public Sprite TaskBadge { get; private set; } = null!;

    /// <summary>The bubble behind a "+coins" popup (a coin and a plus, room for the number on the right).</summary>
    public Sprite CoinPopup { get; private set; } = null!;

    /// <summary>Paints the whole fixed set in parallel, reporting progress from 0 to 1 as pictures finish.</summary>
    public static GameArt Generate(int seed, IProgress<float>? progress = null)
    {
        var art = new GameArt(seed);
        List<Action> steps = art.Steps();
        int done = 0;
        Parallel.ForEach(steps, PaintingThreads.Options, step =>
        {
            step();
            progress?.Report(Interlocked.Increment(ref done) / (float)steps.Count);
        });
        return art;
    }

    /// <summary>The sizes in pixels the desktop asks the game's icon in, smallest first.</summary>
    public static IReadOnlyList<int> AppIconSizes { get; } = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>Paints the game's icon, the first cat's face on an orange tile, as a square of <paramref name="size"/> pixels.</summary>
    public static Sprite PaintAppIcon(int size)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size);
        return AppIconPainter.Paint(size);
    }

    /// <summary>Paints one cat level alone, the picture the set holds for that seed, for a screen shown before the set is ready.</summary>
    public static Sprite PaintCat(int level, int seed)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, CatLevels);
        string name = "Cat/Cat" + level;
        return CatPainter.Paint(CatDesigns.For(level), name, ArtRandom.For(seed, name));
    }

    /// <summary>Paints a progress bar's track and fill alone, for a screen shown before the set is ready.</summary>
    public static (Sprite Track, Sprite Fill) PaintProgressBar(int width, int height) =>
        (SkinPainter.ProgressBarBackground(width, height), SkinPainter.ProgressBarFill(width, height));

    /// <summary>The picture of a cat level from 1 to <see cref="CatLevels"/>.</summary>
    public Sprite Cat(int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, CatLevels);
        return cats[level - 1];
    }

    /// <summary>An icon of the UI skin.</summary>
    public Sprite Icon(IconKind kind) => icons[(int)kind];

    /// <summary>An icon painted at <paramref name="size"/> pixels, for a picture shown larger than an icon (the presents on the board).</summary>
    public Sprite Icon(IconKind kind, int size) => Sized("Icon", (int)kind, size, size, () => IconPainter.Paint(kind, size));

    /// <summary>A parachute carrying a gift box, <paramref name="width"/> pixels wide and twice as tall; its lower square is the landed gift box.</summary>
    public Sprite ParachuteGift(int width) => Sized("ParachuteGift", 0, width, 2 * width, () => PresentPainter.ParachuteGift(width));

    /// <summary>A decoration item of the home room, painted on first use; <paramref name="variant"/> from 0 to <see cref="DecorationVariants"/> − 1.</summary>
    public Sprite Decoration(DecorationKind kind, int variant)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(variant);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(variant, DecorationVariants);
        return decorations[DecorationSlot(kind, variant)].Value;
    }

    /// <summary>Paints the room and every decoration now, if not done yet; the home scene's loading does it off the main thread.</summary>
    public void PaintHome()
    {
        _ = room.Value;
        Parallel.ForEach(decorations, PaintingThreads.Options, decoration => _ = decoration.Value);
    }

    /// <summary>A button body of the given style and size in pixels.</summary>
    public Sprite Button(ButtonStyle style, int width, int height) =>
        Sized("Button", (int)style, width, height, () => SkinPainter.Button(style, width, height));

    /// <summary>The white glow laid over a drop target while a dragged cat is above it, of the given side in pixels.</summary>
    public Sprite DropGlow(int size) => Sized("DropGlow", 0, size, size, () => BoardPainter.DropGlow(size));

    /// <summary>A rounded panel card of the given size in pixels, shadow included.</summary>
    public Sprite Panel(int width, int height) => Sized("Panel", 0, width, height, () => SkinPainter.Panel(width, height));

    /// <summary>The soft tile a decoration item or a cat of the home scene's lists sits on.</summary>
    public Sprite HomeTile(int width, int height) => Sized("HomeTile", 0, width, height, () => HomeTilePainter.Tile(width, height));

    /// <summary>The veil over a home decoration item that is still locked, the shape of <see cref="HomeTile"/>.</summary>
    public Sprite HomeTileVeil(int width, int height) => Sized("HomeVeil", 0, width, height, () => HomeTilePainter.Veil(width, height));

    /// <summary>A title ribbon for the top of a card.</summary>
    public Sprite HeaderRibbon(int width, int height) =>
        Sized("Ribbon", 0, width, height, () => SkinPainter.HeaderRibbon(width, height));

    /// <summary>The track of a progress bar (the reward bar, the loading bar).</summary>
    public Sprite ProgressBarBackground(int width, int height) =>
        Sized("BarBack", 0, width, height, () => SkinPainter.ProgressBarBackground(width, height));

    /// <summary>The fill of a progress bar, for a horizontal fill amount.</summary>
    public Sprite ProgressBarFill(int width, int height) =>
        Sized("BarFill", 0, width, height, () => SkinPainter.ProgressBarFill(width, height));

    /// <summary>The track of an on/off switch in its on or off colour.</summary>
    public Sprite SwitchTrack(bool on, int width, int height) =>
        Sized("SwitchTrack", on ? 1 : 0, width, height, () => SkinPainter.SwitchTrack(width, height, on));

    /// <summary>The knob of an on/off switch.</summary>
    public Sprite SwitchKnob(int size) => Sized("SwitchKnob", 0, size, size, () => SkinPainter.SwitchKnob(size));

    /// <summary>Every picture of the fixed set (cats, icons, surfaces, the room and its decorations), for review; paints the home ones if not yet done.</summary>
    public IEnumerable<Sprite> FixedSprites()
    {
        foreach (Sprite cat in cats)
        {
            yield return cat;
        }

        foreach (Sprite icon in icons)
        {
            yield return icon;
        }

        yield return BoxCushion;
        yield return BoxCushionHighlighted;
        yield return AddBoxCell;
        yield return BoardBackground;
        yield return BoardShortBackground;
        yield return ScreenBackground;
        yield return Rays;
        yield return RoomBackground;
        yield return DimOverlay;
        yield return TaskBadge;
        yield return CoinPopup;
        foreach (Lazy<Sprite> decoration in decorations)
        {
            yield return decoration.Value;
        }
    }

    private static int DecorationSlot(DecorationKind kind, int variant) => (int)kind * DecorationVariants + variant;

    private Sprite Sized(string kind, int style, int width, int height, Func<Sprite> paint)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        // Painted on the thread pool: a scene asks for dozens of pieces while it is built, most of them for panels still
        // hidden, and the window waits only for those it draws at once.
        return sized.GetOrAdd((kind, style, width, height), _ => new Sprite(width, height, Task.Factory.StartNew(paint, CancellationToken.None, TaskCreationOptions.None, SizedPainter)));
    }

    // Each step writes its own slot, so the steps can run in parallel without locks.
    private List<Action> Steps()
    {
        var steps = new List<Action>();
        for (int level = 1; level <= CatLevels; level++)
        {
            int l = level;
            steps.Add(() => cats[l - 1] = PaintCat(l, Seed));
        }

        foreach (IconKind kind in Enum.GetValues<IconKind>())
        {
            steps.Add(() => icons[(int)kind] = IconPainter.Paint(kind));
        }

        steps.Add(() => BoxCushion = BoardPainter.BoxCushion(false));
        steps.Add(() => BoxCushionHighlighted = BoardPainter.BoxCushion(true));
        steps.Add(() => AddBoxCell = BoardPainter.AddBoxCell());
        steps.Add(() => BoardBackground = BoardPainter.BoardBackground(BoardHeight));
        steps.Add(() => BoardShortBackground = BoardPainter.BoardBackground(BoardShortHeight));
        steps.Add(() => ScreenBackground = BoardPainter.ScreenBackground(ArtRandom.For(Seed, "UI/ScreenBackground")));
        steps.Add(() => Rays = BoardPainter.Rays());
        steps.Add(() => DimOverlay = SkinPainter.DimOverlay());
        steps.Add(() => TaskBadge = SkinPainter.TaskBadge());
        steps.Add(() => CoinPopup = SkinPainter.CoinPopup());
        return steps;
    }
}

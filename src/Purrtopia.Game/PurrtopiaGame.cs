using Purrtopia.Engine;
using Purrtopia.Engine.Prefs;
using Purrtopia.Engine.Resources;
using Purrtopia.Engine.Scene;
using Purrtopia.Game.Content;
using Purrtopia.Game.Platform.Ads;
using Purrtopia.Game.Scenes;

/// <summary>The game's entry point: wires the saved state, the clock and the content into a runtime and starts the first scene.</summary>
public static class PurrtopiaGame
{
    // Pictures and sounds take a moment to make and never change, so one set serves every game of the process.
    private const int ContentSeed = 20250314;
    // The art review scene is no part of the game's scene list, so it sits after the game's three.
    private const int GalleryBuildIndex = 3;
    private const int MessageBuildIndex = 4;
    private const string HomeTune = "Audio/2";
    private static readonly PaintedOnce Art = new();
    // Each sound is made when first read: in the window the loading step makes them ahead of play, headless only what is played.
    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> Sounds = new(() => GameAudio.Generate(ContentSeed));
    private static readonly Lazy<CatNamePictures> NamePictures = new(() => CatNamePictures.Generate(GameFonts.Load()));

    /// <summary>Starts a game in the runtime: its own state, its content and scenes registered, and the first scene loaded.</summary>
    public static void Configure(Runtime runtime, IPreferenceStore store, GameOptions options)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(options);

        TrustedClock clock = options.Now is DateTime start
            ? new TrustedClock(new SteppedTimeSource(start, () => runtime.Time.Seconds))
            : new TrustedClock(new SystemTimeSource());
        GameContext context = GameContext.Start(runtime, store, clock, options.Ads);

        // The save's first start records the culture its dates are written in; every later start reads it back. A save
        // that records none is looked at now and judged while the loading screen shows.
        context.BeginSaveCulture();
        if (options.Seed is int seed)
        {
            runtime.Random.Reseed(seed);
        }

        if (options.Language is string language)
        {
            store.SetString(SaveKeys.LanguageType, language);
        }

        // Pictures, sounds and name pictures are made while the loading scene counts; the templates on the main thread after.
        // Headless frames run back to back, so there they are made on the main thread when the board is let in: a run of
        // N frames is then the same anywhere, and a run that ends sooner makes none. Headless runs, and a window that found
        // no audio device, play no sound, so they make a sound only when the game plays it.
        bool makeSounds = !options.Headless;
        runtime.Scenes.RunLoadStepsInline = options.Headless;

        GameContent? content = null;
        GameContent Content() => content ??= RegisterContent(runtime.Resources);
        runtime.Scenes.Register(LoadingScene.Name, LoadingScene.BuildIndex, LoadingScene.Build);
        runtime.Scenes.Register(MainScene.Name, MainScene.BuildIndex, scene => MainScene.Build(scene, Content()))
            .AddLoadStep(progress => PrepareContent(progress, makeSounds && runtime.Audio.IsAudible))
            .AddLoadStep(_ => context.SettleSaveCulture());
        runtime.Scenes.Register(HomeScene.Name, HomeScene.BuildIndex, scene => HomeScene.Build(scene, Content()))
            .AddLoadStep(_ => HomeScene.PaintPictures(new UiKit(PaintArt(null))));
        if (options.Message is (string title, string text))
        {
            runtime.Scenes.Register(MessageScene.Name, MessageBuildIndex, scene => MessageScene.Build(scene, PaintArt(null), title, text));
            runtime.Scenes.Load(MessageScene.Name);
            return;
        }

        if (options.Gallery)
        {
            runtime.Scenes.Register(GalleryScene.Name, GalleryBuildIndex, scene => GalleryScene.Build(scene, PaintArt(null), CatNames.English));
            runtime.Scenes.Load(GalleryScene.Name);
            return;
        }

        runtime.Scenes.Load(LoadingScene.Name);
    }

    // Runs on the loading thread: the pictures are most of the work, the sounds and the name pictures the rest.
    // The home tune is made only when the room first plays it: the window makes it then, in the background.
    private static void PrepareContent(IProgress<float>? progress, bool makeSounds)
    {
        bool fresh = !NamePictures.IsValueCreated;
        PaintArt(progress is null ? null : new PartOfProgress(progress, 0f, 0.7f));
        if (makeSounds)
        {
            foreach ((string path, AudioClip clip) in Sounds.Value)
            {
                if (path != HomeTune)
                {
                    // The count makes the clip; reading a tune's samples would also decode the whole tune again.
                    _ = clip.SampleCount;
                }
            }

            // The board's tune is mixed in whole-loop buffers of several megabytes; handing them back now keeps them
            // from standing under the name pictures' scratch, which would otherwise make the load's highest point.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }

        progress?.Report(0.85f);
        CatNamePictures names = NamePictures.Value;
        // A Chinese player's list is drawn here too, so that the shop never waits for it.
        if (Localization.currentLanguage == LanguageType.Chinese)
        {
            names.ChineseSimplified.Make();
        }
        else if (Localization.currentLanguage == LanguageType.ChineseTraditional)
        {
            names.ChineseTraditional.Make();
        }

        if (fresh)
        {
            // Making the content leaves tens of megabytes of scratch behind; a compacting collection now hands it back
            // before the board starts, instead of the heap staying at its loading-time size for the whole game.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }

        progress?.Report(1f);
    }

    private static GameArt PaintArt(IProgress<float>? progress) => Art.Get(progress);

    private static GameContent RegisterContent(ResourceRegistry resources)
    {
        GameArt art = PaintArt(null);
        foreach ((string path, AudioClip clip) in Sounds.Value)
        {
            resources.Register(path, clip);
        }


        CatNamePictures names = NamePictures.Value;
        var templates = new Node[CatTemplates.TopLevel];
        var sprites = new List<Sprite>(CatTemplates.TopLevel);
        for (int level = 1; level <= CatTemplates.TopLevel; level++)
        {
            Sprite picture = art.Cat(level);
            sprites.Add(picture);
            templates[level - 1] = CatTemplateFactory.Build(level, picture, art.Button(ButtonStyle.Buy, 52, 52));
            resources.Register(CatTemplates.Path(level), templates[level - 1]);
        }

        HouseAdNetwork.Creative = new HouseAdCreative(art.Rays, sprites, art.Button(ButtonStyle.Neutral, 170, 64));
        return new GameContent
        {
            Kit = new UiKit(art),
            CatTemplates = templates,
            CatSprites = sprites,
            CatNames = names.English,
            CatNamesCN = names.ChineseSimplified,
            CatNamesTW = names.ChineseTraditional,
        };
    }

    // The art of the process, painted by the first game that asks, reporting to that game's progress.
    private sealed class PaintedOnce
    {
        private readonly Lock gate = new();
        private GameArt? art;

        public GameArt Get(IProgress<float>? progress)
        {
            lock (gate)
            {
                return art ??= GameArt.Generate(ContentSeed, progress);
            }
        }
    }

    // Reports a step's own progress as its share of the whole.
    private sealed class PartOfProgress(IProgress<float> whole, float from, float to) : IProgress<float>
    {
        public void Report(float value) => whole.Report(from + ((to - from) * value));
    }
}

using Purrtopia.Engine;
using Purrtopia.Engine.Prefs;
using Purrtopia.Engine.Scene;
using Purrtopia.Game.Content;
using Purrtopia.Raylib;

namespace Purrtopia;

/// <summary>Starts Purrtopia: reads the command line, opens the saved game, and runs the frames in the window or headless.</summary>
internal static class Program
{
    private const int Success = 0;
    private const int Failure = 1;
    private const int BadArguments = 2;

    private static int Main(string[] args)
    {
        LaunchOptions options;
        InputScript input;
        try
        {
            options = CommandLineParser.Parse(args, DataFolder.Default());
            input = options.InputFile is null ? InputScript.Empty : InputScript.Load(options.InputFile);
            if (options.ScreenshotFile is { } picture)
            {
                OutputFile.Prepare("--screenshot", picture, options.DataDirectory);
            }

            if (options.DumpTreeFile is { } tree)
            {
                OutputFile.Prepare("--dump-tree", tree, options.DataDirectory);
            }
        }
        catch (CommandLineException error)
        {
            Console.Error.WriteLine($"Purrtopia: {error.Message}");
            return BadArguments;
        }

        if (options.ShowHelp)
        {
            Console.Out.WriteLine(CommandLineParser.Usage);
            return Success;
        }

        if (options.ShowVersion)
        {
            Console.Out.WriteLine(GameVersion.WindowTitle);
            return Success;
        }

        if (options.DesktopFilesFolder is { } desktopFiles)
        {
            return Transfer(() => DesktopFiles.Write(desktopFiles));
        }

        if (options.Frames is { } lastFrame && input.EventsAfter(lastFrame) is > 0 and var late)
        {
            Console.Error.WriteLine($"Purrtopia: --input: {late} scripted event(s) come after the last frame ({lastFrame}) and are not played");
        }

        if (DataFolderAccess.UseProblem(options.DataDirectory) is { } unusable)
        {
            Console.Error.WriteLine($"Purrtopia: cannot use the data folder {options.DataDirectory}: {unusable}");
            return BadArguments;
        }

        if (options.ExportFile is { } exportFile)
        {
            return Transfer(() => SaveTransfer.Export(options.DataDirectory, exportFile));
        }

        using var folderLock = DataFolderLock.TryTake(options.DataDirectory, out var refusal);
        if (folderLock is null)
        {
            Console.Error.WriteLine($"Purrtopia: {refusal ?? AlreadyRunning(options.DataDirectory)}");
            // An import is a command, not a game: it answers on the console alone.
            if (refusal is null && !options.Headless && options.ImportFile is null)
            {
                ShowMessage(options, AlreadyRunningCard.Terms, options.Language?.ToString());
            }

            return BadArguments;
        }

        if (options.ImportFile is { } importFile)
        {
            return Transfer(() => SaveTransfer.Import(options.DataDirectory, importFile));
        }

        // Before the save is opened and the window made: by the first frame the code is compiled.
        if (!options.Headless)
        {
            CodeWarmUp.Start(typeof(PurrtopiaGame), typeof(Runtime), typeof(RaylibHost), typeof(SqlitePreferenceStore));
        }

        using var signals = new CloseSignals();
        using var store = new SqlitePreferenceStore(options.DataDirectory);
        // The game shows these to the player; the console keeps a record for whoever started it.
        if (store.StoreProblem is { } opening)
        {
            Console.Error.WriteLine($"Purrtopia: {opening}");
        }

        foreach (var row in store.UnreadableRows)
        {
            Console.Error.WriteLine($"Purrtopia: unreadable saved value reset: {row}");
        }

        store.StoreProblemRaised += problem => Console.Error.WriteLine($"Purrtopia: {problem}");

        var seed = options.Seed ?? Random.Shared.Next();
        var runtime = new Runtime(seed);
        PurrtopiaGame.Configure(runtime, store, new GameOptions
        {
            Now = options.Now,
            Language = options.Language?.ToString(),
            Seed = seed,
            Gallery = options.Gallery,
            Headless = options.Headless,
        });

        var exitCode = Success;
        var upkeep = new StoreUpkeep(store, runtime);
        if (options.Headless)
        {
            HeadlessRunner.Run(runtime, input, options.Frames, upkeep.BeforeFrame, () => signals.Requested);
        }
        else
        {
            exitCode = RaylibHost.Run(runtime, new WindowOptions
            {
                Title = GameVersion.WindowTitle,
                PaintIcons = () => [.. GameArt.AppIconSizes.Select(GameArt.PaintAppIcon)],
                Placement = SavedWindowPlacement.Read(),
                Closing = SavedWindowPlacement.Write,
                DataDir = options.DataDirectory,
                Frames = options.Frames,
                ScreenshotPath = options.ScreenshotFile,
                LoadFonts = () => GameFonts.Load(),
                CloseRequested = () => signals.Requested,
                BeforeFrame = frame =>
                {
                    upkeep.BeforeFrame();
                    input.Feed(frame, runtime.Input, runtime.Screen);
                },
            });
        }

        if (options.DumpTreeFile is { } dumpFile && !TryDumpTree(runtime, dumpFile))
        {
            exitCode = Failure;
        }

        // Closed here, not at the end of the scope, so that a save that failed at close can still be told.
        store.Dispose();
        // The window is gone, but what could not be saved must not go unsaid: a last card tells the player.
        if (store.ProblemKind == StoreProblemKind.LostAtClose && !options.Headless && !signals.Requested)
        {
            ShowMessage(options, StoreProblemTexts.Card(StoreProblemKind.LostAtClose), Localization.currentLanguage.ToString());
        }

        return exitCode;
    }

    /// <summary>The one line a second game on the same data folder says before it exits.</summary>
    internal static string AlreadyRunning(string dataDirectory) =>
        $"Purrtopia is already running on the data folder {dataDirectory}; close that game first (this one has not touched the save)";

    // A player who started the game twice sees why nothing happens; the window closes as any window does. The terms
    // are shown in the language given, else the desktop's.
    private static void ShowMessage(LaunchOptions options, (string Title, string Text) terms, string? language)
    {
        var runtime = new Runtime(options.Seed ?? 0);
        PurrtopiaGame.Configure(runtime, new MemoryPreferenceStore(), new GameOptions { Message = terms, Language = language });
        RaylibHost.Run(runtime, new WindowOptions { DataDir = options.DataDirectory, Frames = options.Frames, ScreenshotPath = options.ScreenshotFile, LoadFonts = () => GameFonts.Load() });
    }

    private static int Transfer(Func<string> transfer)
    {
        try
        {
            Console.Out.WriteLine($"Purrtopia: {transfer()}");
            return Success;
        }
        catch (Exception error) when (error is SaveTransferException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Purrtopia: {error.Message}");
            return BadArguments;
        }
    }

    private static bool TryDumpTree(Runtime runtime, string path)
    {
        try
        {
            using var writer = new StreamWriter(path);
            SceneTreeDump.Write(runtime, writer);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Purrtopia: could not write the scene tree to {path}: {error.Message}");
            return false;
        }
    }
}

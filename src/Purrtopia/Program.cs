using Purrtopia.Engine;
using Purrtopia.Engine.Prefs;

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

        using var store = new SqlitePreferenceStore(options.DataDirectory);
        // The game shows these to the player; the console keeps a record for whoever started it.
        if (store.StoreProblem is { } opening)
        {
            Console.Error.WriteLine($"Purrtopia: {opening}");
        }

        store.StoreProblemRaised += problem => Console.Error.WriteLine($"Purrtopia: {problem}");

        var runtime = new Runtime(options.Seed ?? Random.Shared.Next());
        if (options.Now is { } start)
        {
            TrustedClock.Current = new TrustedClock(new SteppedTimeSource(start, () => runtime.Time.Seconds));
        }

        // Game entry: PurrtopiaGame.Configure(runtime, store, gameOptions) registers and loads the scenes here.
        // Until it exists the run shows the runtime's empty scene.
        if (!options.Headless)
        {
            return RunInWindow(runtime, options, input);
        }

        HeadlessRunner.Run(runtime, input, options.Frames);
        return Success;
    }

    /// <summary>The one place the window host is started.</summary>
    private static int RunInWindow(Runtime runtime, LaunchOptions options, InputScript input)
    {
        // Window host: Purrtopia.Raylib.RaylibHost.Run(runtime, new WindowOptions { ... options.Frames,
        // options.ScreenshotFile, input ... }) goes here and its result is returned.
        Console.Error.WriteLine("Purrtopia: no window backend is available in this build; use --headless.");
        return Failure;
    }
}

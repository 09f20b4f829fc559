/*
 * Walks the arguments once, left to right, building an immutable options record by copying it for
 * each option found. Options that take a value fetch it through one helper, which also moves the
 * loop's index past it, and typed values then go through a small parser of their own. Rules that
 * involve two options are checked only after the walk, so the order of options on the command line
 * does not matter. The first problem found ends parsing with a one-line CommandLineException,
 * which Program prints to standard error before returning exit code 2.
 */
using System.Globalization;

namespace Purrtopia;

/// <summary>Turns the command line into <see cref="LaunchOptions"/>; touches no file.</summary>
internal static class CommandLineParser
{
    /// <summary>The text --help prints.</summary>
    public const string Usage = """
        Usage: Purrtopia [options]

          --data-dir DIR      where prefs.db, the saved game, lives
          --language NAME     start in this language: English, Chinese, ChineseTraditional, Arabic, Indonesian
                              (or Indonesia) or Portuguese, in any case
          --headless          no window; frames run back to back, each exactly 1/60 s (needs --frames)
          --frames N          run N frames (0 to 2147483647), then close the saved game cleanly and exit
          --now ISO-8601      the local time the game clock starts at, e.g. 2025-06-01T09:30:00
          --seed N            seeds every random draw
          --input FILE        replays pointer events, one a line: FRAME down|move|up X Y, or FRAME back for Esc
                              (canvas units, centre origin, y up; FRAME 1 is the first frame; # starts a comment)
          --dump-tree FILE    at exit, writes the live scene tree as JSON
          --screenshot FILE   saves a picture (.png, .jpg or .bmp) of the window after the last frame and exits
                              (without --frames, after frame 60; not with --headless)
          --gallery           shows the generated art instead of the game
          --export-save FILE  writes a copy of the saved game to FILE and exits
          --import-save FILE  checks FILE, keeps the current save as a backup, installs FILE as the save and exits
          --write-desktop-files DIR
                              writes purrtopia.desktop and purrtopia.png, which list this build among a Linux
                              desktop's programs, into DIR and exits
          --version           prints the game's version
          --help              shows this text
        """;

    /// <summary>
    /// The dots are part of the entries because Path.GetExtension returns the extension with its
    /// dot.
    /// </summary>
    private static readonly string[] ScreenshotFormats = [".png", ".jpg", ".bmp"];

    /// <summary>
    /// Tried as whole-text patterns: 2025-06-01T09:30:00 fits the first, where the fraction is
    /// optional, 2025-06-01T09:30 the second, and a bare 2025-06-01 the third, giving midnight. K
    /// accepts an offset, a Z or nothing.
    /// </summary>
    private static readonly string[] IsoFormats =
    [
        "yyyy-MM-dd'T'HH:mm:ss.FFFFFFFK",
        "yyyy-MM-dd'T'HH:mmK",
        "yyyy-MM-dd",
    ];

    /// <summary>Parses the arguments; <paramref name="defaultDataDirectory"/> is used when --data-dir is absent.</summary>
    /// <exception cref="CommandLineException">An argument is unknown, repeated, missing its value or has a bad value.</exception>
    public static LaunchOptions Parse(IReadOnlyList<string> args, string defaultDataDirectory)
    {
        ArgumentNullException.ThrowIfNull(args);
        // Looked for anywhere before the walk, so help wins over --version and over any mistake
        // elsewhere in the line, even where it stands in the place of a value.
        if (args.Contains("--help"))
        {
            return new LaunchOptions { DataDirectory = defaultDataDirectory, ShowHelp = true };
        }

        if (args.Contains("--version"))
        {
            return new LaunchOptions { DataDirectory = defaultDataDirectory, ShowVersion = true };
        }

        var options = new LaunchOptions { DataDirectory = defaultDataDirectory };
        // Holds option names only, since the index skips values: "--export-save a --data-dir a" is
        // no repeat. Ordinal comparison matches the switch below, where "--Headless" is unknown.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (!seen.Add(name))
            {
                throw new CommandLineException($"{name} is given more than once");
            }

            // Arms that take a value pass the index by reference. For "--frames 60 --headless" it
            // goes from 0 to 1 inside ValueOf, and the loop's own step then lands on 2. A new
            // option needs an arm here, a property in LaunchOptions and a line in Usage.
            options = name switch
            {
                "--data-dir" => options with { DataDirectory = ValueOf(args, ref i) },
                "--language" => options with { Language = ParseLanguage(ValueOf(args, ref i)) },
                "--headless" => options with { Headless = true },
                "--frames" => options with { Frames = ParseFrameCount(ValueOf(args, ref i)) },
                "--now" => options with { Now = ParseNow(ValueOf(args, ref i)) },
                "--seed" => options with { Seed = ParseSeed(ValueOf(args, ref i)) },
                "--input" => options with { InputFile = ValueOf(args, ref i) },
                "--dump-tree" => options with { DumpTreeFile = ValueOf(args, ref i) },
                "--screenshot" => options with { ScreenshotFile = ValueOf(args, ref i) },
                "--gallery" => options with { Gallery = true },
                "--export-save" => options with { ExportFile = ValueOf(args, ref i) },
                "--import-save" => options with { ImportFile = ValueOf(args, ref i) },
                "--write-desktop-files" => options with { DesktopFilesFolder = ValueOf(args, ref i) },
                _ => throw new CommandLineException($"unknown argument \"{name}\" (see --help)"),
            };
        }

        // The headless run in Program never receives the picture's path, so without this check it
        // would end with no picture and no error.
        if (options.Headless && options.ScreenshotFile is not null)
        {
            throw new CommandLineException("--screenshot needs the window and cannot be used with --headless");
        }

        // Tests for null, not zero: --frames 0 is a valid headless run that steps no frame.
        if (options.Headless && options.Frames is null)
        {
            // Without a window there is no player to close it: the run would never end.
            throw new CommandLineException("--headless needs --frames N to say when the run ends");
        }

        // Case is ignored, so shot.PNG passes; a name without an extension yields an empty string
        // and is refused.
        if (options.ScreenshotFile is { } picture && !ScreenshotFormats.Contains(Path.GetExtension(picture), StringComparer.OrdinalIgnoreCase))
        {
            throw new CommandLineException($"--screenshot saves .png, .jpg or .bmp pictures, got \"{picture}\"");
        }

        // Program returns right after an export, so an import given with it would be skipped
        // silently.
        if (options.ExportFile is not null && options.ImportFile is not null)
        {
            throw new CommandLineException("--export-save and --import-save cannot be used together");
        }

        return options;
    }

    /// <summary>
    /// Returns the argument after the option and leaves the index on it. Only a double dash marks
    /// an option, so "--seed -5" works, while a file whose name starts with two dashes has to be
    /// given as ./--name.
    /// </summary>
    private static string ValueOf(IReadOnlyList<string> args, ref int index)
    {
        // Taken before the index moves, so that the error names the option.
        var name = args[index];
        // A value that looks like an option is almost always a forgotten value.
        if (index + 1 >= args.Count || args[index + 1].StartsWith("--", StringComparison.Ordinal) || args[index + 1].Length == 0)
        {
            throw new CommandLineException($"{name} needs a value (see --help)");
        }

        index++;
        return args[index];
    }

    private static LanguageType ParseLanguage(string text)
    {
        // Names only, in any case: Enum.TryParse would also take "3". Players write the language's English name.
        var name = string.Equals(text, "Indonesian", StringComparison.OrdinalIgnoreCase) ? nameof(LanguageType.Indonesia) : text;
        // Finds the name as the enum declares it, so the parse below cannot fail. Numbers and
        // comma-separated lists match no name and end in the error.
        var known = Enum.GetNames<LanguageType>().FirstOrDefault(candidate => string.Equals(candidate, name, StringComparison.OrdinalIgnoreCase));
        return known is not null
            ? Enum.Parse<LanguageType>(known)
            : throw new CommandLineException($"--language needs one of English, Chinese, ChineseTraditional, Arabic, Indonesian, Portuguese, got \"{text}\"");
    }

    /// <summary>
    /// NumberStyles.None takes digits alone: "-1", "+5" and " 5" are refused, and 2147483648
    /// overflows and fails the same way.
    /// </summary>
    private static int ParseFrameCount(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames)
            ? frames
            : throw new CommandLineException($"--frames needs a whole number from 0 to {int.MaxValue}, got \"{text}\"");

    /// <summary>
    /// Unlike a frame count, a seed may carry a sign; the invariant culture keeps the result
    /// independent of the system's regional settings.
    /// </summary>
    private static int ParseSeed(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)
            ? seed
            : throw new CommandLineException($"--seed needs a whole number from {int.MinValue} to {int.MaxValue}, got \"{text}\"");

    private static DateTime ParseNow(string text) =>
        // A time without an offset is local; one with an offset or Z is turned into local time.
        DateTime.TryParseExact(text, IsoFormats, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var now)
            ? now
            : throw new CommandLineException($"--now needs an ISO-8601 date and time such as 2025-06-01T09:30:00, got \"{text}\"");
}

/*
 * Checks how command-line words become launch options, and the exact message for each kind of bad
 * input. Every test goes through the small Parse helper, which adds a fixed default data folder,
 * so no test depends on the user's real folders. Good input is compared with an expected options
 * object or one field of it; bad input must throw a CommandLineException.
 */
using Purrtopia;

namespace Purrtopia.Tests.Cli;

public sealed class CommandLineParserTests
{
    private const string DefaultFolder = "default-data";

    [Fact]
    public void No_arguments_start_the_windowed_game_on_the_default_data_folder()
    {
        // Compares whole objects, so it relies on LaunchOptions having value equality, and a
        // changed default in any compared field fails here.
        Assert.Equal(new LaunchOptions { DataDirectory = DefaultFolder }, Parse());
    }

    [Fact]
    public void Every_option_lands_in_its_field()
    {
        var options = Parse(
            "--data-dir", "saves", "--language", "Arabic", "--headless", "--frames", "120", "--now", "2025-06-01T09:30:00",
            "--seed", "-7", "--input", "drag.txt", "--dump-tree", "tree.json", "--gallery");

        Assert.Equal(
            new LaunchOptions
            {
                DataDirectory = "saves",
                Language = LanguageType.Arabic,
                Headless = true,
                Frames = 120,
                Now = new DateTime(2025, 6, 1, 9, 30, 0, DateTimeKind.Local),
                Seed = -7,
                InputFile = "drag.txt",
                DumpTreeFile = "tree.json",
                Gallery = true,
            },
            options);
        // Tested apart from the full set above because --screenshot is refused together with
        // --headless.
        Assert.Equal("shot.png", Parse("--screenshot", "shot.png", "--frames", "300").ScreenshotFile);
    }

    [Theory]
    [InlineData("2025-06-01T09:30")]
    [InlineData("2025-06-01T09:30:00.250")]
    [InlineData("2025-06-01")]
    public void Now_accepts_the_usual_iso_forms_as_local_time(string text)
    {
        var now = Parse("--now", text).Now!.Value;

        // Only the date is compared, as the last form has no time of day and the others differ in
        // theirs.
        Assert.Equal(new DateTime(2025, 6, 1), now.Date);
        // Needs its own check, because DateTime equality ignores Kind.
        Assert.Equal(DateTimeKind.Local, now.Kind);
    }

    [Fact]
    public void Now_with_an_offset_is_turned_into_local_time()
    {
        var now = Parse("--now", "2025-06-01T09:30:00Z").Now!.Value;

        // The expected value is converted with the machine's own time zone, so the test holds in
        // whichever zone it runs.
        Assert.Equal(new DateTime(2025, 6, 1, 9, 30, 0, DateTimeKind.Utc).ToLocalTime(), now);
    }

    [Theory]
    [InlineData("english", LanguageType.English)]
    [InlineData("CHINESETRADITIONAL", LanguageType.ChineseTraditional)]
    [InlineData("Indonesian", LanguageType.Indonesia)]
    [InlineData("indonesia", LanguageType.Indonesia)]
    [InlineData("portuguese", LanguageType.Portuguese)]
    public void Language_names_take_any_case_and_the_English_name(string name, LanguageType language)
    {
        Assert.Equal(language, Parse("--language", name).Language);
    }

    [Fact]
    public void Help_wins_over_anything_else()
    {
        // "oops" alone would be an error for --frames; asking for help must suppress it, even when
        // --help comes later.
        Assert.True(Parse("--frames", "oops", "--help").ShowHelp);
    }

    /// <summary>
    /// The first string is the expected message, the rest are the arguments. A following word such
    /// as --headless is not taken as a value, while -1 is taken and then refused by the range. A
    /// language given as "3" is refused although enum parsing in .NET accepts digits. The
    /// --headless and --screenshot pair also lacks --frames, so its case fixes which of the two
    /// complaints is reported.
    /// </summary>
    [Theory]
    [InlineData("unknown argument \"--fast\" (see --help)", "--fast")]
    [InlineData("unknown argument \"120\" (see --help)", "--headless", "120")]
    [InlineData("--frames needs a value (see --help)", "--frames")]
    [InlineData("--data-dir needs a value (see --help)", "--data-dir", "--headless")]
    [InlineData("--data-dir needs a value (see --help)", "--data-dir", "")]
    [InlineData("--frames needs a whole number from 0 to 2147483647, got \"-1\"", "--frames", "-1")]
    [InlineData("--frames needs a whole number from 0 to 2147483647, got \"1e3\"", "--frames", "1e3")]
    [InlineData("--frames needs a whole number from 0 to 2147483647, got \"99999999999\"", "--frames", "99999999999")]
    [InlineData("--seed needs a whole number from -2147483648 to 2147483647, got \"0x10\"", "--seed", "0x10")]
    [InlineData("--now needs an ISO-8601 date and time such as 2025-06-01T09:30:00, got \"06/01/2025\"", "--now", "06/01/2025")]
    [InlineData("--now needs an ISO-8601 date and time such as 2025-06-01T09:30:00, got \"2025-13-01T00:00\"", "--now", "2025-13-01T00:00")]
    [InlineData("--language needs one of English, Chinese, ChineseTraditional, Arabic, Indonesian, Portuguese, got \"Klingon\"", "--language", "Klingon")]
    [InlineData("--language needs one of English, Chinese, ChineseTraditional, Arabic, Indonesian, Portuguese, got \"3\"", "--language", "3")]
    [InlineData("--headless is given more than once", "--headless", "--headless")]
    [InlineData("--screenshot needs the window and cannot be used with --headless", "--headless", "--screenshot", "a.png")]
    [InlineData("--headless needs --frames N to say when the run ends", "--headless", "--seed", "4")]
    [InlineData("--screenshot saves .png, .jpg or .bmp pictures, got \"shot.gif\"", "--screenshot", "shot.gif")]
    [InlineData("--screenshot saves .png, .jpg or .bmp pictures, got \"shot\"", "--screenshot", "shot")]
    public void Bad_arguments_give_one_line_naming_the_problem(string message, params string[] args)
    {
        var error = Assert.Throws<CommandLineException>(() => Parse(args));

        Assert.Equal(message, error.Message);
    }

    private static LaunchOptions Parse(params string[] args) => CommandLineParser.Parse(args, DefaultFolder);
}

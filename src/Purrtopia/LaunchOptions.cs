namespace Purrtopia;

/// <summary>What the command line asked for; every option that was not given holds its default.</summary>
internal sealed record LaunchOptions
{
    /// <summary>The folder that holds the saved game.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>The language to start in, or null to keep the saved or default one.</summary>
    public LanguageType? Language { get; init; }

    /// <summary>Run without a window, frames back to back, each exactly 1/60 s.</summary>
    public bool Headless { get; init; }

    /// <summary>How many frames to run before closing cleanly, or null to run until the player quits.</summary>
    public int? Frames { get; init; }

    /// <summary>The local time the game clock starts at, or null for the real time.</summary>
    public DateTime? Now { get; init; }

    /// <summary>The seed of every random draw, or null for a seed that differs per run.</summary>
    public int? Seed { get; init; }

    /// <summary>The file of scripted pointer events to replay, or null.</summary>
    public string? InputFile { get; init; }

    /// <summary>Where to write the scene tree as JSON at exit, or null.</summary>
    public string? DumpTreeFile { get; init; }

    /// <summary>Where the window saves a picture of the last frame, or null.</summary>
    public string? ScreenshotFile { get; init; }

    /// <summary>Show the gallery of generated art instead of the game.</summary>
    public bool Gallery { get; init; }

    /// <summary>Where to write a copy of the saved game before exiting, or null to play.</summary>
    public string? ExportFile { get; init; }

    /// <summary>A save to check and install in the data folder before exiting, or null to play.</summary>
    public string? ImportFile { get; init; }

    /// <summary>Where to write the Linux desktop entry and icon before exiting, or null to play.</summary>
    public string? DesktopFilesFolder { get; init; }

    /// <summary>Print the options and exit.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>Print the game's version and exit.</summary>
    public bool ShowVersion { get; init; }
}

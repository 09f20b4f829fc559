using Purrtopia.Game.Platform.Ads;

/// <summary>How the executable or a test starts the game.</summary>
public sealed record GameOptions
{
    /// <summary>The local time the trusted clock starts at, advancing with the frames; null for the system clock.</summary>
    public DateTime? Now { get; init; }

    /// <summary>The language chosen on the command line, by its name; null to keep the saved or the device's one.</summary>
    public string? Language { get; init; }

    /// <summary>The seed of every random draw; null for a random seed.</summary>
    public int? Seed { get; init; }

    /// <summary>Whether the art gallery is shown instead of the game.</summary>
    public bool Gallery { get; init; }

    /// <summary>
    /// A title and message to show instead of the game, before the executable exits, as English terms shown in
    /// <see cref="Language"/> (else the desktop's language); null to play.
    /// </summary>
    public (string Title, string Text)? Message { get; init; }

    /// <summary>The offline ad network's timing and closing script; null for its defaults.</summary>
    public HouseAdSettings? Ads { get; init; }

    /// <summary>Whether the game runs without a window.</summary>
    public bool Headless { get; init; }
}

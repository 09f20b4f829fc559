/// <summary>
/// What a second game started on a data folder that a running game holds tells the player, as English terms of the
/// translation table. Its language is the desktop's (the player's own is in the save the other game holds); the
/// folder's path stays in the log.
/// </summary>
public static class AlreadyRunningCard
{
    /// <summary>The card's title and text, as terms the message scene shows translated.</summary>
    public static (string Title, string Text) Terms =>
        ("Purrtopia is already running", "Another Purrtopia is playing this saved game. Close that game first; this one has not touched the save.");
}

using Purrtopia.Engine.Prefs;
using Purrtopia.Game.Platform.Localization;

/// <summary>What the player reads about the saved game: one English term per kind of problem, translated like every shown text; paths and errors stay in the log.</summary>
public static class StoreProblemTexts
{
    /// <summary>The English term for the kind, a row of the translation table.</summary>
    public static string Term(StoreProblemKind kind) => kind switch
    {
        StoreProblemKind.UnreadableValues => "Some saved values could not be read and were reset; the rest of your game is kept.",
        StoreProblemKind.RestoredFromBackup => "Your saved game could not be read. It was kept aside and your latest backup was restored.",
        StoreProblemKind.RestoredMissing => "Your saved game was missing, so your latest backup was restored.",
        StoreProblemKind.NewGame => "Your saved game could not be read and no backup was good. Both were kept aside and a new game started.",
        StoreProblemKind.Repaired => "Your saved game held parts of another program. Your values were kept in a clean save; the original was kept aside.",
        StoreProblemKind.NotOpened => "Your saved game could not be opened. It was left untouched, and this session will not be saved.",
        StoreProblemKind.ReadOnlyFolder => "Your data folder cannot be written, so this session will not be saved.",
        StoreProblemKind.DiskFull => "The disk is full. Your progress is kept while the game runs and saved as soon as there is room.",
        StoreProblemKind.HeldByAnother => "Another program is holding your saved game. Your progress is kept and saved as soon as it lets go.",
        StoreProblemKind.BackupFailed => "Your saved game could not be backed up; it is still saved as you play.",
        StoreProblemKind.LostAtClose => "The last of your progress could not be saved: the disk is full or cannot be written.",
        _ => "Your progress could not be saved just now. It is kept while the game runs and saved as soon as that works again.",
    };

    /// <summary>The kind's text in the current language.</summary>
    public static string Text(StoreProblemKind kind) => LocalizationService.Translate(Term(kind));

    /// <summary>The English terms of a title and text, for a card shown on its own in the player's language.</summary>
    public static (string Title, string Text) Card(StoreProblemKind kind) => ("Your saved game", Term(kind));
}

namespace Purrtopia.Engine.Prefs;

/// <summary>What the player is told about the saved game: what happened and what was kept, one text per kind in every language; the log keeps the details.</summary>
public enum StoreProblemKind
{
    /// <summary>Single values could not be read and were reset; the rest of the game is kept.</summary>
    UnreadableValues,

    /// <summary>The save could not be read; it was kept aside and the newest good backup restored.</summary>
    RestoredFromBackup,

    /// <summary>The save was missing beside its backups; the newest good backup was restored.</summary>
    RestoredMissing,

    /// <summary>The save could not be read and no backup was good; it and the backups were kept aside and a new game started.</summary>
    NewGame,

    /// <summary>The save held parts of another program's making; its values were copied into a clean save and the original kept aside.</summary>
    Repaired,

    /// <summary>The save could not be opened; it was left untouched and this session is not saved.</summary>
    NotOpened,

    /// <summary>The data folder cannot be written; the save is shown, or none, and this session is not saved.</summary>
    ReadOnlyFolder,

    /// <summary>A write failed; the values are kept while the game runs and saved as soon as that works.</summary>
    NotSaving,

    /// <summary>The disk is full; the values are kept while the game runs and saved as soon as there is room.</summary>
    DiskFull,

    /// <summary>Another program holds the file; the values are kept and saved as soon as it lets go.</summary>
    HeldByAnother,

    /// <summary>A backup could not be written; the save itself is still written as the player plays.</summary>
    BackupFailed,

    /// <summary>At close, the last values could not be saved.</summary>
    LostAtClose,
}

namespace Purrtopia.Engine.Prefs;

/// <summary>Thrown when a save cannot be exported or imported; the message, worded for the player, says why and that nothing was changed.</summary>
public sealed class SaveTransferException : Exception
{
    /// <summary>A failure with its player-facing message.</summary>
    public SaveTransferException(string message)
        : base(message)
    {
    }

    /// <summary>A failure with its player-facing message and the error behind it.</summary>
    public SaveTransferException(string message, Exception inner)
        : base(message, inner)
    {
    }

    /// <summary>A failure with no message of its own.</summary>
    public SaveTransferException()
    {
    }
}

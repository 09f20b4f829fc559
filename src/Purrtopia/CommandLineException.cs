namespace Purrtopia;

/// <summary>A bad command line; the message is the one line shown to the user.</summary>
internal sealed class CommandLineException : Exception
{
    /// <summary>Creates the error with its one-line message.</summary>
    public CommandLineException(string message)
        : base(message)
    {
    }
}

namespace Purrtopia.Engine.Prefs;

/// <summary>A row of the prefs table that could not be read: its key as stored (possibly NULL) and how it looks in the log.</summary>
internal sealed record UnreadableRow(object Key, string Description);

namespace Purrtopia.Game.Content;

/// <summary>One melody note: when it starts in eighth notes from the loop's start, its length in eighths, and its pitch.</summary>
internal readonly record struct MelodyNote(int StartEighth, int LengthEighths, int Note, float Velocity);

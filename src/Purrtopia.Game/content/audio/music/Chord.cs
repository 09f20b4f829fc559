namespace Purrtopia.Game.Content;

/// <summary>The degrees of the major scale and the triads built on them, counted in scale steps from the key's tonic.</summary>
internal static class Chord
{
    private static readonly int[] MajorScale = [0, 2, 4, 5, 7, 9, 11];

    /// <summary>The note number of a scale step above the tonic; seven steps make an octave, negative steps go below.</summary>
    public static int Note(int tonic, int step)
    {
        var octave = (int)Math.Floor(step / 7.0);
        return tonic + (12 * octave) + MajorScale[step - (7 * octave)];
    }

    /// <summary>True when the scale step is the root, third or fifth of the triad on the given degree.</summary>
    public static bool Contains(int degree, int step)
    {
        var fromRoot = ((step - degree) % 7 + 7) % 7;
        return fromRoot is 0 or 2 or 4;
    }
}

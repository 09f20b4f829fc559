namespace Purrtopia.Game.Content;

/// <summary>Note numbers (60 is middle C, 69 is A at 440 Hz) and their frequencies.</summary>
internal static class Pitch
{
    /// <summary>The frequency in hertz of a note number.</summary>
    public static float Hz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);
}

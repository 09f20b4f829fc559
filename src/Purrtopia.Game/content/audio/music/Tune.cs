namespace Purrtopia.Game.Content;

/// <summary>What makes one background tune: key, tempo, one chord per bar, the lead's voice and range.</summary>
/// <param name="Tonic">The note number of the key's tonic in the lead's octave.</param>
/// <param name="BeatsPerMinute">Tempo; a bar has four beats.</param>
/// <param name="Chords">One triad per bar, as the scale degree of its root (0 is the tonic chord); the tune loops after the last.</param>
/// <param name="Lead">Which instrument plays the melody.</param>
/// <param name="LowestStep">The lowest melody note, in scale steps above the tonic.</param>
/// <param name="HighestStep">The highest melody note, in scale steps above the tonic.</param>
/// <param name="Salt">Keeps the tunes' random choices apart when they share a seed.</param>
internal sealed record Tune(
    int Tonic,
    double BeatsPerMinute,
    int[] Chords,
    LeadVoice Lead,
    int LowestStep,
    int HighestStep,
    uint Salt)
{
    /// <summary>Seconds of one eighth note.</summary>
    public double EighthSeconds => 30.0 / BeatsPerMinute;

    /// <summary>Seconds of the whole loop.</summary>
    public double LoopSeconds => Chords.Length * 8 * EighthSeconds;
}

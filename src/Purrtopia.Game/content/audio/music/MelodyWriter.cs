namespace Purrtopia.Game.Content;

/// <summary>Writes a singable melody over a tune's chords: phrases of four bars with repeated rhythms, chord tones on the strong beats, mostly stepwise motion, and an ending on the tonic.</summary>
internal static class MelodyWriter
{
    // Bar rhythms in eighth notes; a negative length is a rest.
    private static readonly int[][] Rhythms =
    [
        [2, 1, 1, 2, 2],
        [1, 1, 1, 1, 2, 2],
        [3, 1, 2, 2],
        [2, 2, -1, 1, 2],
        [2, 1, 1, 4],
        [1, 1, 2, 1, 1, 2],
    ];

    private static readonly int[][] PhraseEndings = [[4, 4], [2, 2, 4], [6, 2]];
    private static readonly int[] Steps = [-1, 1, -1, 1, -2, 2, 0, 1, -1];

    /// <summary>The melody of one loop of the tune.</summary>
    public static List<MelodyNote> Write(Tune tune, Noise noise)
    {
        var bars = tune.Chords.Length;
        // Phrases one and three share their rhythm, as do two and four, so the tune is easy to follow.
        var phraseRhythms = new[] { PickPhrase(noise), PickPhrase(noise) };
        var notes = new List<MelodyNote>();
        var step = (tune.LowestStep + tune.HighestStep) / 2;
        for (var bar = 0; bar < bars; bar++)
        {
            var rhythm = phraseRhythms[(bar / 4) % 2][bar % 4];
            var slot = 0;
            foreach (var length in rhythm)
            {
                if (length > 0)
                {
                    var strong = slot is 0 or 4;
                    step = Bounce(step + Steps[noise.NextIndex(Steps.Length)], tune);
                    if (strong)
                    {
                        step = NearestChordTone(step, tune.Chords[bar], tune);
                    }

                    var velocity = (strong ? 0.9f : 0.7f) + (0.1f * noise.NextUnit());
                    notes.Add(new MelodyNote((bar * 8) + slot, length, Chord.Note(tune.Tonic, step), velocity));
                }

                slot += Math.Abs(length);
            }
        }

        EndOnTonic(notes, tune);
        return notes;
    }

    private static int[][] PickPhrase(Noise noise) =>
    [
        Rhythms[noise.NextIndex(Rhythms.Length)],
        Rhythms[noise.NextIndex(Rhythms.Length)],
        Rhythms[noise.NextIndex(Rhythms.Length)],
        PhraseEndings[noise.NextIndex(PhraseEndings.Length)],
    ];

    private static int Bounce(int step, Tune tune) =>
        step < tune.LowestStep ? tune.LowestStep + 1 : step > tune.HighestStep ? tune.HighestStep - 1 : step;

    private static int NearestChordTone(int step, int degree, Tune tune)
    {
        for (var distance = 0; ; distance++)
        {
            foreach (var candidate in new[] { step - distance, step + distance })
            {
                if (candidate >= tune.LowestStep && candidate <= tune.HighestStep && Chord.Contains(degree, candidate))
                {
                    return candidate;
                }
            }
        }
    }

    private static void EndOnTonic(List<MelodyNote> notes, Tune tune)
    {
        // The tonic nearest the middle of the range (steps that are multiples of seven are tonics).
        var tonicStep = 7 * (int)Math.Round((tune.LowestStep + tune.HighestStep) / 14.0);
        notes[^1] = notes[^1] with { Note = Chord.Note(tune.Tonic, tonicStep) };
    }
}

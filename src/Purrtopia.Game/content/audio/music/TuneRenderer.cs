/*
 * Mixes one loop into a single looping buffer: the whole melody first, then pad, bass, shaker and,
 * under a plucked lead, a bell every fourth bar. One Noise feeds the melody writer, then the
 * plucks, then the shaker, so reordering those calls changes the random values each gets. Reverb
 * and the peak scaling come last because they act on the finished mix.
 */
namespace Purrtopia.Game.Content;

/// <summary>Plays a tune into a seamless loop: melody, a pad holding each chord, a bass on beats one and three, a soft shaker, and a room around it all.</summary>
internal static class TuneRenderer
{
    /// <summary>Renders one loop of the tune.</summary>
    public static SampleBuffer Render(Tune tune, int seed)
    {
        var noise = new Noise(seed, tune.Salt);
        var buffer = new SampleBuffer(tune.LoopSeconds, loops: true);
        var eighth = tune.EighthSeconds;
        int At(int eighths) => SampleBuffer.ToSamples(eighths * eighth);

        foreach (var note in MelodyWriter.Write(tune, noise))
        {
            var frequency = Pitch.Hz(note.Note);
            if (tune.Lead == LeadVoice.Marimba)
            {
                Marimba.Play(buffer, At(note.StartEighth), frequency, 0.32f * note.Velocity);
            }
            else
            {
                Pluck.Play(buffer, At(note.StartEighth), frequency, 0.45f * note.Velocity, noise);
            }
        }

        for (var bar = 0; bar < tune.Chords.Length; bar++)
        {
            var degree = tune.Chords[bar];
            var barStart = bar * 8;
            // Root, third and fifth moved down seven scale steps, an octave: degree 0 gives steps
            // -7, -5 and -3, which are tonic - 12, - 8 and - 5 in note numbers.
            foreach (var chordStep in new[] { degree - 7, degree - 5, degree - 3 })
            {
                Pad.Play(buffer, At(barStart), At(8), Pitch.Hz(Chord.Note(tune.Tonic, chordStep)), 0.07f);
            }

            var root = Pitch.Hz(Chord.Note(tune.Tonic - 24, degree));
            // Each bass note holds three of its four eighths, leaving a gap before the next.
            Bass.Play(buffer, At(barStart), At(3), root, 0.2f);
            Bass.Play(buffer, At(barStart + 4), At(3), root, 0.16f);

            for (var offBeat = 1; offBeat < 8; offBeat += 2)
            {
                Shaker.Play(buffer, At(barStart + offBeat), offBeat is 3 or 7 ? 0.05f : 0.03f, noise);
            }

            if (tune.Lead == LeadVoice.Pluck && bar % 4 == 0)
            {
                Bell.Play(buffer, At(barStart), Pitch.Hz(Chord.Note(tune.Tonic + 12, degree)), 0.08f, 0.6f);
            }
        }

        Reverb.Apply(buffer, wet: 0.3f);
        buffer.NormalizePeak(0.6f);
        return buffer;
    }
}

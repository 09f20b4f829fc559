namespace Purrtopia.Game.Content;

/// <summary>"Audio/unlock": a rising major arpeggio of wood and glass, ending on a ringing high note.</summary>
internal static class UnlockSound
{
    private static readonly int[] Notes = [72, 76, 79, 84, 88, 91];

    /// <summary>Synthesises the clip's samples.</summary>
    public static SampleBuffer Create()
    {
        var buffer = new SampleBuffer(1.1, loops: false);
        for (var n = 0; n < Notes.Length; n++)
        {
            var start = SampleBuffer.ToSamples(n * 0.065);
            var louder = 0.7f + (0.06f * n);
            Marimba.Play(buffer, start, Pitch.Hz(Notes[n]), 0.5f * louder);
            Bell.Play(buffer, start, Pitch.Hz(Notes[n]), 0.2f * louder, n == Notes.Length - 1 ? 0.35f : 0.15f);
        }

        Reverb.Apply(buffer, wet: 0.25f);
        buffer.FadeOutEnd(0.1);
        buffer.NormalizePeak(0.8f);
        return buffer;
    }
}

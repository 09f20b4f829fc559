using Purrtopia.Engine.Resources;

namespace Purrtopia.Game.Content;

/// <summary>Every sound and tune of the game, synthesised from a seed; safe to call from a background thread.</summary>
public static class GameAudio
{
    private static readonly Tune MorningTune = new(
        Tonic: 72, BeatsPerMinute: 96, Chords: [0, 5, 3, 4, 0, 5, 3, 4, 3, 4, 2, 5, 3, 4, 0, 0],
        Lead: LeadVoice.Marimba, LowestStep: -3, HighestStep: 7, Salt: 101);

    private static readonly Tune EveningTune = new(
        Tonic: 77, BeatsPerMinute: 80, Chords: [0, 3, 5, 4, 0, 3, 4, 0, 5, 3, 0, 4, 1, 4, 0, 0],
        Lead: LeadVoice.Pluck, LowestStep: -3, HighestStep: 6, Salt: 202);

    /// <summary>
    /// The clips by resource path ("Audio/buy", "Audio/1", ...); the same seed always gives the same samples. Each clip
    /// is synthesised when its samples are first read, so a run makes only the sounds it plays or warms up.
    /// </summary>
    public static IReadOnlyDictionary<string, AudioClip> Generate(int seed)
    {
        // Each sound becomes 16-bit as soon as it is made, so only one float buffer is alive per sound being made.
        var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        void Add(string path, Func<SampleBuffer> make) => clips.Add(path, new AudioClip(path, SampleBuffer.SampleRate, () => make().ToPcm()));
        Add("Audio/Income", IncomeSound.Create);
        Add("Audio/buy", () => BuySound.Create(seed));
        Add("Audio/unlock", UnlockSound.Create);
        Add("Audio/upgrade", () => UpgradeSound.Create(seed));
        Add("Audio/miao", () => MeowSound.Create(seed));
        Add("Audio/gift", () => GiftSound.Create(seed));
        Add("Audio/coin", CoinSound.Create);
        Add("Audio/click", ClickSound.Create);
        Add("Audio/merge", MergeSound.Create);
        // The tunes are long and only streamed, so they are held compressed.
        void AddTune(string path, Tune tune) => clips.Add(path, AudioClip.Compressed(path, SampleBuffer.SampleRate, () => TuneRenderer.Render(tune, seed).ToPcm()));
        AddTune("Audio/1", MorningTune);
        AddTune("Audio/2", EveningTune);
        return clips;
    }
}

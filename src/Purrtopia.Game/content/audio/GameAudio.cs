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

    /// <summary>The clips by resource path ("Audio/buy", "Audio/1", ...); the same seed always gives the same samples.</summary>
    public static IReadOnlyDictionary<string, AudioClip> Generate(int seed)
    {
        var buffers = new Dictionary<string, SampleBuffer>
        {
            ["Audio/Income"] = IncomeSound.Create(),
            ["Audio/buy"] = BuySound.Create(seed),
            ["Audio/unlock"] = UnlockSound.Create(),
            ["Audio/upgrade"] = UpgradeSound.Create(seed),
            ["Audio/miao"] = MeowSound.Create(seed),
            ["Audio/gift"] = GiftSound.Create(seed),
            ["Audio/coin"] = CoinSound.Create(),
            ["Audio/1"] = TuneRenderer.Render(MorningTune, seed),
            ["Audio/2"] = TuneRenderer.Render(EveningTune, seed),
        };
        return buffers.ToDictionary(entry => entry.Key, entry => entry.Value.ToClip(entry.Key), StringComparer.Ordinal);
    }
}

using Purrtopia.Engine.Resources;
using Purrtopia.Game.Content;

namespace Purrtopia.Game.Tests.Content;

/// <summary>The game's sounds, synthesised once for all the audio tests.</summary>
public sealed class GeneratedAudio
{
    public const int Seed = 7;

    public IReadOnlyDictionary<string, AudioClip> Clips { get; } = GameAudio.Generate(Seed);
}

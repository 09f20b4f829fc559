using Purrtopia.Game.Content;

namespace Purrtopia.Game.Tests.Content;

/// <summary>One generated art set shared by the art tests, since painting it takes a moment.</summary>
public sealed class GeneratedArtFixture
{
    /// <summary>The seed the shared set was painted with.</summary>
    public const int Seed = 7;

    /// <summary>The shared set.</summary>
    public GameArt Art { get; } = GameArt.Generate(Seed);
}

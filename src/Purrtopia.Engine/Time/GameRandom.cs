namespace Purrtopia.Engine.Time;

/// <summary>The one seeded random source of the game, so that a seed replays every draw.</summary>
public sealed class GameRandom
{
    private Random random;

    /// <summary>Creates the source with a seed.</summary>
    public GameRandom(int seed)
    {
        random = new Random(seed);
    }

    /// <summary>Restarts the sequence from a seed.</summary>
    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>A uniform integer from min (included) to maxExclusive (excluded); a maximum at or below the minimum gives the minimum.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    /// <summary>A uniform float between min and max.</summary>
    public float Range(float min, float max) => min + ((float)random.NextDouble() * (max - min));

    /// <summary>A uniform float from 0 to 1.</summary>
    public float Value => (float)random.NextDouble();
}

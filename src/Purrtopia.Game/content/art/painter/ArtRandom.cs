namespace Purrtopia.Game.Content;

/// <summary>A small seeded random source (SplitMix64) so that every picture is the same for the same seed.</summary>
internal sealed class ArtRandom(ulong seed)
{
    private ulong state = seed;

    /// <summary>A source for one picture, mixed from the art seed and the picture's name so pictures do not depend on each other.</summary>
    public static ArtRandom For(int seed, string pictureName)
    {
        ulong h = 1469598103934665603UL;
        foreach (char c in pictureName)
        {
            h = (h ^ c) * 1099511628211UL;
        }

        return new ArtRandom(h ^ (uint)seed);
    }

    /// <summary>A float from 0 (included) to 1 (excluded).</summary>
    public float Next()
    {
        state += 0x9E3779B97F4A7C15UL;
        ulong z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (z >> 40) / (float)(1 << 24);
    }

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public float Range(float min, float max) => min + (max - min) * Next();
}

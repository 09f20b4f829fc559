namespace Purrtopia.Game.Content;

/// <summary>A small deterministic random source (xorshift), so that a seed always gives the same sounds on every machine.</summary>
internal sealed class Noise
{
    private uint state;

    /// <summary>A source for one sound: the salt keeps two sounds made from the same seed from sharing their noise.</summary>
    public Noise(int seed, uint salt)
    {
        state = unchecked(((uint)seed * 2654435761u) ^ (salt * 40503u)) | 1u;
    }

    /// <summary>A value in [-1, 1).</summary>
    public float NextSigned() => (Next() / 2147483648f) - 1f;

    /// <summary>A value in [0, 1).</summary>
    public float NextUnit() => Next() / 4294967296f;

    /// <summary>An integer in [0, count).</summary>
    public int NextIndex(int count) => (int)(Next() % (uint)count);

    private uint Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }
}

namespace Purrtopia.Game.Content;

/// <summary>Colour stops along 0..1, sampled with linear blending; the shared part of every gradient.</summary>
internal sealed class ColorRamp
{
    private readonly float[] positions;
    private readonly ArtColor[] colors;

    /// <summary>A ramp from evenly spaced colours.</summary>
    public ColorRamp(params ArtColor[] evenlySpaced)
    {
        if (evenlySpaced.Length == 0)
        {
            throw new ArgumentException("a ramp needs at least one colour", nameof(evenlySpaced));
        }

        colors = evenlySpaced;
        positions = new float[evenlySpaced.Length];
        for (int i = 0; i < positions.Length; i++)
        {
            positions[i] = positions.Length == 1 ? 0 : i / (float)(positions.Length - 1);
        }
    }

    /// <summary>A ramp from explicit (position, colour) stops in increasing order.</summary>
    public ColorRamp(params (float Position, ArtColor Color)[] stops)
    {
        if (stops.Length == 0)
        {
            throw new ArgumentException("a ramp needs at least one stop", nameof(stops));
        }

        positions = stops.Select(s => s.Position).ToArray();
        colors = stops.Select(s => s.Color).ToArray();
    }

    /// <summary>The colour at a position, clamped to the ends.</summary>
    public ArtColor Sample(float t)
    {
        if (t <= positions[0])
        {
            return colors[0];
        }

        for (int i = 1; i < positions.Length; i++)
        {
            if (t <= positions[i])
            {
                float span = positions[i] - positions[i - 1];
                return ArtColor.Lerp(colors[i - 1], colors[i], span <= 0 ? 1 : (t - positions[i - 1]) / span);
            }
        }

        return colors[^1];
    }
}

namespace Purrtopia.Game.Content;

/// <summary>A second-order filter (the usual audio-cookbook low-pass, high-pass and band-pass) whose settings may change while it runs.</summary>
internal struct Biquad
{
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    /// <summary>A low-pass filter at the cut-off frequency.</summary>
    public static Biquad LowPass(float frequency, float q = 0.707f)
    {
        var filter = default(Biquad);
        filter.SetLowPass(frequency, q);
        return filter;
    }

    /// <summary>A high-pass filter at the cut-off frequency.</summary>
    public static Biquad HighPass(float frequency, float q = 0.707f)
    {
        var filter = default(Biquad);
        var (cos, alpha) = Prepare(frequency, q);
        filter.Set((1f + cos) / 2f, -(1f + cos), (1f + cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
        return filter;
    }

    /// <summary>A band-pass filter with unit gain at its centre.</summary>
    public static Biquad BandPass(float frequency, float q)
    {
        var filter = default(Biquad);
        filter.SetBandPass(frequency, q);
        return filter;
    }

    /// <summary>Moves a low-pass filter's cut-off, keeping what it is ringing with.</summary>
    public void SetLowPass(float frequency, float q = 0.707f)
    {
        var (cos, alpha) = Prepare(frequency, q);
        Set((1f - cos) / 2f, 1f - cos, (1f - cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
    }

    /// <summary>Moves a band-pass filter's centre, keeping what it is ringing with.</summary>
    public void SetBandPass(float frequency, float q)
    {
        var (cos, alpha) = Prepare(frequency, q);
        Set(alpha, 0f, -alpha, 1f + alpha, -2f * cos, 1f - alpha);
    }

    /// <summary>Filters one sample.</summary>
    public float Process(float x)
    {
        var y = (b0 * x) + (b1 * x1) + (b2 * x2) - (a1 * y1) - (a2 * y2);
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    private static (float Cos, float Alpha) Prepare(float frequency, float q)
    {
        var omega = 2f * MathF.PI * Math.Clamp(frequency, 10f, SampleBuffer.SampleRate * 0.45f) / SampleBuffer.SampleRate;
        return (MathF.Cos(omega), MathF.Sin(omega) / (2f * q));
    }

    private void Set(float nb0, float nb1, float nb2, float na0, float na1, float na2)
    {
        b0 = nb0 / na0;
        b1 = nb1 / na0;
        b2 = nb2 / na0;
        a1 = na1 / na0;
        a2 = na2 / na0;
    }
}

/*
 * Maps linear progress to eased progress for each Ease member. Evaluate clamps its input and picks
 * one formula; curves that need several steps or pieces go to private helpers. The three bounce
 * curves share OutBounce, which the ease-in and two-sided forms mirror and rescale. Nothing is
 * stored between calls, so they can come in any order.
 */
namespace Purrtopia.Engine.Tweening;

/// <summary>The easing curves as pure functions of progress from 0 to 1 (the standard Penner equations).</summary>
public static class Easing
{
    /// <summary>
    /// Sets how far the back curves leave the 0 to 1 range: InBack dips to about -0.1 near t =
    /// 0.42.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// Each half of InOutBack is scaled by one half, so the larger factor keeps its dip near -0.1
    /// as well.
    /// </summary>
    private const float BackInOut = BackOvershoot * 1.525f;
    /// <summary>
    /// Angle per unit of t * 10, so a full wave of the spring takes 0.3 of the progress.
    /// </summary>
    private const float ElasticPeriod = 2f * MathF.PI / 3f;

    /// <summary>The eased value of a progress from 0 to 1; the curve starts at 0 and ends at 1, possibly overshooting in between.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Progress beyond the ends lands on exactly 0 or 1, which the exact comparisons below rely
        // on.
        t = Math.Clamp(t, 0f, 1f);
        // The two-sided curves switch formula at t = 0.5, where both halves must give 0.5:
        // InOutCubic reaches 4 * 0.125 there. A new Ease member needs its own arm, or it throws.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - ((1f - t) * (1f - t)),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 2f) / 2f),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 3f) / 2f),
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => 1f - MathF.Pow(1f - t, 4f),
            Ease.InOutQuart => t < 0.5f ? 8f * t * t * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 4f) / 2f),
            Ease.InExpo => t == 0f ? 0f : MathF.Pow(2f, (10f * t) - 10f),
            Ease.OutExpo => t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => InOutExpo(t),
            Ease.InBack => ((BackOvershoot + 1f) * t * t * t) - (BackOvershoot * t * t),
            Ease.OutBack => 1f + ((BackOvershoot + 1f) * MathF.Pow(t - 1f, 3f)) + (BackOvershoot * MathF.Pow(t - 1f, 2f)),
            Ease.InOutBack => InOutBack(t),
            Ease.InElastic => t is 0f or 1f ? t : -MathF.Pow(2f, (10f * t) - 10f) * MathF.Sin(((t * 10f) - 10.75f) * ElasticPeriod),
            Ease.OutElastic => t is 0f or 1f ? t : (MathF.Pow(2f, -10f * t) * MathF.Sin(((t * 10f) - 0.75f) * ElasticPeriod)) + 1f,
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - (2f * t))) / 2f : (1f + OutBounce((2f * t) - 1f)) / 2f,
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown easing"),
        };
    }

    /// <summary>
    /// Four parabolas with the same steepness, each shifted to its own low point and raised so that
    /// neighbours meet at 1. For t = 0.5 the second applies: t becomes about -0.045 and the result
    /// is 0.765625.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n1 = 7.5625f;
        const float d1 = 2.75f;
        if (t < 1f / d1)
        {
            return n1 * t * t;
        }

        if (t < 2f / d1)
        {
            t -= 1.5f / d1;
            return (n1 * t * t) + 0.75f;
        }

        if (t < 2.5f / d1)
        {
            t -= 2.25f / d1;
            return (n1 * t * t) + 0.9375f;
        }

        t -= 2.625f / d1;
        return (n1 * t * t) + 0.984375f;
    }

    private static float InOutExpo(float t)
    {
        // The powers only come close to the ends, about 0.0005 at t = 0, so both ends are returned
        // exactly.
        if (t is 0f or 1f)
        {
            return t;
        }

        return t < 0.5f ? MathF.Pow(2f, (20f * t) - 10f) / 2f : (2f - MathF.Pow(2f, (-20f * t) + 10f)) / 2f;
    }

    /// <summary>
    /// Both halves give 0.5 at the middle; at t = 0.25 the result is about -0.1, the pull back
    /// before the move.
    /// </summary>
    private static float InOutBack(float t) => t < 0.5f
        ? MathF.Pow(2f * t, 2f) * (((BackInOut + 1f) * 2f * t) - BackInOut) / 2f
        : ((MathF.Pow((2f * t) - 2f, 2f) * (((BackInOut + 1f) * ((t * 2f) - 2f)) + BackInOut)) + 2f) / 2f;
}

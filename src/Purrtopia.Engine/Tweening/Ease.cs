namespace Purrtopia.Engine.Tweening;

/// <summary>The easing curves a tween can follow; <see cref="OutQuad"/> is the default.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,

    /// <summary>Sine, slow start.</summary>
    InSine,

    /// <summary>Sine, slow end.</summary>
    OutSine,

    /// <summary>Sine, slow start and end.</summary>
    InOutSine,

    /// <summary>Quadratic, slow start.</summary>
    InQuad,

    /// <summary>Quadratic, slow end; the default.</summary>
    OutQuad,

    /// <summary>Quadratic, slow start and end.</summary>
    InOutQuad,

    /// <summary>Cubic, slow start.</summary>
    InCubic,

    /// <summary>Cubic, slow end.</summary>
    OutCubic,

    /// <summary>Cubic, slow start and end.</summary>
    InOutCubic,

    /// <summary>Quartic, slow start.</summary>
    InQuart,

    /// <summary>Quartic, slow end.</summary>
    OutQuart,

    /// <summary>Quartic, slow start and end.</summary>
    InOutQuart,

    /// <summary>Exponential, slow start.</summary>
    InExpo,

    /// <summary>Exponential, slow end.</summary>
    OutExpo,

    /// <summary>Exponential, slow start and end.</summary>
    InOutExpo,

    /// <summary>Pulls back before moving.</summary>
    InBack,

    /// <summary>Overshoots the end, then settles.</summary>
    OutBack,

    /// <summary>Pulls back at the start and overshoots at the end.</summary>
    InOutBack,

    /// <summary>A spring winding up.</summary>
    InElastic,

    /// <summary>A spring settling at the end.</summary>
    OutElastic,

    /// <summary>Bounces at the start.</summary>
    InBounce,

    /// <summary>Bounces at the end, like a ball landing.</summary>
    OutBounce,

    /// <summary>Bounces at both ends.</summary>
    InOutBounce,
}

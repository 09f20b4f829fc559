namespace Purrtopia.Game.Content;

/// <summary>How a cat holds itself: each pose has its own silhouette.</summary>
internal enum CatPose
{
    /// <summary>Sitting up, front paws together, tail curled at the side.</summary>
    Sitting,

    /// <summary>Lying as a round loaf, paws tucked, tail wrapped in front.</summary>
    Loafing,

    /// <summary>On all four legs, tail up.</summary>
    Standing,

    /// <summary>A play bow: front legs stretched forward, rump and tail high.</summary>
    Stretching,

    /// <summary>Sitting with one paw raised beside the head.</summary>
    Waving,

    /// <summary>Standing up on the hind legs like a little person, one paw held out.</summary>
    Upright,

    /// <summary>Curled up in the air, tail flowing, no ground under it.</summary>
    Floating,
}

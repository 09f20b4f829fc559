using System.Numerics;

namespace Purrtopia.Game.Content;

/// <summary>
/// The shapes of one pose in the 256-unit picture space. The head is drawn in its own space (see
/// <see cref="CatAnatomy"/>) and placed by <see cref="HeadPlacement"/>, so faces and headwear fit every pose.
/// </summary>
internal sealed class CatBody
{
    /// <summary>The trunk without limbs, where stripes, spots and patches lie.</summary>
    public required Shape Torso { get; init; }

    /// <summary>Torso with the legs and paws that share its outline.</summary>
    public required Shape Silhouette { get; init; }

    /// <summary>The paws or feet, for socks and pointed coats.</summary>
    public required Shape Paws { get; init; }

    /// <summary>The lighter chest and belly area.</summary>
    public required Shape Chest { get; init; }

    /// <summary>The tail.</summary>
    public required Shape Tail { get; init; }

    /// <summary>The last part of the tail, for tipped coats.</summary>
    public required Shape TailTip { get; init; }

    /// <summary>Whether the tail lies in front of the body (wrapped round a loaf) instead of behind it.</summary>
    public bool TailInFront { get; init; }

    /// <summary>Arms with their own outline over the body and head; none for poses whose paws are part of the silhouette.</summary>
    public Shape? Arms { get; init; }

    /// <summary>Toe lines: start and end points of each short stroke.</summary>
    public required (Vector2 From, Vector2 To)[] Toes { get; init; }

    /// <summary>From head space to picture space.</summary>
    public required Matrix3x2 HeadPlacement { get; init; }

    /// <summary>Where a held item's grip sits and how far it leans from upright, in degrees clockwise.</summary>
    public (Vector2 At, float Lean) Hand { get; init; } = (new Vector2(226, 236), 18);

    /// <summary>Centre and half width of the shadow on the ground.</summary>
    public required (Vector2 Center, float HalfWidth) Shadow { get; init; }

    /// <summary>Whether the cat floats above its shadow, so the shadow is fainter.</summary>
    public bool Floats { get; init; }

    /// <summary>The neck (below the chin) in picture space, where capes and wings hang from.</summary>
    public Vector2 Neck => Vector2.Transform(new Vector2(128, CatAnatomy.NeckY), HeadPlacement);

    /// <summary>How much the head is scaled, for accessories placed by the neck.</summary>
    public float HeadScale => MathF.Sqrt(MathF.Abs(HeadPlacement.GetDeterminant()));

    /// <summary>The head placed with its centre at <paramref name="center"/>, scaled and tilted clockwise.</summary>
    public static Matrix3x2 PlaceHead(Vector2 center, float scale, float tilt = 0) =>
        Matrix3x2.CreateTranslation(-CatAnatomy.HeadCenter)
        * Matrix3x2.CreateScale(scale)
        * Matrix3x2.CreateRotation(tilt * MathF.PI / 180)
        * Matrix3x2.CreateTranslation(center);
}

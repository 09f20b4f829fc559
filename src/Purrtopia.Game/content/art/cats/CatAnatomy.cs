using System.Numerics;

namespace Purrtopia.Game.Content;

/// <summary>The shared silhouette of every cat picture, in the 256-unit design space: a sitting chibi cat, big head, small body.</summary>
internal static class CatAnatomy
{
    /// <summary>Side of the square design space.</summary>
    public const int Size = 256;

    /// <summary>Centre of the head.</summary>
    public static readonly Vector2 HeadCenter = new(128, 112);

    /// <summary>The round face.</summary>
    public static readonly Shape Face = Shapes.Ellipse(128, 114, 88, 70);

    /// <summary>Left ear (the right one is its mirror image).</summary>
    public static readonly Shape LeftEar = Shapes.Triangle(new(46, 92), new(58, 24), new(110, 52)).Grow(7);

    /// <summary>Right ear.</summary>
    public static readonly Shape RightEar = LeftEar.MirrorX(128);

    /// <summary>Pink inside of the left ear.</summary>
    public static readonly Shape LeftInnerEar = Shapes.Triangle(new(62, 76), new(66, 40), new(96, 58)).Grow(3);

    /// <summary>Pink inside of the right ear.</summary>
    public static readonly Shape RightInnerEar = LeftInnerEar.MirrorX(128);

    /// <summary>Head with ears: the outline of the top half.</summary>
    public static readonly Shape Head = Face.Union(LeftEar, RightEar);

    /// <summary>The body below the head.</summary>
    public static readonly Shape Torso = Shapes.Ellipse(128, 190, 62, 52);

    /// <summary>Left front paw.</summary>
    public static readonly Shape LeftPaw = Shapes.Ellipse(102, 230, 21, 14);

    /// <summary>Right front paw.</summary>
    public static readonly Shape RightPaw = Shapes.Ellipse(154, 230, 21, 14);

    /// <summary>Body with paws: the outline of the bottom half.</summary>
    public static readonly Shape Body = Torso.Union(LeftPaw, RightPaw);

    /// <summary>The tail curling up on the right.</summary>
    public static readonly Shape Tail = Shapes.Cubic(new(172, 222), new(228, 226), new(236, 170), new(214, 140), 22);

    /// <summary>The last third of the tail, for tipped and pointed coats.</summary>
    public static readonly Shape TailTip = Shapes.Cubic(new(232, 178), new(234, 164), new(226, 150), new(214, 140), 22);

    /// <summary>Centres of the two eyes.</summary>
    public static readonly Vector2[] Eyes = [new(90, 120), new(166, 120)];

    /// <summary>The muzzle area around nose and mouth.</summary>
    public static readonly Shape Muzzle = Shapes.Ellipse(128, 148, 36, 24);

    /// <summary>The chest below the chin.</summary>
    public static readonly Shape Chest = Shapes.Ellipse(128, 200, 34, 40);

    /// <summary>Where a neck accessory sits (collar, scarf, bandana, bow tie).</summary>
    public const float NeckY = 176;
}

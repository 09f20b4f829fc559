using System.Numerics;

namespace Purrtopia.Game.Content;

/// <summary>The head every cat shares, in its own 256-unit head space: a big round chibi face with pointed ears. Each pose places it (see <see cref="CatBody"/>).</summary>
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

    /// <summary>Centres of the two eyes.</summary>
    public static readonly Vector2[] Eyes = [new(90, 120), new(166, 120)];

    /// <summary>The muzzle area around nose and mouth.</summary>
    public static readonly Shape Muzzle = Shapes.Ellipse(128, 148, 36, 24);

    /// <summary>Where a neck accessory sits (collar, scarf, bandana, bow tie).</summary>
    public const float NeckY = 176;
}

using System.Numerics;

namespace Purrtopia.Game.Content;

/// <summary>
/// A signed-distance shape in design units (x right, y down): negative inside, positive outside,
/// so edges can be anti-aliased, grown, outlined and blurred from the one function.
/// </summary>
internal abstract class Shape
{
    /// <summary>Signed distance from a point to the shape's edge.</summary>
    /// <remarks>
    /// Called for nearly every pixel while the game starts, before tiered compilation would optimise it, so the
    /// overrides (and the brushes' colour lookups) ask to be compiled optimised straight away.
    /// </remarks>
    public abstract float Distance(Vector2 point);

    /// <summary>A box outside which the distance is positive.</summary>
    public abstract ShapeBounds Bounds { get; }

    /// <summary>This shape together with others.</summary>
    public Shape Union(params Shape[] others) => new UnionShape([this, .. others]);

    /// <summary>This shape with another cut out of it.</summary>
    public Shape Subtract(Shape cut) => new BooleanShape(this, cut, BooleanShape.Operation.Subtract);

    /// <summary>Only the part of this shape inside another (clipping, e.g. fur patterns to a head).</summary>
    public Shape Intersect(Shape clip) => new BooleanShape(this, clip, BooleanShape.Operation.Intersect);

    /// <summary>The shape made larger by a margin (negative: smaller) with rounded corners.</summary>
    public Shape Grow(float margin) => new GrownShape(this, margin);

    /// <summary>A band of the given width centred on the edge, for strokes and outlines.</summary>
    public Shape Ring(float width) => new RingShape(this, width / 2);

    /// <summary>The shape moved by an offset.</summary>
    public Shape Translate(Vector2 offset) => new TransformedShape(this, Matrix3x2.CreateTranslation(offset));

    /// <summary>The shape rotated clockwise on screen by degrees around a pivot.</summary>
    public Shape Rotate(float degrees, Vector2 pivot) =>
        new TransformedShape(this, Matrix3x2.CreateRotation(degrees * MathF.PI / 180, pivot));

    /// <summary>The shape scaled uniformly around a pivot.</summary>
    public Shape Scale(float factor, Vector2 pivot) => new TransformedShape(this, Matrix3x2.CreateScale(factor, pivot));

    /// <summary>The shape mirrored left-right about a vertical line.</summary>
    public Shape MirrorX(float axisX) =>
        new TransformedShape(this, Matrix3x2.CreateScale(-1, 1, new Vector2(axisX, 0)));
}

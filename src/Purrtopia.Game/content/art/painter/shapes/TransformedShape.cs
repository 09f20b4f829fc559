using System.Numerics;
using System.Runtime.CompilerServices;

namespace Purrtopia.Game.Content;

/// <summary>A shape moved, rotated or scaled; distances stay exact because only uniform scales are made.</summary>
internal sealed class TransformedShape : Shape
{
    private readonly Shape inner;
    private readonly Matrix3x2 inverse;
    private readonly float scale;

    /// <summary>The inner shape placed by a similarity transform (translation, rotation, uniform scale, mirror).</summary>
    public TransformedShape(Shape inner, Matrix3x2 transform)
    {
        this.inner = inner;
        Matrix3x2.Invert(transform, out inverse);
        scale = MathF.Sqrt(MathF.Abs(transform.GetDeterminant()));
        Bounds = ShapeBounds.Of(inner.Bounds.Corners().Select(c => Vector2.Transform(c, transform)));
    }

    /// <inheritdoc/>
    public override ShapeBounds Bounds { get; }

    /// <inheritdoc/>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 point) => inner.Distance(Vector2.Transform(point, inverse)) * scale;
}

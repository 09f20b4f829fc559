/*
 * Moves a single float on a UI component from its current value to a fixed target. The constructor
 * and Begin both take the start value through Read, and Apply writes the blended value back to the
 * same property. Read and Apply must agree on which property belongs to which component type.
 */
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;

namespace Purrtopia.Engine.Tweening;

/// <summary>Tweens one number of a widget: the alpha of an image, label or canvas group, or an image's fill.</summary>
internal sealed class FloatTween : Tween
{
    private readonly Component target;
    private readonly FloatProperty property;
    private float from;
    private readonly float to;

    internal FloatTween(Component target, FloatProperty property, float to, float duration)
        : base(target.Node, duration)
    {
        this.target = target;
        this.property = property;
        // Read needs target and property set first; a component of the wrong type already fails
        // here on the cast.
        from = Read();
        this.to = to;
    }

    protected override void Begin() => from = Read();

    protected override void Apply(float easedProgress)
    {
        // From 0.2 to 1 at progress 0.5 this gives 0.6 before Snap; progress outside 0 to 1
        // overshoots the ends.
        var value = Snap(from + ((to - from) * easedProgress));
        switch (property)
        {
            case FloatProperty.ImageAlpha:
                ((Image)target).Alpha = value;
                break;
            case FloatProperty.LabelAlpha:
                ((Label)target).Alpha = value;
                break;
            case FloatProperty.GroupAlpha:
                ((CanvasGroup)target).Alpha = value;
                break;
            // Handles ImageFill, and would also catch any member added without its own case here
            // and in Read.
            default:
                ((Image)target).FillAmount = value;
                break;
        }
    }

    private float Read() => property switch
    {
        FloatProperty.ImageAlpha => ((Image)target).Alpha,
        FloatProperty.LabelAlpha => ((Label)target).Alpha,
        FloatProperty.GroupAlpha => ((CanvasGroup)target).Alpha,
        _ => ((Image)target).FillAmount,
    };
}

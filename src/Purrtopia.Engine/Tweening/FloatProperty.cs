namespace Purrtopia.Engine.Tweening;

/// <summary>The number a <see cref="FloatTween"/> drives.</summary>
internal enum FloatProperty
{
    ImageAlpha,
    LabelAlpha,
    GroupAlpha,
    ImageFill,
}

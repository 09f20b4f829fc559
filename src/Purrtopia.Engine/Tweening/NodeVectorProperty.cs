namespace Purrtopia.Engine.Tweening;

/// <summary>The vector property of a node that a tween drives.</summary>
internal enum NodeVectorProperty
{
    Position,
    LocalPosition,
    LocalScale,
}

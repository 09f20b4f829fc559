namespace Purrtopia.Engine.UI;

/// <summary>A component that places its node's children; applied at the drawing step of each frame.</summary>
internal interface ILayoutGroup
{
    /// <summary>Places the children now.</summary>
    void ApplyLayout();
}

using System.Numerics;
using Purrtopia.Engine.Scene;

namespace Purrtopia.Engine.UI;

/// <summary>Places the node's active children in a grid of fixed cells, row by row from the top, in child order.</summary>
public sealed class GridLayout : Component, ILayoutGroup
{
    /// <summary>Size of one cell; children are centred in their cells.</summary>
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    /// <summary>Gap between cells.</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>Cells per row.</summary>
    public int Columns { get; set; } = 3;

    /// <summary>Space between the node's top edge and the first row.</summary>
    public float PaddingTop { get; set; }

    /// <summary>Places the children now; this also happens every frame before drawing.</summary>
    public void ApplyLayout()
    {
        var columns = Math.Max(Columns, 1);
        var rowWidth = (columns * CellSize.X) + ((columns - 1) * Spacing.X);
        var left = (-rowWidth / 2f) + (CellSize.X / 2f);
        var top = (Node.Size.Y / 2f) - PaddingTop - (CellSize.Y / 2f);
        var cell = 0;
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (!child.ActiveSelf || !child.IsAlive)
            {
                continue;
            }

            var column = cell % columns;
            var row = cell / columns;
            child.LocalPosition = new Vector3(left + (column * (CellSize.X + Spacing.X)), top - (row * (CellSize.Y + Spacing.Y)), child.LocalPosition.Z);
            child.Size = CellSize;
            cell++;
        }
    }

    internal override void HierarchyActivated() => Runtime.Layouts.Add(this);

    internal override void HierarchyDeactivated() => Runtime.Layouts.Remove(this);
}

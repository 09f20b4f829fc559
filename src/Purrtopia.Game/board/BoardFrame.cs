using System.Numerics;
using Purrtopia.Engine;
using Purrtopia.Engine.Resources;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;

/// <summary>
/// Keeps the board's frame around the rows of the grid that are in use (boxes and the add-box cell), top-aligned
/// with the grid and at its scale, and eases it taller or shorter when a row comes or goes.
/// </summary>
public class BoardFrame : Behaviour
{
    // The frame reaches this far beyond the grid's cells on every side.
    private const float Margin = 22f;

    // Share of the remaining height closed per second while the frame eases to a new size.
    private const float EaseRate = 12f;

    /// <summary>The box grid whose rows the frame holds, set in the scene.</summary>
    public GridLayout grid = null!;

    /// <summary>The frame's picture for three rows and fewer, set in the scene.</summary>
    public Sprite shortFrame = null!;

    /// <summary>The frame's picture for four rows, set in the scene.</summary>
    public Sprite tallFrame = null!;

    private float height = -1f;

    /// <summary>Follows the grid every frame: boxes and the add-box cell appear and hide as the game goes.</summary>
    protected override void OnUpdate()
    {
        Node cells = grid.Node;
        int used = 0;
        // Indexed: enumerating the children through their list interface would allocate every frame.
        IReadOnlyList<Node> children = cells.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf && children[i].IsAlive)
            {
                used++;
            }
        }

        int rows = Math.Max(1, (used + grid.Columns - 1) / grid.Columns);
        float target = (rows * grid.CellSize.Y) + ((rows - 1) * grid.Spacing.Y) + (2f * Margin);
        height = height < 0f ? target : height + ((target - height) * MathF.Min(1f, EaseRate * Runtime.Time.DeltaTime));
        if (MathF.Abs(target - height) < 0.5f)
        {
            height = target;
        }

        float scale = cells.LocalScale.Y;
        float width = (grid.Columns * grid.CellSize.X) + ((grid.Columns - 1) * grid.Spacing.X) + (2f * Margin);
        float top = cells.LocalPosition.Y + (scale * ((cells.Size.Y / 2f) + Margin));
        Node.Size = new Vector2(width * scale, height * scale);
        Node.LocalPosition = new Vector3(cells.LocalPosition.X, top - (height * scale / 2f), Node.LocalPosition.Z);
        Node.GetComponent<Image>()!.Sprite = rows > 3 ? tallFrame : shortFrame;
    }
}

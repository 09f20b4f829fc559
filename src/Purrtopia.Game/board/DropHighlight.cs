using System.Numerics;
using Purrtopia.Engine;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;

namespace UI;

/// <summary>The glow under a dragged cat's drop point: it frames the box or target the cat would land on, in the colour of what the drop will do.</summary>
public class DropHighlight : Behaviour
{
    private static readonly Vector3 RaisedTarget = new(1.15f, 1.15f, 1f);

    /// <summary>The glow picture, tinted per kind of drop (set in the scene).</summary>
    public Image glow = null!;

    private Node? _raised;

    /// <summary>What the framed drop will do; <see cref="DropKind.None"/> while nothing is framed.</summary>
    public DropKind Kind { get; private set; }

    /// <summary>The box or drop target framed, or null.</summary>
    public Node? Target { get; private set; }

    /// <summary>The colour that tells each kind of drop: gold to merge, blue to swap, green to move, red to recycle, purple (an advert) to upgrade.</summary>
    public static Color ColorOf(DropKind kind) => kind switch
    {
        DropKind.Merge => new Color(1f, 0.8f, 0.2f, 1f),
        DropKind.Swap => new Color(0.33f, 0.65f, 0.95f, 1f),
        DropKind.Move => new Color(0.4f, 0.82f, 0.45f, 1f),
        DropKind.Recycle => new Color(0.95f, 0.38f, 0.32f, 1f),
        DropKind.Upgrade => new Color(0.66f, 0.45f, 0.95f, 1f),
        _ => new Color(1f, 1f, 1f, 0f),
    };

    /// <summary>Frames what a drop on the node under the finger would do: the box of a cat or an empty box, or a drop target, which also rises a little.</summary>
    public void Show(Node? hit, DropKind kind)
    {
        Node? area = kind switch
        {
            DropKind.Merge or DropKind.Swap => hit?.Parent?.Parent,
            DropKind.None => null,
            _ => hit,
        };
        if (area is null)
        {
            Hide();
            return;
        }

        if (area == Target && kind == Kind)
        {
            return;
        }

        Hide();
        Kind = kind;
        Target = area;
        Vector3 scale = area.LossyScale;
        float side = MathF.Max(area.Size.X * scale.X, area.Size.Y * scale.Y) + (kind is DropKind.Recycle or DropKind.Upgrade ? 48f : 16f);
        Node.Position = area.Position;
        Node.Size = new Vector2(side, side);
        glow.Color = ColorOf(kind);
        Node.SetActive(true);
        if (kind is DropKind.Recycle or DropKind.Upgrade)
        {
            _raised = area;
            area.LocalScale = RaisedTarget;
        }
    }

    /// <summary>Takes the glow away and lets a raised target settle.</summary>
    public void Hide()
    {
        if (_raised is { IsAlive: true })
        {
            _raised.LocalScale = Vector3.One;
        }

        _raised = null;
        Kind = DropKind.None;
        Target = null;
        Node.SetActive(false);
    }
}

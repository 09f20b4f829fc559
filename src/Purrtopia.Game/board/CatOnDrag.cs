using System.Numerics;
using Purrtopia.Engine.Input;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Tweening;
using Purrtopia.Engine.UI;

namespace UI;

/// <summary>Lets the player drag a cat: onto a cat of its level to merge, onto another cat to swap, onto an empty box to move, onto a drop target to recycle or upgrade it.</summary>
public class CatOnDrag : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private static readonly Vector3 LiftedScale = new(1.5f, 1.5f, 1.5f);

    /// <summary>True: the cat keeps its offset to the touch point while dragged; false: its centre follows the touch (set in the template).</summary>
    public bool m_isPrecision;

    /// <summary>The cat's world position minus the touch point's at the start of the drag.</summary>
    public Vector3 m_offset;

    /// <summary>The cat's own node as a screen rectangle.</summary>
    public Node m_rt = null!;

    /// <summary>The box the cat was lifted from.</summary>
    public Node originalParent = null!;

    /// <summary>The node tagged "Canvas", the root of the board's interface that carries the panel registry.</summary>
    public Node canvas = null!;

    // The glide into the box and the shrink that follows it; a cat picked up again mid-glide must not be pulled
    // toward the canvas's centre, or shrink, under the finger.
    private Tween? _settle;

    // The glow that shows what letting go here would do; the scene may have none.
    private DropHighlight? _highlight;

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        m_rt = Node;
        canvas = Runtime.Scenes.FindWithTag("Canvas")!;
        _highlight = canvas.Find(nameof(DropHighlight))?.GetComponent<DropHighlight>();
    }

    /// <summary>Lifts the cat out of its box above the board, larger and transparent to touches.</summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // A cat made this very frame (a present landing under a moving finger) is dragged before its first frame.
        if (m_rt is null)
        {
            OnFirstFrame();
        }

        if (m_isPrecision)
        {
            Vector3 touch = TryTouchPoint(eventData, out Vector3 point) ? point : Vector3.Zero;
            m_offset = Node.Position - touch;
        }
        else
        {
            m_offset = Vector3.Zero;
        }

        _settle?.Kill();
        originalParent = Node.Parent!;
        Node.SetParent(canvas, true);
        Node.LocalScale = LiftedScale;
        Group.BlocksRaycasts = false;
        SetDraggedPosition(eventData);
    }

    /// <summary>Follows the finger and frames what a drop here would do.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        SetDraggedPosition(eventData);
        if (_highlight is not null)
        {
            Node? hit = Runtime.Input.DropTargetAt(eventData.ScreenPosition);
            DropKind kind = DropKindOn(hit);
            _highlight.Show(hit, Refused(kind) ? DropKind.None : kind);
        }
    }

    /// <summary>Decides what the drop does, has the grid carry it out, and glides the cat into its box.</summary>
    public void OnEndDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        _highlight?.Hide();
        Node? hit = eventData.HitNode;
        if (hit is null)
        {
            Node.SetParent(originalParent, true);
        }
        else
        {
            SetDraggedPosition(eventData);
            Drop(hit);
        }

        _settle = Node.TweenLocalPosition(Vector3.Zero, 0.5f).OnComplete(() => _settle = Node.TweenScale(Vector3.One, 0.5f));
        Group.BlocksRaycasts = !Node.GetComponent<Cat>()!.isDestory;
    }

    /// <summary>Moves the cat to the touch point plus the drag offset; stays put when the touch is off the board's plane.</summary>
    public void SetDraggedPosition(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (TryTouchPoint(eventData, out Vector3 touch))
        {
            Node.Position = touch + m_offset;
        }
    }

    private CanvasGroup Group => Node.GetComponent<CanvasGroup>()!;

    // The one light pulse of the board: a merge and a drop on either target.
    private static void Nudge() => Haptics.Transient(0.1f, 0.1f);

    // The other cat of a swap may itself still be gliding into the box it is leaving.
    private void GlideIntoBox()
    {
        _settle?.Kill();
        _settle = Node.TweenLocalPosition(Vector3.Zero, 0.5f);
    }

    private bool TryTouchPoint(PointerEventData eventData, out Vector3 world) =>
        Canvas.TryScreenPointToWorldPointInRectangle(m_rt, eventData.ScreenPosition, eventData.PressCamera, out world);

    /// <summary>What a drop onto the node (the node under the finger) will do; the same decision the drop itself takes.</summary>
    public DropKind DropKindOn(Node? target)
    {
        if (target is null)
        {
            return DropKind.None;
        }

        if (target.Tag == "Cat")
        {
            // A cat that is dissolving after a merge has already left the board: dropping on it would put two cats in its box.
            Node otherCat = target.Parent!;
            if (otherCat.GetComponent<Cat>() is { isDestory: true })
            {
                return DropKind.None;
            }

            if (otherCat.Name != Node.Name)
            {
                return DropKind.Swap;
            }

            return Node.GetComponent<Cat>()!.catLevel >= CatTemplates.TopLevel ? DropKind.None : DropKind.Merge;
        }

        if (target.Tag == "Box")
        {
            return target.Children.Count == 1 ? DropKind.Move : DropKind.None;
        }

        if (target.Name == "Recovery" && target.GetComponent<Recovery>() is not null)
        {
            return DropKind.Recycle;
        }

        return target.Tag == "Upgrade" && target.GetComponent<SuperUpgrade>() is not null ? DropKind.Upgrade : DropKind.None;
    }

    // Decides; the grid moves the cats and the board saves what changed.
    private void Drop(Node target)
    {
        BoxList grid = BoxList.Instance;
        switch (DropKindOn(target))
        {
            case DropKind.Merge:
                Nudge();
                if (grid.MergeCats(Node, originalParent, target.Parent!))
                {
                    canvas.GetComponent<UIMrg>()!.unlockPanel.OpenWinWithLevel(CatPrice.HighestForSale(GameManager.NowMaxLevel));
                }

                break;
            case DropKind.Swap:
                Node otherCat = target.Parent!;
                grid.SwapCats(Node, originalParent, otherCat);
                otherCat.GetComponent<CatOnDrag>()!.GlideIntoBox();
                break;
            case DropKind.Move:
                grid.MoveCat(Node, originalParent, target);
                break;
            case DropKind.Recycle:
                Nudge();
                Node.SetParent(originalParent, true);
                target.GetComponent<Recovery>()!.OpenWindow(Node);
                break;
            case DropKind.Upgrade:
                Nudge();
                Node.SetParent(originalParent, true);
                target.GetComponent<SuperUpgrade>()!.OpenWindow(Node);
                break;
            default:
                Node.SetParent(originalParent, true);
                break;
        }
    }

    // A target that cannot take the cat (today's upgrades used up, a charge the coins do not cover) only sends it home,
    // saying why when it lands there.
    private bool Refused(DropKind kind) => kind switch
    {
        DropKind.Upgrade => SuperUpgrade.TodayAllowance() < 1,
        DropKind.Recycle => !Recovery.Affordable(Node.GetComponent<Cat>()!.catLevel),
        _ => false,
    };
}

using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Tweening;
using UI;

/// <summary>The recycling target below the board, the node named "Recovery": a cat dropped here may be taken off the board for a charge.</summary>
public class Recovery : Behaviour
{
    /// <summary>The confirmation panel (set in the scene).</summary>
    public UIRecoveryPanel uIRecoveryPanel = null!;

    /// <summary>The guide hand (set in the scene).</summary>
    public Node finger = null!;

    /// <summary>Says why a cat was refused (set in the scene).</summary>
    public DropRefusal refusal = null!;

    private Tween? _guide;

    /// <summary>Whether the coins cover the charge for recycling a cat of the level.</summary>
    public static bool Affordable(int level) => UIRecoveryPanel.Charge(level) <= GameManager.TotalCoin;

    /// <summary>Opens the confirmation panel for the cat, or, when the coins do not cover its charge, says so instead.</summary>
    public void OpenWindow(Node cat)
    {
        ArgumentNullException.ThrowIfNull(cat);
        if (Affordable(cat.GetComponent<Cat>()!.catLevel))
        {
            uIRecoveryPanel.ActiveWithCat(cat);
            return;
        }

        refusal.Refuse(Node, "Not enough coins to recycle");
    }

    /// <summary>Shows the hand travelling between the target and a cat on the board; nothing while the board holds none.</summary>
    public void NoviceGuide() => _guide = TargetGuide.Play(finger, Node, _guide);
}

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

    private Tween? _guide;

    /// <summary>Opens the confirmation panel for the cat.</summary>
    public void OpenWindow(Node cat) => uIRecoveryPanel.ActiveWithCat(cat);

    /// <summary>Shows the hand travelling between the target and a cat on the board; nothing while the board holds none.</summary>
    public void NoviceGuide() => _guide = TargetGuide.Play(finger, Node, _guide);
}

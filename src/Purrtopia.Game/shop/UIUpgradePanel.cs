using Purrtopia.Engine.Scene;

namespace UI;

/// <summary>The super-upgrade panel, opened with the cat dropped on the upgrade target.</summary>
public class UIUpgradePanel : Behaviour
{
    /// <summary>The cat chosen for the upgrade.</summary>
    public Node? cat;

    /// <summary>Stores the chosen cat and opens the panel.</summary>
    public void ActiveWithCat(Node chosen)
    {
        cat = chosen;
        Node.SetActive(true);
    }

    /// <summary>Closes the panel.</summary>
    public void UnActive() => Node.SetActive(false);
}

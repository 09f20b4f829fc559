using Purrtopia.Engine.Scene;
using Purrtopia.Game.Platform.Ads;
using UI;

/// <summary>
/// The back key (Esc): closes the topmost open panel of the scene through its own close operation, so it animates and
/// saves as its close button would; a card that offers a reward takes its plain choice instead (<see cref="IRewardCard"/>),
/// so that nothing offered is thrown away by a key. With no panel open, as on the bare board, it does nothing; over a
/// full-screen advert it closes only the advert.
/// </summary>
public class PanelCloser : Behaviour
{
    private Action? topmost;
    private BoxList? boxList;

    /// <summary>Listens for the back key while the scene runs.</summary>
    protected override void OnEnable() => Runtime.Input.BackRequested += CloseTopmost;

    /// <summary>Stops listening.</summary>
    protected override void OnDisable() => Runtime.Input.BackRequested -= CloseTopmost;

    /// <summary>Closes the open panel drawn last, which is the one on top.</summary>
    public void CloseTopmost()
    {
        // A full-screen advert covers every panel: Esc is its close button (when it shows one), never a panel's below.
        if (Runtime.Scenes.FindComponent<HouseAdView>() is { } advert)
        {
            if (advert.CloseOffered)
            {
                advert.Close();
            }

            return;
        }

        topmost = null;
        boxList = Runtime.Scenes.FindComponent<BoxList>();
        foreach (Node root in Runtime.Scenes.ActiveScene.Roots)
        {
            Collect(root);
        }

        topmost?.Invoke();
    }

    // Depth-first in child order is drawing order, so the last panel found is the one on top.
    private void Collect(Node node)
    {
        if (!node.ActiveInHierarchy || !node.IsAlive)
        {
            return;
        }

        if (CloseOperation(node) is { } close)
        {
            topmost = close;
        }

        foreach (Node child in node.Children)
        {
            Collect(child);
        }
    }

    // The menu under everything and the loading curtain are not closed by the player.
    private Action? CloseOperation(Node node)
    {
        foreach (Component component in node.Components)
        {
            switch (component)
            {
                case UIMainPanel or UIProgressPanel:
                    return null;
                case IRewardCard card:
                    return card.TakePlainReward;
                case IClosablePanel panel:
                    return panel.UnActive;
                default:
                    break;
            }
        }

        return boxList is not null && boxList.addBoxPanel == node ? boxList.CloseAddBoxPanel : null;
    }
}

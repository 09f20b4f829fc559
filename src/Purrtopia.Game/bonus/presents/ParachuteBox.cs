using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using UI;

/// <summary>A present on the screen, the landed gift box or the falling money: a tap opens it.</summary>
public class ParachuteBox : Behaviour
{
    /// <summary>The main scene's panel registry, found on creation on the node tagged "Canvas".</summary>
    public UIMrg uIMrg = null!;

    /// <summary>True on the gift box, false on the money (set in the template).</summary>
    public bool isBox;

    /// <summary>Opens the present: a gift box puts a random cat into its box, money pays coins; then its window shows what it gave.</summary>
    public void OpenBox(bool isBox)
    {
        using var batch = SavedState.Batch();
        PaceInterstitial();
        if (isBox)
        {
            int level = Common.RewardRandomCat(0).GetComponent<Cat>()!.catLevel;
            Node cat = BoxList.Instance.PlaceCat(Node.Parent!, level);
            Common.AddProgress(TaskNames.OpenTask);
            uIMrg.giftBoxPanel.OpenBoxWindow(cat, level);
        }
        else
        {
            uIMrg.giftBoxPanel.OpenMoneyWindow(GameManager.Instance.PayPresentMoney(Runtime.Random.Range(200, 500)));
        }

        GameManager.Instance.PlaySound("gift");
        Node.Destroy(Node);
    }

    /// <summary>Finds the registry and binds the tap.</summary>
    /// <remarks>
    /// Both happen on creation rather than on the first frame, since a present that lands under a finger can be tapped
    /// before its first frame; the tap is bound on the copy itself, as a handler bound on the template would open the template.
    /// </remarks>
    protected override void OnCreate()
    {
        uIMrg = Runtime.Scenes.FindWithTag("Canvas")!.GetComponent<UIMrg>()!;
        Node.GetComponent<Button>()!.OnClick(() => OpenBox(isBox));
    }

    // The first three presents after an interstitial never show one; from then on each does with a chance of one half.
    private void PaceInterstitial()
    {
        if (GameManager.OpenBoxCount < 3)
        {
            GameManager.OpenBoxCount++;
        }
        else if (Runtime.Random.Range(1, 5) > 2)
        {
            AdManager.Instance.ShowInterstitialAd();
            GameManager.OpenBoxCount = 0;
        }
        else
        {
            GameManager.OpenBoxCount++;
        }
    }
}

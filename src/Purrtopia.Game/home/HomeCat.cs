using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;

/// <summary>One entry of the cat list: the cat of level <see cref="index"/> + 1, in the room, free, or by advert.</summary>
public class HomeCat : Behaviour
{
    /// <summary>The node with the entry's cat picture (set in the template).</summary>
    public Node icon = null!;

    /// <summary>The mark shown on the cat that is in the room (set in the template).</summary>
    public Node use = null!;

    /// <summary>The button that picks the cat for free (set in the template).</summary>
    public Node select = null!;

    /// <summary>The button that picks the cat with an advert (set in the template).</summary>
    public Node adSelect = null!;

    /// <summary>The entry's place in the list, 0 for the level-1 cat.</summary>
    public int index;

    /// <summary>Shows the entry's mark or button after the current choice and the highest level reached.</summary>
    public void ButtonStatus()
    {
        int chosen = HomeSave.HomeCat();
        bool inUse = index == chosen;
        bool byAdvert = !inUse && index >= GameManager.NowMaxLevel;
        use.SetActive(inUse);
        select.SetActive(!inUse && !byAdvert);
        adSelect.SetActive(byAdvert);
    }

    /// <summary>Puts this entry's cat in the room; by advert the interstitial is shown, and the choice never waits for it.</summary>
    public void SelectHomeCat(bool isAd)
    {
        if (isAd)
        {
            AdManager.Instance.ShowInterstitialAd();
        }

        HomeSave.SetHomeCat(index);
        HomeSelectCat.Instance.UnActive();
        HomeManager.Instance.LoadCat();
    }

    /// <summary>Each copy of the template binds its own two buttons.</summary>
    protected override void OnCreate()
    {
        select.GetComponent<Button>()!.OnClick(() => SelectHomeCat(false));
        adSelect.GetComponent<Button>()!.OnClick(() => SelectHomeCat(true));
    }

    /// <summary>Refreshes the entry every time the list is shown.</summary>
    protected override void OnEnable()
    {
        index = Node.SiblingIndex;
        icon.GetComponent<Image>()!.Sprite = GameManager.Instance.catSpritesList[index];
        ButtonStatus();
    }
}

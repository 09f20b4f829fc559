using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Tweening;
using Purrtopia.Engine.UI;

/// <summary>The pop-up that unlocks a decoration item for a rewarded advert.</summary>
/// <remarks>The window is the pop-up's sibling so that it is seen growing; it takes touches only while the pop-up is open.</remarks>
public class HomeItemUnlock : Singleton<HomeItemUnlock>, UI.IClosablePanel
{
    /// <summary>The pop-up's window, which grows in and shrinks away (set in the scene).</summary>
    public Node win = null!;

    /// <summary>The picture of the item on offer (set in the scene).</summary>
    public Image preview = null!;

    /// <summary>The name of the item on offer, which the advert's reward unlocks.</summary>
    public string? unlockName;

    /// <summary>Shows the item of that name on offer and bounces the window in; the pop-up switches on when the window has grown.</summary>
    public void Active(string name)
    {
        unlockName = name;
        if (Runtime.Scenes.FindNode(name)?.Find("Picture")?.GetComponent<Image>() is Image item)
        {
            preview.Sprite = item.Sprite;
        }

        win.TweenScale(Vector3.One, 1f).SetEase(Ease.OutBounce).OnComplete(() => Node.SetActive(true));
    }

    /// <summary>Shrinks the window away and switches the pop-up off when it is gone.</summary>
    public void UnActive() => win.TweenScale(Vector3.Zero, 0.5f).SetEase(Ease.InOutBounce).OnComplete(() => Node.SetActive(false));

    /// <summary>Shows the rewarded advert that pays for the unlock.</summary>
    public void DisplayAd() => AdManager.Instance.ShowRewardAd(AdType.UnlockHomeItem);

    /// <summary>The advert was watched: closes the pop-up, plays the unlock sound, and unlocks and records the item in one save.</summary>
    public void UnlockConfirm()
    {
        UnActive();
        GameManager.Instance.PlaySound("unlock");
        if (unlockName is not string name || Runtime.Scenes.FindNode(name) is not Node node
            || node.GetComponent<HomeItem>() is not HomeItem item || node.Parent?.GetComponent<HomeItemCategory>() is not HomeItemCategory category)
        {
            return;
        }

        using (SavedState.Batch())
        {
            item.UnlockItem();
            category.SaveUnlockItem(node.Name, node.SiblingIndex);
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable() => SetWindowTouchable(true);

    /// <inheritdoc/>
    protected override void OnDisable() => SetWindowTouchable(false);

    private void SetWindowTouchable(bool touchable) => win.GetComponent<CanvasGroup>()!.BlocksRaycasts = touchable;
}

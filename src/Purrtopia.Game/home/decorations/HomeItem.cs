using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Tweening;
using Purrtopia.Engine.UI;

/// <summary>One decoration item's toggle in the control panel; its node name is its identity in the saved game.</summary>
public class HomeItem : Behaviour
{
    /// <summary>The lock button that covers the item while it is locked (set in the scene).</summary>
    public Node lockBtn = null!;

    /// <summary>The room's display nodes of the item's category, in the order of its items (set in the scene).</summary>
    public List<Node> itemList = [];

    /// <summary>The advert badge on the lock button (set in the scene).</summary>
    public Node ad = null!;

    private Toggle Toggle => Node.GetComponent<Toggle>()!;

    /// <summary>Chosen: shows this item's decoration in the room and keeps the toggle on; unchosen: the toggle can be tapped again.</summary>
    public void OnValueChanged(bool value)
    {
        if (!value)
        {
            Toggle.Interactable = true;
            return;
        }

        int place = Node.SiblingIndex;
        for (int j = 0; j < itemList.Count; j++)
        {
            if (j == place)
            {
                itemList[j].SetActive(true);
                itemList[j].GetComponent<Image>()!.TweenFill(1f, 1f);
            }
            else
            {
                itemList[j].SetActive(false);
            }
        }

        HomeSave.SetChosenItem(Node.Parent!.Name, Node.Name);
        Toggle.Interactable = false;
    }

    /// <summary>Takes the lock off the item and remembers that it is unlocked.</summary>
    public void UnlockItem()
    {
        lockBtn.SetActive(false);
        Toggle.Interactable = true;
        HomeSave.SetUnlocked(Node.Name);
    }

    /// <summary>Asks the home manager to offer this item's unlock.</summary>
    public void OpenUnlockWin() => HomeManager.Instance.OpenUnlockWin(Node.Name);

    /// <summary>Listens to the toggle.</summary>
    protected override void OnCreate() => Toggle.ValueChanged += OnValueChanged;

    /// <summary>Starts the advert badge's pulse and applies the lock.</summary>
    protected override void OnFirstFrame()
    {
        ad.TweenScale(new Vector3(0.8f, 0.8f, 0.8f), 1f).SetLoops(-1, LoopType.Yoyo);
        if (!HomeSave.IsUnlocked(Node.Name))
        {
            Toggle.Interactable = false;
        }
        else
        {
            lockBtn.SetActive(false);
        }
    }
}

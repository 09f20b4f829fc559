using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Tweening;
using Purrtopia.Engine.UI;

/// <summary>One kind of furniture: its item toggles are the node's children, and it remembers which were unlocked where.</summary>
public class HomeItemCategory : Behaviour
{
    /// <summary>The number of unlock slots, one per item.</summary>
    public const int Slots = 3;

    /// <summary>The room's display nodes, the same as the items' lists, in the same order (set in the scene).</summary>
    public List<Node> homeDisplayItems = [];

    /// <summary>The unlock slots: slot j holds the name of the item at place j once it is unlocked, else empty.</summary>
    public string[] homeItemList = [];

    /// <summary>Records an unlocked item in its slot and saves the slots.</summary>
    public void SaveUnlockItem(string name, int index)
    {
        homeItemList[index] = name;
        HomeSave.SetUnlockSlots(Node.Name, homeItemList);
    }

    /// <summary>Starts with empty slots.</summary>
    protected override void OnCreate() => homeItemList = new string[Slots];

    /// <summary>Restores the unlocked items and the choice.</summary>
    protected override void OnFirstFrame() => InitSelectItem();

    // Every slot counts, the first as well: a player who chose the item at place 0 finds it in the room again.
    // A slot is trusted only when it names the item that stands at its place, so a damaged save unlocks nothing else.
    private void InitSelectItem()
    {
        if (HomeSave.UnlockSlots(Node.Name) is not string[] stored)
        {
            return;
        }

        string chosen = HomeSave.ChosenItem(Node.Name);
        homeItemList = stored;
        using IDisposable batch = SavedState.Batch();
        for (int j = 0; j < homeItemList.Length && j < Node.ChildCount; j++)
        {
            Node item = Node.GetChild(j);
            if (homeItemList[j].Length == 0 || item.Name != homeItemList[j] || item.GetComponent<HomeItem>() is not HomeItem homeItem)
            {
                continue;
            }

            homeItem.UnlockItem();
            if (item.Name == chosen)
            {
                item.GetComponent<Toggle>()!.IsOn = true;
                homeDisplayItems[j].GetComponent<Image>()!.TweenFill(1f, 1f);
            }
        }
    }
}

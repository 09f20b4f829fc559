using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Tweening;
using Purrtopia.Engine.UI;

/// <summary>The home scene's manager: puts the room and its cat in place at every visit and leads back to the board.</summary>
public class HomeManager : Singleton<HomeManager>
{
    private static readonly Vector3 HopStart = new(0.6f, 0.6f, 1f);

    /// <summary>The node that holds the room's content, panned by the player (set in the scene).</summary>
    public Node homeBGContent = null!;

    /// <summary>The room cat's node, with a child "Icon" that carries its picture (set in the scene).</summary>
    public Node cat = null!;

    /// <summary>The unlock pop-up of the decoration items (set in the scene).</summary>
    public HomeItemUnlock homeItemUnlock = null!;

    /// <summary>The list of cats to choose from (set in the scene).</summary>
    public HomeSelectCat homeSelectCat = null!;

    /// <summary>Runs the scene's start once the manager is switched on.</summary>
    protected override void OnFirstFrame() => HomeInit();

    /// <summary>Gives the room cat the picture of the chosen cat, at the picture's own size; the cat hops as it changes.</summary>
    public void LoadCat()
    {
        int chosen = HomeSave.HomeCat();
        Image icon = cat.Find("Icon")!.GetComponent<Image>()!;
        icon.Sprite = GameManager.Instance.catSpritesList[chosen];
        icon.SetNativeSize();
        cat.LocalScale = HopStart;
        cat.TweenScale(Vector3.One, 0.6f).SetEase(Ease.OutBounce);
    }

    /// <summary>Puts the room cat where it was left, or at the middle of the screen when it never moved.</summary>
    public void LoadCatPosition()
    {
        if (HomeSave.CatPosition() is Vector3 stored)
        {
            cat.LocalPosition = stored;
        }
        else
        {
            cat.Position = Vector3.Zero;
        }
    }

    /// <summary>Opens the unlock pop-up for the item that asked to be unlocked.</summary>
    public void OpenUnlockWin(string name) => homeItemUnlock.Active(name);

    /// <summary>Leaves the room for the board.</summary>
    public void BackMain() => Runtime.Scenes.Load("Main");

    /// <summary>Opens the cat list.</summary>
    public void OpenSelect() => homeSelectCat.Active();

    private void HomeInit()
    {
        homeBGContent.LocalPosition = HomeRoom.StartPosition;
        if (!HomeSave.HasHomeCat())
        {
            homeSelectCat.Active();
            HomeSave.SetHomeCat(0);
        }

        // The cat shows itself, hopping in, once its picture and place are known, instead of being seen at a default spot.
        LoadCat();
        LoadCatPosition();
        cat.SetActive(true);
    }
}

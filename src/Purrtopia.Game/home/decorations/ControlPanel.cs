using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Tweening;

/// <summary>The panel of decoration tabs that slides up over the room's floor and down out of the way.</summary>
public class ControlPanel : Singleton<ControlPanel>
{
    /// <summary>Local y of the panel when it is up.</summary>
    public const float UpY = 0f;

    /// <summary>Local y of the panel when it is down.</summary>
    public const float DownY = -700f;

    /// <summary>The width of one tab page.</summary>
    public const float PageWidth = 750f;

    /// <summary>The strip of tab pages side by side (set in the scene).</summary>
    public Node tabContent = null!;

    /// <summary>The button that raises the panel, shown while it is down (set in the scene).</summary>
    public Node active = null!;

    /// <summary>The button that lowers the panel, shown while it is up (set in the scene).</summary>
    public Node unActive = null!;

    /// <summary>Slides the tab strip to bring page <paramref name="index"/> into view.</summary>
    public void MoveContent(int index) => tabContent.TweenLocalPositionX(-PageWidth * index, 0.5f);

    /// <summary>Raises the panel; its buttons change when the slide ends.</summary>
    public void Active() => Node.TweenLocalPositionY(UpY, 1f).OnComplete(() => ShowButtons(up: true));

    /// <summary>Lowers the panel; its buttons change when the slide ends.</summary>
    public void UnActive() => Node.TweenLocalPositionY(DownY, 1f).OnComplete(() => ShowButtons(up: false));

    /// <summary>The panel starts up.</summary>
    protected override void OnFirstFrame() => ShowButtons(up: true);

    private void ShowButtons(bool up)
    {
        active.SetActive(!up);
        unActive.SetActive(up);
    }
}

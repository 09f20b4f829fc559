using System.Globalization;
using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Tweening;
using Purrtopia.Engine.UI;

namespace UI;

/// <summary>The popup that announces the cat level that has just gone on sale, over a turning background.</summary>
public class UIUnlockPanel : Behaviour, IClosablePanel
{
    /// <summary>Carries the image that shows the cat's picture (set in the scene).</summary>
    public Node kitten = null!;

    /// <summary>Shows the level number (set in the scene).</summary>
    public Label catLevelText = null!;

    /// <summary>The background that keeps turning (set in the scene).</summary>
    public Node rotateBg = null!;

    /// <summary>The window that scales in and out (set in the scene).</summary>
    public Node win = null!;

    /// <inheritdoc/>
    protected override void OnEnable() => SetWindowTouchable(true);

    /// <inheritdoc/>
    protected override void OnDisable() => SetWindowTouchable(false);

    /// <summary>Turns the background at its steady speed.</summary>
    protected override void OnUpdate() => TurningRays.Turn(rotateBg, Runtime.Time.FrameCount);

    /// <summary>Shows the cat of the level and bounces the window in; the panel switches on when the window has grown.</summary>
    public void OpenWinWithLevel(int level)
    {
        GameManager manager = GameManager.Instance;
        kitten.GetComponent<Image>()!.Sprite = manager.catSpritesList[level - 1];
        catLevelText.Text = level.ToString(CultureInfo.InvariantCulture);
        win.TweenScale(Vector3.One, 1f).SetEase(Ease.OutBounce).OnComplete(() => Node.SetActive(true));
        manager.PlaySound("unlock");
    }

    // The window lives beside the panel so that it is seen growing; it takes touches only while the panel is open.
    private void SetWindowTouchable(bool touchable) => win.GetComponent<CanvasGroup>()!.BlocksRaycasts = touchable;

    /// <summary>Shrinks the window away and switches the panel off when it is gone.</summary>
    public void UnActive()
    {
        win.TweenScale(Vector3.Zero, 0.5f).SetEase(Ease.InOutBounce).OnComplete(() => Node.SetActive(false));
    }
}

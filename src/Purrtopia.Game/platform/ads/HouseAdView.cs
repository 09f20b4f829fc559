using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Platform.Localization;

namespace Purrtopia.Game.Platform.Ads;

/// <summary>
/// The running full-screen house advert: counts its time, shows the countdown to the reward, offers the close
/// button when allowed, and on closing removes itself and reports whether the reward was earned.
/// </summary>
internal sealed class HouseAdView : Behaviour
{
    private float countdownSeconds;
    private float closeDelaySeconds;
    private Action<bool> onClosed = _ => { };
    private Node rays = null!;
    private Image star = null!;
    private LocalizedText countdown = null!;
    private Node hint = null!;
    private Node close = null!;
    private float elapsed;
    private int shownSeconds = -1;
    private bool closed;

    private bool IsRewarded => countdownSeconds > 0f;

    private bool RewardEarned => IsRewarded && elapsed >= countdownSeconds;

    /// <summary>Wires the view to its parts and its closing report.</summary>
    public void Configure(float countdown, float closeDelay, Action<bool> closedWithReward, Node raysNode, Image starImage, Node countdownNode, Node hintNode, Node closeNode)
    {
        countdownSeconds = countdown;
        closeDelaySeconds = closeDelay;
        onClosed = closedWithReward;
        rays = raysNode;
        star = starImage;
        this.countdown = countdownNode.GetComponent<LocalizedText>()!;
        hint = hintNode;
        close = closeNode;
        close.GetComponent<Button>()!.OnClick(Close);
        close.SetActive(closeDelaySeconds <= 0f);
        hint.SetActive(IsRewarded);
        countdownNode.SetActive(IsRewarded);
        ShowCountdown();
    }

    /// <summary>True while the advert shows its close button.</summary>
    public bool CloseOffered => close.ActiveSelf;

    /// <summary>Closes the advert; the reward counts only once the countdown has run out.</summary>
    public void Close()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        var earned = RewardEarned;
        Node.Destroy(Node);
        MainThreadExecutor.ExecuteInUpdate(() => onClosed(earned));
    }

    /// <summary>A scripted early close happens before any time has passed.</summary>
    protected override void OnFirstFrame()
    {
        if (HouseAdNetwork.Settings.View == AdViewMode.CloseEarly)
        {
            Close();
        }
    }

    /// <summary>Advances the countdown and the animation, and closes a scripted full watch when it may.</summary>
    protected override void OnUpdate()
    {
        elapsed += Runtime.Time.DeltaTime;
        rays.Rotation += 0.4f;
        star.Node.Rotation = 6f * MathF.Sin(elapsed * 3f);
        ShowNextPicture();
        if (!close.ActiveSelf && elapsed >= closeDelaySeconds)
        {
            close.SetActive(true);
        }

        ShowCountdown();
        if (HouseAdNetwork.Settings.View == AdViewMode.WatchToEnd && elapsed >= MathF.Max(countdownSeconds, closeDelaySeconds))
        {
            Close();
        }
    }

    // The advert parades the game's cats, a new one every 0.8 s.
    private void ShowNextPicture()
    {
        var pictures = HouseAdNetwork.Creative.Pictures;
        if (pictures.Count > 0)
        {
            star.Sprite = pictures[(int)(elapsed / 0.8f) % pictures.Count];
        }
    }

    private void ShowCountdown()
    {
        if (!IsRewarded)
        {
            return;
        }

        var seconds = RewardEarned ? 0 : (int)MathF.Ceiling(countdownSeconds - elapsed);
        if (seconds == shownSeconds)
        {
            return;
        }

        shownSeconds = seconds;
        if (seconds == 0)
        {
            countdown.SetTerm("Reward earned!");
            hint.SetActive(false);
        }
        else
        {
            countdown.SetTerm("Reward in {0} s", seconds);
        }
    }
}

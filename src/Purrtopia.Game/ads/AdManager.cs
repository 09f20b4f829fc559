using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Platform.Ads;

/// <summary>
/// The game's only contact with the ads layer. One instance lives for the whole run: it keeps a rewarded
/// advert loading or loaded, shows it for a purpose, and at its closing hands the reward to the handler of
/// that purpose when the viewer earned it. It also shows interstitials and holds the bottom banner.
/// </summary>
public class AdManager : Singleton<AdManager>
{
    /// <summary>The banner, once requested.</summary>
    public BannerView? bannerView;

    /// <summary>The interstitial last requested.</summary>
    public InterstitialAd? interstitialAd;

    /// <summary>The current rewarded advert; a new one replaces it after every closing.</summary>
    public RewardedAd? rewardedAd;

    /// <summary>The purpose of the rewarded advert last requested.</summary>
    public AdType adType;

    /// <summary>Null before any request, "Null" while no reward is earned, else the name of the earned purpose.</summary>
    public string? status;

    /// <summary>The level of the cat a FreeCat reward grants.</summary>
    public int catLevel;

    /// <summary>The empty box that receives the cat of a FreeCat reward.</summary>
    public Node? catParent;

    /// <summary>Set by the first ad manager created in a game; later copies remove themselves.</summary>
    public static bool isAlready
    {
        get => GameContext.Current.AdManagerClaimed;
        set => GameContext.Current.AdManagerClaimed = value;
    }

    /// <summary>Shows a rewarded advert whose reward goes to the given purpose.</summary>
    public void ShowRewardAd(AdType value)
    {
        adType = value;
        status = "Null";
        ShowRewardedAd();
    }

    /// <summary>Shows a rewarded advert whose reward is a cat of the level in the given empty box.</summary>
    public void GetFreeCat(int level, Node emptyBox)
    {
        adType = AdType.FreeCat;
        status = "Null";
        catLevel = level;
        catParent = emptyBox;
        ShowRewardedAd();
    }

    /// <summary>Shows the rewarded advert if it is loaded; otherwise nothing happens.</summary>
    public void ShowRewardedAd()
    {
        if (rewardedAd is not null && rewardedAd.IsLoaded())
        {
            rewardedAd.Show();
        }
    }

    /// <summary>True when a rewarded advert exists and is loaded.</summary>
    public bool AdIsLoaded() => rewardedAd is not null && rewardedAd.IsLoaded();

    /// <summary>Makes a reward button usable, or blocks it and shows its waiting spinner, after the rewarded advert's state.</summary>
    public void RewardIsLoaded(Node button)
    {
        ArgumentNullException.ThrowIfNull(button);
        var loaded = AdIsLoaded();
        button.GetComponent<Button>()!.Interactable = loaded;
        button.Find(nameof(FailWait))?.SetActive(!loaded);
    }

    /// <summary>Creates a new rewarded advert, subscribes to its events and starts loading it.</summary>
    public void RequestAndLoadRewardedAd()
    {
        rewardedAd = new RewardedAd(AdUnitIds.Rewarded);
        rewardedAd.OnAdLoaded += HandleRewardedAdLoaded;
        rewardedAd.OnAdOpening += HandleRewardedAdOpening;
        rewardedAd.OnUserEarnedReward += HandleShowResult;
        rewardedAd.OnAdClosed += HandleRewardedAdClosed;
        rewardedAd.LoadAd(new AdRequest());
    }

    /// <summary>Requests a new interstitial and shows it once loaded.</summary>
    public void ShowInterstitialAd()
    {
        RequestAndLoadInterstitialAd();
        if (interstitialAd!.IsLoaded())
        {
            interstitialAd.Show();
        }
    }

    /// <summary>Replaces the held interstitial by a new one that shows itself when loaded and is destroyed when closed.</summary>
    public void RequestAndLoadInterstitialAd()
    {
        DestroyInterstitialAd();
        var interstitial = new InterstitialAd(AdUnitIds.Interstitial);
        interstitial.OnAdLoaded += interstitial.Show;
        interstitial.OnAdClosed += interstitial.Destroy;
        interstitialAd = interstitial;
        interstitial.LoadAd(new AdRequest());
    }

    /// <summary>Destroys the held interstitial, if any.</summary>
    public void DestroyInterstitialAd() => interstitialAd?.Destroy();

    /// <summary>Replaces the held banner by a new smart banner at the bottom of the screen.</summary>
    public void RequestBannerAd()
    {
        bannerView?.Destroy();
        bannerView = new BannerView(AdUnitIds.Banner, AdSize.SmartBanner, AdPosition.Bottom);
        bannerView.LoadAd(new AdRequest());
    }

    /// <summary>The completion of the ads layer's start: requests the banner on the next frame update.</summary>
    public void HandleInitCompleteAction(InitializationStatus initStatus) => MainThreadExecutor.ExecuteInUpdate(RequestBannerAd);

    /// <summary>A rewarded advert loaded: the reward buttons of the board become usable (not on the loading screen).</summary>
    public void HandleRewardedAdLoaded()
    {
        if (Runtime.Scenes.ActiveScene.Name == "Loading")
        {
            return;
        }

        foreach (var button in GameManager.Instance.BtnList)
        {
            RewardIsLoaded(button.Node);
        }
    }

    /// <summary>A rewarded advert opened: the music pauses while it plays.</summary>
    public void HandleRewardedAdOpening() => GameManager.Instance.PauseAudio();

    /// <summary>The viewer earned the reward: it is recorded for the closing and counts towards the watch task.</summary>
    public void HandleShowResult(AdReward reward)
    {
        status = adType.ToString();
        Common.AddProgress(TaskNames.WatchTask);
    }

    /// <summary>A rewarded advert closed: the music comes back, an earned reward is handed out and the next advert loads.</summary>
    public void HandleRewardedAdClosed()
    {
        if (SavedState.GetInt(SaveKeys.Voice) == 1)
        {
            GameManager.Instance.PlayAudio();
        }

        if (status is not null)
        {
            Dispatch(status);
        }

        RequestAndLoadRewardedAd();
    }

    /// <summary>The first manager keeps its node for the whole run; a copy brought by reloading its scene removes itself.</summary>
    protected override void OnCreate()
    {
        if (isAlready)
        {
            Node.Destroy(Node);
            return;
        }

        Node.KeepAcrossLoads();
        isAlready = true;
    }

    /// <summary>Starts the rewarded advert cycle.</summary>
    protected override void OnFirstFrame() => RequestAndLoadRewardedAd();

    private void Dispatch(string earned)
    {
        switch (earned)
        {
            case nameof(AdType.FreeCat):
                GrantFreeCat();
                break;
            case nameof(AdType.AddBox):
                BoxList.Instance.UnlockBox();
                break;
            case nameof(AdType.DailyReward):
                GameManager.Instance._uIMrg.dailyRewardPanel.RewardBonus(true);
                break;
            case nameof(AdType.SuperUpgrade):
                GameManager.Instance._uIMrg.upgradePanel.VideoUpgradeCat();
                break;
            case nameof(AdType.Upgrade):
                GameManager.Instance._uIMrg.giftBoxPanel.VideoUpgradeCat();
                break;
            case nameof(AdType.DoubleMoney):
                GameManager.Instance._uIMrg.giftBoxPanel.BonusReward();
                break;
            case nameof(AdType.DoubleBuff):
                GameManager.Instance._uIMrg.doubleMoneyPanel.DoubleMoney();
                break;
            case nameof(AdType.UnlockHomeItem):
                // Through the scene's own pop-up: Esc may have closed it under the advert, and a closed pop-up is
                // not found by its instance lookup, which would make an empty one instead.
                HomeManager.Instance.homeItemUnlock.UnlockConfirm();
                break;
        }
    }

    // The board keeps running under the advert, so a present may have landed in the chosen box meanwhile:
    // the cat then takes the first empty box. With none left the earned cat waits on the board for the first box
    // to empty, and the add-box offer opens to make room.
    private void GrantFreeCat()
    {
        var box = catParent is { IsAlive: true, Tag: "Box" } ? catParent : Runtime.Scenes.FindWithTag("Box");
        if (box is null)
        {
            GameContext.Of(Runtime).Board.Wait(catLevel);
            BoxList.Instance.OpenAddBoxPanel();
            return;
        }

        GameManager.Instance.AddCat(catLevel, box);
    }
}

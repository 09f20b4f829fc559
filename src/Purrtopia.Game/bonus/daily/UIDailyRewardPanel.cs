using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Tweening;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Platform.Localization;

namespace UI;

/// <summary>
/// Offers the coins the board earned since the last collection, at most two hours' worth, to take as they
/// are or doubled by a rewarded video; it also restores a double-income period that was still running.
/// </summary>
public class UIDailyRewardPanel : BasePanel, IRewardCard
{
    private const int MaxOfflineSeconds = 7200;

    /// <summary>The pop-up window; its scale is zero while the panel is hidden.</summary>
    public Node win = null!;

    /// <summary>The offered amount in the short number display.</summary>
    public Label idleMoneyText = null!;

    /// <summary>The turning background behind the window.</summary>
    public Node rotateBg = null!;

    /// <summary>The amount offered, in coins.</summary>
    public float idleMoney;

    /// <summary>Says how long the player was away, set in the scene.</summary>
    public LocalizedText awayText = null!;

    /// <summary>Computes the offer and shows the panel when there is something to collect.</summary>
    public override void Active()
    {
        // The restored double-income period may be stored anew, and the login task is counted: one action.
        using var batch = SavedState.Batch();
        DailyReward();
        if (!(idleMoney > 0f))
        {
            return;
        }

        win.TweenScale(Vector3.One, 1f).SetEase(Ease.OutBounce);
        Common.AddProgress(TaskNames.LoginTask);
        Node.SetActive(true);
        GameManager.Instance.PlaySound("coin");
    }

    /// <summary>Restores the double-income period and computes the offer from the last collection.</summary>
    /// <remarks>
    /// The clock may have been turned back: a double-income start in the future runs what is left of its period from now
    /// (the period's own reading stores it so), and a collection in the future means nothing is owed: it counts as made
    /// now and is stored so, or one start far in the future would block the offline earnings of every later start.
    /// </remarks>
    public void DailyReward()
    {
        using var batch = SavedState.Batch();
        var now = TrustedClock.Current.Now;
        DoubleIncomePeriod period = GameContext.Of(Runtime).Board.DoubleIncome;
        if (period.Restore(now) is null)
        {
            period.SecondsLeft = 0;
        }

        if (SavedState.GetDateTime(SaveKeys.SignDate) is { } signDate)
        {
            if (signDate > now)
            {
                SavedState.SetDateTime(SaveKeys.SignDate, now);
                signDate = now;
            }

            var offline = SavedState.SecondsBetween(now, signDate);
            idleMoney = BoxList.IncomeSpeed * Math.Min(offline, MaxOfflineSeconds);
            idleMoneyText.Text = Common.GetStrByIntger(idleMoney);
            ShowAwayTime(signDate, now);
            return;
        }

        SavedState.SetDateTime(SaveKeys.SignDate, now);
    }

    /// <summary>The double button: asks for a rewarded video that pays the offer doubled.</summary>
    public void BonusByVideo() => AdManager.Instance.ShowRewardAd(AdType.DailyReward);

    /// <summary>Pays the offer, doubled when <paramref name="isBouns"/> is true, and closes the panel.</summary>
    public void RewardBonus(bool isBouns)
    {
        if (isBouns)
        {
            idleMoney *= 2f;
        }

        // The coins and the collection time are one action: a process killed between them would pay the same hours again.
        using var batch = SavedState.Batch();
        GameManager.Instance.AddTotalCoin(idleMoney);

        // The buttons stay clickable while the window shrinks; a second press must not pay again.
        idleMoney = 0f;
        UnActive();
    }

    /// <summary>The back key collects the offer as it is, like the collect button; the close button's refusal stays its own.</summary>
    public void TakePlainReward() => RewardBonus(false);

    /// <summary>Records the collection time and closes the panel.</summary>
    public override void UnActive()
    {
        SavedState.SetDateTime(SaveKeys.SignDate, TrustedClock.Current.Now);
        win.TweenScale(Vector3.Zero, 0.5f).SetEase(Ease.InOutBounce).OnComplete(() => Node.SetActive(false));
    }

    /// <summary>Turns the background at its steady speed.</summary>
    protected override void OnUpdate() => TurningRays.Turn(rotateBg, Runtime.Time.FrameCount);

    // The whole time away, also beyond the two hours that count, which the card's note says.
    private void ShowAwayTime(DateTime since, DateTime now)
    {
        (string term, object[] arguments) = AwayTime.Term(since, now);
        awayText.SetTerm(term, arguments);
    }
}

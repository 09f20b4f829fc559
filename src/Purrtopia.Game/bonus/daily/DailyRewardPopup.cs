/*
 * Assembles the popup's node tree once and hands the parts that change to UIDailyRewardPanel,
 * which later computes the offer, fills in the texts and animates the window. Buttons only call
 * back into that component, so no amount is held here.
 */
using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;
using Purrtopia.Game.Platform.Localization;
using UI;
using static MainLayout;

/// <summary>Builds the offline-earnings popup: over a dimmed board, a window with the amount, a collect and a double button.</summary>
internal static class DailyRewardPopup
{
    /// <summary>Adds the popup, closed, to the canvas; its double button is added to the reward buttons.</summary>
    public static UIDailyRewardPanel Build(Node canvas, UiKit kit, List<Button> rewardButtons)
    {
        GameArt art = kit.Art;
        Node panel = UiKit.Rect(canvas, "DailyRewardPanel", 0f, 0f, CanvasWidth, CanvasHeight);
        UIDailyRewardPanel popup = panel.AddComponent<UIDailyRewardPanel>();
        Image backdrop = kit.Backdrop(panel);

        Node win = UiKit.Rect(panel, "Win", 0f, 40f, 620f, 760f);
        // Opening only tweens the scale up to one, so without this zero the first opening would
        // show no growth.
        win.LocalScale = Vector3.Zero;
        popup.win = win;
        UiKit.FadeWith(backdrop, win);
        popup.rotateBg = TurningRays.Add(win, art.Rays, 0f, 80f, 760f);

        // Closing through UnActive stores the collection time without paying, so the offered coins
        // are forfeited.
        Node card = kit.Card(win, "Card", "Offline Earnings", 580f, 600f, popup.UnActive);
        card.LocalPosition = new Vector3(0f, -40f, 0f);
        UiKit.Text(card, "Caption", "While you were away, your cats earned", 0f, 150f, 520f, 100f, 32f, UiKit.Ink);
        UiKit.Picture(card, "Coin", art.Icon(IconKind.Coin), -110f, 30f, 110f, 110f);
        popup.idleMoneyText = UiKit.Text(card, "IdleMoney", "0", 50f, 30f, 240f, 90f, 64f, UiKit.Ink);
        popup.awayText = UiKit.Text(card, "AwayTime", "Away for under a minute", 0f, -48f, 520f, 44f, 28f, UiKit.Ink).Node.GetComponent<LocalizedText>()!;
        // Fixed text that must agree with the panel's MaxOfflineSeconds: 7200 s / 3600 = 2 hours.
        UiKit.Text(card, "Cap", "Earnings count for up to 2 hours", 0f, -90f, 520f, 36f, 24f, UiKit.Muted);

        kit.CaptionButton(card, "Collect", ButtonStyle.Reward, "Collect", -135f, -180f, 240f, 96f, () => popup.RewardBonus(false));
        // Pays nothing itself; it only requests the video.
        Button twice = kit.CaptionButton(card, "Double", ButtonStyle.Video, "Double", 135f, -180f, 240f, 96f, popup.BonusByVideo);
        rewardButtons.Add(RewardSpinner.Attach(twice, art, -68f));

        panel.SetActive(false);
        return popup;
    }
}

using System.Numerics;
using Purrtopia.Engine;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;
using static MainLayout;

/// <summary>Builds the reward bar in its own row between the board and the bottom bar: the track, the steps left, the next reward's picture.</summary>
internal static class RewardBarLayout
{
    private const float Width = 460f;
    private const float Height = 100f;
    private const float TrackX = -50f;
    private const float TrackWidth = 340f;
    private const float TrackHeight = 52f;
    private const float RewardX = 170f;

    /// <summary>Adds the bar to the main menu's node; a full bar's gift reward is a copy of <paramref name="giftBox"/>.</summary>
    public static RewardSlider Build(Node menu, GameContent content, Node giftBox)
    {
        GameArt art = content.Kit.Art;
        Image tapArea = UiKit.Rect(menu, "RewardSlider", 0f, RewardBarY, Width, Height).AddComponent<Image>();
        tapArea.Color = new Color(1f, 1f, 1f, 0f);
        RewardSlider bar = tapArea.Node.AddComponent<RewardSlider>();
        tapArea.Node.AddComponent<Button>().OnClick(bar.ChangeValue);
        bar.giftBox = giftBox;
        bar.cat = content.CatSprites[0];
        bar.gift = art.Icon(IconKind.GiftBox);

        bar.slider = Slider.Create("Bar", new Vector2(TrackWidth, TrackHeight));
        bar.slider.Node.SetParent(tapArea.Node, false);
        bar.slider.Node.LocalPosition = new Vector3(TrackX, 0f, 0f);
        bar.slider.Node.Find(Slider.BackgroundPath)!.AddComponent<Image>().Sprite = art.ProgressBarBackground((int)TrackWidth, (int)TrackHeight);
        // The fill is cut, not stretched, so its rounded ends keep their shape at every value.
        Image fill = bar.slider.Node.Find(Slider.FillAreaPath)!.AddComponent<Image>();
        fill.Sprite = art.ProgressBarFill((int)TrackWidth, (int)TrackHeight);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        bar.slider.ValueChanged += value => fill.FillAmount = value;
        bar.timeText = UiKit.Text(bar.slider.Node, "Steps", "10", 0f, 2f, 120f, 44f, 34f, UiKit.White);

        Node badge = UiKit.Picture(tapArea.Node, "RewardBadge", art.Panel(120, 120), RewardX, 0f, 120f, 120f).Node;
        bar.rewardImage = UiKit.Picture(badge, "Reward", bar.cat, 0f, 4f, 92f, 92f);

        bar.finger = UiKit.Picture(tapArea.Node, "Finger", art.Icon(IconKind.GuideHand), TrackX - 110f, -34f, 96f, 96f).Node;
        bar.finger.SetActive(false);
        return bar;
    }
}

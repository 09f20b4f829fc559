using System.Globalization;
using System.Numerics;
using Purrtopia.Engine.Resources;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Tweening;
using Purrtopia.Engine.UI;

/// <summary>
/// The reward bar: it fills in ten steps, one a second and one a tap; a tap on the full bar collects the reward its
/// picture shows, a kitten, or after a few kittens a gift box, and the bar starts again.
/// </summary>
public class RewardSlider : Behaviour
{
    private const int Steps = 10;

    /// <summary>The bar, from 0 to 1 (set in the scene).</summary>
    public Slider slider = null!;

    /// <summary>The gift box placed as the gift reward (set in the scene).</summary>
    public Node giftBox = null!;

    /// <summary>The picture shown while the next reward is a kitten (set in the scene).</summary>
    public Sprite cat = null!;

    /// <summary>The picture shown while the next reward is a gift box (set in the scene).</summary>
    public Sprite gift = null!;

    /// <summary>The steps left; empty when the bar is full (set in the scene).</summary>
    public Label timeText = null!;

    /// <summary>The pulsing hand that shows a first-time player the bar (set in the scene).</summary>
    public Node finger = null!;

    /// <summary>The picture of the next reward at the bar's end (set in the scene).</summary>
    public Image rewardImage = null!;

    /// <summary>The screen's other guide hands; the bar's hand waits while one of them shows (set in the scene).</summary>
    public Node[] otherGuides = [];

    /// <summary>Seconds gathered toward the next one-second step.</summary>
    public float timer;

    /// <summary>Steps left until the bar is full.</summary>
    public int giftTime;

    /// <summary>Whether the one-second steps run.</summary>
    public bool isStart;

    /// <summary>Kittens to give before the next gift box.</summary>
    public int targetCount;

    /// <summary>Kittens given since the last gift box.</summary>
    public int giftCount;

    // The full bar's picture beckons until it is collected.
    private Tween? _beckon;

    // A first-time player is shown the bar until the second collection, one guide at a time.
    private bool _guiding;

    /// <summary>The tap on the bar: one step at once, or on a full bar the reward.</summary>
    public void ChangeValue()
    {
        Node.ShakeScale(0.2f, new Vector3(0.3f), 10, 90f, true).OnComplete(() => Node.LocalScale = Vector3.One);
        if (giftTime <= 0)
        {
            GetKittenOrGift();
            return;
        }

        Step();
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        giftTime = Steps;
        isStart = true;
        targetCount = Runtime.Random.Range(1, 4);
        // Made now and stopped, so that the bar's first fill only restarts it.
        _beckon = rewardImage.Node.TweenScale(1.12f, 0.45f).SetLoops(-1, LoopType.Yoyo);
        _beckon.Kill();
        Novice();
    }

    /// <summary>One step a second while the bar fills; the hand takes its turn among the guides.</summary>
    protected override void OnUpdate()
    {
        if (isStart && Countdown.SecondPassed(ref timer, Runtime.Time.DeltaTime))
        {
            Step();
        }

        if (_guiding)
        {
            finger.SetActive(!GuideTurns.AnyShows(otherGuides));
        }
    }

    private void Step()
    {
        giftTime--;
        ShowTime();
        slider.Value = (Steps - giftTime) / (float)Steps;
        if (giftTime <= 0)
        {
            isStart = false;
            timeText.Text = string.Empty;
            _beckon?.Restart();
        }
    }

    // With no empty box the bar stays full and the reward waits; the hand survives the first collection.
    private void GetKittenOrGift()
    {
        using var batch = SavedState.Batch();
        if (Runtime.Scenes.FindWithTag("Box") is not { } box)
        {
            BoxList.Instance.OpenAddBoxPanel();
        }
        else if (giftCount == targetCount)
        {
            Node.Clone(giftBox, box);
            BoxList.Instance.Reserve(box);
            targetCount = Runtime.Random.Range(1, 3);
            giftCount = 0;
            LoadImageAndBegin();
        }
        else
        {
            GameManager.Instance.AddCat(1, box);
            giftCount++;
            LoadImageAndBegin();
        }

        if (SavedState.Store.HasKey(SaveKeys.RewardSliderNovice))
        {
            _guiding = false;
            finger.SetActive(false);
        }
        else
        {
            SavedState.Store.SetInt(SaveKeys.RewardSliderNovice, 1);
        }
    }

    private void LoadImageAndBegin()
    {
        _beckon?.Kill();
        rewardImage.Node.LocalScale = Vector3.One;
        rewardImage.Sprite = targetCount == giftCount ? gift : cat;
        slider.Value = 0f;
        giftTime = Steps;
        ShowTime();
        isStart = true;
    }

    // The seconds left, written without making a string: the label changes every second while the bar fills.
    private void ShowTime()
    {
        Span<char> text = stackalloc char[16];
        giftTime.TryFormat(text, out int written, default, CultureInfo.CurrentCulture);
        timeText.SetText(text[..written]);
    }

    private void Novice()
    {
        if (SavedState.Store.HasKey(SaveKeys.RewardSliderNovice))
        {
            return;
        }

        _guiding = true;
        finger.SetActive(!GuideTurns.AnyShows(otherGuides));
        finger.TweenScale(0.8f, 1f).SetLoops(-1, LoopType.Yoyo);
    }
}

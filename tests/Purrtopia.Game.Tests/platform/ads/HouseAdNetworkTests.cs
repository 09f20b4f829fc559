/*
 * Drives the house adverts through load, show and close on a simulated runtime and checks which
 * events they raise and what stays on screen. The constructor starts the game state on that
 * runtime, and Run then advances it frame by frame, so every delay is simulated time. Rewarded
 * builds an advert whose events go through Record into one ordered list, which the tests compare
 * whole, while View and CloseButton look up the advert among the kept scene roots.
 */
using Purrtopia.Engine;
using Purrtopia.Engine.Prefs;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Platform.Ads;

public sealed class HouseAdNetworkTests
{
    private const float Frame = 1f / 60f;
    private readonly Runtime runtime = new();
    private readonly List<string> events = [];
    /// <summary>
    /// Taken while the test object is being built, so Record can prove that callbacks arrive on the
    /// thread that steps the runtime.
    /// </summary>
    private readonly int testThread = Environment.CurrentManagedThreadId;

    public HouseAdNetworkTests() => GameHarness.StartState(new MemoryPreferenceStore(), runtime);

    [Fact]
    public void A_rewarded_advert_reports_loaded_after_the_delay_on_the_main_thread()
    {
        var advert = Rewarded();
        advert.LoadAd(new AdRequest());

        // These two runs bracket the load delay: nothing is loaded after 54 frames (0.9 s), and it
        // is loaded after 66 (1.1 s).
        Run(0.9f);
        Assert.False(advert.IsLoaded());
        Run(0.2f);
        Assert.True(advert.IsLoaded());
        Assert.Equal(["loaded"], events);
    }

    /// <summary>
    /// The two times lie on either side of the countdown: closing at 2 s forfeits the reward,
    /// closing at 5.1 s comes after "earned".
    /// </summary>
    [Theory]
    [InlineData(2f, new[] { "opening", "closed" })]
    [InlineData(5.1f, new[] { "opening", "earned", "closed" })]
    public void Closing_earns_the_reward_only_after_the_countdown(float closeAfter, string[] expected)
    {
        var advert = LoadedRewarded();
        advert.Show();
        Run(closeAfter);

        var close = CloseButton();
        Assert.True(close.Node.ActiveInHierarchy, "the close button is there from the start");
        close.Press();
        Run(Frame);

        Assert.Equal(expected, events);
        Assert.Null(View());
        Assert.False(advert.IsLoaded());
    }

    [Fact]
    public void Showing_an_advert_that_is_not_loaded_does_nothing()
    {
        var advert = Rewarded();
        advert.Show();
        Run(1f);

        Assert.Null(View());
        Assert.Empty(events);
    }

    /// <summary>
    /// In the Fail case Show is still called, but nothing is loaded, so "failed" stays the only
    /// event.
    /// </summary>
    [Theory]
    [InlineData(AdLoadMode.Fail, AdViewMode.Player, new[] { "failed" })]
    [InlineData(AdLoadMode.Now, AdViewMode.CloseEarly, new[] { "loaded", "opening", "closed" })]
    [InlineData(AdLoadMode.Now, AdViewMode.WatchToEnd, new[] { "loaded", "opening", "earned", "closed" })]
    public void The_harness_scripts_loading_and_closing(AdLoadMode load, AdViewMode view, string[] expected)
    {
        HouseAdNetwork.Settings = new HouseAdSettings { Load = load, View = view };
        var advert = Rewarded();
        advert.LoadAd(new AdRequest());
        Run(Frame * 2);
        advert.Show();
        // No button is pressed here, so the view mode itself has to close the advert within these
        // 6 s.
        Run(6f);

        Assert.Equal(expected, events);
        Assert.Null(View());
    }

    [Fact]
    public void An_interstitial_offers_its_close_button_after_two_seconds()
    {
        var interstitial = new InterstitialAd(AdUnitIds.Interstitial);
        interstitial.OnAdLoaded += interstitial.Show;
        interstitial.OnAdClosed += () => events.Add("closed");
        interstitial.LoadAd(new AdRequest());
        Run(1.1f);
        Assert.NotNull(View());

        // The advert opened during the first 1.1 s, so it has been up for at least 1.7 s here and
        // at least 2.1 s after the next run.
        Run(1.7f);
        Assert.False(CloseButton().Node.ActiveSelf);
        Run(0.4f);
        CloseButton().Press();
        Run(Frame);

        Assert.Equal(["closed"], events);
        Assert.Null(View());
    }

    [Fact]
    public void A_banner_is_a_strip_along_the_bottom_until_destroyed()
    {
        var banner = new BannerView(AdUnitIds.Banner, AdSize.SmartBanner, AdPosition.Bottom);
        banner.LoadAd(new AdRequest());
        Run(1.1f);

        var strip = Assert.Single(runtime.Scenes.KeptRoots, n => n.IsAlive && n.Name.Contains("Banner", StringComparison.Ordinal));
        Assert.Equal(Canvas.Width, strip.Size.X);
        // Positions are measured from the canvas centre, so the strip's lower edge must be at
        // minus half the height. On a canvas 1000 high, a strip 100 high would be centred at -450.
        Assert.Equal(-Canvas.Height / 2f, strip.Position.Y - strip.Size.Y / 2f, 3);

        banner.Destroy();
        Run(Frame);
        Assert.DoesNotContain(runtime.Scenes.KeptRoots, n => n.Name.Contains("Banner", StringComparison.Ordinal));
    }

    private RewardedAd Rewarded()
    {
        var advert = new RewardedAd(AdUnitIds.Rewarded);
        advert.OnAdLoaded += () => Record("loaded");
        advert.OnAdFailedToLoad += _ => Record("failed");
        advert.OnAdOpening += () => Record("opening");
        advert.OnUserEarnedReward += _ => Record("earned");
        advert.OnAdClosed += () => Record("closed");
        return advert;
    }

    private RewardedAd LoadedRewarded()
    {
        var advert = Rewarded();
        advert.LoadAd(new AdRequest());
        Run(1.1f);
        // Drops "loaded", so a test's expected list begins with what Show raises.
        events.Clear();
        return advert;
    }

    private void Record(string name)
    {
        Assert.Equal(testThread, Environment.CurrentManagedThreadId);
        events.Add(name);
    }

    private Node? View() =>
        runtime.Scenes.KeptRoots.FirstOrDefault(n => n.IsAlive && n.Name.StartsWith("[HouseAd]", StringComparison.Ordinal));

    private Button CloseButton() => View()!.Find("Close")!.GetComponent<Button>()!;

    private void Run(float seconds)
    {
        // The small slack absorbs float rounding in the summed time, which could otherwise add a
        // frame: Run(Frame) steps exactly once.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            runtime.Step(Frame);
        }
    }
}

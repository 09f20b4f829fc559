/*
 * Follows the video buttons of the shop row and of fast buy through a delayed advert load. With
 * 100 coins against a price of 800 both offer the advert at once, and both must change state
 * together when it arrives.
 */
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Platform.Ads;

public sealed class ShopVideoButtonTests
{
    [Fact]
    public void The_shop_and_fast_buy_videos_wait_behind_a_turning_spinner_until_an_advert_loads_then_become_usable()
    {
        var game = new ShopDriver(GameHarness.Start(
            ShopDriver.StoreWith(coins: 100f, maxLevel: 4),
            ads: new HouseAdSettings { Load = AdLoadMode.AfterDelay, LoadDelaySeconds = 8f }));
        game.Open();
        game.Game.StepFrames(2);

        Node[] videos = [game.Row(1).buttons[1], game.FastBuy.fastBuyVideo];
        Assert.All(videos, video => Assert.True(video.ActiveInHierarchy));
        Node[] spinners = [.. videos.Select(video => video.Find(nameof(FailWait))!)];
        float[] turned = [.. spinners.Select(spinner => spinner.Rotation)];
        game.Game.StepFrames(5);

        Assert.All(videos, video => Assert.False(video.GetComponent<Button>()!.Interactable));
        Assert.All(spinners, spinner => Assert.True(spinner.ActiveSelf));
        // Five frames turn each spinner by 10, which is 2 a frame.
        Assert.All(spinners.Zip(turned), pair => Assert.Equal(10f, pair.First.Rotation - pair.Second, 3));

        // The frames already stepped come on top of these 8 seconds, so the load delay has surely
        // run out.
        game.Game.StepSeconds(8);

        Assert.All(videos, video => Assert.True(video.GetComponent<Button>()!.Interactable));
        Assert.All(spinners, spinner => Assert.False(spinner.ActiveSelf));
    }
}

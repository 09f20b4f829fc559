/*
 * Gets a cat by watching an advert, from the shop or from fast buy, and checks that nothing tied
 * to coin purchases moves. Exactly 800 coins equal the price, which makes both places offer the
 * advert.
 */
using Purrtopia.Game.Platform.Ads;

public sealed class VideoPurchaseTests
{
    private static readonly HouseAdSettings WatchedAdverts = new()
    {
        Load = AdLoadMode.Now,
        View = AdViewMode.WatchToEnd,
        RewardCountdownSeconds = 0.5f,
    };

    [Theory]
    [InlineData(false)] // the shop's video button
    [InlineData(true)]  // the fast-buy button's video marker
    public void A_cat_for_an_advert_leaves_the_price_the_counter_and_the_coins_alone(bool fastBuy)
    {
        ShopDriver shop = new(GameHarness.Start(ShopDriver.StoreWith(coins: 800f), ads: WatchedAdverts));
        if (fastBuy)
        {
            Assert.True(shop.FastBuy.isVideo);
            shop.TapFastBuy();
        }
        else
        {
            shop.Open();
            Assert.True(shop.ShowsVideo(1));
            shop.ClickVideoButton(1);
        }

        // Leaves time for the 0.5 second reward countdown to end and the cat to arrive.
        shop.Game.StepSeconds(1.5);

        Assert.Equal(1, shop.Game.LevelIn(1));
        Assert.Equal(800f, GameManager.TotalCoin);
        Assert.Null(shop.SavedBuyCount(1));
        Assert.Equal(0, shop.BuyTaskProgress());
        Assert.Equal(800f, fastBuy ? shop.FastBuy.price : shop.Row(1).price);
    }
}

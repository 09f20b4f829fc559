/*
 * Covers the fast-buy button: its price, its switch between coin text and video marker, the level
 * it sells and its hint hand. Each test starts a game through ShopDriver on a prepared store, taps
 * the real button, and then reads the button's behaviour, the coin total and the saved keys. The
 * purchase count of a level is shared with the shop, so several tests buy in one place and look at
 * the other.
 */
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Platform.Ads;

public sealed class FastBuyTests
{
    [Fact]
    public void A_new_game_sells_level_one_for_eight_hundred_then_dearer()
    {
        ShopDriver shop = ShopDriver.Start();
        Assert.Equal("800", shop.FastBuy.fastBuyText.Text);
        Assert.True(shop.FastBuy.fastBuyText.Node.ActiveSelf);
        Assert.False(shop.FastBuy.fastBuyVideo.ActiveSelf);

        shop.TapFastBuy();
        shop.TapFastBuy();

        // Each purchase multiplies the price by 1.75: 800, then 1400, then 2450 for the next. The
        // two taps cost 2200 and leave 7800 of the 10000 coins.
        Assert.Equal(10000f - 800f - 1400f, GameManager.TotalCoin);
        Assert.Equal([1, 1, 0], Enumerable.Range(1, 3).Select(shop.Game.LevelIn));
        Assert.Equal(2, shop.SavedBuyCount(1));
        Assert.Equal(2450f, shop.FastBuy.price);
        Assert.Equal(2, shop.BuyTaskProgress());
    }

    [Fact]
    public void Fast_buy_and_the_shop_share_one_price_per_level()
    {
        ShopDriver shop = ShopDriver.Start();
        shop.Open();
        shop.ClickCoinButton(1);
        shop.Close();

        // The shop purchase already raised the count to 1, so this tap pays 1400 rather than 800
        // and brings the count to 2.
        shop.TapFastBuy();
        Assert.Equal(10000f - 800f - 1400f, GameManager.TotalCoin);
        Assert.Equal(2, shop.SavedBuyCount(1));

        shop.Open();
        Assert.Equal(2450f, shop.Row(1).price);
    }

    [Fact]
    public void A_tap_after_the_coins_fell_below_the_price_charges_nothing_and_shows_the_advert()
    {
        ShopDriver shop = ShopDriver.Start(coins: 1500f);
        Assert.False(shop.FastBuy.isVideo);
        shop.Open();
        shop.ClickCoinButton(1);
        shop.Close();

        // The shop purchase leaves 1500 - 800 = 700 coins while the next price is 1400. This tap
        // therefore buys nothing and turns the button to its video marker.
        shop.TapFastBuy();

        Assert.Equal(700f, GameManager.TotalCoin);
        Assert.Equal(1, shop.CatsOnBoard());
        Assert.Equal(1, shop.SavedBuyCount(1));
        Assert.True(shop.FastBuy.fastBuyVideo.ActiveSelf);
        Assert.False(shop.FastBuy.fastBuyText.Node.ActiveSelf);
    }

    [Fact]
    public void Coins_equal_to_the_price_show_the_video_marker()
    {
        // The coin price shows just when the coins exceed it, so exactly 800 coins against a price
        // of 800 count as too few.
        ShopDriver shop = ShopDriver.Start(coins: 800f);
        Assert.True(shop.FastBuy.isVideo);
        Assert.True(shop.FastBuy.fastBuyVideo.ActiveSelf);
        Assert.False(shop.FastBuy.fastBuyText.Node.ActiveSelf);
    }

    [Fact]
    public void A_new_highest_level_reaches_the_button_only_at_the_timer()
    {
        ShopDriver shop = ShopDriver.Start(null, null, (1, 4), (2, 4));
        shop.Game.DragBox(1, 2);
        Assert.Equal(5, GameManager.NowMaxLevel);
        Image kitten = shop.FastBuy.kitten.GetComponent<Image>()!;

        // Merging two level-4 cats gives level 5, which raises the level on sale from 1 to 2. The
        // checks at 29.9 and 30.1 seconds bracket the moment the button takes it over.
        shop.Game.StepUntil(29.9);
        Assert.Equal(1, shop.FastBuy.fastSellCatLevel);
        Assert.Same(GameManager.Instance.catSpritesList[0], kitten.Sprite);
        Assert.Equal("800", shop.FastBuy.fastBuyText.Text);

        shop.Game.StepUntil(30.1);
        Assert.Equal(2, shop.FastBuy.fastSellCatLevel);
        Assert.Same(GameManager.Instance.catSpritesList[1], kitten.Sprite);
        // The label is shortened, 1600 reading as "2K", so the exact price is asserted separately.
        Assert.Equal("2K", shop.FastBuy.fastBuyText.Text);
        Assert.Equal(1600f, shop.FastBuy.price);
    }

    [Fact]
    public void The_hint_hand_pulses_until_the_second_tap_of_a_first_run()
    {
        ShopDriver shop = ShopDriver.Start(null, null, ShopDriver.FullBoard);
        Assert.True(shop.FastBuy.finger.ActiveSelf);
        shop.Game.StepSeconds(0.5);
        Assert.True(shop.FastBuy.finger.LocalScale.X < 1f);

        // The board is full, so the tap opens the add-box offer and costs nothing, yet it still
        // counts as the first tap of the novice counter. The hand stays until the second.
        shop.TapFastBuy();
        Assert.True(shop.AddBoxOfferOpen);
        Assert.Equal(1, shop.Game.Store.GetInt(SaveKeys.FastBuyNovice));
        Assert.True(shop.FastBuy.finger.ActiveSelf);
        Assert.Equal(10000f, GameManager.TotalCoin);

        shop.Game.Click(GameHarness.PointOf(BoxList.Instance.addBoxPanel.Find("Window/Close")!));
        Assert.False(shop.AddBoxOfferOpen);
        shop.TapFastBuy();
        Assert.False(shop.FastBuy.finger.ActiveSelf);

        // A second game on the same store keeps the hand hidden, which shows that the tap count is
        // carried by the save.
        ShopDriver later = new(GameHarness.Start(shop.Game.Store));
        Assert.False(later.FastBuy.finger.ActiveSelf);
    }

    [Fact]
    public void The_hint_hand_steps_aside_while_the_merge_guide_travels()
    {
        ShopDriver shop = ShopDriver.Start(null, null, (1, 1), (2, 1));
        Node mergeHand = BoxList.Instance.hand;
        shop.Game.StepFramesUntil(() => mergeHand.ActiveSelf, "the merge guide");
        // The finger is read one frame after the merge hand changes, which gives the button a
        // frame to follow it.
        shop.Game.StepFrames(1);
        Assert.False(shop.FastBuy.finger.ActiveSelf);

        shop.Game.StepFramesUntil(() => !mergeHand.ActiveSelf, "the merge guide's end");
        shop.Game.StepFrames(1);
        Assert.True(shop.FastBuy.finger.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_the_video_marker_while_no_advert_is_loaded_reaches_fast_buy()
    {
        var shop = new ShopDriver(GameHarness.Start(
            ShopDriver.StoreWith(100f, null, ShopDriver.FullBoard),
            ads: new HouseAdSettings { Load = AdLoadMode.AfterDelay, LoadDelaySeconds = 8f }));
        shop.Game.StepFrames(2);
        Assert.True(shop.FastBuy.fastBuyVideo.ActiveInHierarchy);
        Assert.False(shop.FastBuy.fastBuyVideo.GetComponent<Button>()!.Interactable);

        // The marker lies on the fast-buy button but its own button is disabled, so the click has
        // to reach the button beneath. On a full board that shows as the add-box offer and a
        // novice count of 1.
        shop.TapFastBuy();

        Assert.True(shop.AddBoxOfferOpen);
        Assert.Equal(1, shop.Game.Store.GetInt(SaveKeys.FastBuyNovice));
    }
}

/*
 * Checks the shop panel row by row: which rows are uncovered, what they cost, and whether they
 * offer coins or an advert. The tests open the panel and click its buttons through ShopDriver,
 * then compare the rows with the coin total, the board and the saved purchase count. Some changes
 * are looked for after closing and reopening the panel, because the rows are expected to show them
 * at the next opening.
 */
using Purrtopia.Engine.Resources;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;

public sealed class StoreTests
{
    [Fact]
    public void A_new_game_uncovers_row_one_only_and_sells_it_for_coins()
    {
        ShopDriver shop = ShopDriver.Start();
        shop.Open();

        Assert.True(shop.Panel.Node.ActiveSelf);
        // Rows are reached by using the level as child index, so child 0 is not the row of any
        // level and the content holds one child more than there are rows.
        Assert.Equal(UI.UIStorePanel.RowCount + 1, shop.Panel.Content.ChildCount);
        Assert.False(shop.IsCovered(1));
        // Range takes a start and a count: 39 values from 2 are the levels 2 to 40.
        Assert.All(Enumerable.Range(2, 39), level => Assert.True(shop.IsCovered(level)));
        Assert.All(Enumerable.Range(1, 40), level => Assert.Equal(level, shop.Row(level).catLevel));
        Assert.False(shop.ShowsVideo(1));
        Assert.True(shop.CoinButtonInteractable(1));
        Assert.Equal("800", shop.Row(1).priceText.Text);
        Assert.Equal("1", shop.Row(1).catLevelText.Text);
        // Sprite lists start at 0, so level 7 uses index 6, both for the icon and for the locked
        // icon.
        Assert.Same(GameManager.Instance.catSpritesList[6], shop.Row(7).icon.GetComponent<Image>()!.Sprite);
        Assert.Same(GameManager.Instance.catSpritesList[6], shop.Row(7).lockedIcon.Sprite);
        // The base price doubles with each level: 800 times 2 to the power 39 is 439804651110400,
        // which a float holds exactly.
        Assert.Equal(439804651110400f, shop.Row(40).price);

        shop.Close();
        Assert.False(shop.Panel.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(4, 800f, false, true)]  // highest row, coins equal to the price: the advert instead
    [InlineData(4, 800.5f, true, false)]
    [InlineData(5, 800f, false, false)] // ordinary row, coins equal to the price: nothing to press
    [InlineData(5, 801f, true, false)]
    public void The_coin_button_takes_clicks_only_when_the_price_is_below_the_coins(int maxLevel, float coins, bool interactable, bool video)
    {
        ShopDriver shop = ShopDriver.Start(coins, maxLevel);
        shop.Open();

        Assert.Equal(interactable, shop.CoinButtonInteractable(1));
        Assert.Equal(video, shop.ShowsVideo(1));
        // Where the advert is offered there is no coin click to try. Otherwise the click is made
        // even on a disabled button, to prove that it takes no coins and adds no cat: 800.5 coins
        // end at 0.5, while 800 stay 800.
        if (!video)
        {
            shop.ClickCoinButton(1);
            Assert.Equal(interactable ? coins - 800f : coins, GameManager.TotalCoin);
            Assert.Equal(interactable ? 1 : 0, shop.CatsOnBoard());
        }
    }

    [Fact]
    public void Each_purchase_makes_the_next_cat_of_the_level_dearer_by_three_quarters()
    {
        ShopDriver shop = ShopDriver.Start();
        shop.Open();
        // Each price is the one before times 1.75. These values are exact in a float, so they can
        // be compared without a tolerance.
        float[] prices = [800f, 1400f, 2450f, 4287.5f, 7503.125f];
        float coins = 10000f;

        for (int purchase = 0; purchase < 4; purchase++)
        {
            Assert.Equal(prices[purchase], shop.Row(1).price);
            shop.ClickCoinButton(1);
            coins -= prices[purchase];
            Assert.Equal(coins, GameManager.TotalCoin);
            Assert.Equal(Common.GetStrByIntger(prices[purchase + 1]), shop.Row(1).priceText.Text);
        }

        // The four purchases cost 8937.5 and leave 1062.5 coins, well below the fifth price.
        Assert.Equal(7503.125f, shop.Row(1).price);
        Assert.Equal(4, shop.SavedBuyCount(1));
        Assert.Equal(4, shop.BuyTaskProgress());
        Assert.Equal([1, 1, 1, 1, 0], Enumerable.Range(1, 5).Select(shop.Game.LevelIn));

        // Coins below the next price: the highest row now offers the advert.
        Assert.True(shop.ShowsVideo(1));
        Assert.False(shop.CoinButtonInteractable(1));
    }

    [Fact]
    public void A_purchase_sends_up_the_bought_cat_which_is_gone_after_a_second()
    {
        ShopDriver shop = ShopDriver.Start();
        shop.Open();
        shop.ClickCoinButton(1);

        // The last active child of that name is taken as the effect of this purchase.
        Node effect = shop.Row(1).Node.Children.Last(child => child.Name == "GetIcon" && child.ActiveSelf);
        Assert.Same(GameManager.Instance.catSpritesList[0], effect.GetComponent<Image>()!.Sprite);
        float startY = effect.LocalPosition.Y;
        shop.Game.StepSeconds(0.5);
        Assert.True(effect.LocalPosition.Y > startY);
        Assert.InRange(effect.GetComponent<Image>()!.Alpha, 0.01f, 0.99f);

        // Together with the half second above this makes 1.1 seconds, just past the effect's life.
        shop.Game.StepSeconds(0.6);
        Assert.False(effect.IsAlive);
    }

    [Fact]
    public void Reaching_level_five_uncovers_row_two_at_the_next_opening()
    {
        ShopDriver shop = ShopDriver.Start(null, null, (1, 4), (2, 4));
        shop.Open();
        Assert.True(shop.IsCovered(2));
        shop.Close();

        // The merge of two level-4 cats raises the highest level to 5. The waits and the "Ok"
        // click get past what the merge brings up before the shop is opened again.
        shop.Game.DragBox(1, 2);
        Assert.Equal(5, GameManager.NowMaxLevel);
        shop.Game.StepSeconds(1.5);
        shop.Game.Click("Ok");
        shop.Game.StepSeconds(0.6);

        shop.Open();
        Assert.False(shop.IsCovered(2));
        Assert.True(shop.IsCovered(3));
        Assert.False(shop.ShowsVideo(2));
        Assert.True(shop.CoinButtonInteractable(2));
        Assert.False(shop.ShowsVideo(1));
    }

    [Theory]
    [InlineData(10000f)] // the coin path
    [InlineData(800f)]   // the advert path
    public void A_full_board_opens_the_add_box_offer_and_takes_nothing(float coins)
    {
        ShopDriver shop = ShopDriver.Start(coins, null, ShopDriver.FullBoard);
        shop.Open();
        // With 800 coins, equal to the price, the row offers the advert; with 10000 it sells for
        // coins. The test presses whichever button is there.
        if (shop.ShowsVideo(1))
        {
            shop.ClickVideoButton(1);
        }
        else
        {
            shop.ClickCoinButton(1);
        }

        Assert.True(shop.AddBoxOfferOpen);
        Assert.Equal(coins, GameManager.TotalCoin);
        // Null means the key was never written, which is stricter than a count of 0: the refused
        // purchase must not touch the save.
        Assert.Null(shop.SavedBuyCount(1));
        Assert.Equal(8, shop.CatsOnBoard());
        Assert.Equal(800f, shop.Row(1).price);

        // The offer is drawn over the shop, so its close button is the one under the finger.
        shop.Game.Click(GameHarness.PointOf(BoxList.Instance.addBoxPanel.Find("Window/Close")!));
        Assert.False(shop.AddBoxOfferOpen);
    }

    [Theory]
    [InlineData(LanguageType.English, "")]
    [InlineData(LanguageType.Chinese, "CN")]
    [InlineData(LanguageType.ChineseTraditional, "TW")]
    [InlineData(LanguageType.Arabic, "")]
    [InlineData(LanguageType.Indonesia, "")]
    [InlineData(LanguageType.Portuguese, "")]
    public void The_rows_show_the_name_pictures_of_the_current_language(LanguageType language, string list)
    {
        ShopDriver shop = ShopDriver.Start();
        shop.Open();
        shop.Close();
        LanguageType before = Localization.currentLanguage;
        Localization.currentLanguage = language;
        try
        {
            // The language was changed while the panel was closed, so this opening has to put the
            // new name pictures on the rows.
            shop.Open();
            GameManager manager = GameManager.Instance;
            IReadOnlyList<Sprite> names = list switch
            {
                "CN" => manager.catNameListCN,
                "TW" => manager.catNameListTW,
                _ => manager.catNameList,
            };
            Assert.All(Enumerable.Range(1, 40), level => Assert.Same(names[level - 1], shop.Row(level).itemName.Sprite));
        }
        finally
        {
            // The language is static and would leak into later tests if an assertion failed before
            // it was put back.
            Localization.currentLanguage = before;
        }
    }
}

using Purrtopia.Engine.Scene;

/// <summary>The coin purchase of one cat, shared by the shop's rows and fast buy, and the one rule of whether the coins allow it.</summary>
public static class CatPurchase
{
    /// <summary>Whether the coins buy a cat at the price: only a price below the coins does, so a purchase never leaves nothing.</summary>
    public static bool CanAfford(float price) => price < GameManager.TotalCoin;

    /// <summary>Buys one cat of the level into the empty box at the level's current price, as one saved action; returns the next cat's price.</summary>
    /// <remarks>The price comes from the shared purchase counter at the moment of the purchase, so a purchase by the other seller is counted.</remarks>
    public static float BuyWithCoins(int level, Node box)
    {
        float original = CatPrice.Original(level);
        int buyCount = CatPrice.BuyCount(level);
        using var batch = SavedState.Batch();
        GameManager.Instance.PlaySound("buy");
        GameManager.Instance.AddTotalCoin(-CatPrice.After(original, buyCount));
        CatPrice.SaveBuyCount(level, buyCount + 1);
        GameManager.Instance.AddCat(level, box);
        Common.AddProgress(TaskNames.BuyTask);
        return CatPrice.After(original, buyCount + 1);
    }
}

// A player who only watches a full board must not make garbage: every frame would otherwise feed the collector.
public class SettledFrameAllocationTests
{
    [Fact]
    public void A_settled_full_board_allocates_nothing_on_the_main_thread()
    {
        // A returning player's full board of mixed cats, the first game's guide hands long dismissed.
        var store = GameHarness.StoreWithBoxes([.. Enumerable.Range(1, 12).Select(box => (box, (3 * box) - 2))]);
        store.SetInt(SaveKeys.FastBuyNovice, 1);
        store.SetInt(SaveKeys.RewardSliderNovice, 1);
        store.SetInt(SaveKeys.BoxCount, 12);
        store.SetInt(SaveKeys.MaxLevel, 34);
        store.SetFloat(SaveKeys.TotalCoin, 1_000_000f);
        var game = GameHarness.Start(store);

        // Past what comes once: the first income tick and guide turn make their tweens, the reward bar fills and beckons,
        // fast buy's first refresh shows its price, the first present finds no empty box.
        game.StepSeconds(35);
        // The test's audio device records every sound; emptied, its list has room for the ones to come.
        game.Audio.Clear();
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.StepSeconds(20);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

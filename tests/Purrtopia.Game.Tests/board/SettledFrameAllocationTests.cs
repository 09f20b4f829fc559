using Purrtopia.Engine.Prefs;

// A player who only watches a full board must not make garbage: every frame would otherwise feed the collector.
public sealed class SettledFrameAllocationTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("purrtopia-settled-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_settled_full_board_allocates_nothing_on_the_main_thread()
    {
        // A returning player's full board of mixed cats, the first game's guide hands long dismissed, in a save file as
        // the game keeps it: every income tick writes the coin total to disk.
        using var saved = new SqlitePreferenceStore(folder);
        using (saved.Batch())
        {
            for (int box = 1; box <= 12; box++)
            {
                saved.SetInt(SaveKeys.Box(box), (3 * box) - 2);
            }

            saved.SetInt(SaveKeys.FastBuyNovice, 1);
            saved.SetInt(SaveKeys.RewardSliderNovice, 1);
            saved.SetInt(SaveKeys.BoxCount, 12);
            saved.SetInt(SaveKeys.MaxLevel, 34);
            saved.SetFloat(SaveKeys.TotalCoin, 1_000_000f);
        }

        var game = GameHarness.Start(storeInFront: _ => saved);

        // Past what comes once: the first income tick and guide turn make their tweens, the reward bar fills and beckons,
        // fast buy's first refresh shows its price, the first present finds no empty box.
        game.StepSeconds(35);
        // The test's audio device records every sound; emptied, its list has room for the ones to come.
        game.Audio.Clear();
        var coins = saved.GetFloat(SaveKeys.TotalCoin);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.StepSeconds(20);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(saved.GetFloat(SaveKeys.TotalCoin) > coins && saved.IsSaved, "the ticks' coins did not reach the file");
    }
}

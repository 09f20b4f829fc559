/*
 * Provokes both drop refusals in each bundled language: an allowance of 0 blocks the upgrade, and
 * 10 coins are too few to recycle. The allowance must be stored before the game starts.
 */
using Purrtopia.Game.Platform.Localization;

public sealed class DropRefusalTests
{
    public static TheoryData<string> Languages => [.. TranslationTable.Bundled.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Both_refusals_speak_the_players_language(string language)
    {
        var store = ShopDriver.StoreWith(coins: 10f, boxes: [(1, 3), (2, 2)]);
        store.SetInt(DropTargetDriver.FirstDayAllowanceKey, 0);
        var targets = new DropTargetDriver(GameHarness.Start(store, language: language));

        targets.DragToUpgrade(1);
        DropRefusalChecks.AssertShown(targets.Game, targets.Upgrade.Node, "No upgrades left today");
        targets.DragToRecovery(2);
        DropRefusalChecks.AssertShown(targets.Game, targets.Recovery.Node, "Not enough coins to recycle");

        // Catches a language whose entry merely repeats the English term.
        Assert.True(language == "English" || TranslationTable.Bundled.Find(language, "No upgrades left today") != "No upgrades left today");
    }
}

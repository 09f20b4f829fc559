/*
 * Checks the card that tells the player about unreadable saved values, using a real SQLite store
 * in a temporary folder that belongs to the test and is deleted after it.
 */
using Purrtopia.Engine.Prefs;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;

public sealed class StoreNoticeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("purrtopia-notice-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("English", "Some saved values could not be read and were reset; the rest of your game is kept.")]
    [InlineData("Chinese", "部分存档数值无法读取，已被重置；游戏的其余部分都已保留。")]
    public void A_problem_with_the_save_is_shown_once_in_the_players_language_and_goes_after_a_few_seconds(string language, string shown)
    {
        // Box_2 is declared an int but holds text, which sets off the notice; Box_1 is sound and
        // must survive.
        HostileRows.Write(Path.Combine(folder, SqlitePreferenceStore.FileName), [("Box_1", "int", 5L), ("Box_2", "int", "abc")]);
        // Disposed when the test method ends, before Dispose deletes the folder that holds its
        // file.
        using var store = new SqlitePreferenceStore(folder);
        GameHarness game = GameHarness.Start(storeInFront: _ => store, language: language);

        Node card = game.Find("StoreNotice").Find("Card")!;
        Assert.True(card.ActiveSelf);
        Assert.Equal(shown, card.Find("Text")!.GetComponent<Label>()!.Text);
        game.StepSeconds(StoreNotice.ShowSeconds + 0.5);
        Assert.False(card.ActiveSelf);

        // The board built again on the way back from home does not tell the same thing twice.
        game.GoHome();
        game.LeaveHome();
        game.StepFrames(2);
        Assert.False(game.Find("StoreNotice").Find("Card")!.ActiveSelf);
        // The readable row kept its value through the reset and both scene changes.
        Assert.Equal(5, game.LevelIn(1));
    }
}

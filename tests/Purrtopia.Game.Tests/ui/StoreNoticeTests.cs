using Purrtopia.Engine.Prefs;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;

public sealed class StoreNoticeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("purrtopia-notice-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_problem_with_the_save_is_shown_once_in_the_window_and_goes_after_a_few_seconds()
    {
        HostileRows.Write(Path.Combine(folder, SqlitePreferenceStore.FileName), [("Box_1", "int", 5L), ("Box_2", "int", "abc")]);
        using var store = new SqlitePreferenceStore(folder);
        GameHarness game = GameHarness.Start(storeInFront: _ => store);

        Node card = game.Find("StoreNotice").Find("Card")!;
        Assert.True(card.ActiveSelf);
        Assert.Equal(SqlitePreferenceStore.UnreadableValuesMessage, card.Find("Text")!.GetComponent<Label>()!.Text);
        game.StepSeconds(StoreNotice.ShowSeconds + 0.5);
        Assert.False(card.ActiveSelf);

        // The board built again on the way back from home does not tell the same thing twice.
        game.GoHome();
        game.LeaveHome();
        game.StepFrames(2);
        Assert.False(game.Find("StoreNotice").Find("Card")!.ActiveSelf);
        Assert.Equal(5, game.LevelIn(1));
    }
}

/*
 * Plants symbolic links at names the store uses in its data folder and checks that the file they
 * point to, in a second folder, is never changed. The save is damaged first, so that one start and
 * one close go through restoring, saving and backing up.
 */
using Purrtopia.Engine.Prefs;

namespace Purrtopia.Engine.Tests.Prefs;

public sealed class LinkTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly TempFolder outside = new();

    public void Dispose()
    {
        folder.Dispose();
        outside.Dispose();
    }

    private string Victim => outside.File("precious.txt");

    // Names in the data folder at which a planted link once made the game write outside it; a damaged save makes the store restore.
    [Theory]
    [InlineData("prefs.db.restoring")]
    [InlineData("prefs.db.backup-new")]
    [InlineData("prefs.db.backup-1")]
    [InlineData("prefs.db-journal")]
    [InlineData("prefs.db")]
    public void A_link_planted_in_the_data_folder_is_never_written_through(string name)
    {
        using (var store = new SqlitePreferenceStore(folder.Path))
        {
            store.SetInt("Box_1", 5);
        }

        File.WriteAllText(folder.File(SqlitePreferenceStore.FileName), "damaged, so that the next start restores");
        File.WriteAllText(Victim, "not the game's");
        // Frees the name for the link. For prefs.db this removes the damaged text just written,
        // and a name that does not exist is no error.
        File.Delete(folder.File(name));
        File.CreateSymbolicLink(folder.File(name), Victim);

        using (var store = new SqlitePreferenceStore(folder.Path))
        {
            store.SetInt("Box_2", 3);
            Assert.True(store.IsSaved);
            // One session leaves a single backup, so a link in its place leaves nothing to restore
            // and the value falls back to 0.
            Assert.Equal(name == "prefs.db.backup-1" ? 0 : 5, store.GetInt("Box_1"));
        }

        Assert.Equal("not the game's", File.ReadAllText(Victim));
        // Checked after the close, when both names must be real files again.
        Assert.False(FolderEntry.IsLink(folder.File(SqlitePreferenceStore.FileName)));
        Assert.False(FolderEntry.IsLink(folder.File("prefs.db.backup-1")));
    }

    [Fact]
    public void The_write_test_in_the_data_folder_does_not_follow_a_planted_link()
    {
        File.WriteAllText(Victim, "not the game's");
        // The process id is part of the name, so the link has to be made by the process that runs
        // the test.
        File.CreateSymbolicLink(folder.File($".write-test-{Environment.ProcessId}"), Victim);

        Assert.Null(DataFolderAccess.WriteProblem(folder.Path));
        Assert.Equal("not the game's", File.ReadAllText(Victim));
    }
}

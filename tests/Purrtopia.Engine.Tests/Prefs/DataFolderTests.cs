/*
 * Checks how the game decides whether a data folder can be used, and how it locks one.
 * DataFolderAccess returns null for a usable folder and otherwise the reason as text, while
 * DataFolderLock returns null when it fails and gives a refusal only when something other than
 * another holder is in the way. The read-only test needs real folder permissions, so a nested
 * helper sets them, measures whether they took effect and lifts them again before the temporary
 * folder is deleted.
 */
using System.Diagnostics;
using Purrtopia.Engine.Prefs;

namespace Purrtopia.Engine.Tests.Prefs;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        // Must come before the delete, since entries cannot be removed from a folder that is still
        // read-only.
        ReadOnlyFolder.MakeWritable(folder.Path);
        folder.Dispose();
    }

    [Fact]
    public void A_folder_named_like_the_save_or_one_that_cannot_be_created_is_refused_with_the_reason()
    {
        Directory.CreateDirectory(folder.File(SqlitePreferenceStore.FileName));
        File.WriteAllText(folder.File("a-file"), "");

        Assert.Null(DataFolderAccess.UseProblem(folder.File("new/nested")));
        Assert.Equal($"{folder.File(SqlitePreferenceStore.FileName)} is a folder, not a saved game", DataFolderAccess.UseProblem(folder.Path));
        // A file stands where the parent folder would have to be, so creating the path fails for
        // root as well.
        Assert.StartsWith("it cannot be created: ", DataFolderAccess.UseProblem(folder.File("a-file/below")), StringComparison.Ordinal);
    }

    [Fact]
    public void A_read_only_folder_is_refused_when_empty_and_its_save_is_shown_but_not_written()
    {
        // The save has to exist before the folder is locked down, as the store could not create it
        // afterwards.
        using (var store = new SqlitePreferenceStore(folder.Path))
        {
            store.SetInt("Box_1", 5);
        }

        var empty = Directory.CreateDirectory(folder.File("empty")).FullName;
        if (!ReadOnlyFolder.TryMake(folder.Path) || !ReadOnlyFolder.TryMake(empty))
        {
            return; // This file system lets this user write anywhere; nothing to check here.
        }

        Assert.StartsWith("it cannot be written: ", DataFolderAccess.UseProblem(empty), StringComparison.Ordinal);
        // The same lack of write access refuses the empty folder but not this one, because here
        // there is a save to show.
        Assert.Null(DataFolderAccess.UseProblem(folder.Path));
        var before = File.ReadAllBytes(folder.File(SqlitePreferenceStore.FileName));
        using (var store = new SqlitePreferenceStore(folder.Path))
        {
            Assert.Equal(5, store.GetInt("Box_1"));
            Assert.StartsWith("Your saved game is loaded, but its folder cannot be written", store.StoreProblem, StringComparison.Ordinal);
            // The new value lives in memory only: this store reads back 6, while the export below
            // still finds 5 in the file.
            store.SetInt("Box_1", 6);
            Assert.Equal(6, store.GetInt("Box_1"));
            Assert.False(store.IsSaved);
        }

        using var elsewhere = new TempFolder();
        SaveTransfer.Export(folder.Path, elsewhere.File("exported.db"));
        Assert.Equal(5L, SqliteFile.QueryScalar(elsewhere.File("exported.db"), "SELECT value FROM prefs WHERE key = 'Box_1'"));

        // Byte equality covers the whole session, including the close and the export, neither of
        // which may alter the save.
        Assert.Equal(before, File.ReadAllBytes(folder.File(SqlitePreferenceStore.FileName)));
        ReadOnlyFolder.MakeWritable(empty);
    }

    [Fact]
    public void Only_one_holder_of_a_folder_lock_at_a_time()
    {
        using (var first = DataFolderLock.TryTake(folder.Path, out _))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryTake(folder.Path, out var refusal));
            // No lock and no refusal together mean that someone else holds it, which callers can
            // tell apart from a lock that cannot be taken.
            Assert.Null(refusal);
        }

        // Disposing the first holder is enough to free the folder, whatever it leaves on disk.
        using var again = DataFolderLock.TryTake(folder.Path, out _);
        Assert.NotNull(again);
    }

    [Theory]
    [InlineData("folder", "is a folder")]
    [InlineData("link", "is a link")]
    public void A_lock_that_cannot_be_taken_is_a_refusal_never_a_game_without_a_lock(string planted, string reason)
    {
        var path = folder.File(DataFolderLock.FileName);
        var elsewhere = folder.File("elsewhere");
        File.WriteAllText(elsewhere, "not ours");
        if (planted == "folder")
        {
            Directory.CreateDirectory(path);
        }
        else
        {
            File.CreateSymbolicLink(path, elsewhere);
        }

        Assert.Null(DataFolderLock.TryTake(folder.Path, out var refusal));
        Assert.Contains(reason, refusal, StringComparison.Ordinal);
        // Opening the lock through the link would have reached this file, so its text shows the
        // link was not followed for writing.
        Assert.Equal("not ours", File.ReadAllText(elsewhere));
    }

    /// <summary>Makes folders read-only for this user, even for root, where the file system allows.</summary>
    private static class ReadOnlyFolder
    {
        /// <summary>
        /// Returns true only when a write attempt really fails afterwards, so a caller can skip its
        /// checks on systems where the mode bits have no effect.
        /// </summary>
        public static bool TryMake(string path)
        {
            if (OperatingSystem.IsWindows())
            {
                return false;
            }

            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            // Root ignores permission bits, so for root the folder also gets the immutable
            // attribute.
            if (DataFolderAccess.WriteProblem(path) is null && Environment.UserName == "root")
            {
                Run("chattr", "+i", path);
            }

            return DataFolderAccess.WriteProblem(path) is not null;
        }

        public static void MakeWritable(string path)
        {
            if (OperatingSystem.IsWindows())
            {
                return;
            }

            // Covers the folder and its direct subfolders, which is as deep as these tests go.
            foreach (var folder in Directory.GetDirectories(path).Append(path))
            {
                // The attribute goes first, because an immutable folder refuses a change of mode.
                if (Environment.UserName == "root")
                {
                    Run("chattr", "-i", folder);
                }

                File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
        }

        private static void Run(string program, params string[] args)
        {
            try
            {
                using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true });
                // Waits at most five seconds, so that a hanging tool cannot block the test run.
                process?.WaitForExit(5000);
            }
            catch (System.ComponentModel.Win32Exception)
            {
                // No chattr here: the folder stays writable and the test has nothing to check.
            }
        }
    }
}

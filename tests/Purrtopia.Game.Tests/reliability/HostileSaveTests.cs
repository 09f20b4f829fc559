/*
 * Puts hostile rows into a real SQLite save file and plays the game on it. One test takes a fixed
 * list of named values, the other takes rows drawn by HostileRows, and both hand them to PlayOn.
 * That method runs a whole case on its own thread: it writes the file, starts the game, visits the
 * home scene and the task panel, then plays random actions with a board check after each and a
 * price check at the end. Failures are carried back to the test thread and reported with the rows
 * that caused them.
 */
using System.Globalization;
using Purrtopia.Engine.Prefs;

/// <summary>Saves with hostile values start the game and play: nothing found on disk crashes it, hangs it or makes anything free.</summary>
public sealed class HostileSaveTests
{
    private const int ActionsPerCase = 12;
    /// <summary>
    /// Covers the whole case, from writing the file to the last check, in real time rather than
    /// game time.
    /// </summary>
    private static readonly TimeSpan CaseTimeout = TimeSpan.FromSeconds(30);

    public static TheoryData<string, object, object> NamedValues => new()
    {
        { SaveKeys.MaxLevel, "int", 0L },
        { SaveKeys.MaxLevel, "int", 3L },
        { SaveKeys.MaxLevel, "int", 44L },
        { SaveKeys.SceneIndex, "int", 9L },
        { SaveKeys.SceneIndex, "int", 0L },
        { SaveKeys.BoxCount, "int", (long)int.MaxValue },
        { SaveKeys.BoxCount, "int", -3L },
        { SaveKeys.TotalCoin, "float", DBNull.Value },
        { SaveKeys.TotalCoin, "float", double.PositiveInfinity },
        { SaveKeys.TotalCoin, "float", -500.0 },
        { "Cat1", "int", -7L },
        { "Box_1", "int", 99L },
        { SaveKeys.HomeCat, "int", -1L },
        { SaveKeys.CatPosition, "string", "NaN|Infinity|1e30" },
        { "HomeSofaList", "string", "\n\n\n\nHomeSofa9" },
        { "HomeSofa", "string", "NoSuchItem" },
        { SaveKeys.SaveCulture, "string", "no such culture \0" },
        { SaveKeys.SaveCulture, "int", 7L },
        { SaveKeys.DoubleMoneyGiven, "int", -7200L },
    };

    [Theory]
    [MemberData(nameof(NamedValues))]
    public void A_hostile_value_starts_the_game_and_plays_with_the_board_sound_and_nothing_free(string key, object kind, object value)
    {
        // Boxes 2 and 3 get ordinary values, so the board has something to play with beside the
        // hostile row. The fixed seed gives each value the same session choices.
        PlayOn([(key, kind, value), ("Box_2", "int", 1L), ("Box_3", "int", 1L)], new Random(19));

        // Stored levels of 0, 3 and 44 must all read back inside this range, and box counts of -3
        // or int.MaxValue must still give 8 to 12 boxes.
        Assert.InRange(SavedState.GetInt(SaveKeys.MaxLevel), 4, CatTemplates.TopLevel);
        Assert.InRange(BoxList.Instance.boxList.Count, 8, 12);
    }

    [Fact]
    public void Thousands_of_generated_rows_never_crash_hang_or_break_the_board()
    {
        // The short run; PURRTOPIA_FUZZ_CASES=10000 runs the full one (see the README).
        int cases = int.TryParse(Environment.GetEnvironmentVariable("PURRTOPIA_FUZZ_CASES"), CultureInfo.InvariantCulture, out int asked) ? asked : 40;
        // One seeded generator draws the rows of all cases in turn, so case n gets the same rows
        // in each run, and a longer run only adds cases after the earlier ones.
        var random = new Random(20261224);
        IReadOnlyList<string> keys = HostileRows.GameKeys(GameHarness.DefaultStart);
        for (int n = 0; n < cases; n++)
        {
            List<(string Key, object Kind, object Value)> rows = HostileRows.Draw(random, keys, GameHarness.DefaultStart);
            try
            {
                // The session is seeded with the case number, apart from the row generator, so the
                // play does not disturb later draws.
                PlayOn(rows, new Random(n));
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                throw new Xunit.Sdk.XunitException($"case {n} of {cases} ({HostileRows.Describe(rows)}): {error}");
            }
        }
    }

    // Starts the game on a save file holding the rows, plays a short random session and checks the board after each action.
    private static void PlayOn(IReadOnlyList<(string Key, object Kind, object Value)> rows, Random random)
    {
        string folder = Directory.CreateTempSubdirectory("purrtopia-hostile-").FullName;
        Exception? failure = null;
        // A separate thread lets the test give up on a hung game. It is a background thread, so
        // one that never returns cannot keep the test process alive.
        var play = new Thread(() =>
        {
            try
            {
                HostileRows.Write(Path.Combine(folder, SqlitePreferenceStore.FileName), rows);
                // Disposed before the thread ends, so the file is closed by the time the folder is
                // deleted.
                using var store = new SqlitePreferenceStore(folder);
                GameHarness game = GameHarness.Start(storeInFront: _ => store);

                // The home keys are read only in the home scene, the task list only in its panel: every case visits both first.
                game.GoHome();
                game.StepSeconds(1);
                game.LeaveHome();
                game.Click("TaskButton");
                game.StepSeconds(1);
                game.Click(GameHarness.PointOf(game.Find("TaskPanel").Find("Window/Close")!));
                game.StepSeconds(0.6);
                var log = new List<string>();
                var player = new RandomPlayer(game, random);
                var invariants = new BoardInvariants(game, log);
                // Checks the board as loaded, before an action can change it.
                invariants.Check();
                for (int step = 0; step < ActionsPerCase; step++)
                {
                    log.Add(player.PlayOnce());
                    invariants.Check();
                }

                NothingIsFree();
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                // An exception leaving the thread would end the process, so it is kept here and
                // read only after Join has succeeded.
                failure = error;
            }
        }) { IsBackground = true };
        play.Start();
        bool finished = play.Join(CaseTimeout);
        // After a hang the folder stays, because the running thread may still have the save open.
        if (finished)
        {
            Directory.Delete(folder, recursive: true);
        }

        Assert.True(finished, $"the game hung on {HostileRows.Describe(rows)}");
        if (failure is not null)
        {
            throw new Xunit.Sdk.XunitException($"{HostileRows.Describe(rows)}: {failure}");
        }
    }

    /// <summary>
    /// Checks that the stored purchase counts cannot push a price below the level's original one. A
    /// NaN price fails too, because comparing it gives false.
    /// </summary>
    private static void NothingIsFree()
    {
        for (int level = 1; level <= CatTemplates.TopLevel; level++)
        {
            float price = CatPrice.After(CatPrice.Original(level), CatPrice.BuyCount(level));
            Assert.True(price >= CatPrice.Original(level), $"level {level} costs {price}");
        }
    }
}

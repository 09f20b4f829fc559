/*
 * Guards the rule that a game's state belongs to its context and not to static fields. One test
 * searches the game's assembly by reflection for static fields that can be reassigned. The other
 * changes state through the static accessors, starts a second game and checks that they now give
 * starting values, while the first game's context keeps its own.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Purrtopia.Engine.Prefs;
using Purrtopia.Game.Platform.Localization;

public sealed class GameContextTests
{
    [Fact]
    public void The_game_keeps_no_state_in_static_fields()
    {
        // Constants and readonly fields are dropped, as are types marked as compiler-generated.
        string[] mutable =
        [
            .. typeof(GameContext).Assembly.GetTypes()
                .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
                .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                .Where(field => !field.IsLiteral && !field.IsInitOnly)
                .Select(field => field.DeclaringType!.Name + "." + field.Name),
        ];

        Assert.True(mutable.Length == 0, "State kept outside the game's context: " + string.Join(", ", mutable));
    }

    [Fact]
    public void A_new_game_starts_from_its_store_whatever_the_game_before_left_behind()
    {
        var store = new MemoryPreferenceStore();
        GameHarness first = GameHarness.Start(store);
        GameManager.OpenBoxCount = 2;
        BoxList.DoubleTime = 100;
        Haptics.Enabled = false;
        Haptics.Success();
        Localization.currentLanguage = LanguageType.Arabic;
        DeviceLocale.Android = new NoAndroid();
        GameManager manager = GameManager.Instance;
        // Moves the first game's total away from its start, so the last check can tell the two
        // games apart.
        GameManager.Instance.AddTotalCoin(-1f);
        float coins = GameManager.TotalCoin;

        GameHarness.Start();

        Assert.Equal((0, 0, 0), (GameManager.OpenBoxCount, BoxList.DoubleTime, Haptics.PlayedCount));
        Assert.True(Haptics.Enabled);
        Assert.Equal((LanguageType.English, "English"), (Localization.currentLanguage, LocalizationService.CurrentLanguage));
        Assert.Null(DeviceLocale.Android);
        Assert.NotSame(manager, GameManager.Instance);
        Assert.Equal(10000f, GameManager.TotalCoin);
        // The first game is still reachable through its runtime, with the total it had when the
        // second began.
        Assert.Equal(coins, GameContext.Of(first.Runtime).TotalCoin);
    }

    private sealed class NoAndroid : IAndroidPlatform
    {
        public object CurrentActivity() => this;

        public string DefaultDisplayLanguage() => "Arabic";

        public AndroidLocale ConfigurationLocale(object activity) => new("ar", "ar-SA", "SA");
    }
}

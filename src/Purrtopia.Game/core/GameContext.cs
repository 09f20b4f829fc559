using System.Globalization;
using Purrtopia.Engine;
using Purrtopia.Engine.Prefs;
using Purrtopia.Game.Platform.Ads;
using Purrtopia.Game.Platform.Localization;

/// <summary>What one game holds, made when the game starts and carried by its runtime: a new game is new state.</summary>
/// <remarks>
/// The static names the game's classes offer (<c>GameManager.TotalCoin</c>, <c>BoxList.IncomeSpeed</c>, <c>SavedState.Store</c>,
/// <c>GameManager.Instance</c>, ...) read the context of the runtime that runs now; behaviours reach their own runtime's.
/// </remarks>
public sealed class GameContext
{
    private CultureInfo? saveCulture;
    private Lazy<CultureInfo>? settlingCulture;

    private GameContext(IPreferenceStore store, TrustedClock clock, HouseAdSettings ads)
    {
        Store = store;
        Clock = clock;
        AdSettings = ads;
    }

    /// <summary>The store every game class reads and writes.</summary>
    public IPreferenceStore Store { get; }

    /// <summary>The clock every game class reads.</summary>
    public TrustedClock Clock { get; }

    /// <summary>The culture the save writes its moments, per-day keys and numbers in: the one it records, or the one it was written in, recorded at the first use.</summary>
    public CultureInfo SaveCulture => saveCulture ??= SettledSaveCulture();

    /// <summary>The board: boxes, levels, highest level, income and the double-income period.</summary>
    public Board Board { get; } = new();

    /// <summary>The coin total, as last loaded from "TotalCoin" or changed by the game manager.</summary>
    public float TotalCoin { get; set; }

    /// <summary>Presents opened since the last interstitial advert.</summary>
    public int OpenBoxCount { get; set; }

    /// <summary>Whether an ad manager has claimed the game; later copies remove themselves.</summary>
    public bool AdManagerClaimed { get; set; }

    /// <summary>The ad network's timing and closing script.</summary>
    public HouseAdSettings AdSettings { get; set; }

    /// <summary>The pictures the adverts show, given once the art is painted.</summary>
    public HouseAdCreative AdCreative { get; set; } = HouseAdCreative.Plain;

    /// <summary>The vibration switch, the pulses played and their listeners.</summary>
    public HapticsState Haptics { get; } = new();

    /// <summary>The language in force, by the game's own list.</summary>
    public LanguageType Language { get; set; }

    /// <summary>The localization service's language and its listeners.</summary>
    public LocalizationState Localization { get; } = new();

    /// <summary>The Android platform calls, where there are any; null on the desktop.</summary>
    public IAndroidPlatform? Android { get; set; }

    /// <summary>The Android activity, once fetched.</summary>
    public object? AndroidActivity { get; set; }

    /// <summary>The store problem the notice showed last, so that each is shown once per game.</summary>
    public string? LastStoreNotice { get; set; }

    /// <summary>The event bus's subscribers, by event type.</summary>
    internal Dictionary<Type, List<Tool.IEventListenerBase>> Listeners { get; } = [];

    /// <summary>The single-instance managers found so far, by class.</summary>
    internal Dictionary<Type, object> Managers { get; } = [];

    /// <summary>The manager classes whose instance is kept across scene loads.</summary>
    internal HashSet<Type> PersistentManagers { get; } = [];

    /// <summary>Reads the save's culture, or takes what is needed to work it out later for a save that records none this computer knows.</summary>
    public void BeginSaveCulture()
    {
        saveCulture ??= global::SaveCulture.Recorded(Store);
        if (saveCulture is null)
        {
            settlingCulture ??= global::SaveCulture.Settling(Store, Clock.Now);
        }
    }

    /// <summary>Works out the culture begun by <see cref="BeginSaveCulture"/>; safe on the loading thread, as it touches no store.</summary>
    public void SettleSaveCulture() => _ = settlingCulture?.Value;

    /// <summary>The game of the runtime that is running now.</summary>
    public static GameContext Current => Of(Runtime.Current);

    /// <summary>Starts a game's state in the runtime: the store and clock it uses, and the ad network's settings.</summary>
    public static GameContext Start(Runtime runtime, IPreferenceStore store, TrustedClock clock, HouseAdSettings? ads = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(clock);
        var context = new GameContext(store, clock, ads ?? new HouseAdSettings());
        runtime.Game = context;
        return context;
    }

    // On the main thread: waits for the loading thread's result if it is still working, and records it.
    private CultureInfo SettledSaveCulture()
    {
        BeginSaveCulture();
        if (saveCulture is CultureInfo recorded)
        {
            return recorded;
        }

        CultureInfo found = settlingCulture!.Value;
        global::SaveCulture.Record(Store, found);
        return found;
    }

    /// <summary>The game that a runtime carries.</summary>
    public static GameContext Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Game as GameContext ?? throw new InvalidOperationException("No game has been started in this runtime.");
    }
}

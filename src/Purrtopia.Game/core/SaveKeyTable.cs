using System.Diagnostics.CodeAnalysis;

/// <summary>Every key the game stores, with its kind, its default and its valid range; reads go through it (see <see cref="SavedState"/>).</summary>
/// <remarks>
/// A value found out of range on disk is brought into range where it is read, so a damaged or edited save cannot
/// crash the game, hang it or make anything free. Counters stop one below the int maximum so that counting on never wraps.
/// </remarks>
public static class SaveKeyTable
{
    private const int CounterMax = int.MaxValue - 1;

    // Far beyond any desktop of several screens, near enough that sums of position and size never overflow.
    private const int WindowCoordinateMax = 1 << 20;

    /// <summary>Int, named after a home decoration item's node: 1 when the item is unlocked.</summary>
    public static readonly SaveKey HomeItem = SaveKey.Int("home item", 0, 0, 1, SaveKeyForm.SceneNamed);

    /// <summary>String, named after a home category's node: the item shown in that category.</summary>
    public static readonly SaveKey HomeCategory = SaveKey.String("home category", "", SaveKeyForm.SceneNamed);

    /// <summary>String array, a home category's node name + "List": the unlocked item per slot of the category.</summary>
    public static readonly SaveKey HomeCategoryList = SaveKey.OfKind("home category list", SaveKind.StringArray, SaveKeyForm.SceneNamed);

    /// <summary>The entries, fixed keys and families by prefix; scene-named entries are listed too but found only by name.</summary>
    public static readonly IReadOnlyList<SaveKey> Entries =
    [
        SaveKey.Float(SaveKeys.TotalCoin, 10000f, 0f, float.MaxValue),
        SaveKey.Int(SaveKeys.MaxLevel, 4, 4, CatTemplates.TopLevel),
        SaveKey.Int(SaveKeys.BoxCount, 8, 8, 12),
        // A damaged level is an empty box: the nearest end of the range would be a top-level cat for nothing.
        SaveKey.IntOrDefault(SaveKeys.BoxPrefix, 0, 0, CatTemplates.TopLevel, SaveKeyForm.Prefixed),
        SaveKey.Int(SaveKeys.CatPrefix, 0, 0, CounterMax, SaveKeyForm.Prefixed),
        SaveKey.Switch(SaveKeys.Voice, defaultOn: true),
        SaveKey.Switch(SaveKeys.Shock, defaultOn: true),
        SaveKey.String(SaveKeys.LanguageType, nameof(global::LanguageType.English)),

        // The loading scene loads this one; index 0 is the loading scene itself, which would never end, and the home
        // scene is reached from the board (its back button loads the board), so the board is the only scene to start in.
        SaveKey.Int(SaveKeys.SceneIndex, 1, 1, 1),
        SaveKey.OfKind(SaveKeys.SignDate, SaveKind.DateTimeText),
        SaveKey.OfKind(SaveKeys.DoubleMoney, SaveKind.DateTimeText),
        SaveKey.OfKind(SaveKeys.DailyBox, SaveKind.DateTimeText),
        SaveKey.Int(SaveKeys.DoubleMoneyGiven, 0, 0, DoubleIncomePeriod.Seconds),
        SaveKey.Int(SaveKeys.DailyBoxTaken, 0, 0, 1, SaveKeyForm.Dated),
        SaveKey.String(SaveKeys.SaveCulture, ""),
        SaveKey.Int(SaveKeys.UpgradeCount, 10, 0, 10, SaveKeyForm.Dated),
        SaveKey.OfKind(SaveKeys.TaskList, SaveKind.IntArray, SaveKeyForm.Dated),
        SaveKey.Int(TaskNames.LoginTask, 0, 0, CounterMax, SaveKeyForm.Dated),
        SaveKey.Int(TaskNames.BuyTask, 0, 0, CounterMax, SaveKeyForm.Dated),
        SaveKey.Int(TaskNames.MergeTask, 0, 0, CounterMax, SaveKeyForm.Dated),
        SaveKey.Int(TaskNames.GetTask, 0, 0, CounterMax, SaveKeyForm.Dated),
        SaveKey.Int(TaskNames.OpenTask, 0, 0, CounterMax, SaveKeyForm.Dated),
        SaveKey.Int(TaskNames.WatchTask, 0, 0, CounterMax, SaveKeyForm.Dated),
        SaveKey.OfKind(SaveKeys.FastBuyNovice, SaveKind.Presence),
        SaveKey.OfKind(SaveKeys.RewardSliderNovice, SaveKind.Presence),
        // Like a box's level: a damaged value must not become a top-level cat.
        SaveKey.IntOrDefault(SaveKeys.WaitingCat, 0, 0, CatTemplates.TopLevel),
        SaveKey.Int(SaveKeys.HomeCat, 0, 0, CatTemplates.TopLevel - 1),
        SaveKey.OfKind(SaveKeys.CatPosition, SaveKind.Vector3),
        // The window's place on the desktop; the window itself fits it onto the screens it finds at the next start.
        SaveKey.Int(SaveKeys.WindowX, 0, -WindowCoordinateMax, WindowCoordinateMax),
        SaveKey.Int(SaveKeys.WindowY, 0, -WindowCoordinateMax, WindowCoordinateMax),
        SaveKey.Int(SaveKeys.WindowWidth, 0, 0, WindowCoordinateMax),
        SaveKey.Int(SaveKeys.WindowHeight, 0, 0, WindowCoordinateMax),
        SaveKey.Switch(SaveKeys.WindowFullScreen, defaultOn: false),
        HomeItem,
        HomeCategory,
        HomeCategoryList,
    ];

    /// <summary>The entry a stored key belongs to: the fixed key of that name, else the family with the longest matching prefix.</summary>
    /// <exception cref="ArgumentException">The key is in no entry: every stored key must be in the table.</exception>
    public static SaveKey Find(string key) =>
        IsKnown(key, out SaveKey? entry) ? entry : throw new ArgumentException($"The key \"{key}\" is not in the key table.", nameof(key));

    /// <summary>True, with its entry, when the key is a fixed key or belongs to a family; scene-named keys are not known by name alone.</summary>
    public static bool IsKnown(string key, [NotNullWhen(true)] out SaveKey? entry)
    {
        entry = null;
        // Indexed: every read of a saved value comes here, and enumerating the list through its interface allocates.
        for (int i = 0; i < Entries.Count; i++)
        {
            SaveKey candidate = Entries[i];
            if (!candidate.Matches(key))
            {
                continue;
            }

            if (candidate.Form == SaveKeyForm.Fixed)
            {
                entry = candidate;
                return true;
            }

            if (entry is null || candidate.Name.Length > entry.Name.Length)
            {
                entry = candidate;
            }
        }

        return entry is not null;
    }
}

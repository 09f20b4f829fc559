using System.Numerics;

/// <summary>The home scene's saved values: the chosen cat, its place, and per decoration item and category the unlocks and the choice.</summary>
/// <remarks>
/// Item and category keys are their node names (the key table's scene-named entries); a category's unlock slots are
/// kept under its name + "List". A read never fails: what is missing, damaged or out of range reads as a fresh room.
/// </remarks>
public static class HomeSave
{
    private const string SlotsSuffix = "List";

    /// <summary>The chosen cat's index in the cat list, 0 to 39.</summary>
    public static int HomeCat() => SavedState.GetInt(SaveKeys.HomeCat);

    /// <summary>Whether a cat was ever chosen: false on the first visit.</summary>
    public static bool HasHomeCat() => SavedState.Store.HasKey(SaveKeys.HomeCat);

    /// <summary>Remembers the chosen cat's index in the cat list.</summary>
    public static void SetHomeCat(int index) => SavedState.Store.SetInt(SaveKeys.HomeCat, index);

    /// <summary>Where the cat was left in the room, brought back inside the walls; null when it never moved or the text is damaged.</summary>
    public static Vector3? CatPosition() =>
        SavedState.TryGetVector3(SaveKeys.CatPosition, out Vector3 stored) ? HomeRoom.ClampIntoRoom(stored) : null;

    /// <summary>Remembers where the cat stands in the room.</summary>
    public static void SetCatPosition(Vector3 local) => SavedState.SetVector3(SaveKeys.CatPosition, local);

    /// <summary>Whether the decoration item of that node name is unlocked.</summary>
    public static bool IsUnlocked(string item) => SavedState.GetInt(item, SaveKeyTable.HomeItem) == 1;

    /// <summary>Remembers that the decoration item of that node name is unlocked.</summary>
    public static void SetUnlocked(string item) => SavedState.Store.SetInt(item, 1);

    /// <summary>The node name of the item chosen in the category; empty before the first choice.</summary>
    public static string ChosenItem(string category) => SavedState.GetString(category, SaveKeyTable.HomeCategory);

    /// <summary>Remembers the item chosen in the category.</summary>
    public static void SetChosenItem(string category, string item) => SavedState.Store.SetString(category, item);

    /// <summary>The category's unlock slots, always <see cref="HomeItemCategory.Slots"/> of them; null when none were ever stored.</summary>
    public static string[]? UnlockSlots(string category)
    {
        string key = category + SlotsSuffix;
        if (!SavedState.Store.HasKey(key))
        {
            return null;
        }

        // A text of another length (edited or damaged) keeps what its first slots say and leaves the rest empty.
        string[] stored = SavedState.GetStringArray(key, SaveKeyTable.HomeCategoryList);
        var slots = new string[HomeItemCategory.Slots];
        for (int j = 0; j < slots.Length; j++)
        {
            slots[j] = j < stored.Length ? stored[j] : string.Empty;
        }

        return slots;
    }

    /// <summary>Stores the category's unlock slots.</summary>
    public static void SetUnlockSlots(string category, string?[] slots) => SavedState.SetStringArray(category + SlotsSuffix, slots);
}

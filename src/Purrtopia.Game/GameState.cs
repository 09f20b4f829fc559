using Purrtopia.Game.Platform.Localization;

/// <summary>The game's static values as one unit, so that a new game in the same process starts clean.</summary>
public static class GameState
{
    /// <summary>Clears every static game value, remembered manager and listener of an earlier game.</summary>
    public static void ResetStatics()
    {
        GameManager.ResetStatics();
        AdManager.isAlready = false;
        Haptics.Reset();
        Localization.currentLanguage = LanguageType.English;
        LocalizationService.Reset();
        SingletonInstances.ForgetAll();
        Tool.EventManager.Clear();
        StoreNotice.ResetStatics();
        SavedState.ForgetCulture();
    }
}

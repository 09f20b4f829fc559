namespace Purrtopia.Game.Platform.Localization;

/// <summary>One game's localization service: the language in force, by its name, and who follows its changes.</summary>
public sealed class LocalizationState
{
    private string currentLanguage = nameof(LanguageType.English);

    /// <summary>Raised after the language changed, so that shown texts can re-read their terms.</summary>
    public event Action? LanguageChanged;

    /// <summary>The name of the language in force, exactly as it was last given.</summary>
    public string CurrentLanguage
    {
        get => currentLanguage;
        set
        {
            if (currentLanguage == value)
            {
                return;
            }

            currentLanguage = value;
            LanguageChanged?.Invoke();
        }
    }
}

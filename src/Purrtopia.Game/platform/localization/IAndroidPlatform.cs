namespace Purrtopia.Game.Platform.Localization;

/// <summary>The Android calls the language detection makes; absent on the desktop.</summary>
public interface IAndroidPlatform
{
    /// <summary>The current activity of the game's player.</summary>
    object CurrentActivity();

    /// <summary>The default locale's language named in US English ("Chinese", "Portuguese", "Indonesian"...).</summary>
    string DefaultDisplayLanguage();

    /// <summary>The locale of the activity's resource configuration.</summary>
    AndroidLocale ConfigurationLocale(object activity);
}

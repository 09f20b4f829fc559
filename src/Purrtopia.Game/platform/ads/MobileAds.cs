namespace Purrtopia.Game.Platform.Ads;

/// <summary>Starting the ads layer.</summary>
public static class MobileAds
{
    /// <summary>Starts the ads layer; the completion runs on the main thread once it is ready.</summary>
    public static void Initialize(Action<InitializationStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        MainThreadExecutor.ExecuteInUpdate(() => onComplete(new InitializationStatus(true)));
    }
}

using Purrtopia.Engine;

namespace Purrtopia.Game.Platform.Ads;

/// <summary>
/// The offline ad network behind the advert objects: it answers load requests after the configured delay
/// and delivers every event through the engine's main-thread queue, so handlers always run in the frame loop.
/// </summary>
public static class HouseAdNetwork
{
    /// <summary>The running game's timing and closing script; replaced whole by tests and tools.</summary>
    public static HouseAdSettings Settings
    {
        get => GameContext.Current.AdSettings;
        set => GameContext.Current.AdSettings = value;
    }

    /// <summary>The pictures the adverts show, given by the game once its art is painted.</summary>
    public static HouseAdCreative Creative
    {
        get => GameContext.Current.AdCreative;
        set => GameContext.Current.AdCreative = value;
    }

    /// <summary>Answers a load request: <paramref name="onLoaded"/> or <paramref name="onFailed"/> runs on the main thread.</summary>
    internal static void Load(Action onLoaded, Action<AdError> onFailed)
    {
        switch (Settings.Load)
        {
            case AdLoadMode.Fail:
                MainThreadExecutor.ExecuteInUpdate(() => onFailed(new AdError("No fill")));
                break;
            case AdLoadMode.Now:
                MainThreadExecutor.ExecuteInUpdate(onLoaded);
                break;
            default:
                After(Settings.LoadDelaySeconds, onLoaded);
                break;
        }
    }

    /// <summary>Runs the callback on the main thread once the game clock has advanced by the delay.</summary>
    private static void After(float delaySeconds, Action callback)
    {
        var runtime = Runtime.Current;
        var due = runtime.Time.Seconds + delaySeconds;

        // The queue runs what was posted before the frame began, so re-posting checks once per frame.
        void Check()
        {
            if (runtime.Time.Seconds >= due)
            {
                callback();
            }
            else
            {
                runtime.MainThread.Post(Check);
            }
        }

        runtime.MainThread.Post(Check);
    }
}

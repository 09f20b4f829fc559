using Purrtopia.Engine;

namespace Purrtopia.Game.Platform.Ads;

/// <summary>Runs a callback during the next frame update, on the frame-loop thread, from any thread.</summary>
public static class MainThreadExecutor
{
    /// <summary>Queues the callback to the next frame of the running game.</summary>
    public static void ExecuteInUpdate(Action callback) => Runtime.Current.MainThread.Post(callback);
}
